using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.DebugMenu;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using L = Delvo.Content.DebugMenu.DebugLook;

namespace Delvo.Content.DebugMenu;

/// <summary>A dark sheet over most of the screen with a close button at the top and the rows scrolling beneath it.</summary>
internal static class DebugListTemplate
{
    /// <summary>The design width less a margin on each side.</summary>
    public const float Width = 640 - 2 * 16;

    public static Node Build(Node? parent)
    {
        var sheet = new UiNode("DebugList", parent);
        // Most of the screen, leaving a band at the top and bottom where the game still shows.
        sheet.Rect.AnchorMin = new Vector2(0.5f, 0);
        sheet.Rect.AnchorMax = new Vector2(0.5f, 1);
        sheet.Rect.SizeDelta = new Vector2(Width, -64);
        L.Round(sheet, L.Sheet);
        var close = L.Button(sheet, "close", "×", new Vector2(64), Vector2.One, new Vector2(-44, -44), Theme.Theme.Close, L.SignSize);

        var viewport = new UiNode("viewport", sheet);
        viewport.Rect.Stretch(0);
        viewport.Rect.SizeDelta = new Vector2(-32, -104);
        viewport.Rect.AnchoredPosition = new Vector2(0, -36);
        viewport.Add(new ClipRect());
        // Clear, but the gaps between rows take drags too.
        viewport.Add(new UiImage()).Color = Color.White.WithAlpha(0);
        // The scroll view anchors its content at the top left, so the content has a width of its own.
        var content = Kit.Node(viewport, "content", new Vector2(Width - 32, 0), new Vector2(0, 1));
        content.Rect.Pivot = new Vector2(0, 1);
        content.Add(new LinearLayout(true) { Spacing = L.Gap });
        content.Add(new FitToContent());
        var scroll = viewport.Add(new ScrollArea(viewport.Rect, content.Rect) { Ends = ScrollEnds.Clamped });
        sheet.Add(new DebugListView(scroll, close));
        return sheet;
    }
}
