using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Resources;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using T = Delvo.Content.Theme.Theme;

namespace Delvo.Content.Consent;

/// <summary>
/// The shared popup frame fitted to a taller panel of settings: no prize or rays, the ribbon on
/// the top edge, the line of text under it and the main button at the bottom.
/// </summary>
internal sealed record ConsentFrame(Node Root, UiNode Panel, Label Message, FatButton Main, PopupParts Parts)
{
    /// <summary>Where the popup manager looks for the template of a kind.</summary>
    public static string PathOf(Popup kind) => ZKPopupManager.PathOf(kind)!;

    public static ConsentFrame Create(Node? parent, string title, Vector2 panelSize, string yes)
    {
        var frame = PopupFrame.Create(parent, title, "", yes, ButtonKind.Go, "icon_check");
        var panel = frame.Panel;
        panel.Rect.SizeDelta = panelSize;
        var top = panelSize.Y / 2;
        frame.Rays.SetActive(false);
        frame.Prize.SetActive(false);
        ((UiTransform)frame.Title.Transform.Parent!).AnchoredPosition = new Vector2(0, top);
        var text = (UiTransform)frame.Message.Transform;
        text.SizeDelta = new Vector2(panelSize.X - 2 * 40, 104);
        text.AnchoredPosition = new Vector2(0, top - 120);
        frame.Message.FontSize = T.FontSize.Body;
        frame.Message.Wrap = true;
        frame.MainButton.Node.Transform.Cast().AnchoredPosition = new Vector2(0, -top + 88);
        PopupMotion.Animate(frame.Node);
        var parts = new PopupParts(frame.Title, frame.Message, frame.MainButton.Button, CloseButton: frame.CloseButton.Button, YesText: frame.MainButton.Caption);
        return new ConsentFrame(frame.Node, panel, frame.Message, frame.MainButton, parts);
    }
}
