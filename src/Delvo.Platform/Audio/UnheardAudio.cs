namespace Delvo.Platform.Audio;

/// <summary>Advances the mix by each frame's real length while no speakers pull it.</summary>
internal sealed class UnheardAudio : FrameSystem
{
    public override FramePhase Phase => FramePhase.Late;

    protected internal override void Run()
    {
        var mixer = Host.Singleton<AudioMixer>();
        if (!mixer.HasOutput) mixer.Advance(Host.Clock.UnscaledDeltaTime);
    }
}
