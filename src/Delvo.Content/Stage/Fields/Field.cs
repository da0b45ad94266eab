using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Content.Stage.Fields;

/// <summary>The colours of a field's ground: its top and the light patches in it, the cut earth of its sides, its far hills.</summary>
public readonly record struct FieldColors(Color Ground, Color GroundLight, Color Soil, Color Hill);

/// <summary>The light over a field: the sky's gradient (its horizon is also the haze that the distance fades into), the sun's tint and the cool light in the shade.</summary>
public sealed record FieldSky(SkyGradient Gradient, Color Sun, Color Shade, float FogStart = 18, float FogEnd = 60)
{
    /// <summary>The sunny blue day that most fields stand under.</summary>
    public static readonly FieldSky Day = new(new SkyGradient(Color.Hex("#2F86F0"), Color.Hex("#D9F1FF"), Color.Hex("#4F97EC")), Color.Hex("#FFE9C4"), Color.Hex("#8FA8E8"));

    public void ApplyTo(Camera camera, Light sun)
    {
        camera.Clear = CameraClear.Sky;
        camera.Sky = Gradient;
        camera.FogStart = FogStart;
        camera.FogEnd = FogEnd;
        sun.Color = Sun;
        sun.AmbientSky = Shade * 0.62f;
    }
}

/// <summary>
/// One stage's look on the surface: a ground of its own colours and relief, the props scattered
/// over it and the landmarks set where the camera sees them, the hills fading into the distance,
/// and the sky over it all. A field stands still, so its ground is built once into one mesh.
/// </summary>
public abstract partial class Field(string name, FieldColors colors, FieldSky sky)
{
    /// <summary>The field's name in the stage table.</summary>
    public string Name { get; } = name;

    public FieldColors Colors { get; } = colors;

    public FieldSky Sky { get; } = sky;

    /// <summary>The prop scattered at slot <paramref name="i"/>, standing on its foot at the origin about a unit tall, or none for a bare patch there.</summary>
    protected abstract MeshBuilder? Prop(int i, Vector3 at);

    /// <summary>The few big pieces that tell the field at a glance, placed in the strip behind the crew that the camera looks over.</summary>
    protected virtual void Landmarks(MeshBuilder b)
    {
    }

    /// <summary>A hill on the horizon, about 10 wide, its foot at the origin.</summary>
    protected virtual MeshBuilder Hill(int i) =>
        MeshKit.Sphere(7 + Noise.Hash(i, 5, 0, 3) * 4, 20, 10).Paint(Color.Lerp(Colors.Hill, Colors.GroundLight, 0.3f * (i % 2))).Transform(Matrix4x4.CreateScale(1.4f, 0.45f, 1));

    /// <summary>The colour of the ground's top at <paramref name="q"/>, given a noise <paramref name="patch"/> in 0..1.</summary>
    protected virtual Color Top(Vector3 q, float patch) => Color.Lerp(Colors.Ground * 0.9f, Colors.GroundLight, patch);

    /// <summary>How far the ground's top rises or sinks at <paramref name="q"/>.</summary>
    protected virtual float Relief(Vector3 q) => (Noise.Fractal3(q * 0.25f, 3) - 0.5f) * 0.5f;

    /// <summary>A placement standing on the ground at (x, z), scaled and turned about the vertical by degrees.</summary>
    protected Matrix4x4 On(float x, float z, float size = 1, float turn = 0) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(turn * MathF.PI / 180) * Matrix4x4.CreateTranslation(x, Relief(new Vector3(x, 0, z)), z);
}
