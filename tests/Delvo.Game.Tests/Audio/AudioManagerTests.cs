/*
 * Checks music and sound effects on a game started with generated silent clips, so that playing
 * can be judged by load counts, source positions and volumes. Start registers one effect and one
 * piece of music; a test then calls ZKAudioManager inside the game through Run and lets time pass
 * to see the source move. The player's sound settings are changed through PlayerService, and the
 * manager has to follow them.
 */
using Delvo.Content.Popups;
using Delvo.Game.Framework.Audio;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Services;
using Delvo.Game.Tests.Popups;
using Delvo.Platform.Audio;

namespace Delvo.Game.Tests.Audio;

public sealed class AudioManagerTests
{
    private sealed class Sounds
    {
        public readonly Dictionary<string, int> Loads = [];

        public void Register(Delvo.Platform.GameHost host, string path, double seconds)
        {
            var name = path[(path.LastIndexOf('/') + 1)..];
            // The factory runs only when the resource is loaded, so a path missing from Loads was
            // never asked for. A clip of 0.5 seconds gets 4000 samples at 8000 per second.
            host.Resources.Register(PopupContent.BuiltIn(path), () =>
            {
                Loads[path] = Loads.GetValueOrDefault(path) + 1;
                return new AudioClip(name, new float[(int)(seconds * 8000)], 1, 8000);
            });
        }
    }

    private static (PopupGame Game, Sounds Sounds) Start()
    {
        var sounds = new Sounds();
        var game = PopupGame.Start(host =>
        {
            sounds.Register(host, "SE/add", 0.5);
            sounds.Register(host, "BGM/stage", 30);
        });
        return (game, sounds);
    }

    private static ZKAudioManager Audio(PopupGame p) => p.Run(() => ZKAudioManager.I!);

    [Fact]
    public void With_sound_off_effects_load_nothing_and_music_waits_paused_until_sound_comes_back()
    {
        var (p, sounds) = Start();
        using var _ = p;
        var audio = Audio(p);
        // This call toggles: the game starts with sound on, so the first call turns it off and the
        // second turns it on again.
        p.Run(() => PlayerService.I.SwitchEnableSound());

        p.Run(() => audio.PlaySE("add"));
        Assert.False(sounds.Loads.ContainsKey("SE/add"));

        // True means that the music was accepted, although it stays paused at position 0 while
        // sound is off.
        Assert.True(p.Run(() => audio.PlayBGM("stage", true, ZKResource.LoadType.BuildIn)));
        p.Game.Seconds(1);
        Assert.False(audio.IsBGMPlaying());
        Assert.Equal(0, audio.BgmSource.Time, 2);

        p.Run(() => PlayerService.I.SwitchEnableSound());
        p.Game.Seconds(1);
        Assert.True(audio.IsBGMPlaying());
        // Two seconds have passed since PlayBGM, but the position is 1: the muted second does not
        // count.
        Assert.Equal(1, audio.BgmSource.Time, 1);
    }

    [Fact]
    public void The_same_music_goes_on_without_restarting_until_it_is_stopped()
    {
        var (p, _) = Start();
        using var __ = p;
        var audio = Audio(p);
        p.Run(() => audio.PlayBGM("stage", true, ZKResource.LoadType.BuildIn));
        p.Game.Seconds(2);

        // False reports that nothing was started, and position 2 shows that the music kept
        // running. After StopBGM the same call returns true and begins from zero.
        Assert.False(p.Run(() => audio.PlayBGM("stage", true, ZKResource.LoadType.BuildIn)));
        Assert.Equal(2, audio.BgmSource.Time, 1);

        p.Run(audio.StopBGM);
        Assert.True(p.Run(() => audio.PlayBGM("stage", true, ZKResource.LoadType.BuildIn)));
        p.Game.Frames();
        Assert.True(audio.BgmSource.Time < 0.1);
    }

    [Fact]
    public void Effects_overlap_and_their_volume_follows_the_player_setting_at_once()
    {
        var (p, _) = Start();
        using var __ = p;
        var audio = Audio(p);
        var mixer = p.Run(() => p.Game.Host.Singleton<AudioMixer>());

        p.Run(() =>
        {
            audio.PlaySE("add");
            audio.PlaySE("add");
        });
        Assert.Equal(2, mixer.VoiceCount);

        p.Run(() => PlayerService.I.SetSeVolume(0));
        Assert.Equal((0f, 0f), (audio.SeVolume, audio.SESource.Volume));
        p.Run(() => PlayerService.I.SetBgmVolume(0.4f));
        Assert.Equal((0.4f, 0.4f), (audio.BgmVolume, audio.BgmSource.Volume));
    }

    [Fact]
    public void A_cross_fade_lowers_the_old_music_then_raises_the_new_to_the_music_volume()
    {
        var (p, sounds) = Start();
        using var __ = p;
        // Registered after the start but before the fade, which has to load it.
        sounds.Register(p.Game.Host, "BGM/wash", 30);
        var audio = Audio(p);
        p.Run(() => audio.PlayBGM("stage", true, ZKResource.LoadType.BuildIn));

        p.Run(() => audio.CrossFadeBGM("wash", 0.5f, 1, true, ZKResource.LoadType.BuildIn));
        // The old music fades for 0.5 seconds and the new one rises for 1. So 0.25 seconds lies in
        // the first fade, 0.75 in the second, and 1.75 is past the end at 1.5.
        p.Game.Seconds(0.25);
        Assert.InRange(audio.BgmSource.Volume, 0.1f, 0.9f);
        p.Game.Seconds(0.5);
        Assert.Equal("wash", audio.BgmSource.Clip?.Name);
        p.Game.Seconds(1);
        Assert.Equal(1f, audio.BgmSource.Volume, 3);
    }
}
