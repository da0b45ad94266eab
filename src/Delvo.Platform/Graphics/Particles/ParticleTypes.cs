using System.Numerics;
using Delvo.Platform.Time;

namespace Delvo.Platform.Graphics;

/// <summary>A value picked uniformly between two ends each time it is used; a single number is both ends.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static implicit operator MinMax(float value) => new(value, value);

    public float Pick(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A colour picked between two ends each time it is used.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static implicit operator ColorRange(Color value) => new(value, value);

    public Color Pick(GameRandom random) => A == B ? A : Color.Lerp(A, B, random.Value);
}

/// <summary>A number of particles let out at once, <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount)
{
    public ParticleBurst(float time, int count) : this(time, count, count) { }
}

/// <summary>A value over a particle's life: linear from start to middle to end.</summary>
public readonly record struct LifeCurve(float Start, float Middle, float End)
{
    public static readonly LifeCurve One = new(1, 1, 1);

    public float At(float t) => t < 0.5f ? Start + (Middle - Start) * t * 2 : Middle + (End - Middle) * (t - 0.5f) * 2;
}

/// <summary>A colour multiplier over a particle's life: from start to end, with alpha.</summary>
public readonly record struct LifeGradient(Color Start, Color End)
{
    public static readonly LifeGradient None = new(Color.White, Color.White);

    /// <summary>Full colour that fades to nothing.</summary>
    public static readonly LifeGradient FadeOut = new(Color.White, Color.White.WithAlpha(0));

    public Color At(float t) => Color.Lerp(Start, End, t);
}

/// <summary>Where new particles start and which way they fly. The shape's axis is the node's up (y).</summary>
public enum EmitShape
{
    /// <summary>From the node's origin, straight up.</summary>
    Point,

    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/>, up within <see cref="ParticleSystem.ConeAngle"/> of the axis.</summary>
    Cone,

    /// <summary>From inside a ball of <see cref="ParticleSystem.ShapeRadius"/>, outward.</summary>
    Sphere,

    /// <summary>From inside a box of <see cref="ParticleSystem.BoxSize"/>, up.</summary>
    Box,
}

public enum SimulationSpace
{
    /// <summary>Particles move with the node after they are let out.</summary>
    Local,

    /// <summary>Particles stay where they were let out when the node moves.</summary>
    World,
}

/// <summary>How particles are drawn.</summary>
public enum ParticleLook
{
    /// <summary>A square facing the camera, turned by the particle's rotation.</summary>
    Billboard,

    /// <summary>The system's mesh, tumbling about its own axis.</summary>
    Mesh,
}

/// <summary>One live particle.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 Axis;
    public float Rotation;
    public float AngularVelocity;
    public float StartSize;
    public float Size;
    public Color StartColor;
    public Color Color;
    public float Age;
    public float Lifetime;
}
