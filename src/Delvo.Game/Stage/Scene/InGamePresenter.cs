using System.Collections;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Haptics;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Rewards;
using Delvo.Game.Services;
using Delvo.Game.Stage.Display;
using Delvo.Game.Stage.Effects;
using Delvo.Game.Stage.Offers;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Startup.Analytics;
using Delvo.Game.Vip;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Stage;

/// <summary>
/// The root of the stage scene: it makes the play model, puts the display up and hands it the
/// model, restores the saved progress, wires the stage controller and starts the start popups.
/// On "Clear" it closes the stage and loads the next one. Everything of a stage lives exactly as
/// long as this scene; every clear and every return from a side scene builds it again.
/// </summary>
public sealed partial class InGamePresenter(InGameView view, VIPRewardPresenter vipReward, OfflineRewardPresenter offlineReward, LoginBonusPresenter loginBonus) : Component
{
    public const string DisplayPath = "Prefabs/UI/";
    private InGameModel? _model;
    private IDisposable? _popupSequenceDisp;

    public InGameModel Model => _model ?? throw new InvalidOperationException("The stage has not started.");

    protected override void OnCreated()
    {
        Host.Clock.TimeScale = 1;
        ZKPopupManager.I?.HideWallet();
        ZKPopupManager.I?.HideLoading();
        AdService.I.ShowBannerBottom();
        Init();
    }

    public void Init()
    {
        var model = _model = new InGameModel();
        HandToDebugPages(model);
        var name = Parameters.I.Data.RewardBtnBottomUi ? "Button_Reward_UI" : "UI";
        var display = ZKResource.LoadTemplate(DisplayPath + name, ZKResource.LoadType.BuildIn) ?? throw new InvalidOperationException($"No display at {DisplayPath + name}.");
        // A root of its own: the display's canvas takes the whole screen.
        var hud = display.Instantiate().Get<UIPresenter>() ?? throw new InvalidOperationException("The display has no presenter on its root.");
        hud.Init(model);
        vipReward.DisplayButton = hud.VIPRewardBtn;
        vipReward.Init(model.VIPReward);
        offlineReward.Init(model);
        loginBonus.Init(model);
        ProgressService.I.Init();
        model.LoadFromDB();
        AutoAdManager.I?.ChangeSetting();
        QuestService.I.UnlockByDepth(model.StageNumber, model.CurrentDepth.CurrentValue);
        AnalyticsService.I.SendStartStageEventIfNotYet(model.TotalStageNumber);
        Bind();
        SetEvent();
        (Game.I ?? throw new InvalidOperationException("The stage has no controller.")).Init(model);
        ProfitEffectManager.I?.Init();
        StartPopupSequence();
        StartRoutine(PrepareDigPopups());
    }

    // The popups that open again and again in the dig, and the museum's news while it is still to
    // come, are made ahead, one a frame once the crew is at work, so that not even the first of
    // them builds anything on the frame it opens.
    private IEnumerator PrepareDigPopups()
    {
        yield return Wait.Seconds(2);
        ZKPopupManager.I?.Prepare(Popup.WashObjectAppearPopup);
        yield return null;
        ZKPopupManager.I?.Prepare(Popup.TreasureBoxPopup);
        yield return null;
        RewardPopUpManager.I?.Prepare();
        if (Model.Museum.IsCompleteUnlockAppeal) yield break;
        yield return null;
        ZKPopupManager.I?.Prepare(Popup.MuseumUnlockPopup);
    }

    private void Bind()
    {
        var model = Model;
        model.CurrentDepth.Subscribe(depth =>
        {
            model.VIPReward.UpdateReward(depth);
            OfferMuseum(depth);
        }).AddTo(this);
        model.IsPause.Subscribe(vipReward.SetPause).AddTo(this);
    }

