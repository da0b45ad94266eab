using Delvo.Game.Services;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Stage.Effects;

/// <summary>
/// The burst of rock chips on a hit, in the plate's own colour. However many diggers swing, it
/// bursts at most once a window of <see cref="ThrottleFrames"/> frames, for the window's first
/// hit. A hit under a speed boost throws more chips and a ring-shaped wave as well.
/// </summary>
public sealed class RockEffectView(ParticleSystem rockEffect, ParticleSystem waveEffect, int minRockEffectEmitCount, int maxRockEffectEmitCount) : Component
{
    public const int ThrottleFrames = 5;

    private float _normalSizeRate;
    private float _powerUpSizeRate;
    private long _windowStart = -ThrottleFrames;

    public ParticleSystem Rock => rockEffect;

    public ParticleSystem Wave => waveEffect;

    public void Init()
    {
        _normalSizeRate = ParameterService.I.GetParam("normal_rock_effect_size");
        _powerUpSizeRate = ParameterService.I.GetParam("power_up_rock_effect_size");
        Host.Broker.Receive<RockEffectEvent>().Subscribe(this, static (e, self) => self.OnHit(e)).AddTo(this);
    }

    private void OnHit(RockEffectEvent e)
    {
        var frame = Host.Clock.FrameCount;
        if (frame - _windowStart < ThrottleFrames) return;
        _windowStart = frame;
        Play(e.Color, e.IsPowerUp);
    }

    /// <summary>Bursts the chips in <paramref name="color"/>; the counts stay within the template's bounds, scaled by the size parameter of a normal or a boosted hit.</summary>
    public void Play(Color color, bool isPowerUp)
    {
        var rate = isPowerUp ? _powerUpSizeRate : _normalSizeRate;
        if (rate <= 0) rate = 1;
        var min = (int)MathF.Floor(rate * minRockEffectEmitCount);
        var max = Math.Max(min, (int)MathF.Floor(rate * maxRockEffectEmitCount));
        rockEffect.SetBurst(0, new ParticleBurst(0, min, max));
        rockEffect.StartColor = new ColorRange(color, color * 0.8f);
        rockEffect.Play();
        if (isPowerUp) waveEffect.Play();
    }
}
