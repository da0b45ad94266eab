using System.Numerics;

namespace Delvo.Platform.Physics;

[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }

/// <summary>
/// A walker: a capsule that <see cref="Move"/> carries through the world, sliding along the solid
/// colliders it meets instead of entering them. It falls only when the caller moves it down.
/// </summary>
public sealed class CharacterController : CapsuleCollider
{
    private const int MaxSteps = 16;

    /// <summary>The steepest ground, in degrees, that counts as floor.</summary>
    public float SlopeLimit { get; set; } = 45;

    /// <summary>Touching ground after the last move.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>How far the last move really went, per second of scaled time.</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        var flags = CollisionFlags.None;
        var stepLength = MathF.Max(0.01f, Radius * 0.5f);
        var steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / stepLength), 1, MaxSteps);
        var step = motion / steps;
        for (var i = 0; i < steps; i++)
        {
            Transform.Position += step;
            flags |= Resolve();
        }
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        var dt = Host.Clock.DeltaTime;
        Velocity = dt > 0 ? (Transform.Position - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>Walks at <paramref name="speed"/> (units a second) on the ground plane over this frame.</summary>
    public CollisionFlags SimpleMove(Vector3 speed) => Move(speed with { Y = 0 } * Host.Clock.DeltaTime);

    // A few rounds, because leaving one collider can push into its neighbour in a corner.
    private CollisionFlags Resolve()
    {
        var flags = CollisionFlags.None;
        var floor = MathF.Cos(SlopeLimit * Scenes.MathX.Deg2Rad);
        var colliders = PhysicsWorld.Of(Host).Colliders;
        for (var round = 0; round < 3; round++)
        {
            var moved = false;
            for (var i = 0; i < colliders.Count; i++)
            {
                var other = colliders[i];
                if (other == this || other.IsTrigger || other.Node == Node) continue;
                if (!Penetration(Shape, other.Shape, out var normal, out var depth)) continue;
                Transform.Position += normal * depth;
                moved = true;
                if (normal.Y >= floor) flags |= CollisionFlags.Below;
                else if (normal.Y <= -floor) flags |= CollisionFlags.Above;
                else flags |= CollisionFlags.Sides;
            }
            if (!moved) break;
        }
        return flags;
    }

    /// <summary>How far, and which way, a round shape must move to leave another shape.</summary>
    private static bool Penetration(in WorldShape me, in WorldShape other, out Vector3 normal, out float depth)
    {
        normal = Vector3.Zero;
        depth = 0;
        Vector3 p, q;
        float reach;
        if (other.IsBox)
        {
            (p, q) = me.NearestToBox(other);
            reach = me.Radius;
            if (Vector3.DistanceSquared(p, q) < 1e-10f)
            {
                // The core is inside the box: leave by the nearest face.
                var local = Vector3.Transform(p - other.Center, Quaternion.Inverse(other.Rotation));
                var gap = other.Half - Vector3.Abs(local);
                var axis = gap.X < gap.Y ? (gap.X < gap.Z ? 0 : 2) : (gap.Y < gap.Z ? 1 : 2);
                var sign = Geometry.Axis(local, axis) < 0 ? -1f : 1f;
                normal = Vector3.Transform(Geometry.Unit(axis) * sign, other.Rotation);
                depth = Geometry.Axis(gap, axis) + reach;
                return true;
            }
        }
        else
        {
            (p, q) = Geometry.ClosestBetweenSegments(me.A, me.B, other.A, other.B);
            reach = me.Radius + other.Radius;
        }
        var d = p - q;
        var dist = d.Length();
        if (dist >= reach) return false;
        normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
        depth = reach - dist;
        return true;
    }
}
