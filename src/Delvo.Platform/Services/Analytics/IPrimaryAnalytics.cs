namespace Delvo.Platform.Services.Analytics;

/// <summary>
/// The primary analytics service: named design events, two custom dimensions, its own
/// remote-configuration strings and the A/B-test variant the player was put in. Every call is
/// fire-and-forget: nothing is returned that says whether an event arrived.
/// </summary>
public interface IPrimaryAnalytics
{
    void Initialize();

    void DesignEvent(string name);

    void DesignEvent(string name, float value);

    void SetCustomDimension01(string value);

    void SetCustomDimension02(string value);

    /// <summary>Whether the service's remote configuration has arrived; until then values are the caller's defaults.</summary>
    bool IsRemoteConfigsReady { get; }

    string GetRemoteConfigsValueAsString(string key, string defaultValue);

    /// <summary>The id of the A/B-test variant; empty when the player is in none.</summary>
    string GetABTestingVariantId();
}
