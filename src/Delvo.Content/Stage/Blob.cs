using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Content.Stage;

/// <summary>Flat discs whose alpha falls off from the middle: soft shadows under feet, glows round plates.</summary>
public static class Blob
{
    /// <summary>A disc of <paramref name="radius"/> in the ground plane, <paramref name="alpha"/> at its centre fading to 0 at its rim.</summary>
    public static Mesh Disc(float radius, float alpha, string name, float inner = 0)
    {
        var b = new MeshBuilder();
        const int segments = 28;
        var centre = b.AddVertex(Vector3.Zero, Vector3.UnitY, default, Color.White.WithAlpha(inner > 0 ? 0 : alpha));
        int[] mid = new int[segments], rim = new int[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var d = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            mid[i] = b.AddVertex(d * radius * (inner > 0 ? inner : 0.55f), Vector3.UnitY, default, Color.White.WithAlpha(alpha));
            rim[i] = b.AddVertex(d * radius, Vector3.UnitY, default, Color.White.WithAlpha(0));
        }
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % segments;
            b.AddTriangleFacing(centre, mid[i], mid[j], Vector3.UnitY);
            b.AddTriangleFacing(mid[i], rim[i], rim[j], Vector3.UnitY);
            b.AddTriangleFacing(mid[i], rim[j], mid[j], Vector3.UnitY);
        }
        return b.ToMesh(name);
    }
}
