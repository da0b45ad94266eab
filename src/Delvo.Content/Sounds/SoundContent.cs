using Delvo.Platform;

namespace Delvo.Content.Sounds;

/// <summary>Registers the effects under "SE/" and the music under "BGM/", each made on first load.</summary>
public static class SoundContent
{
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var (name, make) in SoundLibrary.Effects)
        {
            var build = make;
            var n = name;
            host.Resources.Register("SE/" + n, () => SoundLibrary.Clip(n, build()));
        }
        host.Resources.Register("BGM/" + SoundLibrary.StageMusic, () => SoundLibrary.Clip(SoundLibrary.StageMusic, SoundLibrary.Music(), Loudness.Target * SoundLibrary.MusicShare));
    }
}
