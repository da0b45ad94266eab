namespace Delvo.Platform.Services.Analytics;

public enum DependencyStatus
{
    Available,

    /// <summary>The service cannot run on this device; nothing else of it should be used.</summary>
    Unavailable,
}

public enum FetchStatus
{
    /// <summary>No fetch has completed yet.</summary>
    Pending,
    Success,
    Failure,
}

/// <summary>
/// The secondary analytics service with its remote configuration and crash reporter. The
/// asynchronous calls may complete on any thread; await them from the frame loop so that the
/// continuation comes back to it.
/// </summary>
public interface ISecondaryAnalytics
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Fetches the remote values; the outcome is read from <see cref="LastFetchStatus"/>, not from the task.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    FetchStatus LastFetchStatus { get; }

    /// <summary>Makes the fetched values current; true when anything changed.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of <paramref name="key"/>, else its default, else empty.</summary>
    string GetString(string key);

    void LogEvent(string name);

    void SetUserProperty(string name, string value);

    Task<string> GetInstallationTokenAsync(bool forceRefresh);
}
