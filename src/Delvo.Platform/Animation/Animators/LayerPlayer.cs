namespace Delvo.Platform.Animation;

/// <summary>
/// One layer of one animator at run time: the state it plays and a play request waiting for
/// the next step. Time is kept in seconds of the state, so that an event between two steps
/// fires once however long the step, and in order.
/// </summary>
internal sealed class LayerPlayer(Animator animator, AnimatorLayer layer)
{
    private const double Epsilon = 1e-6;

    // Passes one step may cross; a step beyond is cut, so a tiny clip cannot stall the frame.
    private const long MaxPassesPerStep = 1000;

    private Run _current;
    private AnimatorState? _pendingState;
    private float _pendingTime;
    private bool _dirty;
    private bool _entered;
    private bool _stepping;

    private struct Run
    {
        public AnimatorState? State;
        public ClipBinding? Binding;
        public double Time;

        /// <summary>Just entered: an event at the very start time still fires on the first step.</summary>
        public bool Fresh;
    }

    public AnimatorLayer Layer => layer;

    public AnimatorStateInfo Current => Info(_current);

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
    public void Request(AnimatorState state, float normalizedTime)
    {
        _pendingState = state;
        _pendingTime = normalizedTime;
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
            if (dt > 0) CheckTransitions(before, Normalized(_current));
            Sample();
            if (dt <= 0) return;
            Call(_current, BehaviourCall.Update);
        }
        finally { _stepping = false; }
    }

    /// <summary>Poses the joints as the state playing holds them at <paramref name="normalizedTime"/> of a pass; the state's own time is left alone.</summary>
    public void Pose(float normalizedTime)
    {
        if (_current.State is not { } state) return;
        _current.Binding?.Sample(Math.Clamp(normalizedTime, 0, 1) * state.Length, layer.Index == 0 ? 1 : layer.Weight);
    }

    private void ApplyPending()
    {
        if (_pendingState is not { } state) return;
        _pendingState = null;
        double? time = float.IsNegativeInfinity(_pendingTime) ? null : _pendingTime;
        if (time is null && _current.State == state) return;
        Switch(state, time);
    }

    private Run Start(AnimatorState state, double? normalizedTime)
    {
        var offset = normalizedTime ?? CycleOffset(state);
        return new Run { State = state, Binding = animator.Bind(state.Clip), Time = offset * state.Length, Fresh = true };
    }

    private void Switch(AnimatorState state, double? normalizedTime)
    {
        if (_current.State is not null) Call(_current, BehaviourCall.Exit);
        _current = Start(state, normalizedTime);
        Call(_current, BehaviourCall.Enter);
        _dirty = true;
    }

    private void CheckTransitions(float before, float after)
    {
        var transitions = _current.State!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.HasExitTime && !ExitReached(t.ExitTime, before, after, _current.State!.IsLooping)) continue;
            Switch(t.Destination, CycleOffset(t.Destination));
            return;
        }
    }

    private float CycleOffset(AnimatorState state) => state.CycleOffsetParameter is { } p ? animator.GetFloat(p) : 0;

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
        _current.Binding?.Sample(ClipTime(_current), weight);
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
        : new AnimatorStateInfo(s.FullPathHash, s.ShortNameHash, Normalized(run), s.Length);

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
