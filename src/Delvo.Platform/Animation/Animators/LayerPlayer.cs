using System.Numerics;

namespace Delvo.Platform.Animation;

/// <summary>
/// One layer of one animator at run time: the state it plays, the one it fades into, and a
/// play request waiting for the next step. Time is kept in seconds of the state, so that an
/// event between two steps fires once however long the step, and in order.
/// </summary>
internal sealed class LayerPlayer(Animator animator, AnimatorLayer layer)
{
    private const double Epsilon = 1e-6;

    // Passes one step may cross; a step beyond is cut, so a tiny clip cannot stall the frame.
    private const long MaxPassesPerStep = 1000;

    private Run _current;
    private Run _next;
    private bool _inTransition;
    private double _fadeElapsed;
    private double _fadeDuration;
    private AnimatorState? _pendingState;
    private float _pendingTime;
    private float _pendingFade;
    private bool _dirty;
    private bool _entered;
    private bool _stepping;

    // What the joints held when a fade began, for the joints the state faded from does not drive.
    private Vector4[] _fadeBase = new Vector4[8];

    private struct Run
    {
        public AnimatorState? State;
        public ClipBinding? Binding;
        public double Time;

        /// <summary>Just entered: an event at the very start time still fires on the first step.</summary>
        public bool Fresh;
    }

    public AnimatorLayer Layer => layer;

    public bool InTransition => _inTransition;

    public AnimatorStateInfo Current => Info(_current);

    public AnimatorStateInfo Next => _inTransition ? Info(_next) : default;

    /// <summary>Enters the default state, then any state asked for before the animator was made.</summary>
    public void EnterDefault()
    {
        if (_entered) return;
        _entered = true;
        if (layer.DefaultState is { } state) Switch(state, null);
        ApplyPending();
    }

    /// <summary>Asks for a state. It is taken at once, or at the next step when asked during a step (from an event or a
    /// behaviour), so that a step never changes states half way. A time of negative infinity keeps a state already playing.</summary>
    public void Request(AnimatorState state, float normalizedTime, float fadeSeconds)
    {
        _pendingState = state;
        _pendingTime = normalizedTime;
        _pendingFade = fadeSeconds;
        if (_entered && !_stepping) ApplyPending();
    }

    public void Step(double dt)
    {
        ApplyPending();
        if (_current.State is null || (dt <= 0 && !_dirty)) return;
        _dirty = false;
        _stepping = true;
        try
        {
            var before = Normalized(_current);
            Advance(ref _current, dt);
            if (_inTransition)
            {
                Advance(ref _next, dt);
                _fadeElapsed += dt;
                if (_fadeElapsed >= _fadeDuration) FinishTransition();
            }
            else if (dt > 0) CheckTransitions(before, Normalized(_current));
            Sample();
            if (dt <= 0) return;
            Call(_current, BehaviourCall.Update);
            if (_inTransition) Call(_next, BehaviourCall.Update);
        }
        finally { _stepping = false; }
    }

    private void ApplyPending()
    {
        if (_pendingState is not { } state) return;
        _pendingState = null;
        double? time = float.IsNegativeInfinity(_pendingTime) ? null : _pendingTime;
        if (_pendingFade > 0)
        {
            if (_inTransition) FinishTransition();
            BeginTransition(state, time, _pendingFade);
            return;
        }
        if (time is null && _current.State == state && !_inTransition) return;
        if (_inTransition)
        {
            Call(_next, BehaviourCall.Exit);
            _inTransition = false;
            _next = default;
        }
        Switch(state, time);
    }

    private Run Start(AnimatorState state, double? normalizedTime)
    {
        var offset = normalizedTime ?? (state.CycleOffsetParameter is { } p ? animator.GetFloat(p) : state.CycleOffset);
        return new Run { State = state, Binding = animator.Bind(state.Clip), Time = offset * state.Length, Fresh = true };
    }

    private void Switch(AnimatorState state, double? normalizedTime)
    {
        if (_current.State is not null) Call(_current, BehaviourCall.Exit);
        _current = Start(state, normalizedTime);
        Call(_current, BehaviourCall.Enter);
        _dirty = true;
    }

