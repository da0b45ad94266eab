using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Graphics;

/// <summary>
/// Lets out particles (by rate and by bursts, over a cycle of <see cref="Duration"/> seconds that
/// may loop), moves them under gravity and drag, and sizes and colours them over their lives.
/// Chance comes from the host's cosmetic generator, so an effect never changes a result. The
/// particle store is made once, for the most particles the system is made for; a steady frame
/// allocates nothing.
/// </summary>
public sealed class ParticleSystem : WorldMember<ParticleSystem>
{
    private static readonly Vector3 Gravity = new(0, -9.81f, 0);
    private readonly Particle[] _particles;
    private float _time;
    private float _rateCarry;
    private bool _emitting;

    public ParticleSystem(int maxParticles = 100)
    {
        _particles = new Particle[Math.Max(1, maxParticles)];
    }

    /// <summary>Seconds in one cycle of emission.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    public float RateOverTime { get; set; }

    public ParticleBurst[] Bursts { get; set; } = [];

    public MinMax StartLifetime { get; set; } = 1f;

    public MinMax StartSpeed { get; set; } = 2f;

    public MinMax StartSize { get; set; } = 0.2f;

    /// <summary>Degrees.</summary>
    public MinMax StartRotation { get; set; } = 0f;

    /// <summary>Degrees a second.</summary>
    public MinMax AngularVelocity { get; set; } = 0f;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>How strongly gravity pulls, 1 for the world's.</summary>
    public float GravityModifier { get; set; }

    /// <summary>The share of speed lost each second.</summary>
    public float Drag { get; set; }

    public LifeCurve SizeOverLifetime { get; set; } = LifeCurve.One;

    public LifeGradient ColorOverLifetime { get; set; } = LifeGradient.None;

    public EmitShape Shape { get; set; } = EmitShape.Cone;

    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Degrees from the axis, for the cone.</summary>
    public float ConeAngle { get; set; } = 25f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    public SimulationSpace Space { get; set; } = SimulationSpace.World;

    public bool UseUnscaledTime { get; set; }

    public ParticleLook Look { get; set; } = ParticleLook.Billboard;

    /// <summary>The texture and colour of billboards, or the material of mesh particles; none draws soft round dots.</summary>
    public Material? Material { get; set; }

    public Mesh? Mesh { get; set; }

    public int AliveCount { get; private set; }

    public ReadOnlySpan<Particle> Alive => _particles.AsSpan(0, AliveCount);

    /// <summary>Playing: emitting, or waiting for the particles of a finished cycle to die.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    public void SetBurst(int index, ParticleBurst burst)
    {
        if (index >= Bursts.Length)
        {
            var b = Bursts;
            Array.Resize(ref b, index + 1);
            Bursts = b;
        }
        Bursts[index] = burst;
    }

    /// <summary>Starts a cycle from its beginning, on the systems below this node too unless told otherwise.</summary>
    public void Play(bool withChildren = true)
    {
        ForSelfAndChildren(withChildren, static p =>
        {
            p._time = 0;
            p._rateCarry = 0;
            p._emitting = true;
            p.IsPlaying = true;
            p.EmitBursts(-1, 0);
        });
    }

