using System.Numerics;

namespace Delvo.Platform.Graphics;

/// <summary>Smooth, repeatable value noise for shaping and colouring models: the same input and seed always give the same value.</summary>
public static class Noise
{
    /// <summary>Noise in [0, 1] at a point, varying over about one unit.</summary>
    public static float Value3(Vector3 p, int seed)
    {
        int x0 = (int)MathF.Floor(p.X), y0 = (int)MathF.Floor(p.Y), z0 = (int)MathF.Floor(p.Z);
        float fx = Fade(p.X - x0), fy = Fade(p.Y - y0), fz = Fade(p.Z - z0);
        float Corner(int dx, int dy, int dz) => Hash(x0 + dx, y0 + dy, z0 + dz, seed);
        var x00 = Lerp(Corner(0, 0, 0), Corner(1, 0, 0), fx);
        var x10 = Lerp(Corner(0, 1, 0), Corner(1, 1, 0), fx);
        var x01 = Lerp(Corner(0, 0, 1), Corner(1, 0, 1), fx);
        var x11 = Lerp(Corner(0, 1, 1), Corner(1, 1, 1), fx);
        return Lerp(Lerp(x00, x10, fy), Lerp(x01, x11, fy), fz);
    }

    /// <summary>Several octaves of <see cref="Value3"/>, each twice as fine and half as strong; in [0, 1].</summary>
    public static float Fractal3(Vector3 p, int seed, int octaves = 3)
    {
        float sum = 0, weight = 0, amp = 1;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value3(p, seed + i * 131) * amp;
            weight += amp;
            amp *= 0.5f;
            p *= 2f;
        }
        return sum / weight;
    }

    /// <summary>A repeatable value in [0, 1] for a whole-number point.</summary>
    public static float Hash(int x, int y, int z, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + z * 1274126177 + seed * 362437);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    private static float Fade(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
