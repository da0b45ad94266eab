using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Physics;

/// <summary>
/// A solid or trigger shape on a node, in the node's space (it moves, turns and scales with it).
/// Enabled colliders of active nodes take part in ray casts, triggers and character movement.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger is passed through and reports who enters and leaves it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the node's space.</summary>
    public Vector3 Center { get; set; }

    protected internal sealed override void OnEnabled() => PhysicsWorld.Of(Host).Add(this);

    protected internal sealed override void OnDisabled() => PhysicsWorld.Of(Host).Remove(this);

    /// <summary>The first point where a ray (from outside) meets the shape within <paramref name="maxDistance"/>.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    /// <summary>The shape in world space, as a swept sphere or a box, for overlap tests.</summary>
    internal abstract WorldShape Shape { get; }

    protected static Ray Normalized(Ray ray) => ray with { Direction = Vector3.Normalize(ray.Direction) };
}

/// <summary>A world-space shape: a segment with a radius (sphere, capsule) or an oriented box.</summary>
internal readonly struct WorldShape
{
    public readonly bool IsBox;
    public readonly Vector3 A, B;
    public readonly float Radius;
    public readonly Vector3 Center, Half;
    public readonly Quaternion Rotation;

    private WorldShape(bool isBox, Vector3 a, Vector3 b, float radius, Vector3 center, Vector3 half, Quaternion rotation)
    {
        IsBox = isBox;
        A = a;
        B = b;
        Radius = radius;
        Center = center;
        Half = half;
        Rotation = rotation;
    }

    public static WorldShape Round(Vector3 a, Vector3 b, float radius) => new(false, a, b, radius, (a + b) / 2, default, Quaternion.Identity);

    public static WorldShape Box(Vector3 center, Vector3 half, Quaternion rotation) => new(true, default, default, 0, center, half, rotation);

    public Vector3 ClosestOnBox(Vector3 p)
    {
        var local = Vector3.Transform(p - Center, Quaternion.Inverse(Rotation));
        local = Vector3.Clamp(local, -Half, Half);
        return Center + Vector3.Transform(local, Rotation);
    }

    /// <summary>Whether two shapes touch or overlap.</summary>
    public static bool Overlap(in WorldShape s, in WorldShape t)
    {
        if (!s.IsBox && !t.IsBox)
        {
            var (p, q) = Geometry.ClosestBetweenSegments(s.A, s.B, t.A, t.B);
            return Vector3.DistanceSquared(p, q) <= (s.Radius + t.Radius) * (s.Radius + t.Radius);
        }
        if (s.IsBox && t.IsBox) return BoxesOverlap(s, t);
        var (round, box) = s.IsBox ? (t, s) : (s, t);
        var (onSegment, onBox) = round.NearestToBox(box);
        return Vector3.DistanceSquared(onSegment, onBox) <= round.Radius * round.Radius;
    }

    /// <summary>For a round shape: its core segment's point nearest to a box, and the box's point nearest to that.</summary>
    public (Vector3 OnSegment, Vector3 OnBox) NearestToBox(in WorldShape box)
    {
        var p = (A + B) / 2;
        var q = box.ClosestOnBox(p);
        // Alternating projections settle within a few rounds for a segment and a convex box.
        for (var i = 0; i < 4; i++)
        {
            p = Geometry.ClosestOnSegment(A, B, q);
            q = box.ClosestOnBox(p);
        }
        return (p, q);
    }

    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        Span<Vector3> ua = [Vector3.Transform(Vector3.UnitX, a.Rotation), Vector3.Transform(Vector3.UnitY, a.Rotation), Vector3.Transform(Vector3.UnitZ, a.Rotation)];
        Span<Vector3> ub = [Vector3.Transform(Vector3.UnitX, b.Rotation), Vector3.Transform(Vector3.UnitY, b.Rotation), Vector3.Transform(Vector3.UnitZ, b.Rotation)];
        var n = 0;
        for (var i = 0; i < 3; i++) axes[n++] = ua[i];
        for (var i = 0; i < 3; i++) axes[n++] = ub[i];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++) axes[n++] = Vector3.Cross(ua[i], ub[j]);
        }
        var d = b.Center - a.Center;
        for (var k = 0; k < n; k++)
        {
            var axis = axes[k];
            if (axis.LengthSquared() < 1e-10f) continue;
            var ra = a.Half.X * MathF.Abs(Vector3.Dot(ua[0], axis)) + a.Half.Y * MathF.Abs(Vector3.Dot(ua[1], axis)) + a.Half.Z * MathF.Abs(Vector3.Dot(ua[2], axis));
            var rb = b.Half.X * MathF.Abs(Vector3.Dot(ub[0], axis)) + b.Half.Y * MathF.Abs(Vector3.Dot(ub[1], axis)) + b.Half.Z * MathF.Abs(Vector3.Dot(ub[2], axis));
            if (MathF.Abs(Vector3.Dot(d, axis)) > ra + rb) return false;
        }
        return true;
    }
}
