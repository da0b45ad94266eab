/*
 * Builds the key box from the common PopupFrame and passes its parts to SelectBoxPopup. PreviewRig
 * supplies the rendered skin picture for the prize slot, Chest makes the nine boxes, and the retry
 * and close buttons are moved under one UiGroup so that a single fade covers both. The popup
 * component comes last, since it takes all of these as constructor arguments.
 */
using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Skins;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Skins;

/// <summary>
/// The key box: the prize on offer at the top (a skin, or a coin heap), three keys, nine chests
/// in a three-by-three grid, and, when the keys run out, a blue button for three more and the
/// close button.
/// </summary>
public static class KeyBoxTemplate
{
    private const float PanelWidth = 576, PanelHeight = 920, Box = 144;

    public static Node Build(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "Key Box", "Open three chests!", "3 more keys", ButtonKind.Video, "icon_video");
        frame.Rays.SetActive(false);
        var panel = frame.Panel.Rect;
        panel.SizeDelta = new Vector2(PanelWidth, PanelHeight);
        // Lifted one margin, so that its foot stands clear of the banner.
        panel.AnchoredPosition = new Vector2(0, Theme.Theme.Margin);
        frame.Title.Node.Parent!.Transform.Cast().AnchoredPosition = new Vector2(0, PanelHeight / 2);
        frame.Prize.Rect.SizeDelta = new Vector2(160);
        frame.Prize.Rect.AnchoredPosition = new Vector2(-120, PanelHeight / 2 - 150);
        // The studio hangs from the popup's root and only its picture goes into the prize slot;
        // the coin heap shares that slot and starts hidden.
        var (view, image) = PreviewRig.Build((UiNode)frame.Node, frame.Prize, new Vector2(180));
        var coinImage = Kit.Node(frame.Prize, "coinPrize", new Vector2(120));
        Kit.Image(coinImage, "icon_coinheap");
        coinImage.SetActive(false);
        frame.Message.Node.Transform.Cast().AnchoredPosition = new Vector2(110, PanelHeight / 2 - 120);
        frame.Message.Node.Transform.Cast().SizeDelta = new Vector2(300, 60);
        var keys = new List<KeyCell>();
        for (var i = 0; i < 3; i++)
        {
            var slot = Kit.Node(frame.Panel, $"key{i}", new Vector2(64), at: new Vector2(40 + i * 72, PanelHeight / 2 - 184));
            // The faint key belongs to the slot itself and the full one is a child above it, so
            // hiding the child leaves an empty place visible.
            Kit.Image(slot, "icon_key", Theme.Theme.Ink.WithAlpha(0.25f));
            var on = Kit.Fill(slot, "on");
            Kit.Image(on, "icon_key");
            keys.Add(slot.Add(new KeyCell(on)));
        }
        var boxes = new List<BoxCell>();
        // Boxes are listed row by row from the top left, so the list index matches the number in
        // the node's name.
        for (var i = 0; i < 9; i++) boxes.Add(Chest(frame.Panel, i));
        var group = Kit.Fill(frame.Panel, "roundEnd");
        var groupFade = group.Add(new UiGroup());
        var retryRow = Kit.Node(group, "retry", new Vector2(360, Theme.Theme.ButtonHeight), at: new Vector2(0, -PanelHeight / 2 + 88));
        var main = frame.MainButton;
        main.Node.SetParent(retryRow);
        // The position now counts from the retry row, which already stands at the panel's foot;
        // zero centres the button there.
        main.Node.Transform.Cast().AnchoredPosition = Vector2.Zero;
        frame.CloseButton.Node.SetParent(group);
        var root = frame.Node;
        PopupMotion.Animate(root);
        var parts = new PopupParts(Title: frame.Title, Description: frame.Message, CloseButton: frame.CloseButton.Button);
        root.Add(new SelectBoxPopup(parts, view, image, boxes, keys, main.Button, groupFade, coinImage, frame.CloseButton.Button));
        return root;
    }

    private static BoxCell Chest(UiNode panel, int i)
    {
        // Steps are 160 each way: box 5 gets column 2, row 1 and so (160, -64). The grid spans
        // -232 to 232, inside the panel's 288 on either side.
        var (col, row) = (i % 3, i / 3);
        var node = Kit.Node(panel, $"box{i}", new Vector2(Box), at: new Vector2((col - 1) * (Box + 16), 96 - row * (Box + 16)));
        var chest = Kit.Fill(node, "chest");
        Kit.Image(chest, "round", Theme.Theme.Coin, borderScale: 0.3f, sliced: true);
        var inside = Kit.Fill(chest, "inside", 14);
        Kit.Image(inside, "round", Theme.Theme.Ink.WithAlpha(0.75f), borderScale: 0.2f, sliced: true);
        // Both possible contents are built in every chest, and BoxCell receives the two nodes to
        // choose between.
        var coinItem = Kit.Node(chest, "coins", new Vector2(Box - 24));
        Kit.Image(Kit.Node(coinItem, "icon", new Vector2(72), at: new Vector2(0, 16)), "icon_coin");
        var coinText = Kit.Bright(Kit.Node(coinItem, "text", new Vector2(Box - 24, 40), at: new Vector2(0, -36)), "0", Theme.Theme.FontSize.Body);
        var skinItem = Kit.Node(chest, "skin", new Vector2(Box - 24));
        var skinImage = Kit.Fill(skinItem, "picture").Add(new TextureImage());
        skinImage.HitTarget = false;
        // Made after the contents, so that it covers them until it is taken away.
        var lid = Kit.Fill(chest, "lid");
        Kit.Image(lid, "button_gold", borderScale: 0.3f, sliced: true);
        Kit.Image(Kit.Node(lid, "lock", new Vector2(64)), "icon_key");
        // The lid's image must exist by now, as the button takes it for its target. White as the
        // disabled colour leaves the lid untinted when the button is off. The button sits on the
        // outer node, so moving the chest's transform does not move it.
        var button = node.Add(new UiButton { Target = lid.Get<UiImage>(), DisabledColor = Platform.Graphics.Color.White });
        return node.Add(new BoxCell(chest.Transform, button, coinText, skinItem, coinItem, skinImage, lid));
    }
}
