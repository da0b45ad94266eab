using System.Collections;
using System.Globalization;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Framework.Time;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Platform;
using Delvo.Platform.Services.Analytics;
using R3;

namespace Delvo.Game.Startup.Analytics;

/// <summary>
/// Reports what the player does as design events of the primary analytics service. Every event
/// also goes out once per install as a copy named "Unique_" + its name. Keeps the per-stage
/// counters (reset at each clear) and the lifetime counters in their player rows, answers the
/// service's remote values and A/B variant, and sends the attribution stage-clear event. "Lap" is
/// the cumulative stage number. The calls are fire-and-forget.
/// </summary>
public sealed partial class AnalyticsService : Singleton<AnalyticsService>
{
    public const string PlayCount = "InGame_PlayCount";
    public const string StartUpCount = "OutGame_StartUpCount";
    public const string Ads = "Ads";
    public const string UniquePrefix = "Unique_";

    /// <summary>Only laps 1 to this one send reward and jet-boost events.</summary>
    public const int MaxStageNumber = 10;

    private static readonly CultureInfo En = CultureInfo.GetCultureInfo("en-US");

    private long _playStartAt;
    private bool _isLoadRemoteConfig;
    private IDisposable? _timeoutDisposable;

    public enum ProgressEventType
    {
        Add,
        Merge,
        Speed,
        Income,
        ShipLevel,
        PassNPC,
    }

    public enum ResultType
    {
        TimeOut,
        GameOver,
        Clear,
        Retry,
    }

    private static IPrimaryAnalytics Sdk => GameHost.Current.Services.Get<IPrimaryAnalytics>();

    private static PlayerAnalyticsDAO Lifetime => DBModel.I.Player.PlayerAnalytics;

    private static PlayerAnalyticsInStageDAO InStage => DBModel.I.Player.PlayerAnalyticsInStage;

    private static PlayerAnalyticsDTO LifetimeRow => Lifetime.Value ?? throw new InvalidOperationException("The analytics row is not loaded.");

    public PlayerAnalyticsInStageDTO DataInStage => InStage.Value ?? throw new InvalidOperationException("The stage's analytics row is not loaded.");

    public int AppStartCount => LifetimeRow.AppStartCount;

    public int WatchedInterAdCount => LifetimeRow.WatchedInterAdCount;

    public int WatchedRewardedAdCount => LifetimeRow.WatchedRewardedAdCount;

    public void InitAnalyticsSDK() => Sdk.Initialize();

    public void SendEvent(string name)
    {
        Sdk.DesignEvent(name);
        SendUniqueEventIfNotYet(name);
    }

    /// <summary>The event carries the value; its once-per-install copy does not.</summary>
    public void SendEvent(string name, float val)
    {
        Sdk.DesignEvent(name, val);
        SendUniqueEventIfNotYet(name);
    }

    public void SendUniqueEventIfNotYet(string eventName) => SendUniqueEventIfNotYet([eventName]);

    /// <summary>Sends the "Unique_" copy of each name not sent before, once each and in order, and remembers them.</summary>
    public void SendUniqueEventIfNotYet(IEnumerable<string> eventNames)
    {
        var sent = AnalyticsSentEventService.I;
        var kept = eventNames.Where(n => !sent.HasSent(n)).Distinct(StringComparer.Ordinal).ToList();
        foreach (var name in kept) Sdk.DesignEvent(UniquePrefix + name);
        sent.Add(kept);
    }

    /// <summary>One start event per lap, however often the stage is entered: the flag is kept in the stage's row until the clear.</summary>
    public void SendStartStageEventIfNotYet(int cumulativeStageNumber)
    {
        var row = DataInStage;
        if (row.IsStartedStage) return;
        SendEvent(string.Create(En, $"Start:{cumulativeStageNumber:D4}"));
        row.IsStartedStage = true;
        InStage.Save(row);
    }

    public void SendClearStageEvent(int cumulativeStageNumber) => SendEvent(string.Create(En, $"Clear:{cumulativeStageNumber:D4}"));

    /// <summary>Laps listed in the master, and every multiple of the interval parameter, tell the attribution service of the clear.</summary>
    public void SendAttributionClearEvent(int orderId)
    {
        var interval = ParameterService.I.GetParam("interval_attribution_clear_event");
        var listed = DBModel.I.Game.AttributionEvent.Values.Any(r => r.OrderId == orderId);
        // An interval of 0 gives NaN here, which equals nothing: then only the listed laps count.
        if (!listed && orderId % interval != 0) return;
        GameHost.Current.Services.Get<IAttribution>().GetInstance(GlobalWord.ATTRIBUTION_API_KEY)
            .SendEvent(string.Create(En, $"Stage_Clear_{orderId}"));
    }

