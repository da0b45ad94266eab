/*
 * Runs the themed widgets in a TestGame started with ThemeContent.Register and checks what a
 * player would see or press. Each test builds its widgets inside game.Scene, mostly advances
 * frames, and then reads sizes, draw-list quads, labels or click counts. The kit tests cover the
 * loading overlay, added colours, popups, allocation and readability. The font tests check the
 * glyphs and kerning of the shipped font and its use by text placed in the world.
 */
using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Util;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using Delvo.Testing;
using R3;

namespace Delvo.Game.Tests.Theme;

public class ThemeTests
{
    [Fact]
    public void The_loading_overlay_shows_the_name_and_fills_its_bar_with_progress()
    {
        using var game = TestGame.Start(ThemeContent.Register);
        LoadingOverlay overlay = null!;
        game.Scene(() => overlay = game.Host.Resources.Load<Template>(LoadingOverlay.Path)!.Instantiate().Get<LoadingOverlay>()!);

        Assert.True(game.Shows("Delvo"));
        overlay.Progress = 0.5f;
        game.Frames();
        // The fill is measured against its own parent, so the check holds for any bar width: at
        // progress 0.5 a track 400 wide needs a fill of 200.
        var track = ((UiTransform)overlay.Bar.Fill.Parent!).Size.X;
        Assert.Equal(track / 2, overlay.Bar.Fill.Size.X, 1);
        Assert.Equal(1, overlay.Bar.FillImage.Alpha);
        overlay.Progress = 0;
        // No frame runs after Progress is set to 0, so the setter itself must hide the fill.
        Assert.Equal(0, overlay.Bar.FillImage.Alpha);
    }

    [Fact]
    public void An_added_colour_reaches_only_the_image_it_was_given_to()
    {
        using var game = TestGame.Start(ThemeContent.Register);
        var red = new Color(0.5f, 0, 0, 1);
        var blue = new Color(0, 0, 0.5f, 1);
        game.Scene(() =>
        {
            var hud = new UiNode("hud");
            hud.Add(new UiCanvas());
            ZKUtil.AddColor(Kit.Image(Kit.Node(hud, "red", new Vector2(100)), "circle"), red);
            ZKUtil.AddColor(Kit.Image(Kit.Node(hud, "blue", new Vector2(100)), "circle"), blue);
            Kit.Image(Kit.Node(hud, "plain", new Vector2(100)), "circle");
        });
        game.Frames();

        // The quads are read in list order, so red must come before blue, as the images were
        // added. The plain image must stay on plain shading and be the only such quad.
        var quads = game.Host.System<UiSystem>().DrawList.Quads.ToArray();
        Assert.Equal([red, blue], quads.Where(q => q.Shading == QuadShading.AddColor).Select(q => q.AddedColor));
        Assert.Single(quads, q => q.Shading == QuadShading.Plain);
        // Each image has a copy of its own, so the shared material is never changed.
        Assert.Equal(Color.Black, game.Host.Resources.Load<Material>(ZKUtil.AddColorMaterialPath)!.BaseColor);
    }

    [Fact]
    public void A_popup_takes_every_tap_until_its_button_is_pressed()
    {
        using var game = TestGame.Start(ThemeContent.Register);
        var behind = 0;
        var collected = 0;
        game.Scene(() =>
        {
            var hud = new UiNode("hud");
            hud.Add(new UiCanvas());
            // The button is large enough to lie under both taps below, so a tap that got past the
            // popup would raise the count.
            FatButton.Create(hud, "upgrade", "UPGRADE", ButtonKind.Go, size: new Vector2(640, 1136)).OnClick.Subscribe(_ => behind++);
            var popup = PopupFrame.Create(null, "Treasure!", "You found 1,200 coins", "COLLECT", ButtonKind.Go, "icon_check");
            popup.OnMain.Subscribe(_ => collected++);
        });

        // The backdrop beside the panel and the panel itself both keep the tap from the button behind.
        game.ClickAt(new Vector2(20, 20));
        game.ClickAt(new Vector2(320, 700));
        Assert.Equal(0, behind);
        // The popup's own button must still work while everything else is blocked, and one click
        // must report exactly once.
        game.Click("COLLECT");
        Assert.Equal(1, collected);
    }

