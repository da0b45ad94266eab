using System.Collections;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Startup.Analytics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Startup;

/// <summary>
/// The start-up sequence of the loading scene, from launch to the stage: past the splash, the
/// settings and the database, the ad network, the master data, the forced update, the
/// once-per-start bookkeeping and consent, then the scene "InGame". It runs again whenever the
/// loading scene is loaded again. The bar it is given shows how far it has come.
/// </summary>
public sealed partial class LoadingPresenter(IFillTarget? bar = null) : Component
{
    /// <summary>Where each step leaves the bar.</summary>
    internal static class Share
    {
        public const float Splash = 0.05f, Settings = 0.15f, AdNetwork = 0.25f, RemoteConfig = 0.6f, MasterData = 0.9f, Bookkeeping = 0.95f;
    }

    private Action? _onSdkInit;

    /// <summary>How far start-up has come, 0 to 1.</summary>
    public float Progress { get; private set; }

    protected override void OnStarted() => StartRoutine(LoadingAppAsync());

    private IEnumerator LoadingAppAsync()
    {
        while (!SplashScreen.IsFinished) yield return null;
        SetProgress(Share.Splash);

        var manager = GM.I ?? throw new InvalidOperationException("The loading scene needs its app manager.");
        yield return manager.InitSetting();
        if (manager.DatabaseHealth != DatabaseHealth.Ok)
        {
            yield return ShowUnreadableSavePopup(manager.DatabaseHealth);
            yield break;
        }
        SetProgress(Share.Settings);

        _onSdkInit ??= OnSdkInit;
        AdService.I.InitSdk(_onSdkInit);
        while (!AdService.I.IsMediationInitialized) yield return null;
        SetProgress(Share.AdNetwork);

        var failedCB = () =>
        {
            StartRoutine(DBModel.I.LastFailure switch
            {
                MasterLoadFailure.Content => ShowFaultyContentPopup(),
                MasterLoadFailure.ServerAnswer => ShowServerAnswerPopup(DBModel.I.LastServerAnswer),
                MasterLoadFailure.Unforeseen => ShowUnforeseenPopup(),
                MasterLoadFailure.SaveFile => ShowUnreadableSavePopup(DBModel.I.StoreHealth),
                _ => ShowOfflinePopup(),
            });
            StopAllRoutines();
        };
        StartRoutine(CreepDuringRemoteConfig(manager));
        yield return manager.LoadMasterDataAsync(failedCB);
        SetProgress(Share.MasterData);

        if (VersionService.I.IsForceUpdateAppVersion()) yield return ShowForceUpdateAppPopup();

        Bookkeeping();
        SetProgress(Share.Bookkeeping);

        yield return ShowGDPRConfigPopup();

        yield return EnterStage();
    }

    private static void OnSdkInit()
    {
        AttributionService.I.Init();
        RemoteConfigService.I.InitSDK();
        AnalyticsService.I.InitAnalyticsSDK();
    }

    // The start's records share one transaction: one synced commit instead of one for each, on
    // the way to the stage. A refused one keeps its rows for the next save, as any save does.
    private static void Bookkeeping()
    {
        using var batch = SQLiteHelper.I.Batch();
        PlayerService.I.SaveGameStartTime();
        AnalyticsService.I.IncreaseAppStartCount();
        PushService.I.DeleteLocalPush();
        PushService.I.SetSubscribe(true);
        // A saved stage that the master data does not have is brought into its range.
        var stage = PlayerService.I.CurrentStageNum;
        if (StageService.I.GetPlayableStageNumber(stage) is var playable && playable != stage) PlayerService.I.SetCurrentStageNumber(playable);
        if (SkinService.I.GetPlayerSkinListCount() == 0)
        {
            var skinId = (int)ParameterService.I.GetParam("default_skin_id");
            SkinService.I.CreatePlayerSkin(skinId);
            PlayerService.I.SetPlayerSkinId(skinId);
        }
        batch.Commit();
    }

    // The two remote-configuration waits take 2 s and up to 10 s more; the bar moves through them
    // by time, slower and slower, so that a slow start never looks stuck, and jumps on when the
    // master data is in.
    private IEnumerator CreepDuringRemoteConfig(ZKGameManager manager)
    {
        const double Pace = 1.5;
        var start = Host.Clock.UnscaledTime;
        while (!manager.IsInitialized && Progress < Share.RemoteConfig)
        {
            var t = 1 - Math.Exp(-(Host.Clock.UnscaledTime - start) / Pace);
            SetProgress(Share.AdNetwork + (float)t * (Share.RemoteConfig - Share.AdNetwork));
            yield return null;
        }
    }

    /// <summary>Loads the stage; while the game has no stage yet, the full bar stays on screen.</summary>
    private IEnumerator EnterStage()
    {
        SetProgress(1);
        if (!Host.Scenes.Exists(GlobalSceneName.InGame)) yield break;
        Host.Scenes.LoadAsync(GlobalSceneName.InGame);
    }

    private void SetProgress(float value) => Progress = Math.Max(Progress, value);

    // The bar follows the steps smoothly rather than in jumps, quickly enough to stay truthful.
    protected override void OnUpdate()
    {
        if (bar is null) return;
        var shown = bar.FillAmount;
        bar.FillAmount = Progress - shown < 0.002f ? Progress : shown + (Progress - shown) * Math.Min(1, (float)Host.Clock.UnscaledDeltaTime * 10);
    }
}
