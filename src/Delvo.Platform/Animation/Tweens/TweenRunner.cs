namespace Delvo.Platform.Animation;

/// <summary>
/// Runs every tween once a frame in the tween step, on scaled time unless a tween asks for
/// frame time, and keeps finished tweens in pools for reuse, so a steady frame allocates
/// nothing. A tween whose target or owner is destroyed is killed before it moves again.
/// </summary>
public sealed class TweenRunner : FrameSystem
{
    private readonly List<TweenCore?> _active = [];
    private readonly Dictionary<Type, Stack<TweenCore>> _pools = [];

    public override FramePhase Phase => FramePhase.Tweens;

    /// <summary>Tweens and sequences running on their own (parts of a sequence are not counted).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _active)
            {
                if (t is { Killed: false }) n++;
            }
            return n;
        }
    }

    internal T Rent<T>() where T : TweenCore, new()
    {
        var t = _pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        t.Runner = this;
        _active.Add(t);
        return t;
    }

    /// <summary>Takes a tween out of the frame loop: a sequence drives it from now on.</summary>
    internal void Detach(TweenCore t)
    {
        var i = _active.LastIndexOf(t);
        // Leave a hole rather than shift the list under a pass that may be running.
        if (i >= 0) _active[i] = null;
    }

    internal void Recycle(TweenCore t)
    {
        t.Clear();
        if (!_pools.TryGetValue(t.GetType(), out var pool)) _pools[t.GetType()] = pool = new Stack<TweenCore>();
        pool.Push(t);
    }

    /// <summary>Kills every running tween whose target is <paramref name="target"/>; the number killed.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        var count = _active.Count;
        for (var i = 0; i < count && i < _active.Count; i++)
        {
            if (_active[i] is not { Killed: false } t || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    protected internal override void Run()
    {
        var clock = Host.Clock;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            if (_active[i] is not { Killed: false } t) continue;
            if (t.IsOrphaned())
            {
                t.Kill(false);
                continue;
            }
            // A finished tween that is kept (auto-kill off) rests at its end and leaves its value alone.
            if (t.Paused || t.Completed) continue;
            var dt = t.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
            if (dt <= 0) continue;
            try { t.Advance(dt); }
            catch (Exception ex)
            {
                Host.ReportError(ex, t.Target);
                t.Kill(false);
                continue;
            }
            if (t.Completed && t.AutoKill) t.Kill(false);
        }
        var write = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t is null) continue;
            if (t.Killed) Recycle(t);
            else _active[write++] = t;
        }
        _active.RemoveRange(write, _active.Count - write);
    }
}
