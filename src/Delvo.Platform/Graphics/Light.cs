using System.Numerics;

namespace Delvo.Platform.Graphics;

/// <summary>
/// The sun: a directional light shining along its node's forward, with the scene's ambient light.
/// Ambient light comes from a sky colour above and a ground colour below, so shade shifts in hue
/// instead of going black; a thin rim of sky light outlines shapes against the background.
/// </summary>
public sealed class Light : WorldMember<Light>
{
    public Color Color { get; set; } = new(1f, 0.94f, 0.82f);

    public float Intensity { get; set; } = 1f;

    public bool Shadows { get; set; } = true;

    /// <summary>How dark a full shadow is, from 0 (none) to 1 (no sunlight at all).</summary>
    public float ShadowStrength { get; set; } = 0.8f;

    /// <summary>How far from the camera's target shadows are drawn, in world units.</summary>
    public float ShadowDistance { get; set; } = 30f;

    /// <summary>Ambient light on surfaces facing up.</summary>
    public Color AmbientSky { get; set; } = new(0.55f, 0.65f, 0.9f);

    /// <summary>Ambient light on surfaces facing down.</summary>
    public Color AmbientGround { get; set; } = new(0.45f, 0.38f, 0.4f);

    public float RimStrength { get; set; } = 0.35f;

    public Color RimColor { get; set; } = new(0.85f, 0.92f, 1f);

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    private protected override List<Light> ListIn(RenderWorld world) => world.Lights;
}
