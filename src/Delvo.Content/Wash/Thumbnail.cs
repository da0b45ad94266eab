/*
 * Draws a mesh into a small square sprite, pixel by pixel. Render turns the points, measures their
 * bounds to fit the square, then shades the triangles one by one and hands each to Fill, which
 * writes its pixels. Both work on one depth buffer in which smaller z is nearer, so triangles may
 * come in any order.
 */
using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Content.Wash;

/// <summary>
/// A list thumbnail drawn from an object's own model: turned a little towards the viewer, fitted
/// to the square, shaded by a sun from the upper left with a dark rim, on a clear background.
/// </summary>
internal static class Thumbnail
{
    public const int Size = 192;
    /// <summary>
    /// Points from the object to the light in turned space, since it is compared with turned
    /// normals; -z is the viewer's side.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.6f, 0.8f, -0.5f));
    private static readonly Color Outline = Color.Hex("#23284A");

    /// <summary>Renders the mesh; each triangle takes the colour that <paramref name="shade"/> gives its vertex colour and centre.</summary>
    public static Sprite Render(Mesh mesh, Func<Color, Vector3, Color> shade, string name)
    {
        var turn = Matrix4x4.CreateRotationY(-0.5f) * Matrix4x4.CreateRotationX(-0.32f);
        var pts = mesh.Positions.Select(p => Vector3.Transform(p, turn)).ToArray();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in pts)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        // The larger side fills 1/1.12 of the square, about 171 of 192 pixels, which leaves a
        // margin all round.
        var span = MathF.Max(max.X - min.X, max.Y - min.Y) * 1.12f;
        var centre = (min + max) / 2;
        var depth = new float[Size * Size];
        Array.Fill(depth, float.MaxValue);
        var tex = new Texture(Size, Size, name: name);
        Vector2 Screen(Vector3 p) => new((p.X - centre.X) / span * Size + Size / 2f, Size / 2f - (p.Y - centre.Y) / span * Size);
        var idx = mesh.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            Vector3 a = pts[idx[t]], b = pts[idx[t + 1]], c = pts[idx[t + 2]];
            var normal = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[idx[t]] + mesh.Normals[idx[t + 1]] + mesh.Normals[idx[t + 2]], turn));
            var light = 0.55f + 0.45f * MathF.Max(0, Vector3.Dot(normal, Sun));
            // Faces seen edge-on have normal.Z near 0 and take up to 0.35 of the outline colour;
            // at normal.Z = 0.5 the share is only about 0.04.
            var rim = MathF.Pow(1 - MathF.Abs(normal.Z), 3) * 0.35f;
            // The centre comes from the unturned positions, so noise in a shade sticks to the
            // model. The first corner's colour serves the whole triangle.
            var colour = shade(mesh.Colors[idx[t]], (mesh.Positions[idx[t]] + mesh.Positions[idx[t + 1]] + mesh.Positions[idx[t + 2]]) / 3);
            var lit = Color.Lerp(colour * light, Outline, rim) with { A = 1 };
            Fill(tex, depth, Screen(a), Screen(b), Screen(c), a.Z, b.Z, c.Z, lit);
        }
        tex.MarkChanged();
        return new Sprite(tex, name: name);
    }

    private static void Fill(Texture tex, float[] depth, Vector2 a, Vector2 b, Vector2 c, float za, float zb, float zc, Color colour)
    {
        var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        // With almost no area the divisions below would blow up.
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Min(a.X, MathF.Min(b.X, c.X))), x1 = Math.Min(Size - 1, (int)MathF.Max(a.X, MathF.Max(b.X, c.X)));
        int y0 = Math.Max(0, (int)MathF.Min(a.Y, MathF.Min(b.Y, c.Y))), y1 = Math.Min(Size - 1, (int)MathF.Max(a.Y, MathF.Max(b.Y, c.Y)));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Each weight is a smaller triangle's signed area over the whole one's. The signs
                // cancel inside for either winding, so back faces are drawn too and the depth test
                // sorts them out.
                var w0 = ((b.X - p.X) * (c.Y - p.Y) - (b.Y - p.Y) * (c.X - p.X)) / area;
                var w1 = ((c.X - p.X) * (a.Y - p.Y) - (c.Y - p.Y) * (a.X - p.X)) / area;
                var w2 = 1 - w0 - w1;
                if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                var z = za * w0 + zb * w1 + zc * w2;
                var k = y * Size + x;
                if (z >= depth[k]) continue;
                depth[k] = z;
                tex.SetPixel(x, y, colour);
            }
        }
    }
}
