using System.Numerics;
using Delvo.Platform.Ui;

namespace Delvo.Content.Theme;

/// <summary>The cream panel and the ribbon title that popups and lists stand on.</summary>
public static class Panels
{
    /// <summary>A cream panel with a dark outline and a warm shade along its bottom.</summary>
    public static UiNode Panel(UiNode parent, string name, Vector2 size, Vector2? at = null)
    {
        var n = Kit.Node(parent, name, size, at: at);
        Kit.Image(n, "panel", borderScale: 0.5f, sliced: true);
        return n;
    }

    /// <summary>A ribbon of the given width and height with a title on its band.</summary>
    public static Label Ribbon(UiNode parent, string title, float width, float height = 112, Vector2? at = null)
    {
        var n = Kit.Node(parent, "ribbon", new Vector2(width, height), at: at);
        // The drawing is 256 pixels tall; corners scale with the height so the tails keep their shape.
        Kit.Image(n, "ribbon", borderScale: height / 256f, sliced: true);
        // The band spans 14 to 100 of the drawing's 128 rows; its tails take 62 of 320 columns a side.
        var band = new UiNode("title", n);
        band.Rect.AnchorMin = new Vector2(68 / 320f, 1 - 96 / 128f);
        band.Rect.AnchorMax = new Vector2(1 - 68 / 320f, 1 - 18 / 128f);
        band.Rect.SizeDelta = Vector2.Zero;
        return Kit.Bright(band, title, Theme.FontSize.Title);
    }
}
