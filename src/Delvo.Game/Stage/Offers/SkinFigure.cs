using Delvo.Game.Framework.Preview;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage.Offers;

/// <summary>The figure on which the stage's popups show a head skin that is offered or won.</summary>
public static class SkinFigure
{
    public const string Path = "Prefabs/Skin/DiggerSkin";

    // The stage's preview camera looks along the figure's own facing, onto its back: turned round,
    // and a little aside as the offered diggers stand, it shows its face and the skin on its head.
    private static readonly System.Numerics.Quaternion Facing = MathX.Euler(0, 200, 0);

    public static void Show(RenderTexturePreviewView preview, string name)
    {
        ArgumentNullException.ThrowIfNull(preview);
        preview.ShowHeadSkin(Path, name);
        preview.PreviewObject!.Transform.LocalRotation = Facing;
    }
}
