using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Framework.Time;
using Delvo.Game.Persistence;
using Delvo.Game.Services;
using Delvo.Platform;
using Delvo.Platform.Services.Ads;

namespace Delvo.Game.Startup.Ads;

/// <summary>
/// The one entry through which the game shows ads: it starts the mediation service, keeps one
/// wrapper per format, shows and hides the bottom banner, shows interstitials behind a gate of
/// waits and a random rate, and plays rewarded videos. Every full-screen request ends in exactly
/// one of its success and failure callbacks. Music and sound effects are silent while a
/// full-screen ad shows. The facade never changes the time scale: callers that pause the game
/// around an ad do that themselves.
/// </summary>
public sealed class AdService : Singleton<AdService>
{
    public const string ResultTimeoutParam = "reward_video_ad_result_timeout";
    public const string StartWaitParam = "fullscreen_ad_show_game_start_time";
    public const string IntervalParam = "fullscreen_ad_interval";
    public const string RateParam = "fullscreen_ad_rate";

    private Action? _onSdkInit;
    private IDisposable? _timeoutDisposable;

    public MediationInterstitialAd MediationInterstitialAdInstance { get; } = new();

    public MediationBannerAd MediationBannerAdInstance { get; } = new();

    public MediationRectangleBannerAd MediationRectangleBannerAdInstance { get; } = new();

    public MediationVideoAd MediationVideoAdInstance { get; } = new();

    /// <summary>Set once the service has reported itself initialised and the formats were started; never cleared.</summary>
    public bool IsMediationInitialized { get; private set; }

    private static IAdMediation Sdk => GameHost.Current.Services.Get<IAdMediation>();

    /// <summary>Starts the service; <paramref name="onSdkInit"/> runs when it reports itself ready, before the flag is set.</summary>
    public void InitSdk(Action? onSdkInit)
    {
        _onSdkInit = onSdkInit;
        var sdk = Sdk;
        // A reboot starts the service again; its report must still reach this handler once.
        sdk.SdkInitialized -= OnSdkInitialized;
        sdk.SdkInitialized += OnSdkInitialized;
        sdk.SetSdkKey(GlobalSdkId.MediationSdkKey);
        sdk.InitializeSdk();
    }

    private void OnSdkInitialized()
    {
        // Consent reaches the service only here: a change later counts from the next start.
        Sdk.SetHasUserConsent(PlayerService.I.IsShareMyData);
        MediationBannerAdInstance.LoadAd(GlobalSdkId.MediationBannerId, AdViewPosition.BottomCenter);
        MediationInterstitialAdInstance.LoadAd(GlobalSdkId.MediationInterstitialId);
        MediationVideoAdInstance.LoadAd(GlobalSdkId.MediationRewardId);
        _onSdkInit?.Invoke();
        IsMediationInitialized = true;
    }

    public bool IsRewardReady() => IsMediationInitialized && MediationVideoAdInstance.IsRewardReady();

    /// <summary>
    /// Plays a rewarded video. <paramref name="onSuccess"/> when the reward is earned; otherwise
    /// <paramref name="onFailed"/>: at once when no video is ready, when the video fails to load or
    /// show, when it is closed before the reward, or when it has not appeared within the result
    /// time-out.
    /// </summary>
    public void ShowRewardVideoAd(Action? onSuccess = null, Action? onFailed = null, Action? onWillShow = null)
    {
        var request = new AdRequest(onSuccess, onFailed, onWillShow);
        // Not touching the wrapper when nothing is ready keeps the callbacks of a video on screen.
        if (!IsRewardReady())
        {
            request.Fail();
            return;
        }
        _timeoutDisposable = StartResultTimer(request, MediationVideoAdInstance, () => _timeoutDisposable = null);
        if (!ShowMediationVideoAd(request.WillShow, request.Succeed, request.Fail, request.Closed)) request.Fail();
    }

    /// <summary>
    /// Ends a request whose ad has not appeared within the result time-out (real seconds, so that
    /// a paused game still gets its answer) in failure, and has the wrapper load a new ad.
    /// </summary>
    private static IDisposable StartResultTimer(AdRequest request, MediationFullScreenAd ad, Action? fired = null) =>
        request.Timer = GameHost.Current.Timers.Schedule(ResultTimeout(), () =>
        {
            fired?.Invoke();
            if (ad.IsDisplayed) return;
            request.Fail();
            ad.Abandon();
        }, unscaled: true);

