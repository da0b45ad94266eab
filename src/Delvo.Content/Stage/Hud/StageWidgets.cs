using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Display;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using T = Delvo.Content.Theme.Theme;

namespace Delvo.Content.Stage.Hud;

/// <summary>The display's small templates: the video blocker, the "no video" and "not saved" notices, the depth bar's markers and their pictures.</summary>
public static class StageWidgets
{
    /// <summary>Above the display (and its tutorial), below the offers and popups.</summary>
    public const int SaveTroubleSortOrder = 30;

    public const string CheckpointPath = "Prefabs/UI/ProgressCheckpoint", TreasureMarkerPath = "Prefabs/UI/ProgressCheckpointTreasureBox";

    public static void Register(ResourceStore r)
    {
        r.RegisterTemplate(FullScreenButton.Path, parent =>
        {
            var root = new UiNode("FullScreenButton", parent);
            root.Add(new UiCanvas(45));
            root.Add(new UiImage { Color = Color.White.WithAlpha(0) });
            var button = root.Add(new UiButton { PressedScale = 1 });
            return root.Add(new FullScreenButton(button)).Node;
        });
        r.RegisterTemplate(HudTemplate.AdNotReadyPath, parent =>
        {
            var root = new UiNode("AdNotReady", parent as UiNode);
            root.Rect.SizeDelta = new Vector2(440, 72);
            root.Rect.Anchor = new Vector2(0.5f, 1);
            Kit.Image(root, "round", T.Ink.WithAlpha(0.85f), borderScale: 72 / 208f, sliced: true).HitTarget = false;
            Kit.Image(Kit.Node(root, "icon", new Vector2(48), new Vector2(0, 0.5f), new Vector2(40, 0)), "icon_video").HitTarget = false;
            Kit.Bright(Kit.Node(root, "text", new Vector2(340, 56), at: new Vector2(28, 0)), "No video right now", T.FontSize.Body).HitTarget = false;
            root.Transform.LocalScale = new Vector3(0.6f);
            root.Transform.ScaleTo(1, 0.25f).SetEase(Ease.OutBack).SetOwner(root.Add(new Anchor()));
            return root;
        });
        r.RegisterTemplate(SaveTroubleNotice.Path, parent =>
        {
            // A canvas of its own, so that the notice stays clear above the tutorial's shade and under the offers and popups.
            var root = new UiNode("SaveTrouble", parent);
            root.Add(new UiCanvas(SaveTroubleSortOrder));
            // The "no video" notice's look, taller and wrapped, where the notices stand and clear of both side columns.
            var box = Kit.Node(root, "box", new Vector2(420, 176), new Vector2(0.5f, 1), new Vector2(0, -220 - 88));
            var shade = T.Ink.WithAlpha(0.9f);
            Kit.Image(box, "round", shade, borderScale: 72 / 208f, sliced: true);
            // The button tints its image: it keeps the notice's shade, and its entrance keeps the scale.
            var button = box.Add(new UiButton { PressedScale = 1, NormalColor = shade, PressedColor = shade });
            Kit.Image(Kit.Node(box, "icon", new Vector2(48), new Vector2(0, 0.5f), new Vector2(40, 0)), "icon_exclaim", T.Coin).HitTarget = false;
            Kit.Image(Kit.Node(box, "close", new Vector2(32), Vector2.One, new Vector2(-24, -24)), "icon_close").HitTarget = false;
            var text = Kit.Bright(Kit.Node(box, "text", new Vector2(300, 152), at: new Vector2(20, 0)), "", T.FontSize.Small, TextAlign.Left);
            text.Wrap = true;
            text.HitTarget = false;
            box.Transform.LocalScale = new Vector3(0.6f);
            box.Transform.ScaleTo(1, 0.25f).SetEase(Ease.OutBack).SetOwner(root.Add(new Anchor()));
            return root.Add(new SaveTroubleNotice(text, button)).Node;
        });
        r.RegisterTemplate(CheckpointPath, parent =>
        {
            var root = Marker(parent, out var ok, out var ng, "icon_star");
            return root.Add(new ProgressCheckpointView(ok, ng)).Node;
        });
        r.RegisterTemplate(TreasureMarkerPath, parent =>
        {
            var root = Marker(parent, out var ok, out var ng, "icon_chest");
            var icon = ok.Get<UiImage>()!;
            return root.Add(new ProgressCheckpointTreasureBoxView(ok, ng, icon)).Node;
        });
        // The depth bar shows each box by its name, in the colours of its chest.
        foreach (var name in TreasureContent.Boxes)
        {
            var icon = "icon_chest_" + name[(name.IndexOf('_') + 1)..].ToLowerInvariant();
            r.Register($"Sprites/UI/{name}", () => ThemeAssets.Sprite(icon));
        }
    }

    private static UiNode Marker(Node? parent, out Node ok, out Node ng, string icon)
    {
        var root = new UiNode("marker", parent as UiNode);
        root.Rect.SizeDelta = new Vector2(48);
        var okNode = Kit.Fill(root, "ok");
        Kit.Image(okNode, icon).HitTarget = false;
        var ngNode = Kit.Fill(root, "ng");
        Kit.Image(ngNode, "icon_check").HitTarget = false;
        ok = okNode;
        ng = ngNode;
        return root;
    }

    /// <summary>Owns a template's entrance so that it ends with the object.</summary>
    private sealed class Anchor : Component;
}
