namespace Delvo.Platform.Services;

/// <summary>The calls of the local outside services that a test can make fail.</summary>
public enum LocalCall
{
    /// <summary>Design events and custom dimensions of the primary analytics service are lost.</summary>
    PrimaryEvent,

    /// <summary>The primary service's remote configuration never arrives.</summary>
    PrimaryRemoteConfig,

    /// <summary>The secondary service reports its dependencies unavailable.</summary>
    SecondaryDependencies,

    SecondaryFetch,

    /// <summary>Activation completes but changes nothing.</summary>
    SecondaryActivate,

    /// <summary>Events and user properties of the secondary service are lost.</summary>
    SecondaryEvent,

    InstallationToken,

    /// <summary>Connecting and events of the attribution service are lost.</summary>
    Attribution,

    /// <summary>The notification service ignores every call: no channel, nothing scheduled, nothing cancelled.</summary>
    Notifications,

    ReviewRequest,
    ReviewLaunch,
    AdvertisingId,
}

/// <summary>The failure switches of the local outside services; any thread may flip or read them.</summary>
public sealed class LocalFaults
{
    private readonly Lock _gate = new();
    private readonly HashSet<LocalCall> _failing = [];

    public void Fail(LocalCall call)
    {
        lock (_gate) _failing.Add(call);
    }

    public bool Fails(LocalCall call)
    {
        lock (_gate) return _failing.Contains(call);
    }
}
