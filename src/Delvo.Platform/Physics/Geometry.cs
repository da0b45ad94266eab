/*
 * Holds stateless arithmetic behind collider ray casts, overlaps and character movement. Arguments
 * of one call must share a space, which need not be the world's: box and mesh colliders pass local
 * coordinates. Round shapes rest on the segment and sphere methods, while meshes try RayBox on
 * their bounds before RayTriangle on each triangle. Small thresholds catch degenerate input before
 * a division.
 */
using System.Numerics;

namespace Delvo.Platform.Physics;

/// <summary>The few closest-point and ray tests that colliders are made of, all in world space.</summary>
internal static class Geometry
{
    /// <summary>
    /// Projects p onto the line and clamps to the ends; a segment of almost no length counts as its
    /// point a. From (0,0,0) to (4,0,0), p = (6,1,0) gives 24 / 16, clamped to 1, so b.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        if (len < 1e-12f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / len, 0, 1);
    }

    /// <summary>The nearest points of two segments.</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) return (p1, p2);
        if (a < 1e-12f)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments have no single nearest pair, so s starts at 0 and t follows
                // from it.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0, 1) : 0;
                t = (b * s + f) / e;
                // When t leaves the second segment, it is pinned to that end and s is solved again
                // for it, otherwise the pair would not be nearest.
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0, 1); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0, 1); }
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>The first hit of a ray (unit direction) on a sphere, from outside; none when it starts inside.</summary>
    public static bool RaySphere(Vector3 origin, Vector3 dir, Vector3 center, float radius, out float distance)
    {
        distance = 0;
        var m = origin - center;
        // Solves t² + 2bt + c = 0, which holds only for a unit direction. Starting 5 before the
        // centre with radius 1 gives b = -5, c = 24 and distance 4.
        var b = Vector3.Dot(m, dir);
        var c = Vector3.Dot(m, m) - radius * radius;
        if (c > 0 && b > 0) return false;
        var disc = b * b - c;
        if (disc < 0) return false;
        distance = MathF.Max(0, -b - MathF.Sqrt(disc));
        return true;
    }

    /// <summary>Slab test of a ray against an axis-aligned box in its own space; gives the entry distance and face normal.</summary>
    public static bool RayBox(Vector3 origin, Vector3 dir, Vector3 min, Vector3 max, out float distance, out Vector3 normal)
    {
        // Starting at 0 ignores faces behind the origin; a start inside the box returns distance 0
        // and a zero normal.
        float tMin = 0, tMax = float.MaxValue;
        normal = Vector3.Zero;
        distance = 0;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = Axis(origin, axis);
            var d = Axis(dir, axis);
            var lo = Axis(min, axis);
            var hi = Axis(max, axis);
            // A ray parallel to this slab never crosses its faces, so it must already lie between
            // them.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            var t1 = (lo - o) / d;
            var t2 = (hi - o) / d;
            // Moving up the axis enters by the low face, whose normal is negative; the swap below
            // means the high face comes first.
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                normal = Unit(axis) * sign;
            }
            tMax = MathF.Min(tMax, t2);
            // The ray leaves one slab before it enters another, so it misses the box.
            if (tMin > tMax) return false;
        }
        distance = tMin;
        return true;
    }

    /// <summary>Möller–Trumbore: distance along the ray and the barycentric weights of vertices 1 and 2.</summary>
    public static bool RayTriangle(Vector3 origin, Vector3 dir, Vector3 v0, Vector3 v1, Vector3 v2, out float distance, out float u, out float v)
    {
        distance = u = v = 0;
        var e1 = v1 - v0;
        var e2 = v2 - v0;
        var p = Vector3.Cross(dir, e2);
        var det = Vector3.Dot(e1, p);
        // Rejects rays parallel to the triangle and triangles without area. Taking the absolute
        // value lets either winding be hit.
        if (MathF.Abs(det) < 1e-12f) return false;
        var inv = 1 / det;
        var s = origin - v0;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(dir, q) * inv;
        if (v < 0 || u + v > 1) return false;
        // Measured in lengths of dir. The out values mean something only when the result is true,
        // as earlier exits leave them partly filled.
        distance = Vector3.Dot(e2, q) * inv;
        return distance >= 0;
    }

    public static float Axis(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    public static Vector3 Unit(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}