    /// <summary>The offline reward, then the login bonus; neither opens while the other is open.</summary>
    public async Task StartPopupSequenceAsync()
    {
        var model = Model;
        if (offlineReward.Model.CanRecive) await offlineReward.ShowOfflineRewardRecivePopup();
        if (loginBonus.Model.CanRecive(model.CurrentDepth.CurrentValue)) await loginBonus.ShowLoginBonusPopup();
    }

    private void SetEvent()
    {
        Host.Broker.Receive<string>().Where(e => e == GlobalEventName.Clear).Subscribe(_ => ClearGame()).AddTo(this);
        Host.Timers.Schedule(0, () => AdService.I.ShowBannerBottom(), period: 10).AddTo(this);
    }

    /// <summary>Waits, a second at a time, for a video to be ready, then runs the start popups once.</summary>
    public void StartPopupSequence() =>
        _popupSequenceDisp = Observable.Interval(TimeSpan.FromSeconds(1)).Where(_ => AdService.I.IsRewardReady()).Take(1).Subscribe(_ =>
        {
            _popupSequenceDisp?.Dispose();
            StartPopupSequenceAsync().Forget();
        }).AddTo(this);

    /// <summary>
    /// Closes the stage. The progress carried into the next stage, the next stage's number and lap,
    /// and the forgotten plates are stored together: a crash in between leaves either the stage
    /// before its clear or the next one, never a mixture.
    /// </summary>
    public void ClearGame()
    {
        var model = Model;
        using (var batch = SQLiteHelper.I.Batch())
        {
            model.Save();
            var lap = ProgressService.I.CumulativeStageNumber;
            ReviewService.I.IncreaseClearCountForReview();
            AnalyticsService.I.SendClearStageEvent(lap);
            AnalyticsService.I.SendAttributionClearEvent(lap);
            var next = StageService.I.GetNextStageNumber(PlayerService.I.CurrentStageNum, lap);
            PlayerService.I.SetCurrentStageNumber(next);
            ZKVibrateManager.I?.PlayVibrate(VibrateType.Medium);
            var money = model.Money.Value;
            ProgressService.I.UpdateProgress(p =>
            {
                p.WeaponPower = 0;
                p.WeaponIncome = 0;
                p.LastBonusPlateLevel = 0;
                p.IsRewardWeapon = false;
                p.CurrentDepth = 0;
                p.AddCount = 1;
                p.MergeCount = 1;
                p.Money = money;
                p.ShipLevel = 1;
                p.ShipSkinNumber = 1;
                p.SpeedLevel = 1;
                p.IncomeLevel = 1;
            });
            PlayerPlateService.I.ResetPlayerStagePlate();
            ProgressService.I.UpdatePropellers([1]);
            ProgressService.I.IgnoreUpdatesUntilNextInit();
            ProgressService.I.AddCumulativeStageNumber();
            AnalyticsService.I.ClearAnalyticsCountsInStage();
            MuseumService.I.ResetPlayTimeReward();
            batch.Commit();
        }
        view.ShowReviewPopup();
        _ = Host.Scenes.LoadAsync(GlobalSceneName.InGame);
    }

    // The developers' pages change the running stage only; they hold no model of a stage that ended.
    private static void HandToDebugPages(InGameModel? model)
    {
        DebugMenu.InGame.SetInGameModel(model);
        DebugMenu.MergeGame.SetInGameModel(model);
    }

    // Leaving for a side scene keeps what was bought since the last broken plate; after a clear
    // the progress service drops this save.
    protected override void OnDestroyed()
    {
        HandToDebugPages(null);
        _model?.Save();
        _model?.Dispose();
    }
}

/// <summary>The stage root's companion: it turns the review off once it has been asked for.</summary>
public sealed class InGameView : Component
{
    public void Init(int stageNum) { }

    public void ShowReviewPopup()
    {
        if (!ReviewService.I.ShouldShowReview()) return;
        ReviewService.I.SetEnabledReview(false);
        ReviewService.I.SetEnabledFirstReview(false);
    }
}
