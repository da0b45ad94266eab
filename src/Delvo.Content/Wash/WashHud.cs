/*
 * Puts the washing display together node by node and wires it to the game's views. The parts come
 * first, because UIPresenter takes the finished buttons, gauge and tutorial in its constructor.
 * The aiming circle is not among them, so Build returns it beside the presenter.
 */
using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Touch;
using Delvo.Game.Wash.Display;
using Delvo.Platform.Graphics;
using Delvo.Platform.Ui;

namespace Delvo.Content.Wash;

/// <summary>The washing display: a touch area over the whole screen, the gauge with its percentage and prize, the buttons, the hint and the aiming circle.</summary>
internal static class WashHud
{
    public static (UIPresenter Ui, UiNode HitCircle) Build()
    {
        var canvas = new UiNode("WashUi");
        canvas.Add(new UiCanvas(10));
        var touch = Kit.Fill(canvas, "Touch");
        touch.Add(new ZKLightningTouch());

        var circle = Kit.Node(canvas, "HitCircle", new Vector2(72));
        Kit.Image(circle, "circle", Color.White.WithAlpha(0.7f));
        // The circle lies over the touch area, so its group lets presses through.
        circle.Add(new UiGroup { BlocksPointer = false, Interactable = false });

        var top = new Vector2(0.5f, 1);
        var gaugeRoot = Kit.Node(canvas, "Gauge", new Vector2(440, 56), top, new Vector2(-24, -120));
        Kit.Image(gaugeRoot, "round", Theme.Theme.Well, borderScale: 56 / 208f, sliced: true);
        var fillNode = Kit.Fill(gaugeRoot, "fill", 6);
        var fill = Kit.Image(fillNode, "pill", Theme.Theme.Video, borderScale: 44 / 128f, sliced: false);
        // The fill is inset by 6 on each side, so it is 56 - 12 = 44 high, the figure in its
        // border scale; a new gauge height needs new numbers in both scales. The picture is
        // stretched to the bar, and FillAmount then decides how much of it shows, starting from
        // nothing.
        fill.KeepAspect = false;
        fill.Mode = ImageMode.Partial;
        fill.FillShape = FillShape.Horizontal;
        fill.FillAmount = 0;
        var percentRoot = Kit.Node(gaugeRoot, "Percent", new Vector2(160, 56));
        var percent = Kit.Bright(percentRoot, "0%", Theme.Theme.FontSize.Counter);
        var prize = Kit.Node(gaugeRoot, "Prize", new Vector2(88), new Vector2(1, 0.5f), new Vector2(36, 0));
        var prizeImage = Kit.Image(prize, "icon_coin");
        var reward = prize.Add(new WashGaugeRewardView(prizeImage));
        var gauge = gaugeRoot.Add(new WashGaugeView(fill, reward, percent, percentRoot.Transform, new Vector3(0.3f)));

        var back = FatButton.Create(canvas, "Back", "", ButtonKind.Plain, "icon_back", new Vector2(Theme.Theme.SmallButton));
        Place(back.Node, new Vector2(0, 1), new Vector2(56, -56));
        var slower = FatButton.Create(canvas, "Slower", "", ButtonKind.Plain, "icon_slower", new Vector2(104, 88));
        Place(slower.Node, new Vector2(0, 0), new Vector2(76, 200));
        // Sits 120 to the right of the slower button; at a width of 104 that leaves 16 between
        // them.
        var faster = FatButton.Create(canvas, "Faster", "", ButtonKind.Plain, "icon_faster", new Vector2(104, 88));
        Place(faster.Node, new Vector2(0, 0), new Vector2(196, 200));
        var power = FatButton.Create(canvas, "PowerUp", "Power", ButtonKind.Video, "icon_drop", new Vector2(216, 96));
        Place(power.Node, new Vector2(1, 0), new Vector2(-124, 200));

        // One line under the gauge, clear of the object: the hand, then what it does.
        var hint = Kit.Node(canvas, "Hint", new Vector2(480, 88), new Vector2(0.5f, 1), new Vector2(0, -212));
        Kit.Image(Kit.Node(hint, "Hand", new Vector2(80), at: new Vector2(-196, 0)), "icon_hand");
        Kit.Bright(Kit.Node(hint, "Text", new Vector2(380, 56), at: new Vector2(44, 0)), "Hold to spray, drag to aim", Theme.Theme.FontSize.Body + 4);
        // The hint covers part of the touch area, so a press on it must pass through to start the
        // spray it describes.
        hint.Add(new UiGroup { BlocksPointer = false, Interactable = false });
        var tutorial = hint.Add(new TutorialView());

        // The four buttons have one type, so the compiler would not catch a swap: the order is
        // back, power, faster, slower.
        var ui = canvas.Add(new UIPresenter(back.Button, power.Button, faster.Button, slower.Button, gauge, tutorial));
        return (ui, circle);
    }

    /// <summary>
    /// The anchor picks a corner, (0, 0) being bottom left, and the offset leads inwards from it,
    /// hence the negative x on the right and negative y at the top. The cast throws for a node
    /// whose transform is not a UiTransform.
    /// </summary>
    private static void Place(Delvo.Platform.Scenes.Node node, Vector2 anchor, Vector2 at)
    {
        var rect = (UiTransform)node.Transform;
        rect.Anchor = anchor;
        rect.AnchoredPosition = at;
    }
}
