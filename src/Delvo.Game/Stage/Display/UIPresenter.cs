using System.Numerics;
using Delvo.Game.Framework.Haptics;
using Delvo.Game.Framework.Numbers;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage.Cameras;
using Delvo.Game.Stage.Plates;
using Delvo.Game.Startup.Analytics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Stage.Display;

/// <summary>The stage display's parts, as its template lays them out.</summary>
public sealed record HudParts(
    StageProgressView StageProgressView,
    RewardButtonView NextShipButton,
    RewardButtonView AutoTapButton,
    RewardButtonView BoostSpeedButton,
    RewardButtonView BoostIncomeButton,
    RewardButtonView AddEngineButton,
    CenterBoostSpeedRewardButtonView CenterBoostSpeedButton,
    BoostButtonView BoostButtonView,
    Template AdNotReady,
    UiNode AdNotReadyContainer,
    WashGamePlayButtonView WashGamePlayButton,
    Vip.VIPRewardButtonView VipRewardBtn,
    MuseumButtonView MuseumButton,
    Quests.QuestButtonView QuestButtonView,
    UiNode CoinImage,
    UiGroup FinalDesignCanvasGroup,
    StaminaView StaminaView,
    UiButton SettingButton);

/// <summary>
/// The stage's heads-up display: binds the play model to its views for the life of the stage
/// scene, and decides when each side offer shows, how the jet button and buff timers look, and
/// where a found wash object flies. Made anew with every stage scene.
/// </summary>
public sealed partial class UIPresenter(HudParts parts) : ZKSingletonComponent<UIPresenter>
{
    private InGameModel _model = null!;
    private UiCanvas _canvas = null!;

    public HudParts Parts => parts;

    public InGameModel Model => _model;

    /// <summary>The VIP digger's balloon, which the VIP digger's presenter places over it.</summary>
    public Vip.VIPRewardButtonView VIPRewardBtn => parts.VipRewardBtn;

    protected override void OnCreated()
    {
        IsDontDestroy = false;
        base.OnCreated();
    }

    private bool Allowed(RewardType type) =>
        InGameRewardService.I.CanShowRewardedAdUI(_model.StageNumber, type, _model.CalculateBaseSpeedTapSpeed());

    private static int Lap => ProgressService.I.CumulativeStageNumber;

    public void Init(InGameModel model)
    {
        _model = model;
        var rewards = InGameRewardService.I;
        parts.NextShipButton.Init(0);
        parts.AutoTapButton.Init(Duration(RewardType.AutoTap));
        parts.BoostSpeedButton.Init(Duration(RewardType.BoostSpeed));
        parts.BoostIncomeButton.Init(Duration(RewardType.BoostIncome));
        parts.AddEngineButton.Init(0);
        parts.CenterBoostSpeedButton.Init();
        parts.StaminaView.Init();
        parts.MuseumButton.Init(model.Museum);
        ShowWashGameBtn();
        if (ParameterService.I.GetBool("add_engine_button_change_view"))
        {
            var rect = parts.AddEngineButton.RectTransform;
            rect.LocalScale = new Vector3(1.2f);
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -130);
        }
        foreach (var side in SideButtons) side.Hide(false);
        parts.CenterBoostSpeedButton.Hide();

        var stage = model.StageNumber;
        var goal = model.Data.Stage.GoalPositionKm;
        var checkpoints = FieldService.ConvertToProgressRates(goal, FieldService.I.GetCheckpoints(stage));
        parts.StageProgressView.Init(Lap, checkpoints, FieldService.I.GetTreasureBoxes(stage), goal);
        parts.QuestButtonView.FadeDisplay = DoFadeFinalDesign;
        parts.QuestButtonView.Init(model);
        TutorialOverlay.I?.Init();
        TutorialOverlay.I?.Hide();
        _canvas = Node.GetInParent<UiCanvas>() ?? Node.Get<UiCanvas>() ?? throw new InvalidOperationException("The display has no canvas.");
        Bind();
        return;

