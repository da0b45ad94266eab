using Delvo.Content.Sounds;
using Delvo.Platform;

namespace Delvo.Content.Wash;

/// <summary>The washing scene's sounds: the hose's seamless hiss and the crowd's cheer at a clear.</summary>
internal static class WashSounds
{
    public static void Register(GameHost host)
    {
        host.Resources.Register("BGM/shower", () => SoundLibrary.Clip("shower", Shower(), Loudness.Target * 0.5f));
        host.Resources.Register("SE/cheers_and_applause", () => SoundLibrary.Clip("cheers_and_applause", Cheer()));
    }

    /// <summary>Water from a nozzle: soft layered noise with a slow wobble; its tails wrap, so it loops without a click.</summary>
    private static Synth Shower() => new Synth(2f, wraps: true, seed: 31)
        .Noise(0, 2.2f, 2600, 3000, 0.5f, 0.3f, 0.2f, 0.7f)
        .Noise(0, 2.2f, 900, 1100, 0.3f, 0.3f, 0.2f, 0.9f)
        .Noise(0.6f, 1.8f, 5200, 4800, 0.12f, 0.4f, 0.3f, 1.5f);

    /// <summary>A happy crowd: many short claps over a rising "hooray" chord.</summary>
    private static Synth Cheer()
    {
        var s = new Synth(1.8f, seed: 32)
            .Tone(0, 1.4f, 392, 523.25f, 0.2f, 0.08f, 1.6f, 0.3f)
            .Tone(0.05f, 1.4f, 493.88f, 659.25f, 0.16f, 0.08f, 1.6f, 0.3f)
            .Bell(0.35f, 1046.5f, 0.2f, 0.8f);
        for (var i = 0; i < 26; i++) s.Noise(i * 0.055f + (i % 3) * 0.013f, 0.05f, 1800 + i % 4 * 300, 1200, 0.22f, 0.001f, 60f, 1.6f);
        return s;
    }
}