    private void BeginTransition(AnimatorState state, double? normalizedTime, float seconds)
    {
        if (seconds <= 0 || _current.State is null)
        {
            Switch(state, normalizedTime);
            return;
        }
        _next = Start(state, normalizedTime);
        if (_next.Binding is { } b)
        {
            if (_fadeBase.Length < b.Count) _fadeBase = new Vector4[b.Count];
            b.Capture(_fadeBase);
        }
        _inTransition = true;
        _fadeElapsed = 0;
        _fadeDuration = seconds;
        Call(_next, BehaviourCall.Enter);
        _dirty = true;
    }

    private void FinishTransition()
    {
        Call(_current, BehaviourCall.Exit);
        _current = _next;
        _next = default;
        _inTransition = false;
    }

    private void CheckTransitions(float before, float after)
    {
        var transitions = _current.State!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.HasExitTime && !ExitReached(t.ExitTime, before, after, _current.State!.IsLooping)) continue;
            if (!animator.Holds(t.Conditions)) continue;
            animator.ConsumeTriggers(t.Conditions);
            var offset = t.Destination.CycleOffsetParameter is { } p ? animator.GetFloat(p) : t.Destination.CycleOffset;
            BeginTransition(t.Destination, offset, t.Duration);
            return;
        }
    }

    /// <summary>A looping state passes its exit time once a pass; any other state stays past it.</summary>
    private static bool ExitReached(float exit, float before, float after, bool looping)
    {
        if (!looping || exit >= 1) return after >= exit - Epsilon;
        var pass = Math.Floor(after - exit + Epsilon);
        return pass >= 0 && pass + exit > before + Epsilon;
    }

    private void Advance(ref Run run, double dt)
    {
        if (dt <= 0) return;
        var state = run.State!;
        var from = run.Time;
        var to = from + dt * state.Speed;
        if (state.Clip is { Events.Count: > 0 } clip) FireEvents(clip, from, to, run.Fresh, state.IsLooping);
        run.Time = to;
        run.Fresh = false;
    }

    private void FireEvents(AnimationClip clip, double from, double to, bool fresh, bool looping)
    {
        var length = (double)clip.Length;
        var first = looping ? (long)Math.Floor(from / length) : 0;
        var last = looping ? (long)Math.Floor((to + Epsilon) / length) : 0;
        last = Math.Min(last, first + MaxPassesPerStep);
        var events = clip.Events;
        for (var pass = first; pass <= last; pass++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = pass * length + events[i].Time;
                var after = fresh ? at >= from - Epsilon : at > from + Epsilon;
                if (after && at <= to + Epsilon) animator.Raise(events[i].Event);
            }
        }
    }

    private void Sample()
    {
        var weight = layer.Index == 0 ? 1 : layer.Weight;
        if (_inTransition) _next.Binding?.Restore(_fadeBase);
        _current.Binding?.Sample(ClipTime(_current), weight);
        if (_inTransition) _next.Binding?.Sample(ClipTime(_next), weight * (float)Math.Clamp(_fadeElapsed / _fadeDuration, 0, 1));
    }

    private static float ClipTime(in Run run)
    {
        var length = (double)run.State!.Length;
        if (!run.State.IsLooping) return (float)Math.Clamp(run.Time, 0, length);
        var t = run.Time % length;
        return (float)(t < 0 ? t + length : t);
    }

    /// <summary>Whole passes snap to whole numbers, so that a run of frame steps summing to the clip's length reads exactly 1.</summary>
    private static float Normalized(in Run run)
    {
        if (run.State is null) return 0;
        var n = run.Time / run.State.Length;
        var whole = Math.Round(n);
        return (float)(Math.Abs(n - whole) < Epsilon ? whole : n);
    }

    private static AnimatorStateInfo Info(in Run run) => run.State is not { } s
        ? default
        : new AnimatorStateInfo(s.FullPathHash, s.ShortNameHash, Normalized(run), s.Length, s.Speed, s.IsLooping);

    private void Call(in Run run, BehaviourCall call)
    {
        if (run.State is not { Behaviours.Count: > 0 } state) return;
        var info = Info(run);
        for (var i = 0; i < state.Behaviours.Count; i++) animator.CallBehaviour(state.Behaviours[i], call, info, layer.Index);
    }
}

internal enum BehaviourCall
{
    Enter,
    Update,
    Exit,
}