    /// <summary>Stops letting particles out; those alive fly on unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        ForSelfAndChildren(withChildren, clear ? static p => { p._emitting = false; p.AliveCount = 0; p.IsPlaying = false; } : static p => p._emitting = false);
    }

    public void Clear(bool withChildren = true) => ForSelfAndChildren(withChildren, static p => p.AliveCount = 0);

    /// <summary>Lets out particles at once, from the shape, whether playing or not.</summary>
    public void Emit(int count)
    {
        var m = Transform.LocalToWorld;
        for (var i = 0; i < count; i++) Spawn(m, null);
    }

    /// <summary>Lets out particles at a point (world space, or the node's space when simulating locally), flying as the shape sends them.</summary>
    public void Emit(Vector3 position, int count = 1)
    {
        var m = Transform.LocalToWorld;
        for (var i = 0; i < count; i++) Spawn(m, position);
    }

    protected internal override void OnCreated()
    {
        if (PlayOnAwake) Play(withChildren: false);
    }

    protected internal override void OnUpdate() => Simulate(UseUnscaledTime ? Host.Clock.UnscaledDeltaTime : Host.Clock.DeltaTime);

    /// <summary>Advances the system by <paramref name="dt"/> seconds: emission, then motion and ageing.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        if (_emitting)
        {
            var before = _time;
            _time += dt;
            if (RateOverTime > 0)
            {
                _rateCarry += RateOverTime * dt;
                var n = (int)_rateCarry;
                _rateCarry -= n;
                Emit(n);
            }
            EmitBursts(before, MathF.Min(_time, Duration));
            if (_time >= Duration)
            {
                if (Looping)
                {
                    _time -= Duration;
                    EmitBursts(-1, _time);
                }
                else
                {
                    _emitting = false;
                }
            }
        }
        var gravity = Gravity * GravityModifier;
        var keep = MathF.Max(0, 1 - Drag * dt);
        for (var i = 0; i < AliveCount; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--AliveCount];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize * SizeOverLifetime.At(t);
            p.Color = p.StartColor * ColorOverLifetime.At(t);
        }
        if (!_emitting && AliveCount == 0) IsPlaying = false;
    }

    // Bursts whose time lies in (after, upTo].
    private void EmitBursts(float after, float upTo)
    {
        foreach (var b in Bursts)
        {
            if (b.Time > after && b.Time <= upTo) Emit(b.MinCount >= b.MaxCount ? b.MinCount : Host.Cosmetic.Range(b.MinCount, b.MaxCount + 1));
        }
    }

    private void Spawn(in Matrix4x4 world, Vector3? at)
    {
        if (AliveCount >= _particles.Length) return;
        var r = Host.Cosmetic;
        Vector3 pos, dir;
        switch (Shape)
        {
            case EmitShape.Cone:
                {
                    var a = r.Range(0f, MathF.PI * 2);
                    var d = MathF.Sqrt(r.Value);
                    pos = new Vector3(MathF.Cos(a) * d * ShapeRadius, 0, MathF.Sin(a) * d * ShapeRadius);
                    var tilt = ConeAngle * MathX.Deg2Rad * MathF.Sqrt(r.Value);
                    dir = new Vector3(MathF.Cos(a) * MathF.Sin(tilt), MathF.Cos(tilt), MathF.Sin(a) * MathF.Sin(tilt));
                    break;
                }
            case EmitShape.Sphere:
                dir = RandomDirection(r);
                pos = dir * ShapeRadius * MathF.Cbrt(r.Value);
                break;
            case EmitShape.Box:
                pos = new Vector3((r.Value - 0.5f) * BoxSize.X, (r.Value - 0.5f) * BoxSize.Y, (r.Value - 0.5f) * BoxSize.Z);
                dir = Vector3.UnitY;
                break;
            default:
                pos = Vector3.Zero;
                dir = Vector3.UnitY;
                break;
        }
        var velocity = dir * StartSpeed.Pick(r);
        if (Space == SimulationSpace.World)
        {
            pos = at ?? Vector3.Transform(pos, world);
            velocity = Vector3.TransformNormal(velocity, world);
        }
        else if (at is { } p)
        {
            pos = p;
        }
        var size = StartSize.Pick(r);
        var color = StartColor.Pick(r);
        _particles[AliveCount++] = new Particle
        {
            Position = pos,
            Velocity = velocity,
            Axis = RandomDirection(r),
            Rotation = StartRotation.Pick(r),
            AngularVelocity = AngularVelocity.Pick(r),
            StartSize = size,
            Size = size * SizeOverLifetime.At(0),
            StartColor = color,
            Color = color * ColorOverLifetime.At(0),
            Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(r)),
        };
    }

    private static Vector3 RandomDirection(Time.GameRandom r)
    {
        var z = r.Range(-1f, 1f);
        var a = r.Range(0f, MathF.PI * 2);
        var s = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }

    private void ForSelfAndChildren(bool withChildren, Action<ParticleSystem> act)
    {
        act(this);
        if (withChildren) Visit(Transform, act, this);
    }

    private static void Visit(Transform t, Action<ParticleSystem> act, ParticleSystem self)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.Node.ActiveInHierarchy) continue;
            var components = child.Node.Components;
            for (var k = 0; k < components.Count; k++)
            {
                if (components[k] is ParticleSystem p && p != self && !p.IsDestroyed) act(p);
            }
            Visit(child, act, self);
        }
    }

    private protected override List<ParticleSystem> ListIn(RenderWorld world) => world.Particles;
}
