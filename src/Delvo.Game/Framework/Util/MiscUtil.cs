/*
 * Stateless helpers for searching, weighted drawing, easing, wrapping and colour, followed by a
 * random source with its own sequence. WeightedRandomChoice draws from the host's generator and so
 * advances it. SeededRandom borrows that same generator, swapping its own state in for a draw and
 * putting the host's back afterwards. ShiftHue goes through ToHsv and FromHsv, with Mod01 keeping
 * the hue within one turn.
 */
using System.Numerics;
using Delvo.Platform;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Framework.Util;

public static class MiscUtil
{
    /// <summary>
    /// The first index at which <paramref name="predicate"/> holds, or the count when it holds nowhere.
    /// The predicate must be false for a leading run and true for the rest.
    /// </summary>
    public static int SearchSorted<T>(IReadOnlyList<T> list, Func<int, bool> predicate)
    {
        // The predicate counts as false at lo and true at hi; the starting ends -1 and Count are
        // never probed. With 3 items and true from index 1, mid 1 sets hi to 1, mid 0 sets lo to
        // 0, and 1 is returned.
        int lo = -1, hi = list.Count;
        while (hi - lo > 1)
        {
            var mid = (hi + lo) / 2;
            if (predicate(mid)) hi = mid;
            else lo = mid;
        }
        return hi;
    }

    /// <summary>
    /// Needs an ascending list. Among equal items it gives the first, and for a missing value the
    /// place to insert it.
    /// </summary>
    public static int SearchSorted<T>(IReadOnlyList<T> list, T value) where T : IComparable<T> =>
        SearchSorted(list, i => list[i].CompareTo(value) >= 0);

    /// <summary>A key drawn with its weight's share of the total; the default when all weights are 0.</summary>
    public static T? WeightedRandomChoice<T>(IReadOnlyDictionary<T, int> weights) where T : notnull
    {
        var total = weights.Values.Sum();
        // Weights 2, 0, 3 give r from 0 to 4: 0 and 1 take the first key, 2 to 4 the third. A
        // weight of 0 leaves sum unchanged, so its key is not drawn.
        var r = total > 0 ? GameHost.Current.Random.Range(0, total) : 0;
        var sum = 0;
        foreach (var (key, weight) in weights)
        {
            sum += weight;
            if (r < sum) return key;
        }
        return default;
    }

    /// <summary>
    /// An empty or all-zero list gives 0, the default int.
    /// </summary>
    public static int WeightedRandomChoice(IReadOnlyList<int> weights) =>
        WeightedRandomChoice(weights.Select((w, i) => (w, i)).ToDictionary(p => p.i, p => p.w));

    /// <summary>
    /// The share of the gap left is (1 - coefficient) to the power time / baseTime. From 0 to 10
    /// with coefficient 0.5, baseTime 1 and time 2, a quarter is left, giving 7.5.
    /// </summary>
    public static float Gradually(float time, float coefficient, float baseTime, float from, float to) =>
        to + (from - to) * Math.Clamp(MathF.Pow(1 - Math.Clamp(coefficient, 0, 1), time / baseTime), 0, 1);

    public static float InverseLerpUnclamped(double a, double b, double value)
    {
        // An empty range would divide by zero; a value equal to both ends counts as past them.
        if (b - a == 0) return value < a ? float.NegativeInfinity : float.PositiveInfinity;
        return (float)((value - a) / (b - a));
    }

    public static Color CopyColor(Color c, float? r = null, float? g = null, float? b = null, float? a = null) =>
        new(r ?? c.R, g ?? c.G, b ?? c.B, a ?? c.A);

    public static Color ShiftHue(Color c, float shiftRate)
    {
        var (h, s, v) = ToHsv(c);
        return FromHsv(Mod01(h + shiftRate), s, v);
    }

    /// <summary>
    /// Trims from the end. Added slots hold the same defaultValue, so a reference type shares one
    /// object among them.
    /// </summary>
    public static void ForceListSize<T>(List<T> list, int size, T defaultValue)
    {
        size = Math.Max(0, size);
        while (list.Count < size) list.Add(defaultValue);
        if (list.Count > size) list.RemoveRange(size, list.Count - size);
    }

    public static Vector3 Y0(Vector3 v) => v with { Y = 0 };

    public static Vector2 XZ2(Vector3 v) => new(v.X, v.Z);

    public static Vector3 XZ3(Vector2 v) => new(v.X, 0, v.Y);

    /// <summary>
    /// The remainder keeps the sign of v, hence the added 1: -0.25 becomes 0.75.
    /// </summary>
    public static float Mod01(float v) => (v % 1 + 1) % 1;

    public static float UnsignedMod(float v, float m) => (v % m + m) % m;

    public static float UnsignedDegrees(float d) => (d % 360 + 360) % 360;

    public static int UnsignedMod(int v, int m) => (v % m + m) % m;

    public static void Log(params object?[] values) { }

    private static (float H, float S, float V) ToHsv(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var d = max - min;
        float h = 0;
        if (d > 0)
        {
            // Hue is in turns, not degrees. This branch is negative when blue exceeds green, which
            // Mod01 wraps below; greys keep hue 0.
            if (max == c.R) h = (c.G - c.B) / d / 6;
            else if (max == c.G) h = ((c.B - c.R) / d + 2) / 6;
            else h = ((c.R - c.G) / d + 4) / 6;
        }
        return (Mod01(h), max == 0 ? 0 : d / max, max);
    }

    private static Color FromHsv(float h, float s, float v)
    {
        // i is the sixth of the colour wheel and f the position within it; % 6 takes a hue of
        // exactly 1 back to sector 0.
        var i = (int)MathF.Floor(h * 6) % 6;
        var f = h * 6 - MathF.Floor(h * 6);
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}

/// <summary>A random source with its own saved state: its draws never move the host's sequence, nor do the host's draws move it.</summary>
public sealed class SeededRandom
{
    private (uint, uint, uint, uint) _state;

    /// <summary>Seeds from the low 32 bits of the local clock's ticks.</summary>
    public SeededRandom() : this(unchecked((int)Time.ZKTimeUtil.LocalNow().Ticks)) { }

    public SeededRandom(int seed) => SetSeed(seed);

    public void SetSeed(int seed)
    {
        var random = GameHost.Current.Random;
        var saved = random.State;
        // Reseeding the host's generator is how the seed becomes a state; the host's own state
        // must be saved before and restored after.
        random.Reseed(seed);
        _state = random.State;
        random.State = saved;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        var random = GameHost.Current.Random;
        var saved = random.State;
        random.State = _state;
        var n = random.Range(minInclusive, maxExclusive);
        // Storing the advanced state makes the next draw continue the sequence instead of
        // repeating this number.
        _state = random.State;
        random.State = saved;
        return n;
    }
}
