using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Player;

namespace Delvo.Game.Startup.Analytics;

/// <summary>
/// Remembers which events have had their once-per-install copy sent, in the player table of sent
/// events, so that no copy goes out twice, also after a restart. Names compare exactly.
/// </summary>
public sealed class AnalyticsSentEventService : Singleton<AnalyticsSentEventService>
{
    private HashSet<string> _sentEventsCache = new(StringComparer.Ordinal);

    private static PlayerAnalyticsSentEventDAO Table => DBModel.I.Player.PlayerAnalyticsSentEvent;

    /// <summary>Reads the sent names from the loaded table.</summary>
    public void Init() => _sentEventsCache = new HashSet<string>(Table.Values.Select(r => r.EventName), StringComparer.Ordinal);

    public bool HasSent(string eventName) => _sentEventsCache.Contains(eventName);

    public void Add(string eventName) => Add([eventName]);

    /// <summary>Stores each name not yet held, once however often it repeats, in one save.</summary>
    public void Add(IEnumerable<string> eventNames)
    {
        var rows = new List<PlayerAnalyticsSentEventDTO>();
        foreach (var name in eventNames)
        {
            if (!_sentEventsCache.Add(name)) continue;
            var row = new PlayerAnalyticsSentEventDTO { Id = Table.CreateIndex(), EventName = name };
            Table.Add(row);
            rows.Add(row);
        }
        if (rows.Count > 0) Table.Save(rows);
    }
}
