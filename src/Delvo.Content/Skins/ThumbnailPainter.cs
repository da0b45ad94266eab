/*
 * Draws a MeshBuilder into a texture with a small software rasteriser. Paint turns the vertices
 * into view space, fits them to the square, fills triangles against a depth buffer, and then
 * writes the pixels in a second pass. The depth buffer also serves as the mask of the shape: a
 * value still at float.MaxValue means no triangle covered that pixel, and NearShape uses this to
 * find where the outline goes. The projection has no perspective.
 */
using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Content.Skins;

/// <summary>
/// Paints a model into a square picture on the processor: seen a little from above and to the
/// side, lit by the warm sun from the upper left with a cool shade and a rim, framed to fill the
/// picture, and drawn round with the icons' dark outline. Thumbnails thus always match their
/// models, need no window, and come out the same on every machine.
/// </summary>
public static class ThumbnailPainter
{
    /// <summary>
    /// Given in view space, since normals are turned by the view before lighting; the light
    /// therefore stays put in the picture whatever the yaw. Negative z points to the viewer.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.55f, 0.75f, -0.45f));
    private static readonly Color Ink = Color.Hex("#23284A");
    private static readonly Color Shade = Color.Hex("#5B6FB0");

    public static Texture Paint(MeshBuilder model, string name, int size = 192, float yawDegrees = 60, float pitchDegrees = -20, int outline = 5)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Yaw acts first, about the model's own upright axis, and pitch then tips the result.
        var view = Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180) * Matrix4x4.CreateRotationX(pitchDegrees * MathF.PI / 180);
        var count = model.Positions.Count;
        var p = new Vector3[count];
        var n = new Vector3[count];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            p[i] = Vector3.Transform(model.Positions[i], view);
            n[i] = Vector3.Normalize(Vector3.TransformNormal(model.Normals[i], view));
            min = Vector3.Min(min, p[i]);
            max = Vector3.Max(max, p[i]);
        }
        var span = MathF.Max(max.X - min.X, max.Y - min.Y);
        // Fits the larger side and keeps proportions, leaving outline + 4 pixels free on each
        // edge: with the defaults, 192 - 10 - 8 = 174 pixels for the model. The lower bound avoids
        // dividing by zero when the model has no extent.
        var scale = (size - 2 * outline - 8) / MathF.Max(1e-4f, span);
        var centre = (min + max) / 2;
        for (var i = 0; i < count; i++)
        {
            // Screen rows run down, so y is turned over; depth grows away from the viewer (+z).
            p[i] = new Vector3((p[i].X - centre.X) * scale + size / 2f, size / 2f - (p[i].Y - centre.Y) * scale, p[i].Z);
        }
        var depth = new float[size * size];
        Array.Fill(depth, float.MaxValue);
        var colour = new Color[size * size];
        var idx = model.Indices;
        for (var t = 0; t + 2 < idx.Count; t += 3) Triangle(idx[t], idx[t + 1], idx[t + 2]);
        var tex = new Texture(size, size, name: name);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var i = y * size + x;
                // Needs the finished depth buffer, hence a pass of its own. Ink goes only on
                // uncovered pixels, so the outline grows outward and never eats into the model;
                // pixels far from the shape are not written.
                if (depth[i] < float.MaxValue) tex.SetPixel(x, y, colour[i]);
                else if (NearShape(depth, size, x, y, outline)) tex.SetPixel(x, y, Ink);
            }
        }
        return tex;

        void Triangle(int a, int b, int c)
        {
            var (pa, pb, pc) = (p[a], p[b], p[c]);
            // Twice the signed area. Dividing the weights by it, sign included, makes them
            // positive inside for either winding, so triangles are drawn from both sides.
            var area = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
            if (MathF.Abs(area) < 1e-6f) return;
            var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
            var x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
            var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
            var y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var (px, py) = (x + 0.5f, y + 0.5f);
                    var w0 = ((pb.X - px) * (pc.Y - py) - (pb.Y - py) * (pc.X - px)) / area;
                    var w1 = ((pc.X - px) * (pa.Y - py) - (pc.Y - py) * (pa.X - px)) / area;
                    var w2 = 1 - w0 - w1;
                    if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                    var z = w0 * pa.Z + w1 * pb.Z + w2 * pc.Z;
                    var i = y * size + x;
                    // The nearest surface wins whatever the drawing order; at equal depth the
                    // triangle drawn first stays.
                    if (z >= depth[i]) continue;
                    depth[i] = z;
                    var normal = Vector3.Normalize(w0 * n[a] + w1 * n[b] + w2 * n[c]);
                    var baseColour = Mix(model.Colors[a], w0, model.Colors[b], w1, model.Colors[c], w2);
                    colour[i] = Light(baseColour, normal);
                }
            }
        }
    }

    /// <summary>Sunlit, with shade that turns blue rather than black and a thin light rim toward the edge.</summary>
    private static Color Light(Color c, Vector3 normal)
    {
        // Facing the sun, the colour is multiplied by 1.10 with no shade. Turned away, it keeps
        // 0.62 * 0.78, about 0.48, and gains 0.132 of the blue. The rim adds up to 0.18 where the
        // normal lies across the view.
        var sun = MathF.Max(0, Vector3.Dot(normal, Sun));
        var lit = 0.62f + 0.48f * sun;
        var shade = 0.22f * (1 - sun);
        var rim = MathF.Pow(1 - MathF.Abs(normal.Z), 3) * 0.18f;
        return new Color(
            Math.Clamp(c.R * lit * (1 - shade) + Shade.R * shade * 0.6f + rim, 0, 1),
            Math.Clamp(c.G * lit * (1 - shade) + Shade.G * shade * 0.6f + rim, 0, 1),
            Math.Clamp(c.B * lit * (1 - shade) + Shade.B * shade * 0.6f + rim, 0, 1),
            1);
    }

    private static Color Mix(Color a, float wa, Color b, float wb, Color c, float wc) =>
        new(a.R * wa + b.R * wb + c.R * wc, a.G * wa + b.G * wb + c.G * wc, a.B * wa + b.B * wb + c.B * wc, 1);

    /// <summary>
    /// Tells whether a covered pixel lies within a circle of this radius, which rounds the outline
    /// at corners. It stops at the first hit; empty areas cost the full square, 121 steps at radius
    /// 5.
    /// </summary>
    private static bool NearShape(float[] depth, int size, int x, int y, int radius)
    {
        for (var dy = -radius; dy <= radius; dy++)
        {
            var yy = y + dy;
            if (yy < 0 || yy >= size) continue;
            for (var dx = -radius; dx <= radius; dx++)
            {
                var xx = x + dx;
                if (xx < 0 || xx >= size || dx * dx + dy * dy > radius * radius) continue;
                if (depth[yy * size + xx] < float.MaxValue) return true;
            }
        }
        return false;
    }
}
