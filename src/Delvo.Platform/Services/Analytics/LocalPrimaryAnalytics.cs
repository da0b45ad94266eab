namespace Delvo.Platform.Services.Analytics;

/// <summary>
/// The primary analytics service on this machine: events go to the event log, and the remote
/// configuration is the given values, ready as soon as the service is initialised.
/// </summary>
public sealed class LocalPrimaryAnalytics(EventLog log, LocalFaults faults, IReadOnlyDictionary<string, string> remoteConfig, string variantId)
    : IPrimaryAnalytics
{
    private const string Source = "primary";
    private bool _initialized;

    public bool IsRemoteConfigsReady => _initialized && !faults.Fails(LocalCall.PrimaryRemoteConfig);

    public void Initialize()
    {
        _initialized = true;
        log.Write(Source, "initialize");
    }

    public void DesignEvent(string name) => Write(name);

    public void DesignEvent(string name, float value) => Write(name, ("value", value));

    public void SetCustomDimension01(string value) => Write("custom_dimension_01", ("value", value));

    public void SetCustomDimension02(string value) => Write("custom_dimension_02", ("value", value));

    public string GetRemoteConfigsValueAsString(string key, string defaultValue) =>
        IsRemoteConfigsReady && remoteConfig.TryGetValue(key, out var value) ? value : defaultValue;

    public string GetABTestingVariantId() => variantId;

    private void Write(string name, params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        if (!faults.Fails(LocalCall.PrimaryEvent)) log.Write(Source, name, fields);
    }
}