    [Fact]
    public void A_popup_with_turning_rays_over_the_counter_allocates_nothing_while_it_stands()
    {
        using var game = TestGame.Start(ThemeContent.Register);
        game.Scene(() =>
        {
            var hud = new UiNode("hud");
            hud.Add(new UiCanvas());
            CoinCounter.Create(hud).Text = "$12.5k";
            ProgressBar.Create(hud, "bar", new Vector2(400, 32)).FillAmount = 0.3f;
            PopupFrame.Create(null, "Treasure!", "You found <color=#FF8700>1,200</color> coins", "COLLECT");
        });
        // These frames let first-time work such as layout finish, so that the measurement covers
        // only the standing popup.
        game.Frames(5);

        Assert.Equal(0, Allocations.Least(() => game.Frames(60)));
    }

    [Fact]
    public void The_kit_keeps_text_readable_and_buttons_large_enough_to_press()
    {
        using var game = TestGame.Start(ThemeContent.Register);
        game.Scene(() =>
        {
            // The title, message and button text are long on purpose, to put pressure on the size
            // and width checks below.
            var popup = PopupFrame.Create(null, "A rather long title for a ribbon", "A message long enough to need two lines on the panel of a popup", "COLLECT EVERYTHING");
            var bar = new UiNode("bar", popup.Node);
            bar.Rect.Stretch();
            CoinCounter.Create(bar).Text = "$123.4k";
            Badge.Create(bar);
            // Asks for a button only 40 by 40. The height check below must hold whatever size the
            // caller requested.
            FatButton.Create(bar, "tiny", "OK", ButtonKind.Close, size: new Vector2(40, 40));
        });
        game.Frames();

        Assert.All(game.All<Label>(), l => Assert.True(l.DrawnSize >= 20, $"'{l.PlainText}' is drawn at {l.DrawnSize}."));
        Assert.All(game.All<FatButton>(), b => Assert.True(b.Button.Transform is UiTransform r && r.Size.Y >= Delvo.Content.Theme.Theme.MinTouch));
        // All is true for an empty sequence, so the line count is checked first; otherwise a label
        // that laid out no lines would pass. The 0.5 leaves room for rounding in the measured
        // widths.
        Assert.All(game.All<Label>(), l => Assert.True(l.Lines.Count > 0 && l.Lines.All(x => x.Width <= ((UiTransform)l.Transform).Size.X + 0.5f),
            $"'{l.PlainText}' runs past its box."));
    }

    [Fact]
    public void The_font_holds_the_printable_latin_range_and_the_symbols_the_screens_use()
    {
        var font = ThemeAssets.Font;
        // Range(32, 95) runs from 32 to 126, which is the space through the tilde.
        Assert.All(Enumerable.Range(32, 95).Concat(['•', '×', '…']), c => Assert.True(font.TryGetGlyph(c, out _, out _), $"U+{c:X4} is missing."));
        // One tightened pair is enough, since fonts differ in which pairs they kern. Without
        // kerning data none of the three would be negative.
        Assert.True(font.Kerning('A', 'V') < 0 || font.Kerning('T', 'o') < 0 || font.Kerning('V', 'A') < 0, "The font's pair kerning was baked.");
    }
}

public class WorldTextFontTests
{
    [Fact]
    public void The_shipped_font_lays_out_text_in_the_world_with_its_own_atlas()
    {
        using var game = TestGame.Start(ThemeContent.Register);
        Delvo.Platform.Graphics.WorldText text = null!;
        game.Scene(() => text = new Node("sign").Add(new Delvo.Platform.Graphics.WorldText { Font = Delvo.Content.Theme.Theme.Font, Size = 2, Text = "Dig on!" }));
        text.Layout();

        // "Dig on!" has seven characters, but the space draws nothing, which leaves six quads.
        Assert.Equal(6, text.QuadCount);
        // The wide range catches text laid out at the wrong scale without tying the test to exact
        // glyph widths.
        Assert.InRange(text.Extent.X, 4, 16);
        foreach (var q in text.Quads)
        {
            // Each glyph needs a real area, and its texture coordinates must stay inside the
            // atlas.
            Assert.True(q.Max.X > q.Min.X && q.Max.Y > q.Min.Y);
            Assert.All(new[] { q.UvMin.X, q.UvMin.Y, q.UvMax.X, q.UvMax.Y }, uv => Assert.InRange(uv, 0, 1));
        }
    }
}
