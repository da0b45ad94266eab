/*
 * Keeps remote configuration in three dictionaries: defaults, fetched values waiting, and active
 * values. FetchAsync fills the waiting set, ActivateAsync moves it into the active one, and
 * GetString reads only the active values and the defaults, so a fetch has no visible effect until
 * activation. The fault switches are asked on each call, and the methods that return tasks hand
 * back ones already completed.
 */
namespace Delvo.Platform.Services.Analytics;

/// <summary>
/// The secondary analytics service on this machine. A fetch takes the given values at once;
/// events, user properties and crashes go to the event log.
/// </summary>
public sealed class LocalSecondaryAnalytics(EventLog log, LocalFaults faults, IReadOnlyDictionary<string, string> remoteConfig)
    : ISecondaryAnalytics
{
    private const string Source = "secondary";
    private readonly string _installation = Guid.NewGuid().ToString("N");
    private Dictionary<string, string> _defaults = [];
    /// <summary>
    /// Null when no fetch is waiting to be activated.
    /// </summary>
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string> _active = [];

    public FetchStatus LastFetchStatus { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() =>
        Task.FromResult(faults.Fails(LocalCall.SecondaryDependencies) ? DependencyStatus.Unavailable : DependencyStatus.Available);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, string> defaults)
    {
        _defaults = new Dictionary<string, string>(defaults);
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (faults.Fails(LocalCall.SecondaryFetch))
        {
            // The task still completes normally, so callers learn of the failure only from this
            // status; values from an earlier fetch stay waiting.
            LastFetchStatus = FetchStatus.Failure;
        }
        else
        {
            _fetched = new Dictionary<string, string>(remoteConfig);
            LastFetchStatus = FetchStatus.Success;
        }
        log.Write(Source, "fetch", ("status", LastFetchStatus.ToString()));
        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync()
    {
        if (_fetched is null || faults.Fails(LocalCall.SecondaryActivate)) return Task.FromResult(false);
        // Equal counts plus a one-way lookup prove equality, since keys are unique: active {a=1}
        // against fetched {b=1} has equal counts, but b is not found, so this is true.
        var changed = _fetched.Count != _active.Count || _fetched.Any(p => !_active.TryGetValue(p.Key, out var v) || v != p.Value);
        _active = _fetched;
        // Clearing this makes a second activation without a new fetch return false.
        _fetched = null;
        return Task.FromResult(changed);
    }

    public string GetString(string key) =>
        _active.TryGetValue(key, out var value) || _defaults.TryGetValue(key, out value) ? value : "";

    public void LogEvent(string name)
    {
        if (!faults.Fails(LocalCall.SecondaryEvent)) log.Write(Source, name);
    }

    public void SetUserProperty(string name, string value)
    {
        if (!faults.Fails(LocalCall.SecondaryEvent)) log.Write(Source, "user_property", ("property", name), ("value", value));
    }

    public Task<string> GetInstallationTokenAsync(bool forceRefresh) =>
        faults.Fails(LocalCall.InstallationToken)
            ? Task.FromException<string>(new IOException("The installation service did not answer."))
            : Task.FromResult(_installation);

    /// <summary>Records an error that reached the host, as a crash reporter would, and still prints it.</summary>
    public void RecordError(Exception error, object? where)
    {
        // Listening to the host's errors silences its own printing, so print them here.
        Console.Error.WriteLine($"Error in {where}: {error}");
        // Not subject to the SecondaryEvent fault, unlike LogEvent; the exception's type name
        // serves as the event name.
        log.Write("crash", error.GetType().Name, ("message", error.Message), ("where", where?.ToString()));
    }
}
