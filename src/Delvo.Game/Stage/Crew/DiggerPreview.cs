using Delvo.Game.Persistence.GameMaster;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage.Crew;

/// <summary>A digger shown in an offer popup, swinging a little faster with the weapon on offer. Its swings dig nothing.</summary>
public sealed class DiggerPreview : Component, IAnimationEventReceiver
{
    public void Init(ShipSkinDTO shipSkinDto)
    {
        ArgumentNullException.ThrowIfNull(shipSkinDto);
        if (Node.Get<Animator>() is { } animator) animator.Speed = 1.5f;
        if (Node.Get<Digger>() is not { } digger) return;
        if (!Digger.ShowWeapon(digger.WeaponsTransform, shipSkinDto.Name)) Digger.ShowDefaultWeapon(digger.WeaponsTransform);
    }

    void IAnimationEventReceiver.OnAnimationEvent(in AnimationEvent e) { }
}
