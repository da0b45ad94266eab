using System.Collections;
using System.Globalization;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Startup.Analytics;
using Delvo.Game.Startup.Consent;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Startup;

/// <summary>
/// The app manager: lives from the loading scene to the end of the run. It prepares the process
/// (<see cref="InitSetting"/>), loads the master data and has the services build their caches
/// (<see cref="LoadMasterDataAsync"/>, <see cref="CasheData"/>), and saves the player's state when
/// the app goes to the background. Its flags say how far start-up has come; nothing is stored.
/// </summary>
public sealed class ZKGameManager : ZKSingletonComponent<ZKGameManager>
{
    private float _timeScale = 1;
    private bool isSetting;

    /// <summary>The services' caches are built; cleared by <see cref="Reboot"/>.</summary>
    public bool HasMasterCashe { get; set; }

    /// <summary>A reboot was asked for and its caches are not rebuilt yet.</summary>
    public bool IsReboot { get; set; }

    /// <summary>Master data is loaded and the caches are built; until then pausing does nothing.</summary>
    public bool IsInitialized { get; set; }

    public bool IsInGamePause { get; set; }

    /// <summary>How the database answered the last <see cref="InitSetting"/>; anything but Ok stops start-up.</summary>
    public DatabaseHealth DatabaseHealth { get; private set; } = DatabaseHealth.Ok;

    /// <summary>The time scale applied once the caches are built; with them built, a change applies at once.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            _timeScale = value;
            if (HasMasterCashe) Host.Clock.TimeScale = value;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Node.IsDestroyed) return;
        PopupLinks.Use(new StartupPopupLinks());
        Host.PauseChanged.Subscribe(p => OnAppPause(p)).AddTo(this);
        Host.FocusChanged.Subscribe(f => OnAppFocus(f)).AddTo(this);
    }

    /// <summary>
    /// Culture, logging, frame rate, then the database: its player tables opened and loaded, the
    /// settings row and the sent events read. A database that cannot be read leaves
    /// <see cref="DatabaseHealth"/> saying so and the file untouched.
    /// </summary>
    public IEnumerator InitSetting()
    {
        // Before anything touches the database: its numbers and dates are written in this culture.
        var culture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.CurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentCulture = culture;
        Host.Log.Enabled = false;
        Host.Clock.TargetFrameRate = GlobalParameter.Fps;
        DatabaseHealth = DBModel.I.Init();
        if (DatabaseHealth != DatabaseHealth.Ok) yield break;
        PlayerService.I.Init();
        AnalyticsSentEventService.I.Init();
        isSetting = true;
    }

    /// <summary>
    /// Waits for both remote configurations, one after the other, chooses the master environment
    /// and loads its master data, then builds the caches. A failed download calls
    /// <paramref name="failedCB"/>, and this never ends. Once ready, it does nothing.
    /// </summary>
    public IEnumerator LoadMasterDataAsync(Action failedCB)
    {
        if (!isSetting || IsInitialized) yield break;
        yield return AnalyticsService.I.RemoteConfigsReady();
        yield return RemoteConfigService.I.RemoteConfigsReady();
        var env = PlayerService.I.SetMasterEnv();
        var load = DBModel.I.LoadMasterData(env, failedCB, DestroyToken);
        yield return load;
        // A failed load has called back already; what follows must not run.
        while (!load.Result) yield return null;
        CasheData();
    }

    /// <summary>Has the services build their caches, once per boot.</summary>
    public void CasheData()
    {
        if (HasMasterCashe) return;
        HasMasterCashe = true;
        IsReboot = false;
        Host.Clock.TimeScale = _timeScale;
        IsInitialized = true;
        ShipService.I.RefreshCache();
        InGameRewardService.I.RefreshCache();
        StageJetBoostService.I.RefreshCache();
        InterAdService.I.Init();
        PlayerPlateService.I.Init();
        WashObjectService.I.Init();
        MuseumService.I.Init();
        MuseumRichManService.I.Init();
        OfflineRewardService.I.Init();
    }

    /// <summary>Makes the next start-up load the master data and build the caches again.</summary>
    public void Reboot()
    {
        isSetting = true;
        IsInitialized = false;
        HasMasterCashe = false;
        IsReboot = true;
    }

    /// <summary>
    /// Nothing before start-up is done. Then every pause and resume cancels the notifications;
    /// with the master data in, a pause schedules them and saves, and a resume restarts the
    /// museum's play clock and closes the offline period.
    /// </summary>
    public void OnAppPause(bool PauseStatus)
    {
        if (!IsInitialized) return;
        PushService.I.DeleteLocalPush();
        if (!DBModel.I.IsCompleteReady) return;
        if (!PauseStatus)
        {
            MuseumService.I.SetPlayStartTime();
            OfflineRewardService.I.EndOfflineTime();
            return;
        }
        PushService.I.SetLocalPush();
        DBModel.I.Player.PlayerInfo.SaveAll();
        MuseumService.I.UpdatePlayTimeRreward(false);
        OfflineRewardService.I.StartOfflineTime();
        Plates()?.SavePlayerPlate();
    }

    /// <summary>Losing focus during a stage saves its plates; regaining it does nothing.</summary>
    public void OnAppFocus(bool hasFocus)
    {
        if (!IsInitialized || !DBModel.I.IsCompleteReady || hasFocus) return;
        Plates()?.SavePlayerPlate();
    }

    private IStagePlates? Plates() => Host.Scenes.FindFirst<IStagePlates>();
}