        int Duration(RewardType type) => (int)(rewards.GetRewardDTO(type)?.EffectDuration ?? throw new InvalidOperationException($"The reward {type} has no row."));
    }

    private RewardButtonView[] SideButtons => [parts.NextShipButton, parts.AutoTapButton, parts.BoostSpeedButton, parts.BoostIncomeButton, parts.AddEngineButton];

    /// <summary>The display's coin as seen in the world, a little below it: where gems fly.</summary>
    public Vector3 GetCoinPos()
    {
        var camera = CameraController.I?.MainCamera ?? throw new InvalidOperationException("The stage has no main camera.");
        return PointConverterUtil.RectPositionToWorldPositionOnCamera(_canvas, parts.CoinImage, camera) - new Vector3(0, 0.75f, 0);
    }

    /// <summary>Fades the main group of the display, which the quest popup clears away while it is open.</summary>
    public void DoFadeFinalDesign(float endValue)
    {
        Tween.Kill(parts.FinalDesignCanvasGroup);
        Tween.Fade(parts.FinalDesignCanvasGroup, endValue, 0.5f).SetOwner(this);
    }

    /// <summary>The wash entry shows once something was found; its badge while something of this lap can be washed.</summary>
    public void ShowWashGameBtn()
    {
        BaseButtonView target = parts.MuseumButton;
        if (_model.UI.IsShowWashGamePlayBtn) target = parts.WashGamePlayButton;
        else parts.WashGamePlayButton.SetVisible(false, false);
        target.SetVisible(_model.UI.HasUnlock, _model.CanPlayWashGame);
    }

    private BaseButtonView WashTarget => _model.UI.IsShowWashGamePlayBtn ? parts.WashGamePlayButton : parts.MuseumButton;

    public void OnClickSideRewardButton(RewardType rewardType) =>
        RewardManager.I.ShowAdAndGiveReward(rewardType, () => AnalyticsService.I.SendSideButtonRewardEvent(Lap, rewardType));

    public void OnClickJetBoostButton(bool skipCooldown)
    {
        var jet = _model.JetBoost;
        if (!jet.CanEnable || (!jet.IsCooldownFinished && !skipCooldown)) return;
        if (jet.IsCooldownFinished)
        {
            RequestJetBoost(false);
            return;
        }
        RewardManager.I.ShowAdAndGiveReward(RewardType.SkipJetBoostCooldown, () =>
        {
            AnalyticsService.I.SendSkipJetBoostCooldownRewardEvent(Lap);
            RequestJetBoost(false);
        });
    }

    public static void RequestJetBoost(bool multiplyDuration) => RewardEffects.RequestJetBoost(multiplyDuration);

    /// <summary>Lays down one "no video ready" notice, which goes again after 5 s; several can show at once.</summary>
    public void ShowAdNotReadyMessage()
    {
        var notice = parts.AdNotReady.Instantiate(parts.AdNotReadyContainer);
        Host.Timers.Schedule(5, notice.Destroy).AddTo(this);
    }

    public void ShowWashObjectListPopup()
    {
        var pause = _model.ClaimPause();
        FieldManager.I?.SavePlayerPlate();
        AnalyticsService.I.SendUniqueEventIfNotYet(AnalyticsEventNameUtil.WashGameItemListBtnClick(_model.TotalStageNumber));
        OpenWashObjectList(pause);
    }

    /// <summary>The crew dug out a wash object: it counts as found, flies into the wash entry and may announce itself.</summary>
    public void UnlockWashObject(IStageWashObject washObject)
    {
        ArgumentNullException.ThrowIfNull(washObject);
        WashObjectService.I.Unlock(washObject.Dto.WashObjectId, _model.StageNumber, _model.TotalStageNumber);
        var target = WashTarget;
        var point = target.GetWorldPoint(_canvas);
        target.SetEnable(false);
        target.SetVisible(true, false);
        var pause = _model.ClaimPause();
        FieldManager.I?.SavePlayerPlate();
        var t = washObject.Node.Transform;
        Tween.Sequence()
            .Append(t.JumpTo(point, 1, 1, 1))
            .Join(t.ScaleTo(0, 1).SetEase(Ease.Linear))
            .SetOwner(this)
            .OnComplete(() =>
            {
                washObject.Node.SetActive(false);
                ShowWashGameBtn();
                if (_model.UI.IsShowWashObjectAppearPopup) OpenWashObjectAppear(washObject, pause);
                else pause.Release();
                target.SetEnable(true);
            });
    }

    private void OpenSettings()
    {
        ZKVibrateManager.I?.PlayVibrate(VibrateType.Medium);
        if (ZKPopupManager.I?.Create<ConfigPopup>(Popup.ConfigPopup) is { } settings) ConsentSettings.OpenFrom(settings);
    }
}
