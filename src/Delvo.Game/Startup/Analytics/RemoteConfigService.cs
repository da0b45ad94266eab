using System.Collections;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Logging;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Startup.Ads;
using Delvo.Platform;
using Delvo.Platform.Scenes;
using Delvo.Platform.Services.Analytics;
using R3;

namespace Delvo.Game.Startup.Analytics;

/// <summary>
/// Starts the secondary analytics service and its remote configuration, answers its values,
/// records the chosen master environment as a user property and logs its ad events. Its
/// continuations come back to the frame loop: start it from there.
/// </summary>
public sealed class RemoteConfigService : Singleton<RemoteConfigService>
{
    public const string TargetMasterProperty = "target_master";

    private static readonly Dictionary<string, string> Defaults = new() { [GlobalMasterEnv.Key] = GlobalMasterEnv.Prd };

    private bool _isLoadRemoteConfig;

    private static ISecondaryAnalytics Sdk => GameHost.Current.Services.Get<ISecondaryAnalytics>();

    /// <summary>Checks the service's dependencies and, when they are there, loads the remote configuration; without them nothing is loaded this run.</summary>
    public void InitSDK() => InitAfterDependencyCheck().Forget();

    /// <summary>Gives the defaults without waiting for them, then fetches at once.</summary>
    public void InitializeRemoteConfig()
    {
        Sdk.SetDefaultsAsync(Defaults).Forget();
        FetchDataAsync();
    }

    /// <summary>Fetches with no caching; a successful fetch is activated and then counts as loaded.</summary>
    public Task FetchDataAsync()
    {
        var fetch = Sdk.FetchAsync(TimeSpan.Zero);
        ActivateAfterFetch(fetch).Forget();
        return fetch;
    }

    /// <summary>The activated value of <paramref name="key"/>, else its default, also when the service never got the defaults.</summary>
    public string GetRemoteConfigValue(string key)
    {
        var value = Sdk.GetString(key);
        // Without its dependencies the service holds no defaults and answers empty; an empty
        // environment name would break the master download, so the default stands in.
        return value.Length == 0 && Defaults.TryGetValue(key, out var fallback) ? fallback : value;
    }

    /// <summary>
    /// Waits, a frame at a time, until the configuration was activated or 10 s of game time
    /// have passed since the wait began; a later wait in the same run ends at once.
    /// </summary>
    public IEnumerator RemoteConfigsReady()
    {
        var timeout = Observable.Timer(TimeSpan.FromSeconds(10)).Subscribe(_ => _isLoadRemoteConfig = true);
        if (_isLoadRemoteConfig) timeout.Dispose();
        while (!_isLoadRemoteConfig) yield return null;
    }

    /// <summary>Asks for the installation token; nothing keeps it, and a failure is only looked at.</summary>
    public void GetToken() =>
        Sdk.GetInstallationTokenAsync(false).ContinueWith(
            t => ZKDebug.Log(t.IsCanceled ? "Installation token: cancelled" : t.IsFaulted ? $"Installation token failed: {t.Exception?.GetBaseException().Message}" : "Installation token received"),
            TaskScheduler.Default);

    public void SendAdEvent(AdsType type) => Sdk.LogEvent($"Ads_{type}");

    public void SetMasterProperty(string value) => Sdk.SetUserProperty(TargetMasterProperty, value);

    private async Task InitAfterDependencyCheck()
    {
        var status = await Sdk.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available) return;
        InitializeRemoteConfig();
    }

    private async Task ActivateAfterFetch(Task fetch)
    {
        // The fetch's outcome is the service's status, not the task's fault.
        await Task.WhenAny(fetch);
        if (Sdk.LastFetchStatus != FetchStatus.Success) return;
        await Task.WhenAny(Sdk.ActivateAsync());
        GetToken();
        _isLoadRemoteConfig = true;
    }
}
