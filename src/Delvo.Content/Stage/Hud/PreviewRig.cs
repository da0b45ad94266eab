using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Preview;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Stage.Hud;

/// <summary>
/// A turning 3D object shown inside a popup: a camera of its own, far from the dig, renders the
/// object into the popup's image.
/// </summary>
public static class PreviewRig
{
    // Far beyond the stage camera's reach, so the dig never shows the previewed object.
    private static readonly Vector3 Away = new(0, -2000, 0);

    public static (RenderTexturePreviewView View, TextureImage Image) Create(UiNode imageParent, Node owner, Vector2 size)
    {
        var image = Kit.Node(imageParent, "preview image", size).Add(new TextureImage());
        image.HitTarget = false;
        var rig = new Node("preview rig", owner);
        rig.Transform.Position = Away;
        var cameraNode = new Node("camera", rig);
        var camera = cameraNode.Add(new Camera { FieldOfView = 30, NearClip = 0.1f, FarClip = 12, Clear = CameraClear.Color, ClearColor = Color.White.WithAlpha(0) });
        cameraNode.Transform.LocalPosition = new Vector3(0, 0.9f, -2.2f);
        cameraNode.Transform.LocalRotation = MathX.Euler(12, 0, 0);
        var turn = new Node("turn", rig);
        var objects = new Node("objects", turn);
        var view = rig.Add(new RenderTexturePreviewView(camera, objects.Transform, turn.Transform));
        // The camera's place above is its angle; how far it stands follows what is shown.
        rig.Add(new PreviewFraming(view, camera));
        return (view, image);
    }
}
