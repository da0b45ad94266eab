namespace Delvo.Platform.Animation;

/// <summary>
/// Tweens and callbacks laid out on one timeline. Each part takes its start values when the
/// timeline first reaches it, so a move appended after another starts where that one ended.
/// Only the parts whose time the timeline passes in a frame are shown, so a part that has
/// ended leaves its object alone, and a part whose target is gone is passed over.
/// </summary>
internal sealed class SequenceTween : TweenCore
{
    private readonly List<(TweenCore Tween, double At)> _parts = [];
    private readonly List<(Action Call, double At)> _calls = [];
    private double _lastAppendAt;
    private double _position = -1;
    private int _loop;

    protected override Ease DefaultEase => Ease.Linear;

    internal void Insert(double at, TweenCore part)
    {
        if (part.Parent is not null || part.Started) throw new InvalidOperationException("A tween that is running or already in a sequence cannot join another.");
        at = Math.Max(0, at);
        // An endless part would never let the sequence end.
        if (part.Loops < 0) part.Loops = 1;
        part.Parent = this;
        Runner.Detach(part);
        _parts.Add((part, at));
        _lastAppendAt = at;
        Duration = (float)Math.Max(Duration, at + part.Span);
    }

    internal void Append(TweenCore part) => Insert(Duration, part);

    internal void Join(TweenCore part) => Insert(_lastAppendAt, part);

    internal void AppendInterval(float seconds) => Duration += Math.Max(0, seconds);

    internal void InsertCallback(double at, Action call)
    {
        _calls.Add((call, Math.Max(0, at)));
        Duration = (float)Math.Max(Duration, at);
    }

    protected override void Begin()
    {
        _position = -1;
        _loop = 0;
    }

    protected override void Apply(int loop, float fraction)
    {
        var target = Eased(fraction) * (double)Duration;
        if (loop != _loop)
        {
            // Finish the pass that ended, in its own direction, before the new pass begins.
            var forwardPass = LoopType != LoopType.Yoyo || (_loop & 1) == 0;
            MoveTo(forwardPass ? Duration : 0);
            if (LoopType != LoopType.Yoyo)
            {
                MoveTo(0);
                _position = -1;
            }
            _loop = loop;
        }
        MoveTo(target);
    }

    private void MoveTo(double to)
    {
        var from = _position;
        if (to == from) return;
        if (to > from)
        {
            for (var i = 0; i < _parts.Count; i++) Show(_parts[i], from, to);
            for (var i = 0; i < _calls.Count; i++)
            {
                var (call, at) = _calls[i];
                if (at > from && at <= to) call();
                if (Killed) return;
            }
        }
        else
        {
            // Backwards, the later parts go first so that overlapping parts end at the earliest one's values.
            for (var i = _parts.Count - 1; i >= 0; i--) Show(_parts[i], from, to);
        }
        _position = to;
    }

    private static void Show((TweenCore Tween, double At) part, double from, double to)
    {
        var (tween, at) = part;
        var span = tween.Span;
        var low = Math.Min(from, to);
        var high = Math.Max(from, to);
        // Untouched when the move stays before the part, or stays past an end it has already shown.
        if (tween.Killed || high < at || (low >= at + span && tween.Started) || IsDead(tween.Target)) return;
        tween.RenderAt(Math.Clamp(to - at, 0, span));
    }

    protected override void KillChildren()
    {
        foreach (var (tween, _) in _parts)
        {
            if (tween.Killed) continue;
            tween.Killed = true;
            tween.Version++;
        }
    }

    protected override void ClearValues()
    {
        foreach (var (tween, _) in _parts) Runner.Recycle(tween);
        _parts.Clear();
        _calls.Clear();
        _lastAppendAt = 0;
        _position = -1;
        _loop = 0;
    }
}
