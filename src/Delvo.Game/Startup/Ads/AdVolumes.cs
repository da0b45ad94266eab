using Delvo.Game.Services;
using Delvo.Platform;

namespace Delvo.Game.Startup.Ads;

/// <summary>
/// The one place where the full-screen ads touch the sound: music and sound effects silent while
/// one shows, the player's stored volumes afterwards. The audio manager hears the volumes as it
/// hears the settings' sliders, but nothing is stored.
/// </summary>
public static class AdVolumes
{
    public static void Silence() => Apply(0, 0);

    public static void Restore() => Apply(PlayerService.I.BgmVolume, PlayerService.I.SeVolume);

    private static void Apply(float bgm, float se)
    {
        var broker = GameHost.Current.Broker;
        broker.Publish(new MusicVolumeSet(bgm));
        broker.Publish(new SoundEffectVolumeSet(se));
    }
}
