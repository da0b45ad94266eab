/*
 * Models a capsule as a core segment with a radius, rebuilt in world space on each read of Shape.
 * Raycast works on that shape alone: it turns down rays that start inside, then takes the nearest
 * hit among the two end spheres and the cylinder between them. The hit normal points from the core
 * segment to the hit point.
 */
using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Physics;

/// <summary>A capsule standing along the node's y axis: <see cref="Height"/> from end to end, ends rounded by <see cref="Radius"/>.</summary>
public class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    internal override WorldShape Shape
    {
        get
        {
            var scale = Transform.LossyScale;
            // The larger of the x and z scales keeps the section round: radius 0.5 at scale (2, 1,
            // 3) becomes 1.5.
            var radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
            // A height below two radii would turn this negative; clamping to 0 leaves a sphere.
            // Unscaled defaults give 2 / 2 - 0.5 = 0.5.
            var half = MathF.Max(0, Height * MathF.Abs(scale.Y) / 2 - radius);
            var center = Transform.TransformPoint(Center);
            var up = Transform.Up * half;
            return WorldShape.Round(center - up, center + up, radius);
        }
    }

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        ray = Normalized(ray);
        var s = Shape;
        var start = Geometry.ClosestOnSegment(s.A, s.B, ray.Origin);
        if (Vector3.DistanceSquared(start, ray.Origin) < s.Radius * s.Radius) return false;
        var best = float.MaxValue;
        if (Geometry.RaySphere(ray.Origin, ray.Direction, s.A, s.Radius, out var ta)) best = ta;
        if (Geometry.RaySphere(ray.Origin, ray.Direction, s.B, s.Radius, out var tb)) best = MathF.Min(best, tb);
        var axis = s.B - s.A;
        var length = axis.Length();
        if (length > 1e-6f)
        {
            var u = axis / length;
            var m = ray.Origin - s.A;
            // Removing the parts along the axis turns the side into a circle test. A ray parallel
            // to the axis skips it, as it can only enter through an end.
            var o = m - u * Vector3.Dot(m, u);
            var d = ray.Direction - u * Vector3.Dot(ray.Direction, u);
            var a = Vector3.Dot(d, d);
            if (a > 1e-12f)
            {
                var b = Vector3.Dot(o, d);
                var disc = b * b - a * (Vector3.Dot(o, o) - s.Radius * s.Radius);
                if (disc >= 0)
                {
                    var t = (-b - MathF.Sqrt(disc)) / a;
                    var along = Vector3.Dot(m + ray.Direction * t, u);
                    // The cylinder solved here is endless, so hits beyond the segment's ends are
                    // dropped.
                    if (t >= 0 && along >= 0 && along <= length) best = MathF.Min(best, t);
                }
            }
        }
        if (best > maxDistance) return false;
        var p = ray.GetPoint(best);
        hit = new RaycastHit(this, p, Vector3.Normalize(p - Geometry.ClosestOnSegment(s.A, s.B, p)), best);
        return true;
    }
}
