using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Startup.Consent;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using T = Delvo.Content.Theme.Theme;

namespace Delvo.Content.Consent;

/// <summary>
/// The data-sharing popup: a line on what is shared, the switch, the partners' pages in a
/// scrolling list (covered while sharing is off), the deletion mail button, and OK below.
/// </summary>
public static class ConsentPopupTemplate
{
    public static string Path => ConsentFrame.PathOf(Popup.GDPRConfigPopup);

    public static Node Build(Node? parent)
    {
        var frame = ConsentFrame.Create(parent, "Your data", new Vector2(560, 880), "OK");
        var panel = frame.Panel;
        frame.Message.Text = "We and our partners use data about your play to show ads and make the game better.";

        var toggle = SwitchWidget.Row(panel, "share", "Share my data", 196);

        Kit.Dark(Kit.Node(panel, "partners", new Vector2(480, 40), at: new Vector2(0, 120)), "Our partners", T.FontSize.Body);
        var viewport = Kit.Node(panel, "list", new Vector2(480, 176), at: new Vector2(0, 8));
        viewport.Add(new ClipRect());
        var content = Kit.Node(viewport, "content", new Vector2(480, 0), new Vector2(0, 1));
        content.Rect.Pivot = new Vector2(0, 1);
        content.Add(new LinearLayout(true) { Spacing = T.Grid });
        content.Add(new FitToContent());
        viewport.Add(new ScrollArea(viewport.Rect, content.Rect) { Ends = ScrollEnds.Clamped });

        var cover = Kit.Fill(viewport, "sharing off");
        Kit.Image(cover, "panel", T.PanelColor.WithAlpha(0.9f), sliced: true);
        cover.Add(new UiButton { PressedScale = 1 });
        Kit.Dark(Kit.Node(cover, "why", new Vector2(440, 120)), "Switch sharing on to play on.", T.FontSize.Message);

        var delete = FatButton.Create(panel, "delete", "Delete my data", ButtonKind.Plain, "icon_close", new Vector2(400, T.MinTouch));
        delete.Node.Transform.Cast().AnchoredPosition = new Vector2(0, -152);
        delete.Caption.Color = T.Ink;
        delete.Caption.OutlineWidth = 0;

        var parts = frame.Parts;
        frame.Root.Add(new GDPRConfigPopup(parts, new GDPRConfigParts(delete.Button, cover, delete.Caption, toggle, content)));
        return frame.Root;
    }
}
