using Delvo.Platform.Scenes;

namespace Delvo.Platform.Animation;

/// <summary>
/// Waits while a layer stays in the state it was in when the wait began and that state has
/// not yet reached its end (normalized time 1; a looping state, its first pass). It ends when
/// the layer is in another state, or when the animator is destroyed.
/// </summary>
public sealed class AnimatorStateWait(Animator animator, int layer = 0) : IWaitCondition
{
    private readonly int _state = animator.GetCurrentStateInfo(layer).FullPathHash;

    public bool KeepWaiting
    {
        get
        {
            if (animator.IsDestroyed) return false;
            var info = animator.GetCurrentStateInfo(layer);
            return info.FullPathHash == _state && info.NormalizedTime < 1;
        }
    }
}
