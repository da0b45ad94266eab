using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Stage.Offers;

/// <summary>
/// The entrance and exit the two offer popups share: the backdrop fades in, the panel rises from a
/// little below, overshoots and settles; on the way out both fade quickly.
/// </summary>
public sealed class OfferMotion(UiImage backgroundOverlay, UiGroup modalContainerCanvasGroup, UiNode modalAnimationContainer)
{
    private float _backgroundOverlayAlpha;
    private Vector2 _containerAnchorMin, _containerAnchorMax;

    public void Remember()
    {
        _backgroundOverlayAlpha = backgroundOverlay.Alpha;
        _containerAnchorMin = modalAnimationContainer.Rect.AnchorMin;
        _containerAnchorMax = modalAnimationContainer.Rect.AnchorMax;
    }

    public void Enter(Component owner, Action? done)
    {
        backgroundOverlay.Alpha = 0;
        Tween.Fade(backgroundOverlay, _backgroundOverlayAlpha, 0.28f).SetEase(Ease.OutQuart).SetOwner(owner);
        modalContainerCanvasGroup.Alpha = 0;
        Tween.Fade(modalContainerCanvasGroup, 1, 0.28f).SetDelay(0.05f).SetEase(Ease.OutQuart).SetOwner(owner);
        // The panel's anchors, a tenth of the parent's height below their place, overshoot by 0.02 and settle.
        Offset = -0.1f;
        Tween.Sequence()
            .AppendInterval(0.05f)
            .Append(Tween.To(() => Offset, v => Offset = v, 0.02f, 0.175f).SetEase(Ease.OutSine))
            .Append(Tween.To(() => Offset, v => Offset = v, 0, 0.105f).SetEase(Ease.InSine))
            .SetOwner(owner)
            .OnComplete(() => done?.Invoke());
    }

    private float Offset
    {
        get => modalAnimationContainer.Rect.AnchorMin.Y - _containerAnchorMin.Y;
        set
        {
            var rect = modalAnimationContainer.Rect;
            var by = new Vector2(0, value);
            rect.AnchorMin = _containerAnchorMin + by;
            rect.AnchorMax = _containerAnchorMax + by;
        }
    }

    public void Leave(Component owner, Action done)
    {
        Tween.Kill(backgroundOverlay);
        Tween.Kill(modalContainerCanvasGroup);
        Tween.Fade(backgroundOverlay, 0, 0.2f).SetEase(Ease.OutQuart).SetOwner(owner);
        Tween.Fade(modalContainerCanvasGroup, 0, 0.2f).SetEase(Ease.OutQuart).SetOwner(owner).OnComplete(done);
    }
}
