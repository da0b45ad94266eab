using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Content.Stage;

/// <summary>
/// A profile turned through part of a circle, with its cut ends closed, for the cut-away views
/// of the dig: the half of a plate the camera looks past, the ground with its front cut open.
/// The profile (x = radius, y = height) runs counter-clockwise round a closed cross-section;
/// angles are radians from +x towards +z.
/// </summary>
public static class Sector
{
    public static MeshBuilder Build(ReadOnlySpan<Vector2> profile, float from, float to, int segments)
    {
        var b = new MeshBuilder();
        var n = profile.Length;
        var rows = new int[segments + 1, n];
        for (var j = 0; j <= segments; j++)
        {
            var a = from + (to - from) * j / segments;
            for (var i = 0; i < n; i++) rows[j, i] = b.AddVertex(At(profile[i], a), Vector3.UnitY);
        }
        for (var j = 0; j < segments; j++)
        {
            var a = from + (to - from) * (j + 0.5f) / segments;
            for (var i = 0; i < n; i++)
            {
                var k = (i + 1) % n;
                var edge = profile[k] - profile[i];
                if (edge.LengthSquared() < 1e-12f) continue;
                var outward = new Vector3(edge.Y * MathF.Cos(a), -edge.X, edge.Y * MathF.Sin(a));
                b.AddTriangleFacing(rows[j, i], rows[j, k], rows[j + 1, k], outward);
                b.AddTriangleFacing(rows[j, i], rows[j + 1, k], rows[j + 1, i], outward);
            }
        }
        Cap(b, profile, from, new Vector3(MathF.Sin(from), 0, -MathF.Cos(from)));
        Cap(b, profile, to, new Vector3(-MathF.Sin(to), 0, MathF.Cos(to)));
        return b.RecalculateNormals(50);
    }

    private static Vector3 At(Vector2 p, float a) => new(p.X * MathF.Cos(a), p.Y, p.X * MathF.Sin(a));

    // A fan from the cross-section's middle: the profiles used here are near enough convex.
    private static void Cap(MeshBuilder b, ReadOnlySpan<Vector2> profile, float a, Vector3 outward)
    {
        var centre = Vector2.Zero;
        foreach (var p in profile) centre += p;
        centre /= profile.Length;
        var mid = b.AddVertex(At(centre, a), outward);
        var first = b.VertexCount;
        foreach (var p in profile) b.AddVertex(At(p, a), outward);
        for (var i = 0; i < profile.Length; i++) b.AddTriangleFacing(mid, first + i, first + (i + 1) % profile.Length, outward);
    }
}
