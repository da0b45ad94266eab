using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;

namespace Delvo.Game.MergeGame.Views;

/// <summary>
/// A block's look: its cracks are the "DigEffect" state held still at the share of damage taken,
/// a hit shakes it and throws chips, and a broken block bursts and hides.
/// </summary>
public sealed class BlockView(Animator crack, ParticleSystem? damageEffect, ParticleSystem? deadEffect) : ObstacleView(crack)
{
    private Animator Crack => _anim!;

    public const string CrackState = "DigEffect";

    private Vector3 _defaultPos;

    public override void Init(ObstaclType type, int level)
    {
        _level = level;
        _defaultPos = Transform.LocalPosition;
        Crack.Speed = 0;
        Crack.Play(CrackState, 0, 0);
    }

    public override void PlayDamage(float rate)
    {
        Transform.KillTweens();
        Transform.LocalPosition = _defaultPos;
        Transform.ShakePosition(0.3f, 0.2f, 10, 90, fadeOut: true).SetOwner(this);
        Crack.Speed = 0;
        Crack.Play(CrackState, 0, 1 - rate);
        PlayParticle(damageEffect);
    }

    public override void PlayDead()
    {
        Crack.Enabled = false;
        PlayParticle(deadEffect);
        base.PlayDead();
    }

    public override void Reset()
    {
        Node.SetActive(true);
        Transform.KillTweens();
        Transform.LocalPosition = _defaultPos;
        Crack.Enabled = true;
        Crack.Speed = 0;
        Crack.Play(CrackState, 0, 0);
    }
}
