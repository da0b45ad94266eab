using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Graphics;

/// <summary>
/// A place a real camera can be put: it follows <see cref="Follow"/> at <see cref="FollowOffset"/>
/// (in world axes) and aims at <see cref="LookAt"/> plus <see cref="TrackedObjectOffset"/>;
/// without them it keeps its own node's position and rotation. The <see cref="CameraBrain"/> of a
/// real camera shows the live one with the highest <see cref="Priority"/>; on a tie, the one
/// enabled or raised last.
/// </summary>
public sealed class VirtualCamera : Component
{
    private int _priority;

    public int Priority
    {
        get => _priority;
        set
        {
            _priority = value;
            if (Node is not null) Stamp = ++Rig.Stamps;
        }
    }

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    public Vector3 FollowOffset { get; set; }

    public Vector3 TrackedObjectOffset { get; set; }

    public float FieldOfView { get; set; } = 40f;

    /// <summary>Orders equal priorities: the latest enabled or re-prioritised wins.</summary>
    internal long Stamp { get; private set; }

    private CameraRig Rig => Host.System<CameraRig>();

    /// <summary>Moves the node to where its targets say; the rig does this each frame after the late updates.</summary>
    public void UpdatePlacement()
    {
        if (Follow is { Node.IsDestroyed: false } f) Transform.Position = f.Position + FollowOffset;
        if (LookAt is { Node.IsDestroyed: false } l)
        {
            var dir = l.Position + TrackedObjectOffset - Transform.Position;
            if (dir.LengthSquared() > 1e-10f) Transform.Rotation = MathX.LookRotation(dir, Vector3.UnitY);
        }
    }

    protected internal override void OnEnabled()
    {
        Stamp = ++Rig.Stamps;
        Rig.Virtuals.Add(this);
    }

    protected internal override void OnDisabled() => Rig.Virtuals.Remove(this);
}

/// <summary>How a blend between two virtual cameras runs.</summary>
public enum BlendCurve
{
    Cut,
    EaseIn,
    EaseOut,
    EaseInOut,
}

public readonly record struct CameraBlend(BlendCurve Curve, float Duration)
{
    public static readonly CameraBlend Cut = new(BlendCurve.Cut, 0);

    /// <summary>The share of the way done at a time share t from 0 to 1.</summary>
    public float Evaluate(float t)
    {
        if (Curve == BlendCurve.Cut || Duration <= 0) return 1;
        t = Math.Clamp(t, 0, 1);
        return Curve switch
        {
            BlendCurve.EaseIn => t * t * t,
            BlendCurve.EaseOut => 1 - MathF.Pow(1 - t, 3),
            _ => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
        };
    }
}

/// <summary>Runs after the late updates: places every virtual camera, then lets each brain move its camera.</summary>
public sealed class CameraRig : FrameSystem
{
    internal long Stamps;

    public List<VirtualCamera> Virtuals { get; } = [];

    public List<CameraBrain> Brains { get; } = [];

    public override FramePhase Phase => FramePhase.Late;

    protected internal override void Run()
    {
        foreach (var v in Virtuals) v.UpdatePlacement();
        foreach (var b in Brains) b.Step();
    }

    /// <summary>The live virtual camera: the highest priority among those enabled, the latest on a tie.</summary>
    public VirtualCamera? Best()
    {
        VirtualCamera? best = null;
        foreach (var v in Virtuals)
        {
            if (best is null || v.Priority > best.Priority || (v.Priority == best.Priority && v.Stamp > best.Stamp)) best = v;
        }
        return best;
    }
}
