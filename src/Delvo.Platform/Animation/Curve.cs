namespace Delvo.Platform.Animation;

/// <summary>How a curve passes between two of its keys.</summary>
public enum Interpolation
{
    /// <summary>A straight line.</summary>
    Linear,

    /// <summary>A Hermite spline with automatic tangents, flat at the ends and at turning points so it never overshoots a key.</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}

/// <summary>
/// A float over time, given by keys. Before the first key it holds the first value, after the
/// last key the last value. Evaluating allocates nothing.
/// </summary>
public sealed class Curve
{
    private readonly float[] _times;
    private readonly float[] _values;
    private readonly float[] _slopes;

    public Curve(Interpolation mode, params ReadOnlySpan<(float Time, float Value)> keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        Mode = mode;
        var sorted = keys.ToArray();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        _times = [.. sorted.Select(k => k.Time)];
        _values = [.. sorted.Select(k => k.Value)];
        _slopes = new float[sorted.Length];
        for (var i = 1; i < sorted.Length - 1; i++) _slopes[i] = AutoSlope(i);
    }

    public Curve(params ReadOnlySpan<(float Time, float Value)> keys) : this(Interpolation.Smooth, keys) { }

    public Interpolation Mode { get; }

    private float AutoSlope(int i)
    {
        var prev = _values[i - 1];
        var next = _values[i + 1];
        var v = _values[i];
        if ((v >= prev && v >= next) || (v <= prev && v <= next)) return 0;
        var span = _times[i + 1] - _times[i - 1];
        return span <= 0 ? 0 : (next - prev) / span;
    }

    public float Evaluate(float time)
    {
        var n = _times.Length;
        if (n == 1 || time <= _times[0]) return _values[0];
        if (time >= _times[n - 1]) return _values[n - 1];
        var i = Array.BinarySearch(_times, time);
        if (i >= 0) return _values[i];
        i = ~i - 1;
        var t0 = _times[i];
        var dt = _times[i + 1] - t0;
        if (dt <= 0 || Mode == Interpolation.Step) return _values[i];
        var u = (time - t0) / dt;
        var a = _values[i];
        var b = _values[i + 1];
        if (Mode == Interpolation.Linear) return a + (b - a) * u;
        var u2 = u * u;
        var u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * a + (u3 - 2 * u2 + u) * dt * _slopes[i]
            + (-2 * u3 + 3 * u2) * b + (u3 - u2) * dt * _slopes[i + 1];
    }
}
