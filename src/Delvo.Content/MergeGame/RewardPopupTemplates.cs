using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.MergeGame.Rewards;
using Delvo.Game.Stage.Crew;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.MergeGame;

/// <summary>
/// The battle's two prize popups on the shared frame: the prize is a live 3D view (the new weapon
/// turning, or a digger in the new skin) before the rays, and the one button takes it and closes.
/// </summary>
public static class RewardPopupTemplates
{
    // Far below the world, where no other camera looks.
    private static readonly Vector3 RigPosition = new(0, -400, 0);

    public static Node Weapon(Node? parent)
    {
        var (frame, image, preview) = WeaponFrame(parent);
        frame.Node.Add(new MergeGameClearWeaponPopup(Parts(frame), preview, image, frame.MainButton.Button, frame.Title));
        return frame.Node;
    }

    public static Node Skin(Node? parent)
    {
        var frame = Frame(parent);
        // The same studio as the other skin popups, so that the figure stands as it does there.
        var (preview, image) = Skins.PreviewRig.Build((UiNode)frame.Node, frame.Prize, new Vector2(320));
        frame.Node.Add(new SkinPopup(Parts(frame), preview, image, frame.Title));
        PopupMotion.Animate(frame.Node);
        return frame.Node;
    }

    // The main button is the close button: whatever closes the popup leaves the battle.
    private static PopupParts Parts(PopupFrame frame) => new(Title: frame.Title, CloseButton: frame.MainButton.Button);

    private static PopupFrame Frame(Node? parent)
    {
        var frame = PopupFrame.Create(parent, "", "", "OK", ButtonKind.Go, "icon_check");
        frame.CloseButton.Node.SetActive(false);
        frame.Message.Node.SetActive(false);
        frame.Prize.Rect.SizeDelta = new Vector2(320);
        return frame;
    }

    private static (PopupFrame Frame, TextureImage Image, RenderTexturePreviewView Preview) WeaponFrame(Node? parent)
    {
        var frame = Frame(parent);
        var image = frame.Prize.Add(new TextureImage());
        var rig = new Node("PreviewRig");
        rig.Transform.LocalPosition = RigPosition;
        var cameraNode = new Node("PreviewCamera", rig);
        cameraNode.Add(new Camera { FieldOfView = 30, NearClip = 0.1f, FarClip = 8, Clear = CameraClear.Color, ClearColor = new Color(0, 0, 0, 0), Depth = 5 });
        var turn = new Node("Turn", rig);
        turn.Transform.LocalPosition = new Vector3(0, 0, 2.4f);
        var hold = new Node("Hold", turn);
        // Weapon templates are made for the mitten's holder; standing one head up on the turning
        // axis shows the tool whole from every side as it turns.
        Digger.PoseForShowcase(hold.Transform, 1.25f);
        var preview = rig.Add(new RenderTexturePreviewView(cameraNode.Get<Camera>()!, hold.Transform, turn.Transform));
        frame.Node.Add(new DestroysWith(rig));
        PopupMotion.Animate(frame.Node);
        return (frame, image, preview);
    }
}

/// <summary>Takes another root along when its node is destroyed, such as a popup's 3D preview rig.</summary>
public sealed class DestroysWith(Node other) : Component
{
    protected override void OnDestroyed()
    {
        if (!other.IsDestroyed) other.Destroy();
    }
}
