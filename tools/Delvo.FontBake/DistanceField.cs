namespace Delvo.FontBake;

/// <summary>Exact Euclidean distance transforms of a coverage bitmap, the two-pass method over rows and columns.</summary>
internal static class DistanceField
{
    /// <summary>Signed distance in pixels for each pixel: positive inside the shape (coverage at least half), negative outside.</summary>
    public static float[] Signed(float[] coverage, int w, int h)
    {
        var inside = new bool[w * h];
        for (var i = 0; i < inside.Length; i++) inside[i] = coverage[i] >= 0.5f;
        var toInside = Squared(inside, w, h, true);
        var toOutside = Squared(inside, w, h, false);
        var d = new float[w * h];
        for (var i = 0; i < d.Length; i++) d[i] = inside[i] ? MathF.Sqrt(toOutside[i]) - 0.5f : -(MathF.Sqrt(toInside[i]) - 0.5f);
        return d;
    }

    /// <summary>Squared distance from each pixel to the nearest pixel whose inside flag equals <paramref name="target"/>.</summary>
    private static float[] Squared(bool[] inside, int w, int h, bool target)
    {
        const float Far = 1e20f;
        var g = new float[w * h];
        for (var i = 0; i < g.Length; i++) g[i] = inside[i] == target ? 0 : Far;
        var line = new float[Math.Max(w, h)];
        var outp = new float[Math.Max(w, h)];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++) line[y] = g[y * w + x];
            OneD(line, h, outp);
            for (var y = 0; y < h; y++) g[y * w + x] = outp[y];
        }
        for (var y = 0; y < h; y++)
        {
            Array.Copy(g, y * w, line, 0, w);
            OneD(line, w, outp);
            Array.Copy(outp, 0, g, y * w, w);
        }
        return g;
    }

    private static float Meet(float[] f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * q - 2f * p);

    private static void OneD(float[] f, int n, float[] d)
    {
        var v = new int[n];
        var z = new float[n + 1];
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Meet(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Meet(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            d[q] = (q - v[k]) * (q - v[k]) + f[v[k]];
        }
    }
}
