using Delvo.Game.Framework.Animation;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Skins;

/// <summary>
/// The 3D look of a skin inside a skin popup, drawn by the popup's own camera into a texture that
/// lives until the popup is gone: a character skin on the figure, an item on its own, turning.
/// </summary>
public static class SkinPopupPreview
{
    /// <summary>The figure's states: standing at ease, and the cheer of a new look (the crew's first pose).</summary>
    public const string IdleState = "Idle", JoyState = "Pose_01";

    /// <summary>Shows the skin and gives the figure's animator, when the shown model has one.</summary>
    public static BaseAnimator? Show(RenderTexturePreviewView view, TextureImage rawImage, SkinDTO skin)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(skin);
        view.Init(rawImage);
        if ((SkinType)skin.SkinType == SkinType.Item)
        {
            view.Show(ResourcesData.SkinPath + "/" + skin.Name, isRotate: true);
            // Items are about half the figure's height; they fill the picture as the figure does.
            view.PreviewObject!.Transform.LocalScale = new System.Numerics.Vector3(1.8f);
            view.PreviewObject.Transform.LocalPosition = new System.Numerics.Vector3(0, 0.15f, 0);
        }
        else view.ShowHeadSkin(SkinSceneModel.MannequinPath, skin.Name);
        if (view.PreviewObject?.GetInChildren<BaseAnimator>() is not { } animator) return null;
        animator.Play(IdleState, null);
        return animator;
    }
}
