using Delvo.Platform.Time;

namespace Delvo.Content.Sounds;

/// <summary>
/// A mono sample buffer that sounds are layered into: tones with a pitch glide, filtered noise,
/// each under its own attack and decay. Every layer starts and ends at silence, so nothing clicks.
/// With <see cref="Wraps"/> a layer that runs past the end comes round to the start, which lets
/// a loop's tails fall into its own beginning and play seamlessly.
/// </summary>
public sealed class Synth(float seconds, bool wraps = false, int seed = 1)
{
    public const int Rate = 44100;

    private readonly GameRandom _random = new(seed);

    public float[] Samples { get; } = new float[(int)(seconds * Rate)];

    public bool Wraps { get; } = wraps;

    /// <summary>A tone from <paramref name="from"/> Hz gliding to <paramref name="to"/> Hz, with some of its octave and twelfth for body.</summary>
    public Synth Tone(float start, float length, float from, float to, float gain, float attack = 0.005f, float decay = 6f, float second = 0, float third = 0)
    {
        var phase = 0.0;
        var n = (int)(length * Rate);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var k = t / length;
            var f = from * MathF.Pow(to / from, k);
            phase += 2 * Math.PI * f / Rate;
            var s = Math.Sin(phase) + second * Math.Sin(2 * phase) + third * Math.Sin(3 * phase);
            Add(start + t, (float)s * gain * Envelope(t, length, attack, decay));
        }
        return this;
    }

    /// <summary>A bell-like note: a soft sine with a quieter, faster-fading inharmonic shimmer above it.</summary>
    public Synth Bell(float start, float freq, float gain, float length = 0.5f)
    {
        Tone(start, length, freq, freq, gain, 0.004f, 7f, 0.12f);
        return Tone(start, length * 0.5f, freq * 2.76f, freq * 2.76f, gain * 0.18f, 0.002f, 14f);
    }

    /// <summary>Noise through a resonant band-pass whose centre glides from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public Synth Noise(float start, float length, float from, float to, float gain, float attack = 0.003f, float decay = 10f, float q = 1.2f)
    {
        float low = 0, band = 0;
        var n = (int)(length * Rate);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var f = from * MathF.Pow(to / from, t / length);
            // A state-variable filter: stable for the centre frequencies used here.
            var c = 2 * MathF.Sin(MathF.PI * MathF.Min(f, Rate / 6f) / Rate);
            var input = _random.Value * 2 - 1;
            low += c * band;
            var high = input - low - band / q;
            band += c * high;
            Add(start + t, band * gain * Envelope(t, length, attack, decay));
        }
        return this;
    }

    /// <summary>Attack ramps in, the body decays exponentially, and the last 15 ms fade to nothing.</summary>
    private static float Envelope(float t, float length, float attack, float decay)
    {
        var a = attack > 0 ? MathF.Min(1, t / attack) : 1;
        var tail = MathF.Min(1, (length - t) / 0.015f);
        var rise = a * a * (3 - 2 * a);
        return rise * MathF.Exp(-decay * t) * MathF.Max(0, tail);
    }

    private void Add(float time, float value)
    {
        var i = (int)(time * Rate);
        if (Wraps) i %= Samples.Length;
        if ((uint)i < (uint)Samples.Length) Samples[i] += value;
    }
}
