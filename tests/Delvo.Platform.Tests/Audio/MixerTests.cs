/*
 * Checks the mixer by asking it for blocks of stereo samples and judging their levels, the steps
 * between samples and the play positions. Speakers builds a host with a scene of sources and sets
 * the mixer's rate and output before anything is mixed. Each call of Mix also moves playback on,
 * so the order and length of the blocks matter: a block of Settle frames often runs first, so that
 * the next one holds a steady level. The last test turns the output off and lets the host's frames
 * carry the sounds instead.
 */
using Delvo.Platform.Audio;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Tests.Audio;

public class MixerTests
{
    private const int Rate = 48000;

    // Long enough for any fade to settle.
    private const int Settle = Rate / 100;

    private static AudioClip Steady(float level, int frames = Rate) => new("steady", Enumerable.Repeat(level, frames).ToArray(), 1, Rate);

    /// <summary>
    /// The period is counted in samples and the peak is 0.5. Only whole periods are made, so the
    /// sample after the last would equal the first; a partial period would put a jump in the loop's
    /// seam.
    /// </summary>
    private static AudioClip Sine(int period, int periods) =>
        new("sine", Enumerable.Range(0, period * periods).Select(i => (float)(0.5 * Math.Sin(2 * Math.PI * i / period))).ToArray(), 1, Rate);

    private static (TestHost t, AudioMixer mixer, AudioSource[] sources) Speakers(int count)
    {
        var t = new TestHost();
        var sources = new AudioSource[count];
        t.Scene(() =>
        {
            for (var i = 0; i < count; i++) sources[i] = new Node($"speaker{i}").Add(new AudioSource());
        });
        var mixer = t.Host.Singleton<AudioMixer>();
        // The output runs at the clips' own rate, so at pitch 1 each output frame uses up one clip
        // frame and expected positions can be counted in frames.
        mixer.OutputRate = Rate;
        mixer.HasOutput = true;
        return (t, mixer, sources);
    }

