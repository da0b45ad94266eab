using System.Numerics;

namespace Delvo.Platform.Graphics;

/// <summary>
/// The shapes models are built from: rounded boxes, spheres, capsules, lathes, cylinders and
/// bevelled extrusions. Each comes white and centred (lathes stand on their profile's heights),
/// ready to be painted, displaced, moved and merged in a <see cref="MeshBuilder"/>. A round
/// shape's segments are those asked for, or fewer where a <see cref="Detail"/> cuts it for a size.
/// </summary>
public static class MeshKit
{
    /// <summary>A box whose edges and corners are rounded by <paramref name="radius"/>.</summary>
    public static MeshBuilder RoundedBox(Vector3 size, float radius, int segments = 4, Detail detail = default)
    {
        var half = size * 0.5f;
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (!detail.IsFull)
        {
            // A face rounds its edge through an eighth of a turn in steps whose widest, the first
            // from the flat, is atan(sin(90° / segments)): as few as keep that step within a chord.
            segments = Math.Clamp((int)MathF.Ceiling(MathF.PI / 2 / MathF.Asin(MathF.Min(1, MathF.Tan(detail.Chord(radius))))), 1, segments);
        }
        var inner = half - new Vector3(radius);
        var b = new MeshBuilder();
        // Each face is a grid whose lines bunch at the edges, where the rounding needs them.
        var faces = new (Vector3 N, Vector3 U, Vector3 V)[]
        {
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        };
        foreach (var (n, u, v) in faces)
        {
            var cu = Steps(Vector3.Dot(half, u), radius, segments);
            var cv = Steps(Vector3.Dot(half, v), radius, segments);
            var start = b.VertexCount;
            for (var j = 0; j < cv.Length; j++)
            {
                for (var i = 0; i < cu.Length; i++)
                {
                    var p = n * MathF.Abs(Vector3.Dot(half, n)) + u * cu[i] + v * cv[j];
                    var core = Vector3.Clamp(p, -inner, inner);
                    var d = p - core;
                    var normal = d.LengthSquared() < 1e-12f ? n : Vector3.Normalize(d);
                    var uv = new Vector2(i / (float)(cu.Length - 1), 1 - j / (float)(cv.Length - 1));
                    b.AddVertex(radius > 0 ? core + normal * radius : p, normal, uv);
                }
            }
            for (var j = 0; j < cv.Length - 1; j++)
            {
                for (var i = 0; i < cu.Length - 1; i++)
                {
                    var a = start + j * cu.Length + i;
                    b.AddQuad(a, a + 1, a + cu.Length + 1, a + cu.Length);
                }
            }
        }
        return b;
    }

    private static float[] Steps(float half, float radius, int segments)
    {
        if (radius <= 0) return [-half, half];
        var list = new List<float>();
        // From the edge in to where the flat part begins, then from where it ends out to the other edge.
        for (var k = segments; k >= 0; k--) list.Add(-half + radius * (1 - MathF.Sin(k * MathF.PI / 2 / segments)));
        for (var k = 0; k <= segments; k++) list.Add(half - radius * (1 - MathF.Sin(k * MathF.PI / 2 / segments)));
        return [.. list];
    }

    public static MeshBuilder Sphere(float radius, int segments = 16, int rings = 10, Detail detail = default)
    {
        segments = detail.Turn(radius, segments);
        rings = Math.Max(2, detail.Arc(radius, rings, 1 / 2f));
        var profile = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var a = -MathF.PI / 2 + MathF.PI * i / rings;
            profile[i] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        profile[0].X = profile[rings].X = 0;
        return Lathe(profile, segments);
    }

    /// <summary>A capsule standing on y, <paramref name="height"/> tall in all, centred.</summary>
    public static MeshBuilder Capsule(float radius, float height, int segments = 16, int capRings = 5, Detail detail = default)
    {
        segments = detail.Turn(radius, segments);
        capRings = detail.Arc(radius, capRings, 1 / 4f);
        var straight = MathF.Max(0, height - 2 * radius) / 2;
        var profile = new List<Vector2>();
        for (var i = 0; i <= capRings; i++)
        {
            var a = -MathF.PI / 2 + MathF.PI / 2 * i / capRings;
            profile.Add(new Vector2(MathF.Cos(a) * radius, -straight + MathF.Sin(a) * radius));
        }
        for (var i = 0; i <= capRings; i++)
        {
            var a = MathF.PI / 2 * i / capRings;
            profile.Add(new Vector2(MathF.Cos(a) * radius, straight + MathF.Sin(a) * radius));
        }
        var p = profile.ToArray();
        p[0].X = p[^1].X = 0;
        return Lathe(p, segments);
    }

    /// <summary>A cylinder or cone frustum from y = 0 to y = <paramref name="height"/>, with flat caps.</summary>
    public static MeshBuilder Cylinder(float bottomRadius, float topRadius, float height, int segments = 16, Detail detail = default) =>
        Lathe([new Vector2(bottomRadius, 0), new Vector2(topRadius, height)], segments, hardProfile: true, detail);

