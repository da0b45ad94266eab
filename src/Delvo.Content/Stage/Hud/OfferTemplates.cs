/*
 * Builds the node trees of two offer popups and of the manager that is given their templates.
 * Register only stores the builders under their paths; the manager's builder loads the other two
 * templates by path when it runs. Reward and JetBoost both start from the shared popup frame,
 * switch off the parts they don't use, add their own buttons and icons, and pass the pieces to a
 * popup component on the frame's root. Offer icons start hidden, so none shows until it is
 * switched on.
 */
using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Stage.Offers;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using T = Delvo.Content.Theme.Theme;

namespace Delvo.Content.Stage.Hud;

/// <summary>The stage's two offer popups in the shared popup frame, and the manager that holds them over the stage.</summary>
public static class OfferTemplates
{
    public const string ManagerPath = "Prefabs/Stage/RewardPopUpManager";
    public const string RewardPath = "Prefabs/Stage/RewardPopUp", JetBoostPath = "Prefabs/Stage/JetBoostRewardPopUp";
    /// <summary>
    /// Over the save notice's 30 and under the full-screen button's 45, so that button's layer
    /// covers an open offer.
    /// </summary>
    public const int SortOrder = 40;

    public static void Register(ResourceStore r)
    {
        r.RegisterTemplate(RewardPath, Reward);
        r.RegisterTemplate(JetBoostPath, JetBoost);
        r.RegisterTemplate(ManagerPath, parent =>
        {
            var root = new UiNode("RewardPopUpManager", parent);
            root.Add(new UiCanvas(SortOrder));
            root.Add(new RewardPopUpManager(r.Load<Template>(RewardPath)!, r.Load<Template>(JetBoostPath)!));
            return root;
        });
    }

    private static Node Reward(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "", "", "WATCH", ButtonKind.Video, "icon_video");
        frame.Message.Node.SetActive(false);
        // The free button is given the video button's exact place, so showing both at once would
        // stack one on the other.
        var free = FatButton.Create(frame.Panel, "free", "TAKE IT", ButtonKind.Go, "icon_check", new Vector2(320, T.ButtonHeight));
        ((UiTransform)free.Node.Transform).AnchoredPosition = ((UiTransform)frame.MainButton.Node.Transform).AnchoredPosition;
        var autoTap = Icon(frame.Prize, "icon_autotap");
        var speed = Icon(frame.Prize, "icon_speed");
        var income = Icon(frame.Prize, "icon_income");
        // The image sits in the prize slot, but the camera rig hangs from the popup's root, so the
        // rig belongs to this popup.
        var (preview, image) = PreviewRig.Create(frame.Prize, frame.Node, new Vector2(300));
        var group = frame.Panel.Add(new UiGroup());
        var backdrop = frame.Backdrop.Node.Get<UiImage>()!;
        var root = frame.Node;
        root.Add(new RewardPopUp(new RewardPopUpParts(backdrop, group, frame.Panel, frame.Title, frame.MainButton.Button, frame.CloseButton.Button, free.Button,
            autoTap, speed, income, preview, image)));
        return root;
    }

    private static Node JetBoost(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "", "", "FREE", ButtonKind.Go, "icon_check");
        frame.Rays.SetActive(false);
        frame.Message.Node.SetActive(false);
        frame.CloseButton.Node.SetActive(false);
        var panel = frame.Panel;
        var main = (UiTransform)frame.MainButton.Node.Transform;
        // Two buttons 236 wide with their places 252 apart leave a gap of 16 between them.
        main.SizeDelta = new Vector2(236, T.ButtonHeight);
        main.AnchoredPosition = new Vector2(-126, -248);
        var watch = FatButton.Create(panel, "watch", "WATCH", ButtonKind.Video, "icon_video", new Vector2(236, T.ButtonHeight));
        ((UiTransform)watch.Node.Transform).AnchoredPosition = new Vector2(126, -248);
        var left = Side(panel, -124);
        var right = Side(panel, 124);
        var multiplier = Kit.Bright(Kit.Node(panel, "multiplier", new Vector2(120, 72), at: new Vector2(0, 40)), "x2", T.FontSize.Title);
        var leftMessage = Kit.Dark(Kit.Node(panel, "left message", new Vector2(224, 96), at: new Vector2(-124, -120)), "", T.FontSize.Small);
        var rightMessage = Kit.Dark(Kit.Node(panel, "right message", new Vector2(224, 96), at: new Vector2(124, -120)), "", T.FontSize.Small);
        leftMessage.Wrap = rightMessage.Wrap = true;
        var group = panel.Add(new UiGroup());
        var root = frame.Node;
        // The parts go in by position. The two messages share a type, and so do the eight icons,
        // so a swapped pair would still compile; each picture goes left, then right.
        root.Add(new JetBoostRewardPopUp(new JetBoostRewardPopUpParts(frame.Backdrop.Node.Get<UiImage>()!, group, panel, frame.Title, leftMessage, rightMessage, multiplier,
            frame.MainButton.Button, watch.Button,
            Icon(left, "icon_rocket"), Icon(right, "icon_rocket"), Icon(left, "icon_autotap"), Icon(right, "icon_autotap"),
            Icon(left, "icon_speed"), Icon(right, "icon_speed"), Icon(left, "icon_income"), Icon(right, "icon_income"))));
        return root;
    }

    private static UiNode Side(UiNode panel, float x)
    {
        var disc = Kit.Node(panel, "side", new Vector2(176), at: new Vector2(x, 48));
        Kit.Image(disc, "circle", T.Video.WithAlpha(0.18f)).HitTarget = false;
        return disc;
    }

    /// <summary>
    /// The size comes from the parent's SizeDelta.X, so a 176 disc gets a 140.8 icon, and the
    /// parent must have its size before this call. The sprite's name also names the node.
    /// </summary>
    private static Node Icon(UiNode parent, string sprite)
    {
        var icon = Kit.Node(parent, sprite, new Vector2(parent.Rect.SizeDelta.X * 0.8f));
        Kit.Image(icon, sprite).HitTarget = false;
        icon.SetActive(false);
        return icon;
    }
}
