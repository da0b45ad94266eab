/*
 * Checks the game's sounds as sample data and then as playback. The clip tests load effects and
 * music from the host's resources and hold peak, loudness and edges to the limits in Loudness and
 * SoundLibrary; another feeds Loudness.Level a made-up wave. The last test plays effects by name
 * and counts the mixer's voices.
 */
using Delvo.Content.Sounds;
using Delvo.Platform.Audio;

namespace Delvo.Game.Tests.StageViews;

public sealed class SoundTests
{
    // Every name the stage and its screens play.
    public static TheoryData<string> Played => ["dig", "break", "add", "button", "upgrade", "merge", "coin", "box_open"];

    [Theory]
    [MemberData(nameof(Played))]
    public void Each_effect_is_short_soft_edged_level_and_never_clips(string name)
    {
        using var game = new StageViewGame();
        var clip = game.Host.Resources.Load<AudioClip>("SE/" + name)!;
        var s = clip.Samples;

        Assert.InRange(clip.Length, 0.05, 1.0);
        Assert.True(Loudness.Peak(s) <= Loudness.Ceiling, $"peak {Loudness.Peak(s)}");
        // The band from 0.89 to 1.12 times the target is about one decibel either way, taken as an
        // amplitude ratio.
        Assert.InRange(Loudness.Measure(s, clip.SampleRate), Loudness.Target * 0.89f, Loudness.Target * 1.12f);
        // No click at either end: the first and last milliseconds are near silence.
        Assert.True(MathF.Abs(s[0]) < 0.02f && MathF.Abs(s[^1]) < 0.02f);
    }

    [Fact]
    public void The_stage_music_sits_under_the_effects_and_loops_without_a_seam()
    {
        using var game = new StageViewGame();
        var clip = game.Host.Resources.Load<AudioClip>("BGM/" + SoundLibrary.StageMusic)!;
        var s = clip.Samples;

        Assert.True(Loudness.Peak(s) <= Loudness.Ceiling);
        // The same band, moved down by the music's share of the effects' loudness.
        Assert.InRange(Loudness.Measure(s, clip.SampleRate), Loudness.Target * SoundLibrary.MusicShare * 0.89f, Loudness.Target * SoundLibrary.MusicShare * 1.12f);
        // Across the loop point the wave moves no more than it does between any two neighbours.
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"seam {MathF.Abs(s[0] - s[^1])} against {largestStep}");
    }

    [Fact]
    public void Levelling_bends_a_loud_peak_under_the_ceiling_and_leaves_quiet_sound_in_proportion()
    {
        // A tenth of a second of a quiet sine with one sample fifty times its height.
        var samples = new float[4410];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.1f * MathF.Sin(i * 0.05f);
        samples[2000] = 5;
        Loudness.Level(samples, 44100);
        Assert.True(Loudness.Peak(samples) <= Loudness.Ceiling);
        // Levelling may scale the whole sound, so the ratio of two samples far from the peak is
        // compared, not their values: sin 5 / sin 10 is about 1.763 before and after.
        Assert.Equal(samples[100] / samples[200], MathF.Sin(100 * 0.05f) / MathF.Sin(200 * 0.05f), 3);
    }

    [Fact]
    public void The_stage_plays_its_effects_by_name_through_the_sound_switch_and_a_name_without_a_sound_plays_nothing()
    {
        using var game = new StageViewGame();
        var player = game.Scene(() =>
        {
            var node = new Delvo.Platform.Scenes.Node("Audio");
            node.Add(new Delvo.Game.Framework.Audio.ZKAudioManager(node.Add(new AudioSource()), node.Add(new AudioSource())) { IsDontDestroy = false });
            return node.Add(new Delvo.Game.Stage.Effects.InGameAudioManager { IsDontDestroy = false });
        });
        var mixer = game.Host.Singleton<AudioMixer>();

        player.PlaySE("dig");
        player.PlaySE("dig");
        player.PlaySE("no_such_sound");
        Assert.Equal(2, mixer.VoiceCount);

        // Effects last at most a second, so both voices have ended. The count must be back at zero
        // before the switch is turned, or the last check could not tell a silenced sound from an
        // old one.
        game.Seconds(1);
        Assert.Equal(0, mixer.VoiceCount);
        game.Host.Invoke(Delvo.Game.Services.PlayerService.I.SwitchEnableSound);
        player.PlaySE("dig");
        Assert.Equal(0, mixer.VoiceCount);
    }
}