    private static double ResultTimeout()
    {
        var seconds = ParameterService.I.GetParam(ResultTimeoutParam);
        // Without the parameter every request would fail before the video could appear.
        return seconds > 0 ? seconds : GlobalParameter.TimeOutSeconds;
    }

    public void ShowFullScreenAd(Action? callback) => ShowFullScreenAd(callback, callback, null);

    /// <summary>
    /// An interstitial through the gate: <paramref name="onSuccess"/> after it was closed, else
    /// <paramref name="onFailed"/>, also when it has not appeared within the result time-out.
    /// </summary>
    public void ShowFullScreenAd(Action? onSuccess, Action? onFailed, Action? onWillShow)
    {
        var request = new AdRequest(onSuccess, onFailed, onWillShow);
        var ad = MediationInterstitialAdInstance;
        if (!CanShowFullScreenAd() || !ad.IsReady())
        {
            onFailed?.Invoke();
            return;
        }
        ad.WillShow = request.WillShow;
        ad.OnClosed = () =>
        {
            AdVolumes.Restore();
            // Kept in the held row only: it reaches the database with the row's next save.
            PlayerInfoRow.LastFullScreenAdWatchedAt = ZKTimeUtil.GetNow();
            request.Succeed();
        };
        ad.OnFailed = request.Fail;
        // Without an end the automatic interstitials would leave the game standing still.
        StartResultTimer(request, ad);
        if (!ad.Show()) request.Fail();
    }

    /// <summary>Not before the start-time wait, not within the interval since the last interstitial, then by the rate.</summary>
    public bool CanShowFullScreenAd()
    {
        var now = ZKTimeUtil.GetNow();
        var startedAt = PlayerService.I.GameStartedAt;
        if (startedAt > 0 && now < startedAt + (long)ParameterService.I.GetParam(StartWaitParam)) return false;
        var lastAt = PlayerInfoRow.LastFullScreenAdWatchedAt;
        if (lastAt > 0 && now < lastAt + (long)ParameterService.I.GetParam(IntervalParam)) return false;
        var draw = GameHost.Current.Random.Range(1, 100);
        return draw / 100f <= ParameterService.I.GetParam(RateParam);
    }

    /// <summary>The banner shows only once the service is ready; <paramref name="failedCB"/> is never called.</summary>
    public void ShowBannerBottom(Action? failedCB = null)
    {
        if (IsMediationInitialized) MediationBannerAdInstance.Show();
    }

    public void HideBannerBottom() => MediationBannerAdInstance.Hide();

    public void ShowRectangleBanner() => MediationRectangleBannerAdInstance.Show();

    public void HideRectangleBanner() => MediationRectangleBannerAdInstance.Hide();

    public void ShowMediationBannerBottom(Action? failedCB = null) => ShowBannerBottom(failedCB);

    public void HideMediationBannerBannerBottom() => HideBannerBottom();

    public void ShowMediationRectangleBanner() => ShowRectangleBanner();

    public void HideMediationRectangleBanner() => HideRectangleBanner();

    /// <summary>Sets the rewarded wrapper's callbacks and shows it; false when the service is not ready or no video is.</summary>
    public bool ShowMediationVideoAd(Action? willShowCB, Action? successCB, Action? failedCB, Action? onClosedCB)
    {
        if (!IsMediationInitialized) return false;
        var ad = MediationVideoAdInstance;
        ad.WillShow = willShowCB;
        ad.OnVideoAdSucceeded = successCB;
        ad.OnVideoAdClosed = onClosedCB;
        ad.OnFailed = failedCB;
        ad.OnFailedToLoad = failedCB;
        return ad.Show();
    }

    /// <summary>The developers' page of the service's state.</summary>
    public void ShowMediationDebugger() => Sdk.ShowMediationDebugger();

    /// <summary>The id of the first master row of <paramref name="key"/>, "" when there is none.</summary>
    public string GetSdkId(string key) =>
        DBModel.I.Game.SdkIds.Values.FirstOrDefault(r => r.Keyword == key)?.Android ?? "";

    public void OnAppPause(bool pauseStatus)
    {
    }

    private static Persistence.Player.PlayerInfoDTO PlayerInfoRow =>
        DBModel.I.Player.PlayerInfo.Value ?? throw new InvalidOperationException("The player's settings row is not loaded.");
}
