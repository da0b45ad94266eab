using Delvo.Content.Stage;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Loading;

/// <summary>Throws chips and dust where the pick lands, on the swing's own event, so the blow and the burst meet.</summary>
public sealed class SwingDust(ParticleSystem chips, ParticleSystem dust) : Component, IAnimationEventReceiver
{
    public void OnAnimationEvent(in AnimationEvent e)
    {
        if (e.Name != DiggerAnimations.MineEvent) return;
        chips.Emit(9);
        dust.Emit(7);
    }
}
