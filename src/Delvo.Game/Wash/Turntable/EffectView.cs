using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Wash.Turntable;

/// <summary>A group of particle effects played together, in order (confetti, a shine).</summary>
public sealed class EffectView(IReadOnlyList<ParticleSystem?> particles) : Component
{
    public void Play()
    {
        foreach (var p in particles) p?.Play(withChildren: true);
    }
}
