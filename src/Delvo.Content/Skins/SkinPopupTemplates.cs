/*
 * Ties four popup keys to the functions that build their node trees. Special and Reveal follow one
 * path: create the common frame, put a model preview where its prize goes, start the motion on the
 * root, and last add the popup component. That component comes last because its constructor takes
 * the finished captions, buttons and preview.
 */
using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Rewards;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Skins;
using Delvo.Platform;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Skins;

/// <summary>The skin screen's popups: buying a special skin, the reveals of a new skin and a new item, and the key box.</summary>
public static class SkinPopupTemplates
{
    private static readonly Vector2 Picture = new(320);

    public static void Register(GameHost host)
    {
        RewardContent.Popup(host, Popup.SpecialSkinPopup, Special);
        RewardContent.Popup(host, Popup.NormalSkinPopup, p => Reveal(p, "New Skin!", item: false));
        RewardContent.Popup(host, Popup.ItemPopup, p => Reveal(p, "New Item!", item: true));
        RewardContent.Popup(host, Popup.SelectBoxPopup, KeyBoxTemplate.Build);
    }

    private static Node Special(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "Special Skin", "Wear it on every dig!", "0", ButtonKind.Coin, "icon_coin");
        var (view, image) = PreviewRig.Build((UiNode)frame.Node, frame.Prize, Picture);
        CaptionFit.On(frame.MainButton);
        var root = frame.Node;
        PopupMotion.Animate(root);
        root.Add(new SpecialSkinPopup(new PopupParts(Title: frame.Title, Description: frame.Message, CloseButton: frame.CloseButton.Button), frame.MainButton.Caption, frame.MainButton.Button, view, image));
        return root;
    }

    /// <summary>
    /// One builder serves both reveals; the flag picks the description and the component type,
    /// while the layout stays the same.
    /// </summary>
    private static Node Reveal(Node? parent, string title, bool item)
    {
        var frame = PopupFrame.Create(parent, title, item ? "A new item to carry!" : "A new look for your crew!", "Get", ButtonKind.Go, "icon_check");
        var (view, image) = PreviewRig.Build((UiNode)frame.Node, frame.Prize, Picture);
        var root = frame.Node;
        PopupMotion.Animate(root);
        // The main and close buttons are handed over twice, in these parts and again as the
        // popup's own arguments. Both must name the same buttons, or the two routes would drive
        // different controls.
        var parts = new PopupParts(Title: frame.Title, Description: frame.Message, YesButton: frame.MainButton.Button, CloseButton: frame.CloseButton.Button, YesText: frame.MainButton.Caption);
        if (item) root.Add(new ItemPopup(parts, frame.MainButton.Button, frame.CloseButton.Button, view, image));
        else root.Add(new NormalSkinPopup(parts, frame.MainButton.Button, frame.CloseButton.Button, view, image));
        return root;
    }
}
