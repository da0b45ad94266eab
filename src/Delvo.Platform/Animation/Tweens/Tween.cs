using Delvo.Platform.Scenes;

namespace Delvo.Platform.Animation;

/// <summary>
/// A handle to a running tween or sequence. An animation is one call: it starts playing at
/// once (from the next tween step) and, by default, eases out and is recycled when it ends.
/// Settings chain: <c>t.MoveTo(p, 0.5f).SetEase(Ease.InQuad).OnComplete(Land)</c>. A handle
/// outlives its tween harmlessly: once the tween has ended, every call on it does nothing.
/// Yielding it from a routine waits until it completes or is killed.
/// </summary>
public readonly partial struct Tween : IEquatable<Tween>, IWaitCondition
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    internal TweenCore? Core => _core is not null && _core.Version == _version ? _core : null;

    /// <summary>False once killed (a finished tween is killed unless auto-kill is off) or for a default handle.</summary>
    public bool IsActive => Core is not null;

    public bool IsComplete => Core?.Completed ?? false;

    bool IWaitCondition.KeepWaiting => Core is { HasEnded: false };

    public Tween SetEase(Ease ease, float overshoot = Eases.DefaultOvershoot)
    {
        if (Core is { } c)
        {
            c.Ease = ease;
            c.Overshoot = overshoot;
        }
        return this;
    }

    /// <summary>Eases along a curve over [0, 1].</summary>
    public Tween SetEase(Curve curve)
    {
        if (Core is { } c)
        {
            c.Ease = Ease.Custom;
            c.EaseCurve = curve;
        }
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (Core is { } c) c.Delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times; -1 loops without end.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Core is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>Runs on frame time, so it keeps moving while the time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Core is { } c) c.Unscaled = unscaled;
        return this;
    }

    /// <summary>What <see cref="Kill(object, bool)"/> finds it by; a node, transform or component target also ends it when destroyed.</summary>
    public Tween SetTarget(object target)
    {
        if (Core is { } c) c.Target = target;
        return this;
    }

    /// <summary>Ends the tween, without completing it, when <paramref name="owner"/> is destroyed.</summary>
    public Tween SetOwner(Component owner)
    {
        if (Core is { } c) c.Owner = owner;
        return this;
    }

    /// <summary>With auto-kill off a finished tween stays, paused at its end, until killed.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        if (Core is { } c) c.AutoKill = autoKill;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        if (Core is { } c) c.CompleteCallback += callback;
        return this;
    }

    public Tween Pause()
    {
        if (Core is { } c) c.Paused = true;
        return this;
    }

    public Tween Play()
    {
        if (Core is { } c) c.Paused = false;
        return this;
    }

    /// <summary>Stops the tween where it stands; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false) => Core?.Kill(complete);

    public bool Equals(Tween other) => _core == other._core && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween t && Equals(t);

    public override int GetHashCode() => HashCode.Combine(_core, _version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
