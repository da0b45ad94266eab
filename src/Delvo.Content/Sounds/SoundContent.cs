using Delvo.Platform;

namespace Delvo.Content.Sounds;

/// <summary>Registers the effects under "SE/" and the music under "BGM/", each made on first load; the music, long to make, can be prepared on a worker before.</summary>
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
        // The merge battle's own names for a new unit and a merge sound as the stage's do.
        host.Resources.Register("SE/chara_create", () => SoundLibrary.Clip("chara_create", SoundLibrary.Add()));
        host.Resources.Register("SE/chara_merge", () => SoundLibrary.Clip("chara_merge", SoundLibrary.Merge()));
        host.Resources.RegisterOnWorker("BGM/" + SoundLibrary.StageMusic, () => SoundLibrary.Clip(SoundLibrary.StageMusic, SoundLibrary.Music(), Loudness.Target * SoundLibrary.MusicShare));
    }
}