    /// <summary>Empties the stage's counters and start flag for the next lap.</summary>
    public void ClearAnalyticsCountsInStage()
    {
        InStage.Save(new PlayerAnalyticsInStageDTO { Id = InStage.Value?.Id ?? 1 });
        InStage.Record2Cache();
    }

    public void SendProgressEvent(int cumulativeStageNumber, ProgressEventType progressEventType, int count)
    {
        if (progressEventType == ProgressEventType.PassNPC)
        {
            SendProgressPassNPCEvent(cumulativeStageNumber, count);
            return;
        }
        SendEvent(ProgressName(cumulativeStageNumber, progressEventType, count));
    }

    /// <summary>Every pass up to 29, then every tenth.</summary>
    public void SendProgressPassNPCEvent(int cumulativeStageNumber, int count)
    {
        if (count < 30 || count % 10 == 0) SendEvent(ProgressName(cumulativeStageNumber, ProgressEventType.PassNPC, count));
    }

    /// <summary>Counted and sent in the first laps only, and no more than 50 times a lap.</summary>
    public void SendJetBoostEvent(int cumulativeStageNumber)
    {
        if (cumulativeStageNumber is < 1 or > MaxStageNumber) return;
        var row = DataInStage;
        row.JetBoostCount++;
        InStage.Save(row);
        if (row.JetBoostCount <= 50) SendEvent(string.Create(En, $"Event{cumulativeStageNumber:D4}:JetBoost_{row.JetBoostCount:D4}"));
    }

    public void SendShowAds(AdsType type) => SendEvent($"{Ads}:{type}");

    public void CountShowAds(AdsType type)
    {
        var row = LifetimeRow;
        switch (type)
        {
            case AdsType.Reward: row.WatchedRewardedAdCount++; break;
            case AdsType.Interstitial: row.WatchedInterAdCount++; break;
            default: throw new NotImplementedException($"Shows of {type} ads are not counted.");
        }
        Lifetime.Save(row);
    }

    public void SendShowMediationDebugMenuEvent() => SendEvent("ShowMediationDebugMenu");

    public void IncreaseAppStartCount()
    {
        var row = LifetimeRow;
        row.AppStartCount++;
        Lifetime.Save(row);
    }

    public void SendPlayCountEvent()
    {
        var row = LifetimeRow;
        row.InGamePlayCount++;
        Lifetime.Save(row);
        SendEvent(string.Create(En, $"{PlayCount}_{row.InGamePlayCount}"));
    }

    public void SendStartUpCountEvent()
    {
        var row = LifetimeRow;
        row.OutGameStartUpCount++;
        Lifetime.Save(row);
        SendEvent(string.Create(En, $"{StartUpCount}_{row.OutGameStartUpCount}"));
    }

    public void SetMasterEnvCustomDimension01(string masterEnv) => Sdk.SetCustomDimension01(masterEnv);

    public void SetMasterEnvCustomDimension02(string masterEnv) => Sdk.SetCustomDimension02(GetABTestingMasterEnv(masterEnv));

    /// <summary>The control group of an A/B test is marked by "ctrl" in lower case in its variant id.</summary>
    public string GetABTestingMasterEnv(string masterEnv) =>
        Sdk.GetABTestingVariantId().Contains("ctrl", StringComparison.Ordinal) ? masterEnv + GlobalMasterEnv.Ctrl : masterEnv;

    public string GetRemoteConfigValue(string key, string defaltValue) =>
        Sdk.IsRemoteConfigsReady ? Sdk.GetRemoteConfigsValueAsString(key, defaltValue) : defaltValue;

    /// <summary>
    /// Waits, a frame at a time, until the primary service's remote configuration counts as
    /// loaded: 2 s of game time in the first wait of a run; at once in later ones.
    /// </summary>
    public IEnumerator RemoteConfigsReady()
    {
        _timeoutDisposable = Observable.Timer(TimeSpan.FromSeconds(2)).Subscribe(_ =>
        {
            _timeoutDisposable?.Dispose();
            _timeoutDisposable = null;
            _isLoadRemoteConfig = true;
        });
        while (!_isLoadRemoteConfig) yield return null;
    }

    public void OnRemoteConfigsUpdate() => _isLoadRemoteConfig = true;

    public void InitPlayStartAt() => _playStartAt = ZKTimeUtil.GetNow();

    /// <summary>Stage results are not reported to any service; the call stays for its callers.</summary>
    public void SendResultStage(int orderId, ResultType type)
    {
    }

    /// <summary>Reward kinds are reported through the reward events instead; the call stays for its callers.</summary>
    public void SendRewardType(Services.Rewards.RewardType type)
    {
    }

    /// <summary>Free-text lines are not reported to any service; the call stays for its callers.</summary>
    public void AnalyticsLog(string txt)
    {
    }

    public string GetEventName(string name) => name;

    private static string ProgressName(int lap, ProgressEventType type, int count) => string.Create(En, $"Progress{lap:D4}:{type}_{count:D4}");
}
