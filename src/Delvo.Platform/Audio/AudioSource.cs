using Delvo.Platform.Scenes;

namespace Delvo.Platform.Audio;

/// <summary>
/// Plays clips into the run's <see cref="AudioMixer"/>: one main clip (<see cref="Play"/>, with
/// looping) and any number of one-shots beside it. Volume, pitch and mute act at once on all it
/// plays, one-shots included. Disabling or destroying the component stops its sound.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private Voice? _main;

    /// <summary>The main clip. Changing it stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
        }
    }

    /// <summary>0 to 1; applies to everything the source plays, also what already sounds.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>Playback speed, 1 as recorded; the tone rises with it.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            if (_main is not null) _main.Loop = value;
        }
    }

    /// <summary>Silences the source without stopping it; time goes on.</summary>
    public bool Mute { get; set; }

    /// <summary>Anything of this source is sounding and not paused.</summary>
    public bool IsPlaying => Node is not null && Mixer.AnyPlaying(this);

    /// <summary>Seconds into the main clip.</summary>
    public double Time => _main is { } v ? v.Position / v.Clip.SampleRate : 0;

    private AudioMixer Mixer => Host.Singleton<AudioMixer>();

    /// <summary>Plays the main clip from its start; one that still sounds fades out beneath it.</summary>
    public void Play()
    {
        StopMain();
        if (_clip is null || !IsActiveAndEnabled) return;
        _main = Mixer.Start(this, _clip, 1, Loop, oneShot: false);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else sounds, at <paramref name="volume"/> times the source's.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Mixer.Start(this, clip, volume, loop: false, oneShot: true);
    }

    /// <summary>Stops everything the source plays, main clip and one-shots.</summary>
    public void Stop()
    {
        if (Node is null) return;
        Mixer.StopAll(this);
        _main = null;
    }

    public void Pause()
    {
        if (Node is not null) Mixer.PauseAll(this);
    }

    public void UnPause()
    {
        if (Node is not null) Mixer.ResumeAll(this);
    }

    protected internal override void OnCreated() => Host.System<UnheardAudio>();

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => Stop();

    internal void Forget(Voice v)
    {
        if (_main == v) _main = null;
    }

    private void StopMain()
    {
        if (_main is null) return;
        _main.State = _main.State == VoiceState.Paused ? VoiceState.Done : VoiceState.Stopping;
        _main = null;
    }
}
