using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Stage.Display;

/// <summary>The jet-boost button: a fill for the boost or its cooldown, and a badge that offers to skip the cooldown by video.</summary>
public sealed class BoostButtonView(UiGroup wholeCanvasGroup, UiButton button, UiImage fillImage, Node skipTimeContainer) : Component
{
    private bool _isSkipVisible;

    protected override void OnCreated()
    {
        SetSkipVisibility(false);
        button.OnClick.Subscribe(_ => PressPunch(button.Transform)).AddTo(this);
    }

    /// <summary>The shared answer of a pressed bar button: a quick squash of its scale.</summary>
    internal static void PressPunch(Transform t)
    {
        t.KillTweens(complete: true);
        t.PunchScale(new Vector3(-0.1f), 0.15f, 1, 1).SetEase(Ease.OutQuad);
    }

    /// <summary>One value per click: whether the skip badge was showing.</summary>
    public Observable<bool> OnClickAsObservable() => button.OnClick.Select(_ => _isSkipVisible);

    public void SetSkipVisibility(bool isVisible)
    {
        _isSkipVisible = isVisible;
        skipTimeContainer.SetActive(isVisible);
    }

    public void Show() => FadeTo(1);

    public void Hide() => FadeTo(0);

    private void FadeTo(float alpha)
    {
        Tween.Kill(wholeCanvasGroup);
        Tween.Fade(wholeCanvasGroup, alpha, 0.1f).SetEase(Ease.Linear).SetOwner(this);
    }

    public void SetInteractable(bool value) => button.Interactable = value;

    public void SetFillRate(bool isBoosting, float rate) => fillImage.FillAmount = rate;
}