    /// <summary>
    /// Turns a profile (x = radius, y = height, from bottom to top) about the y axis. An end whose
    /// radius is above 0 gets a flat cap. With <paramref name="hardProfile"/> each profile segment is
    /// shaded flat along its length (a faceted silhouette); otherwise normals blend between segments.
    /// </summary>
    public static MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int segments = 16, bool hardProfile = false, Detail detail = default)
    {
        if (profile.Length < 2) throw new ArgumentException("A lathe needs two profile points or more.", nameof(profile));
        var b = new MeshBuilder();
        var pts = profile.ToArray();
        var widest = 0f;
        foreach (var p in pts) widest = MathF.Max(widest, p.X);
        segments = detail.Turn(widest, segments);
        var rings = new List<(Vector2 P, Vector2 N, float V)>();
        var length = 0f;
        for (var i = 0; i < pts.Length; i++)
        {
            if (i > 0) length += Vector2.Distance(pts[i - 1], pts[i]);
            var before = i > 0 ? SegmentNormal(pts[i - 1], pts[i]) : SegmentNormal(pts[i], pts[i + 1]);
            var after = i < pts.Length - 1 ? SegmentNormal(pts[i], pts[i + 1]) : before;
            if (hardProfile && i > 0 && i < pts.Length - 1)
            {
                rings.Add((pts[i], before, length));
                rings.Add((pts[i], after, length));
            }
            else
            {
                rings.Add((pts[i], hardProfile ? (i == 0 ? after : before) : Vector2.Normalize(before + after), length));
            }
        }
        var ringStart = new int[rings.Count];
        for (var r = 0; r < rings.Count; r++)
        {
            ringStart[r] = b.VertexCount;
            var (p, n, v) = rings[r];
            for (var s = 0; s <= segments; s++)
            {
                var a = MathF.PI * 2 * s / segments;
                var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
                b.AddVertex(new Vector3(p.X * cos, p.Y, p.X * sin), new Vector3(n.X * cos, n.Y, n.X * sin),
                    new Vector2(s / (float)segments, length <= 0 ? 0 : 1 - v / length));
            }
        }
        for (var r = 0; r < rings.Count - 1; r++)
        {
            if (rings[r].P == rings[r + 1].P) continue; // the two halves of a hard corner
            for (var s = 0; s < segments; s++)
            {
                int a = ringStart[r] + s, c = ringStart[r + 1] + s;
                AddBand(b, a, c, c + 1, a + 1);
            }
        }
        if (pts[0].X > 1e-6f) Cap(b, pts[0], segments, -1);
        if (pts[^1].X > 1e-6f) Cap(b, pts[^1], segments, 1);
        return b;
    }

    // A band quad that may have collapsed to a triangle at a pole.
    private static void AddBand(MeshBuilder b, int a, int c, int d, int e)
    {
        var outward = b.Normals[a] + b.Normals[c] + b.Normals[d] + b.Normals[e];
        if (Vector3.DistanceSquared(b.Positions[a], b.Positions[e]) > 1e-14f) b.AddTriangleFacing(a, c, e, outward);
        if (Vector3.DistanceSquared(b.Positions[c], b.Positions[d]) > 1e-14f) b.AddTriangleFacing(c, d, e, outward);
    }

    private static void Cap(MeshBuilder b, Vector2 edge, int segments, int side)
    {
        var n = new Vector3(0, side, 0);
        var centre = b.AddVertex(new Vector3(0, edge.Y, 0), n, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var s = 0; s <= segments; s++)
        {
            var a = MathF.PI * 2 * s / segments;
            b.AddVertex(new Vector3(edge.X * MathF.Cos(a), edge.Y, edge.X * MathF.Sin(a)), n,
                new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        for (var s = 0; s < segments; s++) b.AddTriangleFacing(centre, first + s, first + s + 1, n);
    }

    private static Vector2 SegmentNormal(Vector2 from, Vector2 to)
    {
        var t = to - from;
        var n = new Vector2(t.Y, -t.X);
        return n.LengthSquared() < 1e-14f ? new Vector2(1, 0) : Vector2.Normalize(n);
    }

    /// <summary>
    /// Extrudes a closed outline in the xy plane (either winding) to a slab
    /// <paramref name="depth"/> thick along z, centred, with its rims rounded by <paramref name="bevel"/>.
    /// </summary>
    public static MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float depth, float bevel = 0, int bevelSegments = 3, Detail detail = default)
    {
        if (outline.Length < 3) throw new ArgumentException("An outline needs three points or more.", nameof(outline));
        var pts = outline.ToArray();
        if (SignedArea(pts) < 0) Array.Reverse(pts);
        bevel = MathF.Min(bevel, depth / 2);
        bevelSegments = detail.Arc(bevel, bevelSegments, 1 / 4f);
        var n = pts.Length;
        var miters = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var prev = EdgeNormal(pts[(i + n - 1) % n], pts[i]);
            var next = EdgeNormal(pts[i], pts[(i + 1) % n]);
            var m = Vector2.Normalize(prev + next);
            // Keep sharp corners from shooting out: the miter is limited to twice the inset.
            miters[i] = m / MathF.Max(0.5f, Vector2.Dot(m, next));
        }
        var b = new MeshBuilder();
        var steps = bevel > 0 ? Math.Max(1, bevelSegments) : 0;
        // Rings from front (z < 0) to back: the front bevel arc, then the back one mirrored.
        var rings = new List<(float Inset, float Z, float Side, float Front)>();
        for (var k = 0; k <= steps; k++)
        {
            var phi = steps == 0 ? MathF.PI / 2 : MathF.PI / 2 * k / steps;
            rings.Add((bevel * (1 - MathF.Sin(phi)), -depth / 2 + bevel * (1 - MathF.Cos(phi)), MathF.Sin(phi), -MathF.Cos(phi)));
        }
        for (var k = steps; k >= 0; k--)
        {
            var phi = steps == 0 ? MathF.PI / 2 : MathF.PI / 2 * k / steps;
            rings.Add((bevel * (1 - MathF.Sin(phi)), depth / 2 - bevel * (1 - MathF.Cos(phi)), MathF.Sin(phi), MathF.Cos(phi)));
        }
        var bounds = Graphics.Bounds.Empty;
        foreach (var p in pts) bounds = bounds.Encapsulate(new Vector3(p, 0));
        var ringStart = new int[rings.Count];
        for (var r = 0; r < rings.Count; r++)
        {
            ringStart[r] = b.VertexCount;
            var (inset, z, side, front) = rings[r];
            for (var i = 0; i <= n; i++)
            {
                var j = i % n;
                var p = pts[j] - miters[j] * inset;
                var normal = MeshBuilder.SafeNormalize(new Vector3(Vector2.Normalize(miters[j]) * side, front));
                b.AddVertex(new Vector3(p, z), normal, new Vector2(i / (float)n, r / (float)(rings.Count - 1)));
            }
        }
        for (var r = 0; r < rings.Count - 1; r++)
        {
            if (MathF.Abs(rings[r].Z - rings[r + 1].Z) < 1e-7f && MathF.Abs(rings[r].Inset - rings[r + 1].Inset) < 1e-7f) continue;
            for (var i = 0; i < n; i++)
            {
                int a = ringStart[r] + i, c = ringStart[r + 1] + i;
                b.AddQuad(a, c, c + 1, a + 1);
            }
        }
        var capOutline = new Vector2[n];
        for (var i = 0; i < n; i++) capOutline[i] = pts[i] - miters[i] * bevel;
        var tris = Triangulate(capOutline);
        foreach (var (z, nz) in new[] { (-depth / 2, -1f), (depth / 2, 1f) })
        {
            var normal = new Vector3(0, 0, nz);
            var start = b.VertexCount;
            foreach (var p in capOutline)
            {
                var uv = new Vector2((p.X - bounds.Min.X) / MathF.Max(1e-6f, bounds.Size.X), 1 - (p.Y - bounds.Min.Y) / MathF.Max(1e-6f, bounds.Size.Y));
                b.AddVertex(new Vector3(p, z), normal, uv);
            }
            for (var t = 0; t < tris.Count; t += 3) b.AddTriangleFacing(start + tris[t], start + tris[t + 1], start + tris[t + 2], normal);
        }
        return b;
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var t = b - a;
        return Vector2.Normalize(new Vector2(t.Y, -t.X));
    }

    private static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        var s = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            var q = p[(i + 1) % p.Length];
            s += p[i].X * q.Y - q.X * p[i].Y;
        }
        return s / 2;
    }

    /// <summary>Ear clipping of a simple polygon wound counter-clockwise; three indices per triangle.</summary>
    internal static List<int> Triangulate(Vector2[] poly)
    {
        var idx = Enumerable.Range(0, poly.Length).ToList();
        var tris = new List<int>();
        var guard = poly.Length * poly.Length;
        while (idx.Count > 3 && guard-- > 0)
        {
            for (var i = 0; i < idx.Count; i++)
            {
                int ia = idx[(i + idx.Count - 1) % idx.Count], ib = idx[i], ic = idx[(i + 1) % idx.Count];
                Vector2 a = poly[ia], bb = poly[ib], c = poly[ic];
                if (Cross(bb - a, c - bb) <= 0) continue;
                var inside = false;
                foreach (var k in idx)
                {
                    if (k == ia || k == ib || k == ic) continue;
                    if (InTriangle(poly[k], a, bb, c)) { inside = true; break; }
                }
                if (inside) continue;
                tris.AddRange([ia, ib, ic]);
                idx.RemoveAt(i);
                break;
            }
        }
        if (idx.Count == 3) tris.AddRange([idx[0], idx[1], idx[2]]);
        return tris;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
