namespace Delvo.Platform.Services.Analytics;

/// <summary>The install-attribution service, reached through one tracker per API key.</summary>
public interface IAttribution
{
    IAttributionTracker GetInstance(string apiKey);
}

public interface IAttributionTracker
{
    void Connect();

    void SendEvent(string name);

    /// <summary>Hands the tracker every paid ad impression from now on.</summary>
    void SubscribeToAdImpressions(IAdImpressionSource source);
}

/// <summary>One paid ad impression, as the ad network reports it.</summary>
public readonly record struct AdImpression(string AdUnitId, string Format, string Network, double Revenue);

/// <summary>What the ad-mediation service offers the attribution service: its paid impressions.</summary>
public interface IAdImpressionSource
{
    event Action<AdImpression> ImpressionPaid;
}
