namespace Delvo.Platform.Time;

/// <summary>
/// Callbacks due at a moment of scaled or unscaled time. The host runs the due ones once a
/// frame, in the routines-and-timers step, always on the main thread.
/// </summary>
public sealed class TimerQueue(GameClock clock)
{
    private readonly List<Entry> _entries = [];
    private readonly List<Entry> _due = [];
    private long _sequence;

    internal sealed class Entry
    {
        public required Action Callback;
        public double DueAt;
        public double Period;
        public bool Unscaled;
        public bool Cancelled;
        public long Sequence;
    }

    /// <summary>Runs <paramref name="callback"/> once <paramref name="seconds"/> have passed, then every
    /// <paramref name="period"/> seconds when it is positive. Dispose the result to cancel.</summary>
    public IDisposable Schedule(double seconds, Action callback, double period = 0, bool unscaled = false)
    {
        var entry = new Entry
        {
            Callback = callback,
            DueAt = Now(unscaled) + Math.Max(0, seconds),
            Period = period,
            Unscaled = unscaled,
            Sequence = _sequence++,
        };
        _entries.Add(entry);
        return new Handle(entry);
    }

    internal void Change(Entry entry, double seconds, double period)
    {
        entry.DueAt = Now(entry.Unscaled) + Math.Max(0, seconds);
        entry.Period = period;
        if (!_entries.Contains(entry)) _entries.Add(entry);
    }

    private double Now(bool unscaled) => unscaled ? clock.UnscaledTime : clock.Time;

    internal void RunDue(Action<Exception> report)
    {
        if (_entries.Count == 0) return;
        _due.Clear();
        _entries.RemoveAll(static e => e.Cancelled);
        foreach (var e in _entries)
        {
            if (e.DueAt <= Now(e.Unscaled) + 1e-9) _due.Add(e);
        }
        // Earliest first, and in the order they were made when due together, so that a long frame keeps their order.
        _due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Sequence.CompareTo(b.Sequence));
        foreach (var e in _due)
        {
            if (e.Cancelled) continue;
            if (e.Period > 0) e.DueAt += e.Period;
            else
            {
                e.Cancelled = true;
                _entries.Remove(e);
            }
            try { e.Callback(); }
            catch (Exception ex) { report(ex); }
        }
    }

    public int Count => _entries.Count;

    private sealed class Handle(Entry entry) : IDisposable
    {
        public void Dispose() => entry.Cancelled = true;
    }
}
