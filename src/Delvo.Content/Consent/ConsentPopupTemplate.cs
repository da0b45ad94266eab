using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Startup.Consent;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using T = Delvo.Content.Theme.Theme;

namespace Delvo.Content.Consent;

/// <summary>
/// The data-sharing popup: a line on what is shared, the switch, the partners' pages in a
/// scrolling list, the deletion mail button, and OK at the bottom. While sharing is off, a grey
/// bar in OK's place says what to do instead.
/// </summary>
public static class ConsentPopupTemplate
{
    public static string Path => ConsentFrame.PathOf(Popup.GDPRConfigPopup);

    public static Node Build(Node? parent)
    {
        var frame = ConsentFrame.Create(parent, "Your data", new Vector2(560, 784), "OK");
        var panel = frame.Panel;
        frame.Message.Text = "We and our partners use data about your play to show ads and make the game better.";
        var toggle = SwitchWidget.Row(panel, "share", "Share my data", 168);

        Kit.Dark(Kit.Node(panel, "partners", new Vector2(480, 40), at: new Vector2(0, 96)), "Our partners", T.FontSize.Body);
        var viewport = Kit.Node(panel, "list", new Vector2(480, 152), at: new Vector2(0, 0));
        viewport.Add(new ClipRect());
        // Clear, but it takes the drags between and beside the rows.
        viewport.Add(new UiImage()).Color = Color.White.WithAlpha(0);
        var content = Kit.Node(viewport, "content", new Vector2(480, 0), new Vector2(0, 1));
        content.Rect.Pivot = new Vector2(0, 1);
        content.Add(new LinearLayout(true) { Spacing = T.Grid });
        content.Add(new FitToContent());
        viewport.Add(new ScrollArea(viewport.Rect, content.Rect) { Ends = ScrollEnds.Clamped });

        var delete = FatButton.Create(panel, "delete", "Delete my data", ButtonKind.Plain, "icon_bin", new Vector2(400, T.MinTouch));
        delete.Node.Transform.Cast().AnchoredPosition = new Vector2(0, -144);
        Ink(delete);

        // Grey-blue says "not now"; it sits where OK will be once sharing is on.
        var off = FatButton.Create(panel, "sharing off", "Switch sharing on", ButtonKind.Unavailable, "icon_check", new Vector2(400, T.ButtonHeight));
        off.Node.Transform.Cast().AnchoredPosition = frame.Main.Node.Transform.Cast().AnchoredPosition;
        off.Interactable = false;

        frame.Root.Add(new GDPRConfigPopup(frame.Parts, new GDPRConfigParts(delete.Button, off.Node, delete.Caption, toggle, content)));
        return frame.Root;
    }

    /// <summary>Dark ink on the cream buttons of a panel.</summary>
    internal static void Ink(FatButton button)
    {
        button.Caption.Color = T.Ink;
        button.Caption.OutlineWidth = 0;
    }
}
