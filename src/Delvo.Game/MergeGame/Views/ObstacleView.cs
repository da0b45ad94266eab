using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;

namespace Delvo.Game.MergeGame.Views;

/// <summary>The plain look of an obstacle: shown while it stands, hidden once broken.</summary>
public class ObstacleView(Animator? anim = null) : AnimView(anim)
{
    protected int _level = 1;

    public virtual void Init(ObstaclType type, int level) => _level = level;

    /// <summary>Shows the damage taken, as the share of hit points left.</summary>
    public virtual void PlayDamage(float rate) { }

    public virtual void PlayDamage() { }

    public virtual void PlayDead() => Node.SetActive(false);

    public virtual void Reset() => Node.SetActive(true);

    public static void PlayParticle(ParticleSystem? ps)
    {
        if (ps is null) return;
        ps.Node.SetActive(true);
        ps.Play();
    }
}
