using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Graphics.Painting;

namespace Delvo.Content.Wash;

/// <summary>
/// Which texels of an object the jet can reach from the hose as the turntable turns: a texel
/// counts when straight lines from it to the nozzle, from at least two of the turntable's angles
/// and within the hose's pitch, leave the object without passing through it again. The object's
/// triangles are sampled into a grid of small cells, and the lines are marched through it.
/// </summary>
internal static class JetReach
{
    private const float Cell = 0.02f;
    private const int Sides = 24;
    private const float MaxPitch = 30, MinPitch = -10;

    /// <param name="hoseHeight">The nozzle's height over the turntable.</param>
    /// <param name="hoseDistance">The nozzle's distance from the turntable's axis.</param>
    public static bool[] Of(Mesh mesh, SurfaceAtlas atlas, float hoseHeight, float hoseDistance)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < atlas.Points.Length; i++)
        {
            if (!atlas.Covered[i]) continue;
            min = Vector3.Min(min, atlas.Points[i]);
            max = Vector3.Max(max, atlas.Points[i]);
        }
        min -= new Vector3(Cell * 2);
        max += new Vector3(Cell * 2);
        var dims = Vector3.Max(Vector3.One, (max - min) / Cell + Vector3.One);
        int nx = (int)dims.X, ny = (int)dims.Y, nz = (int)dims.Z;
        var solid = new bool[nx * ny * nz];
        int Index(Vector3 p)
        {
            var c = (p - min) / Cell;
            int x = (int)c.X, y = (int)c.Y, z = (int)c.Z;
            return x < 0 || y < 0 || z < 0 || x >= nx || y >= ny || z >= nz ? -1 : (z * ny + y) * nx + x;
        }
        // Every triangle is sampled closer than a cell, so that no line slips through a large one.
        var pos = mesh.Positions;
        var idx = mesh.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            Vector3 a = pos[idx[t]], b = pos[idx[t + 1]], c = pos[idx[t + 2]];
            var edge = MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
            var n = Math.Max(1, (int)MathF.Ceiling(edge / (Cell * 0.4f)));
            for (var u = 0; u <= n; u++)
            {
                for (var v = 0; u + v <= n; v++)
                {
                    if (Index(a + (b - a) * (u / (float)n) + (c - a) * (v / (float)n)) is var k and >= 0) solid[k] = true;
                }
            }
        }
        var reach = new bool[atlas.Points.Length];
        for (var i = 0; i < atlas.Points.Length; i++)
        {
            if (atlas.Areas[i] <= 0) continue;
            var p = atlas.Points[i];
            var n = atlas.Normals[i];
            var seen = 0;
            for (var s = 0; s < Sides && seen < 2; s++)
            {
                var a = s * MathF.Tau / Sides;
                var nozzle = new Vector3(MathF.Sin(a) * hoseDistance, hoseHeight, -MathF.Cos(a) * hoseDistance);
                var d = Vector3.Normalize(nozzle - p);
                var pitch = MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * 180 / MathF.PI;
                if (pitch > MaxPitch || pitch < MinPitch || Vector3.Dot(d, n) < 0.08f) continue;
                if (Escapes(p + n * (Cell * 2.5f), d, solid, Index)) seen++;
            }
            reach[i] = seen >= 2;
        }
        return reach;
    }

    private static bool Escapes(Vector3 from, Vector3 dir, bool[] solid, Func<Vector3, int> index)
    {
        var step = dir * (Cell * 0.7f);
        var p = from;
        for (var k = 0; k < 400; k++)
        {
            var i = index(p);
            if (i < 0) return true;
            if (solid[i]) return false;
            p += step;
        }
        return true;
    }
}
