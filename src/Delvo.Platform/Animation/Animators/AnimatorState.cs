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

    /// <summary>A float parameter read on entry without a given time, as where in its cycle (0 to 1) the state starts; unset, it starts at 0.</summary>
    public string? CycleOffsetParameter { get; set; }

    public bool IsLooping => Clip?.IsLooping ?? false;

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

/// <summary>
/// A way out of a state. Without an exit time it fires on the first step; with one, once the
/// state's normalized time passes it (each pass, for a looping state). It switches to its
/// destination at once.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }

    public bool HasExitTime { get; private set; }

    /// <summary>Normalized time of the source state at which an exit-time transition may fire.</summary>
    public float ExitTime { get; private set; } = 1;

    public AnimatorTransition AfterExitTime(float exitTime = 1)
    {
        HasExitTime = true;
        ExitTime = Math.Max(0, exitTime);
        return this;
    }
}

/// <summary>Code run as an animator enters, plays and leaves a state that carries it.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) { }

    /// <summary>Once a frame in which the animator advanced, while the state is current.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) { }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) { }
}

/// <summary>What a layer is playing.</summary>
public readonly record struct AnimatorStateInfo(int FullPathHash, int ShortNameHash, float NormalizedTime, float Length)
{
    /// <summary>True for the state's short name or its full path ("layer.state").</summary>
    public bool IsName(string name)
    {
        var h = Animator.Hash(name);
        return h == ShortNameHash || h == FullPathHash;
    }
}
