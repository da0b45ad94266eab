using System.Collections;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Framework.Animation;

/// <summary>
/// Plays named animator states and calls back once a state has run to its end or been left.
/// Popups play "Show" and "Hide" through it. A sequence belongs to this component and stops,
/// without its callback, when the component goes inactive or is destroyed.
/// </summary>
public class BaseAnimator : Component
{
    /// <summary>The animator of this node, taken on creation; nothing when the node has none.</summary>
    public Animator? Animator { get; set; }

    /// <summary>Run once the animator's entry state has ended.</summary>
    public Action? AfterEvent { get; set; }

    /// <summary>Takes the node's animator and, when there is one, waits out its entry state. Overrides run this first.</summary>
    protected override void OnCreated()
    {
        Animator = Node.Get<Animator>();
        if (Animator is not null) StartRoutine(AutoSequence());
    }

    /// <summary>Plays the state on layer 0 from its start and calls back when it has run out. Not started: run or wait on it.</summary>
    public IEnumerator PlaySequence(string StateName, Action? callback) => Sequence(StateName, 0, callback);

    /// <summary>The same on the named layer.</summary>
    public IEnumerator PlaySequence(string StateName, string LayerName, Action? callback) =>
        Sequence(StateName, RequireAnimator().GetLayerIndex(LayerName), callback);

    private IEnumerator Sequence(string state, int layer, Action? callback)
    {
        var animator = RequireAnimator();
        // From the start even when it is the current state already.
        animator.Play(state, layer, 0);
        yield return null;
        yield return new WaitForAnimation(animator, layer);
        callback?.Invoke();
    }

    public void Play(string StateName, Action? callback) => StartRoutine(PlaySequence(StateName, callback));

    public void Play(string StateName, string LayerName, Action? callback) => StartRoutine(PlaySequence(StateName, LayerName, callback));

    public IEnumerator AutoSequence()
    {
        yield return null;
        yield return new WaitForAnimation(RequireAnimator(), 0);
        AfterEvent?.Invoke();
    }

    public int GetCurrentNameHash() => RequireAnimator().GetCurrentStateInfo(0).FullPathHash;

    /// <summary>Plays the current state of layer 0 again from its middle; the argument is not used.</summary>
    public void ResetAnimation(float startFrame) => RequireAnimator().Play(GetCurrentNameHash(), 0, 0.5f);

    /// <summary>Puts layer 0 at the end of the named state at once.</summary>
    public void SkipAnimation(string StateName) => RequireAnimator().Play(StateName, 0, 1);

    /// <summary>Checks nothing.</summary>
    public void StateNameValidate(string StateName) { }

    private Animator RequireAnimator() =>
        Animator ?? throw new InvalidOperationException($"'{Node.Name}' has no animator to play.");
}
