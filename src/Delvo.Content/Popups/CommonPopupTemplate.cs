using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Popups;

/// <summary>The plain popup: a ribbon title, the text large in the middle, the yes button below, a close button on the corner, and a second answer that shows on demand.</summary>
public static class CommonPopupTemplate
{
    // Without a prize the frame's panel would stand half empty: a shorter one keeps the text central.
    private const float PanelHeight = 472;
    private const float AnswerY = -PanelHeight / 2 + 88;

    public static Node Build(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "", "", "OK", ButtonKind.Go, "icon_check");
        frame.Rays.SetActive(false);
        frame.Prize.SetActive(false);
        var panel = frame.Panel.Rect;
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, PanelHeight);
        frame.Title.Node.Parent!.Transform.Cast().AnchoredPosition = new Vector2(0, PanelHeight / 2);
        var text = frame.Message.Node.Transform.Cast();
        text.SizeDelta = new Vector2(464, 200);
        text.AnchoredPosition = new Vector2(0, 40);
        frame.Message.FontSize = Theme.Theme.FontSize.Message + 4;
        frame.Message.Wrap = true;
        var no = FatButton.Create(frame.Panel, "no", "No", ButtonKind.Close, "icon_close");
        no.Node.SetActive(false);
        var root = frame.Node;
        root.Add(new AnswerRow(frame.MainButton, no, AnswerY));
        PopupMotion.Animate(root);
        root.Add(new CommonPopup(new PopupParts(
            Title: frame.Title,
            Description: frame.Message,
            YesButton: frame.MainButton.Button,
            NoButton: no.Button,
            CloseButton: frame.CloseButton.Button,
            YesText: frame.MainButton.Caption,
            NoText: no.Caption)));
        return root;
    }
}
