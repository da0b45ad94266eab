using Delvo.Game.Startup.Analytics;
using Delvo.Platform;
using Delvo.Platform.Services.Ads;

namespace Delvo.Game.Startup.Ads;

/// <summary>
/// What the interstitial and the rewarded video share: a show that is counted and reported when
/// it is asked for, a new load after every use, and a failed load retried after 2, 4, 8, 16, 32
/// and then 64 seconds, counted from the last successful load. The retry waits count real time,
/// so that a game standing still behind an ad still gets its next one.
/// </summary>
public abstract class MediationFullScreenAd : ZKAbstractAd
{
    private const int LongestRetryPower = 6;

    /// <summary>Load failures since the last successful load.</summary>
    protected int retryAttempt;

    public int RetryAttempt => retryAttempt;

    /// <summary>The service put the last shown ad on screen; cleared when the next show is asked for.</summary>
    public bool IsDisplayed { get; private set; }

    protected abstract AdsType Kind { get; }

    protected abstract IFullScreenAds Ads { get; }

    /// <summary>Asks the service for a new ad of the unit.</summary>
    protected abstract void Reload();

    /// <summary>The seconds before the retry that follows the given number of failures in a row.</summary>
    public static double RetryDelay(int failures) => Math.Pow(2, Math.Min(LongestRetryPower, failures));

    public bool IsReady() => AdUnitId.Length > 0 && Ads.IsReady(AdUnitId);

    public override bool Show()
    {
        IsDisplayed = false;
        if (!IsReady()) return false;
        WillShow?.Invoke();
        AnalyticsService.I.SendShowAds(Kind);
        AnalyticsService.I.CountShowAds(Kind);
        RemoteConfigService.I.SendAdEvent(Kind);
        Ads.Show(AdUnitId);
        return true;
    }

    public override void DisposeAd()
    {
    }

    /// <summary>Hears the service's common reports; a second load of the wrapper hears each report once all the same.</summary>
    protected void SubscribeCommon()
    {
        var ads = Ads;
        ads.Loaded -= OnAdLoaded;
        ads.Loaded += OnAdLoaded;
        ads.LoadFailed -= OnAdLoadFailed;
        ads.LoadFailed += OnAdLoadFailed;
        ads.DisplayFailed -= OnAdDisplayFailed;
        ads.DisplayFailed += OnAdDisplayFailed;
        ads.Hidden -= OnAdHidden;
        ads.Hidden += OnAdHidden;
        ads.Displayed -= OnAdDisplayed;
        ads.Displayed += OnAdDisplayed;
    }

    /// <summary>Gives up on a shown ad that never appeared, and loads a new one in its place.</summary>
    public void Abandon()
    {
        if (IsDisplayed) return;
        IsShow = false;
        Reload();
    }

    protected abstract void OnAdHidden(AdInfo info);

    private bool Mine(string adUnitId) => adUnitId == AdUnitId;

    private void OnAdDisplayed(AdInfo info)
    {
        if (Mine(info.AdUnitId)) IsDisplayed = true;
    }

    private void OnAdLoaded(AdInfo info)
    {
        if (!Mine(info.AdUnitId)) return;
        var loaded = OnLoaded;
        OnLoaded = null;
        loaded?.Invoke();
        retryAttempt = 0;
    }

    private void OnAdLoadFailed(string adUnitId, AdError error)
    {
        if (!Mine(adUnitId)) return;
        retryAttempt++;
        GameHost.Current.Timers.Schedule(RetryDelay(retryAttempt), Reload, unscaled: true);
        var failed = OnFailedToLoad;
        OnFailedToLoad = null;
        failed?.Invoke();
    }

    private void OnAdDisplayFailed(AdInfo info, AdError error)
    {
        if (!Mine(info.AdUnitId)) return;
        IsShow = false;
        Reload();
        var failed = OnFailed;
        OnFailed = null;
        failed?.Invoke();
    }
}
