/*
 * Places the balloon by projecting the target's world position into its parent canvas once per
 * Show, so later movement of the target is not followed. Show and Hide switch visibility and
 * clickability together, and both kill the shared pulse tween.
 */
using System.Numerics;
using Delvo.Game.Framework.Numbers;
using Delvo.Game.Stage.Cameras;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Vip;

/// <summary>The balloon over the VIP digger that offers its video: placed over it on the screen, pulsing three times every few seconds.</summary>
public sealed class VIPRewardButtonView(UiButton btn, Transform balloon) : Component
{
    private Tween _seq;

    public Observable<Unit> OnClick => btn.OnClick;

    public bool Interactable => btn.Interactable;

    public void Show(Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (CameraController.I?.MainCamera is { } camera && Node.GetInParent<UiCanvas>() is { } canvas)
            ((UiTransform)Transform).AnchoredPosition = PointConverterUtil.WorldPositionToRectPosition(target.Node, camera, canvas);
        Node.SetActive(true);
        SetInteractable(true);
        // Killed before the scale reset, because Hide can stop the pulse mid-swell and leave the
        // balloon enlarged.
        _seq.Kill();
        balloon.LocalScale = Vector3.One;
        // Six yoyo legs of 0.3 s make three swells in 1.8 s; with the 3 s wait, a cycle lasts 4.8
        // s.
        _seq = Tween.Sequence()
            .AppendInterval(3)
            .Append(balloon.ScaleTo(1.1f, 0.3f).SetEase(Ease.InOutSine).SetLoops(6, LoopType.Yoyo))
            .SetLoops(-1)
            .SetOwner(this);
    }

    public void Hide()
    {
        _seq.Kill();
        Node.SetActive(false);
        SetInteractable(false);
    }

    public void SetInteractable(bool interactable) => btn.Interactable = interactable;
}
