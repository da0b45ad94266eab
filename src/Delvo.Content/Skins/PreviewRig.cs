using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Preview;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Content.Skins;

/// <summary>
/// A popup's own little photo studio: a camera and a turntable placed far beyond the world's
/// cameras, and the picture of what they see shown in the popup's prize slot.
/// </summary>
public static class PreviewRig
{
    // Far past every world camera's far plane, so that the studio is seen by its own camera only.
    private static readonly Vector3 Away = new(0, 0, 6000);

    public static (RenderTexturePreviewView View, TextureImage Image) Build(UiNode popupRoot, UiNode slot, Vector2 size)
    {
        var picture = Kit.Node(slot, "picture", size);
        var image = picture.Add(new TextureImage());
        image.HitTarget = false;
        var rig = new Node("studio", popupRoot);
        rig.Transform.LocalPosition = Away;
        var cameraNode = new Node("camera", rig);
        var camera = cameraNode.Add(new Camera
        {
            FieldOfView = 30,
            NearClip = 0.1f,
            FarClip = 20,
            Clear = CameraClear.Color,
            ClearColor = Theme.Theme.PanelColor.WithAlpha(0),
        });
        // In front of the figure, which faces +z, looking back at its chest.
        cameraNode.Transform.LocalPosition = new Vector3(0, 0.56f, 3.3f);
        cameraNode.Transform.LocalRotation = MathX.Euler(4, 180, 0);
        var turn = new Node("turn", rig);
        var objects = new Node("objects", turn);
        var view = rig.Add(new RenderTexturePreviewView(camera, objects.Transform, turn.Transform));
        // The camera's place above is its angle; how far it stands follows what is shown.
        rig.Add(new PreviewFraming(view, camera));
        return (view, image);
    }
}
