namespace Delvo.Platform.Audio;

internal enum VoiceState { Playing, Pausing, Paused, Stopping, Done }

/// <summary>One clip sounding for one source: the main clip, or a one-shot beside it.</summary>
internal sealed class Voice
{
    public AudioSource? Owner;
    public AudioClip Clip = null!;
    public double Position;
    public float Volume;
    public bool Loop;
    public bool OneShot;
    public VoiceState State;

    /// <summary>The gain actually applied; it slides towards its target so that no change clicks.</summary>
    public float Gain;

    public void Start(AudioSource owner, AudioClip clip, float volume, bool loop, bool oneShot)
    {
        Owner = owner;
        Clip = clip;
        Volume = volume;
        Loop = loop;
        OneShot = oneShot;
        Position = 0;
        Gain = 0;
        State = VoiceState.Playing;
    }

    /// <summary>Where the gain is heading this block: the source's level while playing, silence otherwise.</summary>
    public float Target()
    {
        if (State != VoiceState.Playing || Owner is null || Owner.Mute) return 0;
        return Math.Max(0, Owner.Volume) * Math.Max(0, Volume);
    }
}
