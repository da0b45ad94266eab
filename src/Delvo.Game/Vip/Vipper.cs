using System.Numerics;
using Delvo.Game.Stage.Crew;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Vip;

/// <summary>
/// The VIP digger's figure: a digger in gold with its pick on its back until it works, and an aura
/// while it offers itself. Its swings dig nothing: its help is the speed factor of its reward.
/// </summary>
public sealed class Vipper(Node weaponHand, Node weaponBack, ParticleSystem? auraParticle, ParticleSystem? attackParticle, Node? shadow = null) : BaseDiggerCharaView(shadow)
{
    public void Init(float size, float mimingSpeed)
    {
        Init();
        Transform.LocalScale = new Vector3(size);
        SetAura(false);
    }

    public override void Play(DiggerAnimState state, int layer, float normalizedTime)
    {
        Init();
        var speed = state == DiggerAnimState.Mining ? Speed : 1;
        weaponHand.SetActive(state == DiggerAnimState.Mining);
        weaponBack.SetActive(state != DiggerAnimState.Mining);
        SetSpeed(speed);
        base.Play(state, layer, normalizedTime);
    }

    public void SetActive(bool active) => Node.SetActive(active);

    public void SetAura(bool enable)
    {
        if (auraParticle is null) return;
        if (enable) auraParticle.Play();
        else auraParticle.Stop();
    }

    public void PlayAttackEffect() => attackParticle?.Play();

    protected override void OnMineAnimEvent() { }
}
