namespace Delvo.Platform.Time;

/// <summary>
/// Awaitable waits on the frame loop. They complete in the routine step, on the main thread,
/// and end with a cancelled task when their token is cancelled (pass a component's DestroyToken).
/// </summary>
public sealed class FrameAwaits(GameClock clock, TimerQueue timers)
{
    private readonly List<(Func<bool> Done, TaskCompletionSource Tcs, CancellationToken Token)> _pending = [];

    public Task Frames(int count, CancellationToken token = default)
    {
        var end = clock.FrameCount + Math.Max(1, count);
        return Until(() => clock.FrameCount >= end, token);
    }

    public Task Until(Func<bool> done, CancellationToken token = default)
    {
        var tcs = new TaskCompletionSource();
        if (token.IsCancellationRequested) tcs.SetCanceled(token);
        else _pending.Add((done, tcs, token));
        return tcs.Task;
    }

    /// <summary>Waits scaled seconds (or frame seconds when <paramref name="unscaled"/>).</summary>
    public Task Delay(double seconds, CancellationToken token = default, bool unscaled = false)
    {
        var tcs = new TaskCompletionSource();
        if (token.IsCancellationRequested)
        {
            tcs.SetCanceled(token);
            return tcs.Task;
        }
        var handle = timers.Schedule(seconds, () => tcs.TrySetResult(), unscaled: unscaled);
        if (token.CanBeCanceled)
        {
            token.Register(() =>
            {
                handle.Dispose();
                tcs.TrySetCanceled(token);
            });
        }
        return tcs.Task;
    }

    internal int Count => _pending.Count;

    internal void Run(Action<Exception> report)
    {
        if (_pending.Count == 0) return;
        var count = _pending.Count;
        var write = 0;
        for (var i = 0; i < count; i++)
        {
            var p = _pending[i];
            if (p.Token.IsCancellationRequested)
            {
                p.Tcs.TrySetCanceled(p.Token);
                continue;
            }
            bool done;
            try { done = p.Done(); }
            catch (Exception ex)
            {
                p.Tcs.TrySetException(ex);
                report(ex);
                continue;
            }
            if (done) p.Tcs.TrySetResult();
            else _pending[write++] = p;
        }
        // Waits begun by the continuations above were appended and wait for the next frame.
        for (var i = count; i < _pending.Count; i++) _pending[write++] = _pending[i];
        _pending.RemoveRange(write, _pending.Count - write);
    }
}
