using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Framework.Animation;

/// <summary>
/// Waits while a layer is still in the state it was in when the wait was made and that state
/// has not yet run to its end (a looping state: its first pass).
/// </summary>
public sealed class WaitForAnimation : IWaitCondition
{
    private Animator m_animator;
    private int m_lastStateHash;
    private int m_layerNo;

    public WaitForAnimation(Animator animator, int layerNo)
    {
        m_animator = animator;
        m_layerNo = layerNo;
        m_lastStateHash = animator.GetCurrentStateInfo(layerNo).FullPathHash;
    }

    /// <summary>Sets the three fields directly, with the state identity given.</summary>
    public void Init(Animator animator, int layerNo, int hash)
    {
        m_animator = animator;
        m_layerNo = layerNo;
        m_lastStateHash = hash;
    }

    public bool keepWaiting
    {
        get
        {
            if (m_animator.IsDestroyed) return false;
            var info = m_animator.GetCurrentStateInfo(m_layerNo);
            return info.FullPathHash == m_lastStateHash && info.NormalizedTime < 1;
        }
    }

    bool IWaitCondition.KeepWaiting => keepWaiting;
}
