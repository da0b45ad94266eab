namespace Delvo.Platform.Services.Analytics;

/// <summary>The attribution service on this machine: connections, events and paid impressions go to the event log.</summary>
public sealed class LocalAttribution(EventLog log, LocalFaults faults) : IAttribution
{
    private readonly Dictionary<string, Tracker> _trackers = [];

    public IAttributionTracker GetInstance(string apiKey)
    {
        if (!_trackers.TryGetValue(apiKey, out var tracker)) _trackers[apiKey] = tracker = new Tracker(this);
        return tracker;
    }

    private void Write(string name, params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        if (!faults.Fails(LocalCall.Attribution)) log.Write("attribution", name, fields);
    }

    private sealed class Tracker(LocalAttribution owner) : IAttributionTracker
    {
        private readonly HashSet<IAdImpressionSource> _sources = [];

        public void Connect() => owner.Write("connect");

        public void SendEvent(string name) => owner.Write(name);

        public void SubscribeToAdImpressions(IAdImpressionSource source)
        {
            // Start-up runs again after a reboot; one source must not count each impression twice.
            if (!_sources.Add(source)) return;
            source.ImpressionPaid += impression => owner.Write("ad_impression",
                ("ad_unit", impression.AdUnitId), ("format", impression.Format), ("network", impression.Network), ("revenue", impression.Revenue));
        }
    }
}
