using System.Collections.Concurrent;

namespace Delvo.Platform.Time;

/// <summary>
/// Brings work from other threads (a finished download, say) back onto the frame loop, where
/// all game logic runs. Whatever is posted runs at the start of the next frame.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("The frame loop never blocks on another thread.");

    public override SynchronizationContext CreateCopy() => this;

    internal void Drain(Action<Exception> report)
    {
        // Only what was queued before this frame; work that posts more waits for the next frame.
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var item); i++)
        {
            try { item.Callback(item.State); }
            catch (Exception ex) { report(ex); }
        }
    }
}
