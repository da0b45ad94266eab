using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Stage;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using ZK.Roulette;
using T = Delvo.Content.Theme.Theme;

namespace Delvo.Content.Stage.Hud;

/// <summary>
/// The treasure-box popup: the roulette, a half circle of multiplier segments under a swinging
/// arrow, with the video button that stops it and the close that takes the plain coins; or, for a
/// skin box, the skin turning on the prize slot with its take button.
/// </summary>
public static class TreasureTemplate
{
    private const string CellPath = "Prefabs/Roulette/Cell", LabelPath = "Prefabs/Roulette/Label";
    private const float Gauge = 400;
    private static readonly Color[] Colors = [Color.Hex("#9E55E9"), Color.Hex("#00C1EA"), Color.Hex("#D72121"), Color.Hex("#A6EA00"), Color.Hex("#9E55E9")];

    public static void Register(ResourceStore r)
    {
        r.RegisterTemplate(CellPath, parent =>
        {
            var cell = new UiNode("cell", parent);
            // A whole disc of which the top half is swept; the gauge clips nothing below it.
            cell.Rect.SizeDelta = new Vector2(Gauge);
            cell.Add(HalfDisc(Color.White));
            var on = new UiNode("On", cell);
            on.Rect.Stretch();
            on.Add(HalfDisc(Color.White.WithAlpha(0.45f)));
            on.SetActive(false);
            return cell;
        });
        r.RegisterTemplate(LabelPath, parent =>
        {
            var node = new UiNode("label", parent);
            node.Rect.SizeDelta = new Vector2(88, 44);
            Kit.Bright(node, "x1", T.FontSize.Body);
            return node;
        });
        r.RegisterTemplate(ZKPopupManager.PathOf(Popup.TreasureBoxPopup)!, parent => Build(r, parent));
    }

    // A half circle that fills clockwise from its left end, as the segments' shares add up.
    private static UiImage HalfDisc(Color tint)
    {
        var image = new UiImage(ThemeAssets.Sprite("circle"), ImageMode.Partial)
        {
            FillShape = FillShape.Radial,
            FillClockwise = true,
            FillTurn = 0.5f,
            HitTarget = false,
        };
        image.Color = tint;
        return image;
    }

    private static Node Build(ResourceStore r, Node? parent)
    {
        var frame = PopupFrame.Create(parent, "TREASURE!", "", "STOP", ButtonKind.Video, "icon_video");
        frame.Message.Node.SetActive(false);
        frame.CloseButton.Node.SetActive(false);
        var panel = frame.Panel;

        var roulette = Kit.Node(panel, "roulette", new Vector2(500, 460), at: new Vector2(0, -40));
        var gauge = Kit.Node(roulette, "gauge", new Vector2(Gauge, Gauge), at: new Vector2(0, 40));
        var cells = Kit.Fill(gauge, "cells");
        // No height: the labels stand round the centre of the disc.
        var labels = Kit.Node(gauge, "labels", new Vector2(Gauge, 0));
        var arrow = Kit.Node(gauge, "arrow", new Vector2(28, 170), new Vector2(0.5f), new Vector2(0, 0));
        arrow.Rect.Pivot = new Vector2(0.5f, 0);
        Kit.Image(arrow, "pill", T.Ink, borderScale: 0.2f, sliced: true).HitTarget = false;
        ArrowRateValue[] segments = [new(10, 5), new(20, 3), new(40, 2), new(20, 3), new(10, 5)];
        var view = roulette.Add(new RouletteView(r.Load<Template>(CellPath)!, r.Load<Template>(LabelPath)!, cells, labels, arrow.Transform, segments, Colors));
        var reward = frame.MainButton;
        ((UiTransform)reward.Node.Transform).AnchoredPosition = new Vector2(0, -112);
        var close = FatButton.Create(roulette, "close", "", ButtonKind.Coin, "icon_coin", new Vector2(360, 80));
        ((UiTransform)close.Node.Transform).AnchoredPosition = new Vector2(0, -212);
        var rouletteNode = (UiNode)reward.Node;
        rouletteNode.SetParent(roulette);
        var rouletteView = roulette.Add(new RoulettePanel(view, reward.Button, reward.Caption, close.Button, close.Caption));

        var skin = Kit.Node(panel, "skin", new Vector2(500, 460), at: new Vector2(0, -40));
        var (preview, image) = PreviewRig.Create(frame.Prize, frame.Node, new Vector2(300));
        var take = FatButton.Create(skin, "take", "TAKE IT", ButtonKind.Go, "icon_check", new Vector2(320, T.ButtonHeight));
        ((UiTransform)take.Node.Transform).AnchoredPosition = new Vector2(0, -208);
        skin.SetActive(false);

        var root = frame.Node;
        PopupMotion.Animate(root);
        root.Add(new TreasureBoxPopup(new PopupParts(Title: frame.Title, Description: null, YesButton: null, NoButton: null, CloseButton: null, YesText: null, NoText: null),
            new TreasureBoxParts(rouletteView, skin, take.Button, image, preview)));
        return root;
    }
}
