/*
 * Reveals a character skin on a figure: Init draws it and keeps the figure's animator, which
 * ShowAnimation, run afterwards as a routine, needs for the cheer.
 */
using System.Collections;
using Delvo.Game.Framework.Animation;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Skins;

/// <summary>A new character skin revealed on the figure, which cheers when <see cref="ShowAnimation"/> runs.</summary>
public sealed class NormalSkinPopup(PopupParts parts, UiButton getBtn, UiButton closeBtn, RenderTexturePreviewView preview, TextureImage rawImage) : BasePopup(parts)
{
    /// <summary>
    /// Null until Init, and still null after it when the shown model has no animator.
    /// </summary>
    private BaseAnimator? _animator;

    public UiButton GetBtn { get; } = getBtn;

    public UiButton CloseBtn { get; } = closeBtn;

    public void Init(SkinDTO skin)
    {
        Init();
        _animator = SkinPopupPreview.Show(preview, rawImage, skin);
    }

    public IEnumerator ShowAnimation(Action? callBack)
    {
        // Without an animator the cheer is skipped, but the wait and the callback still run.
        _animator?.Play(SkinPopupPreview.JoyState, null);
        yield return Wait.Seconds(1.5);
        callBack?.Invoke();
    }
}
