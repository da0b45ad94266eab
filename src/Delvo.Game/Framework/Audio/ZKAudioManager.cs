using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Services;
using Delvo.Platform.Animation;
using Delvo.Platform.Audio;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Framework.Audio;

/// <summary>
/// The game's one player of sound effects (by name from "SE") and music (from "BGM"), kept for
/// the whole run. While the player's sound switch is off no effect is loaded or played, and
/// music that starts is paused at once, so that switching sound on resumes it. It follows the
/// player-settings messages: the switch pauses or resumes the music, the volumes apply at once.
/// </summary>
public sealed class ZKAudioManager(AudioSource seSource, AudioSource bgmSource) : ZKSingletonComponent<ZKAudioManager>
{
    private readonly AudioSource seSource = seSource;
    private readonly AudioSource bgmSource = bgmSource;
    private Tween? _bgmFadeProcess;

    public AudioSource SESource => seSource;

    public AudioSource BgmSource => bgmSource;

    /// <summary>The stored effect volume; writing it leaves the source alone (see <see cref="SetSEVolume"/>).</summary>
    public float SeVolume { get; set; } = 1;

    public float BgmVolume { get; set; } = 1;

    private static bool SoundOn => PlayerService.I.Sound;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!ReferenceEquals(Instance, this)) return;
        var broker = Host.Broker;
        broker.Receive<SoundSwitched>().Subscribe(m =>
        {
            if (m.IsOn) UnPauseBGM();
            else PauseBGM();
        }).AddTo(this);
        broker.Receive<SoundEffectVolumeSet>().Subscribe(m => SetSEVolume(m.Volume)).AddTo(this);
        broker.Receive<MusicVolumeSet>().Subscribe(m => SetBgmVolume(m.Volume)).AddTo(this);
    }

    public void PlaySE(string seName)
    {
        if (!SoundOn) return;
        PlaySE(ZKResource.LoadAudioClip(ResourcesData.SE + "/" + seName, ZKResource.LoadType.BuildIn));
    }

    /// <summary>Plays the clip once over the effects still sounding.</summary>
    public void PlaySE(AudioClip? clip)
    {
        if (!SoundOn) return;
        seSource.Volume = SeVolume;
        seSource.Loop = false;
        seSource.PlayOneShot(clip);
    }

    public void StopSE()
    {
        seSource.Stop();
        seSource.Clip = null;
    }

    public void SetSEVolume(float Volume)
    {
        SeVolume = Volume;
        seSource.Volume = Volume;
    }

    /// <summary>
    /// Starts the music from its beginning; false, leaving it alone, when the music source holds it
    /// already. A missing clip leaves the source empty and still answers true.
    /// </summary>
    public bool PlayBGM(string name, bool isLoop, ZKResource.LoadType loadType)
    {
        var path = ResourcesData.BGM + "/" + name;
        var fileName = path[(path.LastIndexOf('/') + 1)..];
        if (bgmSource.Clip is { } current && current.Name == fileName) return false;
        bgmSource.Clip = ZKResource.LoadAudioClip(path, loadType);
        bgmSource.Volume = BgmVolume;
        bgmSource.Loop = isLoop;
        bgmSource.Play();
        if (!SoundOn) bgmSource.Pause();
        return true;
    }

    public void PauseBGM() => bgmSource.Pause();

    public void UnPauseBGM() => bgmSource.UnPause();

    public void StopBGM()
    {
        bgmSource.Stop();
        bgmSource.Clip = null;
    }

    public bool IsBGMPlaying() => bgmSource.IsPlaying;

    public void SetBgmVolume(float Volume)
    {
        BgmVolume = Volume;
        bgmSource.Volume = Volume;
    }

    /// <summary>Starts the music silent and raises it to <see cref="BgmVolume"/>; an earlier fade is dropped first.</summary>
    public void FadeInBGM(string path, float time, bool isLoop, ZKResource.LoadType loadType)
    {
        if (!SoundOn) return;
        if (_bgmFadeProcess is { } old)
        {
            // The fade being replaced may be mid-way; its music must not linger beneath the new one.
            bgmSource.Clip = null;
            old.Kill();
        }
        PlayBGM(path, isLoop, loadType);
        bgmSource.Volume = 0;
        _bgmFadeProcess = Fade(BgmVolume, time);
    }

    public void FadeOutBGM(float time) => _bgmFadeProcess = Fade(0, time).OnComplete(StopBGM);

    public void CrossFadeBGM(string path, float outTime, float inTime, bool isLoop, ZKResource.LoadType loadType)
    {
        if (!SoundOn) return;
        _bgmFadeProcess = Fade(0, outTime).OnComplete(() =>
        {
            StopBGM();
            FadeInBGM(path, inTime, isLoop, loadType);
        });
    }

    private Tween Fade(float to, float time) =>
        Tween.To(() => bgmSource.Volume, v => bgmSource.Volume = v, to, time).SetOwner(this);
}
