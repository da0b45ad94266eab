/*
 * Answers nearest-point and ray queries against a ball, rebuilding its world shape from the
 * transform on each call, so a moved or rescaled node needs no refresh.
 */
using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Physics;

/// <summary>A ball about <see cref="Center"/>; its radius grows with the node's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape Shape
    {
        get
        {
            var c = Transform.TransformPoint(Center);
            return WorldShape.Round(c, c, Radius * Geometry.MaxAbs(Transform.LossyScale));
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var s = Shape;
        var d = point - s.A;
        // A point inside or on the surface is its own answer, which also keeps a zero-length
        // offset out of Normalize.
        return d.LengthSquared() <= s.Radius * s.Radius ? point : s.A + Vector3.Normalize(d) * s.Radius;
    }

    public override bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        ray = Normalized(ray);
        var s = Shape;
        // A ray that starts strictly inside the ball counts as a miss.
        if (Vector3.DistanceSquared(ray.Origin, s.A) < s.Radius * s.Radius) return false;
        if (!Geometry.RaySphere(ray.Origin, ray.Direction, s.A, s.Radius, out var t) || t > maxDistance) return false;
        var p = ray.GetPoint(t);
        hit = new RaycastHit(this, p, Vector3.Normalize(p - s.A), t);
        return true;
    }
}
