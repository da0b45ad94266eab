using System.Globalization;
using Delvo.Game.Services;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Stage.Display;

/// <summary>The centre speed-boost offer: it shows its multiplier, counts itself down and hides itself.</summary>
public sealed class CenterBoostSpeedRewardButtonView(UiButton button, Label text, UiImage fillBaseImage) : Component
{
    public UiTransform RectTransform { get; private set; } = null!;

    public Observable<Unit> OnClickAsObservable() => button.OnClick;

    public void Init() => RectTransform = (UiTransform)Transform;

    public void Show()
    {
        var multiplier = (int)Parameters.I.Data.CenterBoostSpeedMultiplier;
        var countdown = ParameterService.I.GetParam("show_center_boost_speed_time");
        button.Node.SetActive(true);
        text.Text = multiplier.ToString(CultureInfo.InvariantCulture);
        fillBaseImage.FillAmount = 1;
        // A hide in between does not stop the countdown; its end hides the button again.
        Tween.Fill(fillBaseImage, 0, countdown).SetEase(Ease.OutQuad).SetOwner(this).OnComplete(Hide);
    }

    public void Hide() => button.Node.SetActive(false);
}
