/*
 * Builds sample pages from fixed texts and numbers, so the content of a page does not depend on
 * game state. A table pairs page names with builders, and each builder written here starts by
 * making a fresh canvas with a gradient behind it. The widget page and the popup then add the same
 * coin counter and gear button through one helper, while the loading page goes without them. The
 * builders share no state, so none relies on another having run.
 */
using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Util;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Ui;

namespace Delvo.UiShot;

/// <summary>Screens that show every widget of the kit, over a stand-in sky.</summary>
internal static class Pages
{
    /// <summary>
    /// The three builders here ignore the host they are handed; the parameter is there so that they
    /// fit one table with the entries spread in from PopupPages.
    /// </summary>
    public static readonly (string Name, Action<GameHost> Build)[] All =
    [
        ("kit", _ => Kit()),
        ("popup", _ => Popup()),
        ("loading", _ => Loading()),
        .. PopupPages.All,
    ];

    /// <summary>The stand-in sky alone, for pages that bring their own interface.</summary>
    public static void Sky() => Backdrop();

    private static UiNode Backdrop(int sortOrder = 0)
    {
        var canvas = new UiNode("canvas");
        canvas.Add(new UiCanvas(sortOrder));
        // Inside this class the bare name Kit means the page method, so the theme's Kit has to be
        // written with its namespace.
        var sky = Delvo.Content.Theme.Kit.Fill(canvas, "sky");
        sky.Add(new TextureImage(Gradient(Color.Hex("#6EC6FF"), Color.Hex("#C9F0FF"), Color.Hex("#8BD46A"))));
        return canvas;
    }

    /// <summary>A tall strip from sky blue at the top to pale near the horizon, with grass below.</summary>
    private static Texture Gradient(Color top, Color horizon, Color grass)
    {
        // Rows 0 to 169 blend top into horizon and rows 170 to 255 darken the grass: row 85 is
        // half way (85 / 170), row 170 is pure grass.
        var t = new Texture(1, 256);
        for (var y = 0; y < 256; y++) t.SetPixel(0, y, y < 170 ? Color.Lerp(top, horizon, y / 170f) : Color.Lerp(grass, grass * 0.8f, (y - 170) / 86f));
        return t;
    }

    private static void Kit()
    {
        var canvas = Backdrop();
        Hud(canvas);
        var panel = Panels.Panel(canvas, "panel", new Vector2(576, 352), at: new Vector2(0, 232));
        // The offset 176 is half the panel's height of 352, so a change to one calls for a change
        // to the other.
        Panels.Ribbon(panel, "Widget kit", 448, at: new Vector2(0, 176));
        var text = Delvo.Content.Theme.Kit.Node(panel, "text", new Vector2(512, 96), at: new Vector2(0, 40));
        Delvo.Content.Theme.Kit.Dark(text, "Dig deeper to find <color=#FF8700>treasures</color>!", Theme.FontSize.Message);
        var bar = ProgressBar.Create(panel, "bar", new Vector2(448, 40), track: Theme.PanelTrack);
        bar.FillAmount = 0.62f;
        bar.Node.Transform.Cast().AnchoredPosition = new Vector2(0, -40);
        // The two buttons sit 256 apart and are 232 wide, which leaves 24 between them.
        var buy = FatButton.Create(panel, "buy", "BUY", ButtonKind.Go, "icon_play", new Vector2(232, 96));
        buy.Node.Transform.Cast().AnchoredPosition = new Vector2(-128, -120);
        var free = FatButton.Create(panel, "free", "FREE", ButtonKind.Video, "icon_video", new Vector2(232, 96));
        free.Node.Transform.Cast().AnchoredPosition = new Vector2(128, -120);
        Badge.Create(free.Node as UiNode ?? throw new InvalidOperationException());

        var column = Delvo.Content.Theme.Kit.Node(canvas, "column", new Vector2(576, 440), at: new Vector2(0, -240));
        column.Add(new LinearLayout(vertical: true) { Spacing = 16, ControlMainSize = false, StretchCross = false, ChildPlacement = new Vector2(0.5f, 1) });
        FatButton.Create(column, "coins", "$1.25k", ButtonKind.Coin, "icon_coin", new Vector2(360, 96));
        FatButton.Create(column, "close", "CLOSE", ButtonKind.Close, "icon_close", new Vector2(360, 96));
        // A flash: the same button with a colour added over it.
        ZKUtil.AddColor(FatButton.Create(column, "flash", "FLASH", ButtonKind.Close, "icon_close", new Vector2(360, 96)).Face, new Color(0.35f, 0.35f, 0.35f, 1));
        FatButton.Create(column, "done", "DONE", ButtonKind.Go, "icon_check", new Vector2(360, 96));
        FatButton.Create(column, "locked", "SOLD OUT", ButtonKind.Go, null, new Vector2(360, 96)).Interactable = false;
    }

    private static void Hud(UiNode canvas)
    {
        var coins = CoinCounter.Create(canvas);
        var rect = coins.Node.Transform.Cast();
        rect.Anchor = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -Theme.Margin - 36);
        coins.Text = "$12.5k";
        var gear = FatButton.Create(canvas, "settings", "", ButtonKind.Plain, "icon_gear", new Vector2(Theme.SmallButton));
        var g = gear.Node.Transform.Cast();
        g.Anchor = Vector2.One;
        // Anchored to the corner, the button is moved in by the margin plus half its own size on
        // both axes.
        g.AnchoredPosition = new Vector2(-Theme.Margin - Theme.SmallButton / 2, -Theme.Margin - Theme.SmallButton / 2);
    }

    private static void Popup()
    {
        var canvas = Backdrop();
        Hud(canvas);
        var frame = PopupFrame.Create(null, "Treasure!", "You found <color=#FF8700>1,200</color> coins", "COLLECT", ButtonKind.Go, "icon_check");
        var prize = Delvo.Content.Theme.Kit.Fill(frame.Prize, "coin");
        Delvo.Content.Theme.Kit.Image(prize, "icon_coin");
    }

    private static void Loading()
    {
        Backdrop();
        // Build returns a node, so the component is fetched from it to set a fixed progress; were
        // it missing, the next line would throw.
        var overlay = LoadingOverlay.Build(null).Get<LoadingOverlay>()!;
        overlay.Progress = 0.6f;
    }
}
