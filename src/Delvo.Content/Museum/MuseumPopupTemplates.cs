using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Museum;
using Delvo.Game.WashGame;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Museum;

/// <summary>The museum's popups, in the shared frame: the opening news, the cashier's pay-out, and a stand's wash offer.</summary>
public static class MuseumPopupTemplates
{
    public static Node Unlock(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "Museum open!", "Your finds are on show. Visitors pay to see them!", "Go", ButtonKind.Go, "icon_play");
        Kit.Image(frame.Prize, "icon_coin");
        var no = FatButton.Create(frame.Panel, "no", "Later", ButtonKind.Close, "icon_close");
        var root = frame.Node;
        root.Add(new AnswerRow(frame.MainButton, no, -248));
        frame.CloseButton.Node.SetActive(false);
        PopupMotion.Animate(root);
        root.Add(new MuseumUnlockPopup(new PopupParts(frame.Title, frame.Message, frame.MainButton.Button, no.Button, null, frame.MainButton.Caption, no.Caption)));
        return root;
    }

    public static Node Reward(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "Ticket sales", "Visitors paid while you were digging.", "", ButtonKind.Video, "icon_video");
        Kit.Image(frame.Prize, "icon_coin");
        frame.CloseButton.Node.SetActive(false);
        var bonus = frame.MainButton;
        var adIcon = bonus.Icon!.Node;
        var plain = FatButton.Create(frame.Panel, "plain", "", ButtonKind.Coin, "icon_coin", new Vector2(240, Theme.Theme.ButtonHeight));
        // Amounts and their word stay on one line, shrinking rather than breaking.
        bonus.Caption.Wrap = plain.Caption.Wrap = false;
        var root = frame.Node;
        root.Add(new AnswerRow(bonus, plain, -248));
        var coins = Kit.Node(frame.Node as UiNode ?? frame.Panel, "Coin flight", new Vector2(64));
        for (var i = 0; i < 10; i++) Kit.Image(Kit.Node(coins, $"Coin {i}", new Vector2(56)), "icon_coin");
        var flight = root.Add(new CoinFlight(coins));
        PopupMotion.Animate(root);
        root.Add(new MuseumRewardPopup(new PopupParts(frame.Title, frame.Message), new MuseumRewardParts(bonus.Button, bonus.Caption, adIcon, plain.Button, plain.Caption, flight)));
        return root;
    }

    public static Node WashPlay(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "Wash it!", "", "Play", ButtonKind.Go, "icon_play");
        var shown = frame.Prize.Add(new TextureImage());
        frame.Prize.Rect.SizeDelta = new Vector2(300);
        var preview = PreviewRig(out var rig);
        var adIcon = Kit.Node(frame.MainButton.Node as UiNode ?? frame.Panel, "ad", new Vector2(56), new Vector2(1, 1), new Vector2(-8, -8));
        Kit.Image(adIcon, "icon_video");
        var root = frame.Node;
        frame.Message.FontSize = Theme.Theme.FontSize.Title;
        PopupMotion.Animate(root);
        root.Add(preview);
        root.Add(new RemovesWith(rig));
        root.Add(new WashGamePlayPopup(
            new PopupParts(frame.Title, null, null, frame.CloseButton.Button, null),
            new WashGamePlayParts(frame.Message, frame.MainButton.Button, adIcon, shown, preview)));
        return root;
    }

    /// <summary>
    /// A small studio far below the hall, where a camera films the object turning into a texture
    /// the popup shows; nothing of the hall is within its reach.
    /// </summary>
    private static RenderTexturePreviewView PreviewRig(out Node rig)
    {
        rig = new Node("Wash preview");
        rig.Transform.Position = new Vector3(0, -200, 0);
        var cameraNode = new Node("Preview camera", rig);
        cameraNode.Transform.LocalPosition = new Vector3(0, 1.6f, -3.4f);
        cameraNode.Transform.LocalRotation = MathX.Euler(16, 0, 0);
        var camera = cameraNode.Add(new Camera { FieldOfView = 30, NearClip = 0.3f, FarClip = 12, Clear = CameraClear.Color, ClearColor = new Color(0, 0, 0, 0), Depth = -1 });
        var turn = new Node("Turn", rig);
        var holder = new Node("Object", turn);
        holder.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        return new RenderTexturePreviewView(camera, holder.Transform, turn.Transform);
    }
}

/// <summary>Takes a node that lives outside the popup (its preview studio) away with it.</summary>
public sealed class RemovesWith(Node other) : Component
{
    protected override void OnDestroyed()
    {
        if (!other.IsDestroyed) other.Destroy();
    }
}
