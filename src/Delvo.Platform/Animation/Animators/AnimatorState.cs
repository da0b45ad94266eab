namespace Delvo.Platform.Animation;

/// <summary>A named state of a layer: a clip played at a speed, its behaviours and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly List<StateBehaviour> _behaviours = [];

    internal AnimatorState(AnimatorLayer layer, string name, AnimationClip? clip)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
        ShortNameHash = Animator.Hash(name);
        FullPathHash = Animator.Hash(layer.Name + "." + name);
    }

    public AnimatorLayer Layer { get; }

    public string Name { get; }

    /// <summary>Nothing for an empty state, which lasts one second and moves no joint.</summary>
    public AnimationClip? Clip { get; }

    public int ShortNameHash { get; }

    /// <summary>The hash of "layer.state".</summary>
    public int FullPathHash { get; }

    public float Speed { get; set; } = 1;

    /// <summary>Overrides the clip's own looping when set.</summary>
    public bool? Loop { get; set; }

    /// <summary>Where in its cycle (0 to 1) the state starts when entered without a given time.</summary>
    public float CycleOffset { get; set; }

    /// <summary>A float parameter read as the cycle offset on entry, when set.</summary>
    public string? CycleOffsetParameter { get; set; }

    public bool IsLooping => Loop ?? Clip?.IsLooping ?? false;

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length => Clip?.Length ?? 1;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Shared by every animator of the controller: keep per-animator state on the animator, not in the behaviour.</summary>
    public IReadOnlyList<StateBehaviour> Behaviours => _behaviours;

    public AnimatorState AddBehaviour(StateBehaviour behaviour)
    {
        _behaviours.Add(behaviour);
        return this;
    }

    public AnimatorTransition TransitionTo(string destination)
    {
        var t = new AnimatorTransition(Layer[destination]);
        _transitions.Add(t);
        return t;
    }
}

public enum ConditionMode
{
    /// <summary>A bool or trigger is set.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold)
{
    public int Hash { get; } = Animator.Hash(Parameter);
}

/// <summary>
/// A way out of a state. It fires when all its conditions hold and, with an exit time, once
/// the state's normalized time passes it (each pass, for a looping state); then it fades into
/// its destination over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }

    public bool HasExitTime { get; private set; }

    /// <summary>Normalized time of the source state at which an exit-time transition may fire.</summary>
    public float ExitTime { get; private set; } = 1;

    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public float Duration { get; private set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition AfterExitTime(float exitTime = 1)
    {
        HasExitTime = true;
        ExitTime = Math.Max(0, exitTime);
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        Duration = Math.Max(0, seconds);
        return this;
    }

    public AnimatorTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}

/// <summary>Code run as an animator enters, plays and leaves a state that carries it.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) { }

    /// <summary>Once a frame in which the animator advanced, while the state is current or being faded into.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) { }
}

/// <summary>What a layer is playing.</summary>
public readonly record struct AnimatorStateInfo(int FullPathHash, int ShortNameHash, float NormalizedTime, float Length, float Speed, bool IsLooping)
{
    /// <summary>True for the state's short name or its full path ("layer.state").</summary>
    public bool IsName(string name)
    {
        var h = Animator.Hash(name);
        return h == ShortNameHash || h == FullPathHash;
    }
}
