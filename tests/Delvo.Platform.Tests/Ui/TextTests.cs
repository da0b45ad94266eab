using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Ui;

namespace Delvo.Platform.Tests.Ui;

public class TextTests
{
    private static Label Make(TestGame game, string text, float width, float height = 200, float size = 10)
    {
        Label label = null!;
        game.Scene(() =>
        {
            var n = new UiNode("label", UiFixture.UiCanvas());
            n.Rect.SizeDelta = new Vector2(width, height);
            label = n.Add(new Label(UiFixture.Font, text, size) { Align = TextAlign.TopLeft });
        });
        game.Frames();
        return label;
    }

    /// <summary>
    /// Lines hold ranges into PlainText, not strings. Trimming the end keeps the comparison free of
    /// a space or line feed left at the break.
    /// </summary>
    private static string[] LineTexts(Label l) => l.Lines.Select(x => l.PlainText[x.Start..x.End].TrimEnd()).ToArray();

    /// <summary>
    /// "Dig deeper" is ten characters, so it breaks at a width of 90 but just fits 100.
    /// "Superlongword" has no space to break at and is cut after ten characters.
    /// </summary>
    [Theory]
    // Every character is 10 wide at size 10, so a width of 100 holds ten.
    [InlineData("Dig deeper today", 90, new[] { "Dig", "deeper", "today" })]
    [InlineData("Dig deeper", 100, new[] { "Dig deeper" })]
    [InlineData("Superlongword", 100, new[] { "Superlongw", "ord" })]
    [InlineData("One\nTwo three", 100, new[] { "One", "Two three" })]
    public void Words_wrap_at_spaces_long_words_break_and_line_feeds_always_break(string text, float width, string[] lines)
    {
        using var game = TestGame.Start();
        Assert.Equal(lines, LineTexts(Make(game, text, width)));
    }

    [Fact]
    public void Tags_set_size_and_colour_and_are_not_shown()
    {
        using var game = TestGame.Start();
        var label = Make(game, "Dig Depth <size=20><color=#FF8700>12</color></size>", 400);

        Assert.Equal("Dig Depth 12", label.PlainText);
        var quads = label.Quads;
        // "Dig Depth " gives eight visible glyphs and the number two more.
        Assert.Equal(10, quads.Length); // one quad per visible glyph; spaces have none
        var digit = quads[^1];
        Assert.Equal(16, digit.P2.X - digit.P0.X, 3); // an 8-wide glyph at double size
        Assert.True(digit.OwnColor);
        Assert.Equal(Color.Hex("#FF8700"), digit.Color);
        Assert.False(quads[0].OwnColor);
        // The line is as tall as its largest text: 12 at size 10, 24 at size 20.
        Assert.Equal(24, label.PreferredHeight, 3);
        // Ten characters at 10, the two spaces included, and two at 20 make 140.
        Assert.Equal(10 * 10 + 2 * 20, label.PreferredWidth, 3);

        // A tag the label does not know stays in the text as written.
        label.Text = "a <wink> b";
        Assert.Equal("a <wink> b", label.PlainText);
    }

    [Fact]
    public void Best_fit_shrinks_text_until_it_fits_but_not_below_the_least_size()
    {
        using var game = TestGame.Start();
        var label = Make(game, "COLLECT 1000", 60, 12, size: 40);
        label.ShrinkToFit = true;
        label.MinSize = 4;
        game.Frames();
        // At size 6 the text would be 72 wide and wrap into two lines of 7.2, which is more than
        // the height of 12. Size 5 is thus the largest whole size that fits.
        Assert.Equal(5, label.DrawnSize); // 12 characters of 5 fit 60 wide, in one line 6 tall
        Assert.Single(label.Lines);

        // The least size wins over fitting: at 20 the text is drawn although its 240 does not go
        // into 60.
        label.MinSize = 20;
        game.Frames();
        Assert.Equal(20, label.DrawnSize);
    }

    [Fact]
    public void Glyphs_the_font_lacks_come_from_its_fallback_at_the_same_size()
    {
        using var game = TestGame.Start();
        // A second script's font, baked at twice the size with glyphs 20 wide.
        var atlas = new Texture(32, 32);
        var other = new DistanceFont("Other", 20, 18, -6, 24, 4, atlas, [new FontGlyph(0x3042, 20, 0, 18, 0, 0, 16, 24)]);
        var label = Make(game, "", 400);
        // This font covers the codes 32 to 126 only, so the middle character of the text below
        // must come from the fallback.
        label.Font = new DistanceFont("Main", 10, 9, -3, 12, 2, UiFixture.Font.Atlas, Enumerable.Range(32, 95).Select(c => new FontGlyph(c, 10, 0, 9, 0, 0, 8, 12)))
        {
            Fallback = other,
        };
        label.Text = "a\u3042b";

        var quads = label.Quads.ToArray();
        Assert.Equal(3, quads.Length);
        // Each quad names the texture it is drawn from, so one label can mix the atlases of two
        // fonts.
        Assert.Same(atlas, quads[1].Texture);
        // The fallback is scaled by its own base size, 10 / 20 = 0.5, which also brings its
        // advance of 20 down to 10.
        Assert.Equal(8, quads[1].P2.X - quads[1].P0.X, 3); // 16 wide at 20 is 8 wide at 10
        Assert.Equal(20, quads[2].P0.X - quads[0].P0.X, 3); // each glyph advances 10 at size 10
        Assert.Equal(30, label.PreferredWidth, 3);
    }
}
