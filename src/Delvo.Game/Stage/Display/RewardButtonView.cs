using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Stage.Display;

/// <summary>
/// A side offer down the right edge (auto tap, speed, income, next ship, one more digger): it
/// slides in and out, shows the offered length, fills while the bought effect runs, and shows the
/// time left in place of its video mark.
/// </summary>
public sealed class RewardButtonView(UiButton button, UiImage? fillBaseImage, UiImage? fillOverlayImage, UiImage? adImage, Label? durationText, Label? timeLeftText) : Component
{
    private const float ShownX = 28.8f, HiddenX = 245, SlideSeconds = 0.6f;

    /// <summary>Counts as shown: from <see cref="Init"/>, and during a slide-out until it ends.</summary>
    public bool IsActive { get; private set; }

    public UiTransform RectTransform => (UiTransform)Transform;

    public Observable<Unit> OnClickAsObservable() => button.OnClick;

    public void Init(int time)
    {
        // Counts as shown, so that the display's first hide takes effect.
        IsActive = true;
        if (durationText is not null) durationText.Text = GetConvertTime(time);
    }

    public static string GetConvertTime(int time) => time is < -59 or > 59 ? $"{time / 60}m {time % 60}s" : $"{time}s";

    public void Show(bool withMotion)
    {
        if (IsActive) return;
        button.Node.SetActive(true);
        if (durationText is not null) Node.Parent?.Parent?.SetActive(true);
        if (withMotion)
        {
            Slide(HiddenX, ShownX, () => IsActive = true);
        }
        else
        {
            IsActive = true;
        }
        SetFillRate(1);
    }

    public void Hide(bool withMotion)
    {
        if (!IsActive) return;
        if (!withMotion)
        {
            IsActive = false;
            button.Node.SetActive(false);
            return;
        }
        Slide(ShownX, HiddenX, () =>
        {
            IsActive = false;
            button.Node.SetActive(false);
        });
    }

    private void Slide(float fromX, float toX, Action done)
    {
        var rect = RectTransform;
        rect.AnchoredPosition = new Vector2(fromX, rect.AnchoredPosition.Y);
        Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, new Vector2(toX, rect.AnchoredPosition.Y), SlideSeconds)
            .SetEase(Ease.Linear).SetOwner(this).OnComplete(done);
    }

    public void SetFillRate(float rate)
    {
        if (fillBaseImage is null || fillOverlayImage is null) return;
        var filling = rate is > 0 and < 1;
        if (!Parameters.I.Data.RewardBtnBottomUi && button.Target is { } face) face.Enabled = !filling;
        fillBaseImage.Enabled = fillOverlayImage.Enabled = filling;
        if (filling) fillOverlayImage.FillAmount = rate;
    }

    public void SetInteractable(bool isInteractable)
    {
        button.Interactable = isInteractable;
        if (adImage is not null) adImage.Enabled = isInteractable;
        if (timeLeftText is not null) timeLeftText.Enabled = !isInteractable;
    }

    public void SetTimeLeft(int time)
    {
        if (timeLeftText is not null) timeLeftText.Text = GetConvertTime(time + 1);
    }
}
