namespace Delvo.Platform.Audio;

/// <summary>
/// A sound as float PCM, frames interleaved by channel (one or two). The game synthesises its
/// sounds in code, so a clip is made straight from samples; it never changes once made.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "The sample rate must be positive.");
        if (samples.Length % channels != 0) throw new ArgumentException("The samples do not make whole frames.", nameof(samples));
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Frames, that is samples per channel.</summary>
    public int Frames => _samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public double Length => Frames / (double)SampleRate;

    public ReadOnlySpan<float> Samples => _samples;

    internal float Left(int frame) => _samples[frame * Channels];

    internal float Right(int frame) => _samples[frame * Channels + Channels - 1];

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