    private static float[] Mix(AudioMixer mixer, int frames)
    {
        // Two floats for each frame, as the channels are interleaved.
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    /// <summary>
    /// Compares each sample with the one two places back, which is the same channel one frame
    /// earlier. Neighbours in the buffer belong to different channels. With a single frame there is
    /// nothing to compare and the result is 0.
    /// </summary>
    private static float LargestStep(float[] stereo)
    {
        var largest = 0f;
        for (var i = 2; i < stereo.Length; i++) largest = Math.Max(largest, Math.Abs(stereo[i] - stereo[i - 2]));
        return largest;
    }

    [Fact]
    public void Sources_add_up_at_their_volumes_and_a_crowd_of_loud_ones_never_clips()
    {
        var (t, mixer, s) = Speakers(10);
        using var _ = t;
        s[0].Clip = Steady(0.25f);
        s[0].Play();
        s[1].Volume = 0.5f;
        s[1].PlayOneShot(Steady(0.25f), 0.5f);
        Mix(mixer, Settle);
        var quiet = Mix(mixer, 100);
        // The one-shot is scaled twice, by its source's volume and by its own: 0.25 * 0.5 * 0.5 =
        // 0.0625, on top of 0.25 from the first source.
        Assert.All(quiet, x => Assert.Equal(0.25f + 0.0625f, x, 4));

        var previous = 0f;
        foreach (var source in s)
        {
            source.Volume = 1;
            // Ten of these would add up to 9 unlimited. They overlap to the end, since a clip
            // lasts 48000 frames and the whole loop mixes only 4900.
            source.PlayOneShot(Steady(0.9f));
            Mix(mixer, Settle);
            var level = Mix(mixer, 10)[^1];
            Assert.True(level <= 1 && level >= previous, $"level {level} after {previous}");
            previous = level;
        }
        // Shows that the crowd was loud enough to reach the limiter; below the knee the loop above
        // would prove nothing about it.
        Assert.True(previous > AudioMixer.LimiterKnee);
    }

    [Fact]
    public void A_looping_clip_runs_on_across_its_seam_as_one_unbroken_wave()
    {
        var (t, mixer, s) = Speakers(1);
        using var _ = t;
        // 100 Hz, exactly three periods: one loop of it is the same wave as the endless tone.
        s[0].Clip = Sine(480, 3);
        s[0].Loop = true;
        s[0].Play();
        Mix(mixer, Settle);
        // 5760 frames, four times round the 1440-frame clip, so several seams fall inside the
        // block.
        var wave = Mix(mixer, 480 * 3 * 4);
        for (var i = 0; i < wave.Length / 2; i++)
        {
            // The block thrown away has already played Settle frames, so the expected wave starts
            // that much later.
            var expected = 0.5 * Math.Sin(2 * Math.PI * (i + Settle) / 480);
            Assert.Equal(expected, wave[i * 2], 4);
        }
        Assert.True(s[0].IsPlaying);
        // The position wraps with the loop and stays within the clip's 0.03 seconds; it does not
        // add up over the rounds.
        Assert.InRange(s[0].Time, 0, 1440.0 / Rate);
    }

    [Fact]
    public void Pausing_holds_the_place_and_stopping_fades_out_without_a_click()
    {
        var (t, mixer, s) = Speakers(1);
        using var _ = t;
        s[0].Clip = Steady(0.8f);
        s[0].Play();
        var start = Mix(mixer, Settle);
        // Going from 0 to 0.8 in steps under 0.01 takes more than 80 frames, which fits well
        // within the 480 of this block.
        Assert.True(LargestStep(start) < 0.01f, "a start is faded in");

        s[0].Pause();
        var pausing = Mix(mixer, Settle);
        Assert.True(LargestStep(pausing) < 0.01f, "a pause is faded out");
        Assert.Equal(0, pausing[^1]);
        Assert.False(s[0].IsPlaying);
        // Read after the fade-out block, so any way the clip moved during the fade is already
        // counted.
        var heldAt = s[0].Time;
        Mix(mixer, Rate / 10);
        Assert.Equal(heldAt, s[0].Time);

        s[0].UnPause();
        Mix(mixer, Settle);
        Assert.True(s[0].IsPlaying);
        // One block of 480 frames is 0.01 seconds, so the clip went on from the held place and did
        // not start over.
        Assert.Equal(heldAt + Settle / (double)Rate, s[0].Time, 6);

        s[0].Stop();
        var stopping = Mix(mixer, Settle);
        Assert.True(LargestStep(stopping) < 0.01f, "a stop is faded out");
        Assert.Equal(0, mixer.VoiceCount);
        // Unlike a pause, a stop gives up the place.
        Assert.Equal(0, s[0].Time);
    }

    [Fact]
    public void A_clip_ends_by_itself_and_a_destroyed_source_falls_silent()
    {
        var (t, mixer, s) = Speakers(2);
        using var _ = t;
        s[0].Pitch = 2;
        s[0].Clip = Steady(0.5f, Rate / 10);
        s[0].Play();
        // 1200 output frames at pitch 2 use up 2400 clip frames, which is 0.05 seconds of the
        // clip. The second block takes the other 2400 and reaches the end of its 4800.
        Mix(mixer, Rate / 40);
        Assert.Equal(0.05, s[0].Time, 3);
        Mix(mixer, Rate / 40);
        Assert.False(s[0].IsPlaying);

        s[1].Clip = Steady(0.5f);
        s[1].Loop = true;
        s[1].Play();
        Mix(mixer, Settle);
        t.Host.Invoke(s[1].Node.Destroy);
        t.Frames(1);
        var after = Mix(mixer, Settle);
        // Only the last sample has to be silent, which leaves room for a fade earlier in the
        // block.
        Assert.Equal(0, after[^1]);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Unheard_the_sounds_still_run_on_the_game_s_frames_and_end()
    {
        var (t, mixer, s) = Speakers(1);
        using var _ = t;
        mixer.HasOutput = false;
        s[0].Clip = Steady(0.5f, Rate / 2);
        s[0].Play();
        s[0].PlayOneShot(Steady(0.5f, Rate / 10));
        // Nothing calls Mix here, so the frames alone must move the sounds. After 0.25 seconds the
        // 0.1-second one-shot is over and the half-second clip is the one voice left; at 0.55
        // seconds that has ended too.
        t.Seconds(0.25);
        Assert.Equal(0.25, s[0].Time, 2);
        Assert.Equal(1, mixer.VoiceCount);
        t.Seconds(0.3);
        Assert.False(s[0].IsPlaying);
        Assert.Equal(0, mixer.VoiceCount);
    }
}
