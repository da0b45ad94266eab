using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Popups;

/// <summary>The plain popup: a ribbon title, the text large in the middle, the yes button below, a close button on the corner, and a second answer that shows on demand.</summary>
public static class CommonPopupTemplate
{
    private const float AnswerY = -232;

    public static Node Build(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "", "", "OK", ButtonKind.Go, "icon_check");
        frame.Rays.SetActive(false);
        frame.Prize.SetActive(false);
        var text = frame.Message.Node.Transform.Cast();
        text.SizeDelta = new Vector2(464, 296);
        text.AnchoredPosition = new Vector2(0, 48);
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
