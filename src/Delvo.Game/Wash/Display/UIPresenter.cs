using System.Collections;
using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Wash.Display;

/// <summary>
/// The washing display: back, power-up and speed buttons, the gauge and the hint. The power-up is
/// offered once a visit: its first click hides it (before the scene asks for the video), and
/// until then it swells now and then.
/// </summary>
public sealed class UIPresenter(UiButton backBtn, UiButton powerUpRewardBtn, UiButton cameraSpeedUpBtn, UiButton cameraSpeedDownBtn, WashGaugeView washGauge, TutorialView tutorial) : Component
{
    public Observable<Unit> onClickBack => backBtn.OnClick;

    public Observable<Unit> onClickPowerUpReward => powerUpRewardBtn.OnClick;

    public Observable<Unit> OnClickCameraSpeedUp => cameraSpeedUpBtn.OnClick;

    public Observable<Unit> OnClickCameraSpeedDown => cameraSpeedDownBtn.OnClick;

    public WashGaugeView WashGauge => washGauge;

    public TutorialView Tutorial => tutorial;

    private bool _ready;

    public void Init(UIModel model)
    {
        tutorial.Init(model.TutorialInterval);
        backBtn.Node.SetActive(model.IsShowBackBtn);
        cameraSpeedUpBtn.Node.SetActive(model.IsShowSpeedChangeBtn);
        cameraSpeedDownBtn.Node.SetActive(model.IsShowSpeedChangeBtn);
        _ready = true;
        powerUpRewardBtn.OnClick.Subscribe(_ => powerUpRewardBtn.Node.SetActive(false)).AddTo(this);
        tutorial.SetEnable(model.TutorialEnable);
        StartRoutine(PowerUpPulse());
    }

    protected override void OnUpdate()
    {
        if (_ready) tutorial.Tick(Host.Clock.DeltaTime);
    }

    public void SetTutorial(bool enable) => tutorial.SetEnable(enable);

    private IEnumerator PowerUpPulse()
    {
        var t = powerUpRewardBtn.Transform;
        while (powerUpRewardBtn.Node.ActiveSelf)
        {
            yield return Wait.Seconds(3);
            if (!powerUpRewardBtn.Node.ActiveSelf) yield break;
            var pulse = t.ScaleTo(new Vector3(1.1f), 0.3f).SetEase(Ease.InOutSine).SetLoops(6, LoopType.Yoyo).SetOwner(this);
            yield return Wait.Until(() => !pulse.IsActive || pulse.IsComplete);
        }
    }
}
