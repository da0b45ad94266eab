namespace Delvo.Platform.Audio;

/// <summary>
/// Mixes every sounding <see cref="AudioSource"/> of the run into stereo float frames, on demand:
/// the speakers ask for as many frames as they can take. Gains slide over a few milliseconds, so
/// starting, stopping, pausing and volume changes never click, and the sum passes a soft limiter,
/// so that nothing clips however many sounds overlap. Main thread only, like the sources.
/// Without speakers pulling the mix (a headless run, or a machine without a sound device), the
/// frames advance it instead, so sounds still start, end and loop in the game's time, unheard.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Seconds a gain takes to slide from silence to full level.</summary>
    public const double FadeSeconds = 0.004;

    /// <summary>Below this level the mix passes unchanged; above it, it bends towards 1 and never reaches it.</summary>
    public const float LimiterKnee = 0.8f;

    private readonly List<Voice> _voices = [];
    private readonly Stack<Voice> _spare = [];
    private int _outputRate = 48000;
    private float _slew;
    private float[] _unheard = [];
    private double _unheardFrames;

    public AudioMixer() => _slew = (float)(1 / (FadeSeconds * _outputRate));

    /// <summary>Frames a second of the output.</summary>
    public int OutputRate
    {
        get => _outputRate;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _outputRate = value;
            _slew = (float)(1 / (FadeSeconds * value));
        }
    }

    /// <summary>Speakers pull the mix through <see cref="Mix"/>; while false the frames advance it.</summary>
    public bool HasOutput { get; set; }

    /// <summary>Stereo frames made since the run began, heard or not.</summary>
    public long FramesMixed { get; private set; }

    /// <summary>Clips sounding or fading out now.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, ...) with the next frames of the mix.</summary>
    public void Mix(Span<float> stereo)
    {
        if (stereo.Length % 2 != 0) throw new ArgumentException("Stereo output holds whole frames.", nameof(stereo));
        stereo.Clear();
        FramesMixed += stereo.Length / 2;
        for (var i = 0; i < _voices.Count; i++) Render(_voices[i], stereo);
        for (var i = 0; i < stereo.Length; i++) stereo[i] = Limit(stereo[i]);
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.State != VoiceState.Done) continue;
            _voices[i] = _voices[^1];
            _voices.RemoveAt(_voices.Count - 1);
            v.Owner?.Forget(v);
            v.Owner = null;
            _spare.Push(v);
        }
    }

    /// <summary>Moves every sound on by <paramref name="seconds"/>, mixing it for nobody.</summary>
    internal void Advance(double seconds)
    {
        if (_voices.Count == 0 || seconds <= 0) return;
        _unheardFrames += seconds * _outputRate;
        var frames = (int)_unheardFrames;
        _unheardFrames -= frames;
        if (_unheard.Length < frames * 2) _unheard = new float[frames * 2];
        Mix(_unheard.AsSpan(0, frames * 2));
    }

    /// <summary>The limiter's curve: linear to the knee, then a smooth bend with the same slope there.</summary>
    public static float Limit(float x)
    {
        var a = MathF.Abs(x);
        if (a <= LimiterKnee) return x;
        const float room = 1 - LimiterKnee;
        var bent = LimiterKnee + room * MathF.Tanh((a - LimiterKnee) / room);
        return MathF.CopySign(bent, x);
    }

    internal Voice Start(AudioSource owner, AudioClip clip, float volume, bool loop, bool oneShot)
    {
        var v = _spare.Count > 0 ? _spare.Pop() : new Voice();
        v.Start(owner, clip, volume, loop, oneShot);
        _voices.Add(v);
        return v;
    }

    private void Render(Voice v, Span<float> stereo)
    {
        if (v.State is VoiceState.Paused or VoiceState.Done) return;
        var clip = v.Clip;
        var frames = clip.Frames;
        var pitch = v.Owner is { } o ? Math.Max(0, o.Pitch) : 1;
        var step = pitch * clip.SampleRate / _outputRate;
        var target = v.Target();
        var gain = v.Gain;
        var pos = v.Position;
        for (var i = 0; i < stereo.Length; i += 2)
        {
            if (gain < target) gain = Math.Min(target, gain + _slew);
            else if (gain > target) gain = Math.Max(target, gain - _slew);
            if (gain <= 0 && target <= 0)
            {
                Settle(v);
                if (v.State is VoiceState.Paused or VoiceState.Done) break;
            }
            if (pos >= frames)
            {
                if (!v.Loop || frames == 0)
                {
                    v.State = VoiceState.Done;
                    break;
                }
                pos %= frames;
            }
            var at = (int)pos;
            var frac = (float)(pos - at);
            // The frame after the last of a loop is its first: reading across the seam keeps it seamless.
            var next = at + 1 < frames ? at + 1 : v.Loop ? 0 : -1;
            var l = clip.Left(at);
            var r = clip.Right(at);
            if (next >= 0)
            {
                l += (clip.Left(next) - l) * frac;
                r += (clip.Right(next) - r) * frac;
            }
            else
            {
                l *= 1 - frac;
                r *= 1 - frac;
            }
            stereo[i] += l * gain;
            stereo[i + 1] += r * gain;
            pos += step;
            if (pos >= frames && !v.Loop)
            {
                v.State = VoiceState.Done;
                break;
            }
        }
        v.Gain = gain;
        v.Position = pos;
    }

    /// <summary>A voice that has faded to silence finishes what it was fading for.</summary>
    private static void Settle(Voice v)
    {
        if (v.State == VoiceState.Pausing) v.State = VoiceState.Paused;
        else if (v.State == VoiceState.Stopping) v.State = VoiceState.Done;
    }

    /// <summary>Fades every voice of <paramref name="owner"/> out and lets it go.</summary>
    internal void StopAll(AudioSource owner)
    {
        foreach (var v in _voices)
        {
            if (v.Owner == owner && v.State != VoiceState.Done) v.State = v.State == VoiceState.Paused ? VoiceState.Done : VoiceState.Stopping;
        }
    }

    internal void PauseAll(AudioSource owner)
    {
        foreach (var v in _voices)
        {
            if (v.Owner == owner && v.State == VoiceState.Playing) v.State = VoiceState.Pausing;
        }
    }

    internal void ResumeAll(AudioSource owner)
    {
        foreach (var v in _voices)
        {
            if (v.Owner == owner && v.State is VoiceState.Pausing or VoiceState.Paused) v.State = VoiceState.Playing;
        }
    }

    internal bool AnyPlaying(AudioSource owner)
    {
        foreach (var v in _voices)
        {
            if (v.Owner == owner && v.State == VoiceState.Playing) return true;
        }
        return false;
    }
}
