using R3;

namespace Delvo.Platform.Time;

/// <summary>
/// Gives the reactive library the game's scaled time, so that its timers, delays and throttles
/// stand still while the time scale is 0 and fire in the frame loop, never on a pool thread.
/// </summary>
public sealed class HostTimeProvider(GameClock clock, TimerQueue timers, IWallClock wall) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => wall.UtcNow;

    public override TimeZoneInfo LocalTimeZone => wall.LocalZone;

    public override long TimestampFrequency => 1_000_000;

    // The library measures intervals with timestamps; they must follow scaled time too.
    public override long GetTimestamp() => (long)(clock.Time * 1_000_000);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        new QueueTimer(timers, callback, state, dueTime, period);

    private sealed class QueueTimer : ITimer
    {
        private readonly TimerQueue _timers;
        private readonly TimerCallback _callback;
        private readonly object? _state;
        private IDisposable? _handle;

        public QueueTimer(TimerQueue timers, TimerCallback callback, object? state, TimeSpan due, TimeSpan period)
        {
            _timers = timers;
            _callback = callback;
            _state = state;
            Change(due, period);
        }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            _handle?.Dispose();
            _handle = null;
            if (dueTime == Timeout.InfiniteTimeSpan) return true;
            var p = period == Timeout.InfiniteTimeSpan ? 0 : period.TotalSeconds;
            _handle = _timers.Schedule(dueTime.TotalSeconds, () => _callback(_state), p);
            return true;
        }

        public void Dispose() => _handle?.Dispose();

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}

/// <summary>Runs the reactive library's per-frame work in the update step of the host's frame.</summary>
public sealed class HostFrameProvider(GameClock clock) : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> _items = [];
    private readonly List<IFrameRunnerWorkItem> _added = [];
    private bool _running;

    public override long GetFrameCount() => clock.FrameCount;

    public override void Register(IFrameRunnerWorkItem callback)
    {
        if (_running) _added.Add(callback);
        else _items.Add(callback);
    }

    internal int Count => _items.Count + _added.Count;

    internal void Run(Action<Exception> report)
    {
        _running = true;
        var frame = clock.FrameCount;
        var write = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            bool keep;
            try { keep = item.MoveNext(frame); }
            catch (Exception ex)
            {
                report(ex);
                keep = false;
            }
            if (keep) _items[write++] = item;
        }
        _items.RemoveRange(write, _items.Count - write);
        _running = false;
        if (_added.Count > 0)
        {
            _items.AddRange(_added);
            _added.Clear();
        }
    }
}
