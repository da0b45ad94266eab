using Delvo.Platform.Scenes;

namespace Delvo.Platform.Animation;

/// <summary>What a tween does when it has more than one loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,

    /// <summary>Each loop goes on from where the last ended by the same change.</summary>
    Incremental,
}

/// <summary>
/// The timeline that tweens and sequences share: a delay, then loops of one duration. It is
/// pooled: <see cref="Version"/> rises on every kill, so a handle kept from an earlier use
/// finds it gone instead of steering a stranger.
/// </summary>
internal abstract class TweenCore
{
    internal int Version = 1;
    internal TweenRunner Runner = null!;
    internal SequenceTween? Parent;
    internal object? Target;
    internal Component? Owner;
    internal float Delay;
    internal float Duration;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal float Overshoot = Eases.DefaultOvershoot;
    internal Curve? EaseCurve;
    internal bool Unscaled;
    internal bool AutoKill = true;
    internal bool Paused;
    internal Action? CompleteCallback;
    internal double Elapsed;
    internal bool Started, Completed, Killed;

    protected TweenCore() => Ease = DefaultEase;

    /// <summary>Single tweens ease out by default; sequences run straight and leave easing to their parts.</summary>
    protected virtual Ease DefaultEase => Ease.OutQuad;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    internal double Span => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    internal bool HasEnded => Killed || Completed;

    /// <summary>Takes the start values; runs once, when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Shows the tween at a fraction of one loop (already mirrored for a backward yoyo loop).</summary>
    protected abstract void Apply(int loop, float fraction);

    /// <summary>Drops references so a pooled tween keeps nothing alive.</summary>
    protected abstract void ClearValues();

    protected float Eased(float fraction) => Eases.Evaluate(Ease, fraction, Overshoot, EaseCurve);

    internal bool IsOrphaned() => Owner is { IsDestroyed: true } || IsDead(Target);

    internal static bool IsDead(object? target) => target switch
    {
        Component c => c.IsDestroyed,
        Node n => n.IsDestroyed,
        Transform t => t.Node.IsDestroyed,
        _ => false,
    };

    internal void Advance(double dt)
    {
        Elapsed = Math.Min(Elapsed + dt, Span);
        RenderAt(Elapsed);
    }

    /// <summary>Shows the tween <paramref name="time"/> seconds after it began, delay included.</summary>
    internal void RenderAt(double time)
    {
        if (Killed) return;
        var local = time - Delay;
        if (local < 0)
        {
            if (!Started) return;
            local = 0;
        }
        if (!Started)
        {
            Started = true;
            Begin();
        }
        var finite = Loops >= 0;
        var total = finite ? (double)Duration * Loops : double.PositiveInfinity;
        int loop;
        double fraction;
        if (Duration <= 0 || local >= total)
        {
            loop = finite ? Math.Max(0, Loops - 1) : 0;
            fraction = 1;
        }
        else
        {
            loop = (int)Math.Min(int.MaxValue, Math.Floor(local / Duration));
            fraction = Math.Clamp((local - loop * (double)Duration) / Duration, 0, 1);
        }
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1 - fraction;
        // A sequence that rewinds its parts lets them complete again on its next pass.
        if (local < total) Completed = false;
        Apply(loop, (float)fraction);
        if (finite && local >= total && !Completed)
        {
            Completed = true;
            CompleteCallback?.Invoke();
        }
    }

    /// <summary>Jumps to the end: the last loop's end, or for endless loops the end of the running loop.</summary>
    internal void CompleteNow()
    {
        if (HasEnded) return;
        if (Loops >= 0)
        {
            Elapsed = Span;
            RenderAt(Elapsed);
            return;
        }
        var loop = Duration <= 0 ? 0 : Math.Floor(Math.Max(0, Elapsed - Delay) / Duration);
        RenderAt(Delay + (loop + 1) * Duration - 1e-9);
        Completed = true;
        CompleteCallback?.Invoke();
    }

    internal void Kill(bool complete)
    {
        if (Killed) return;
        if (complete) CompleteNow();
        if (Killed) return;
        Killed = true;
        Version++;
        KillChildren();
    }

    protected virtual void KillChildren() { }

    /// <summary>Back to a fresh tween for the pool; the version stays, so old handles stay stale.</summary>
    internal virtual void Clear()
    {
        if (!Killed) Version++;
        ClearValues();
        Parent = null;
        Target = null;
        Owner = null;
        Delay = 0;
        Duration = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = DefaultEase;
        Overshoot = Eases.DefaultOvershoot;
        EaseCurve = null;
        Unscaled = false;
        AutoKill = true;
        Paused = false;
        CompleteCallback = null;
        Elapsed = 0;
        Started = Completed = Killed = false;
    }
}
