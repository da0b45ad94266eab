namespace Delvo.Content.Sounds;

/// <summary>
/// Brings sounds to one level: the loudest 50 ms of each is set to the same power, and what
/// would still peak too high bends softly under <see cref="Ceiling"/>, so that no sound stands
/// out from another and none ever clips, however it was layered.
/// </summary>
public static class Loudness
{
    /// <summary>The power of a sound's loudest 50 ms window after levelling.</summary>
    public const float Target = 0.2f;

    /// <summary>No sample reaches past this, leaving headroom for sounds that overlap.</summary>
    public const float Ceiling = 0.9f;

    private const float Knee = 0.6f;

    /// <summary>The root-mean-square of the loudest 50 ms window.</summary>
    public static float Measure(ReadOnlySpan<float> samples, int rate)
    {
        var window = Math.Max(1, rate / 20);
        var sum = 0.0;
        var best = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i];
            if (i >= window) sum -= samples[i - window] * (double)samples[i - window];
            if (i >= window - 1 || i == samples.Length - 1) best = Math.Max(best, sum / Math.Min(window, i + 1));
        }
        return (float)Math.Sqrt(Math.Max(0, best));
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Scales the samples to <paramref name="target"/> and bends peaks under the ceiling.</summary>
    public static float[] Level(float[] samples, int rate, float target = Target)
    {
        var gain = target / MathF.Max(1e-6f, Measure(samples, rate));
        for (var i = 0; i < samples.Length; i++) samples[i] = Bend(samples[i] * gain);
        return samples;
    }

    // Unchanged below the knee; above it the curve bends towards the ceiling and never passes it.
    private static float Bend(float x)
    {
        var a = MathF.Abs(x);
        if (a <= Knee) return x;
        var room = Ceiling - Knee;
        return MathF.Sign(x) * (Knee + room * MathF.Tanh((a - Knee) / room));
    }
}
