using Delvo.Platform.Audio;

namespace Delvo.Content.Sounds;

/// <summary>
/// The game's sounds, synthesised from tones and noise. Effects are short with soft edges and
/// all sit at one level; the stage music is a gentle loop that sits a little under them.
/// </summary>
public static class SoundLibrary
{
    /// <summary>Effects by the name they are played by.</summary>
    public static readonly IReadOnlyDictionary<string, Func<Synth>> Effects = new Dictionary<string, Func<Synth>>
    {
        ["dig"] = Dig,
        ["break"] = Break,
        ["add"] = Add,
        ["merge"] = Merge,
        ["upgrade"] = Upgrade,
        ["coin"] = Coin,
        ["box_open"] = BoxOpen,
        ["button"] = Button,
    };

    public const string StageMusic = "bgm_in_game_noon_bgm";

    /// <summary>The music's level against the effects': a bed under them, not a rival.</summary>
    public const float MusicShare = 0.6f;

    public static AudioClip Clip(string name, Synth synth, float level = Loudness.Target) =>
        new(name, Loudness.Level(synth.Samples, Synth.Rate, level), 1, Synth.Rate);

    /// <summary>
    /// A pick into soil: a low, round thump with a short earthy crunch and a dull wooden knock.
    /// Nothing bright or sharp, so that it stays pleasant after thousands of swings.
    /// </summary>
    public static Synth Dig() => new Synth(0.26f, seed: 11)
        .Tone(0, 0.22f, 150, 62, 0.9f, 0.002f, 18f, 0.25f)
        .Noise(0, 0.12f, 1400, 500, 0.55f, 0.001f, 28f, 0.8f)
        .Tone(0.002f, 0.07f, 520, 430, 0.16f, 0.001f, 45f);

    /// <summary>A plate giving way: a deeper thump, a longer crumble and a few falling pebbles.</summary>
    public static Synth Break()
    {
        var s = new Synth(0.6f, seed: 12)
            .Tone(0, 0.4f, 120, 45, 0.9f, 0.003f, 9f, 0.3f)
            .Noise(0, 0.45f, 900, 250, 0.6f, 0.004f, 7f, 0.9f);
        for (var i = 0; i < 5; i++) s.Noise(0.08f + i * 0.07f, 0.05f, 2200 - i * 200, 1500, 0.18f, 0.001f, 50f, 2f);
        return s;
    }

    /// <summary>A new digger: a bubbly pop that rises, with a little sparkle on top.</summary>
    public static Synth Add() => new Synth(0.42f, seed: 13)
        .Tone(0, 0.16f, 330, 880, 0.8f, 0.004f, 10f, 0.2f)
        .Bell(0.1f, 1318.5f, 0.3f, 0.3f)
        .Noise(0, 0.06f, 3000, 5000, 0.08f, 0.002f, 40f);

    /// <summary>Two become one: a rising whoosh that lands on a bright major chord.</summary>
    public static Synth Merge() => new Synth(0.8f, seed: 14)
        .Noise(0, 0.35f, 400, 3200, 0.35f, 0.2f, 2f, 1.5f)
        .Bell(0.28f, 523.25f, 0.45f, 0.5f)
        .Bell(0.33f, 659.25f, 0.4f, 0.45f)
        .Bell(0.38f, 783.99f, 0.4f, 0.42f)
        .Tone(0.28f, 0.3f, 130.8f, 130.8f, 0.4f, 0.005f, 8f);

    /// <summary>Getting stronger: four quick rising notes and a shimmering top.</summary>
    public static Synth Upgrade()
    {
        var s = new Synth(0.75f, seed: 15);
        float[] notes = [392f, 523.25f, 659.25f, 783.99f];
        for (var i = 0; i < notes.Length; i++) s.Tone(i * 0.07f, 0.3f, notes[i], notes[i], 0.45f, 0.004f, 9f, 0.3f);
        return s.Bell(0.28f, 1046.5f, 0.35f, 0.45f).Noise(0.26f, 0.3f, 6000, 8000, 0.05f, 0.02f, 8f, 3f);
    }

    /// <summary>A coin: the classic two-step bell, soft at the start.</summary>
    public static Synth Coin() => new Synth(0.45f, seed: 16)
        .Bell(0, 987.8f, 0.5f, 0.12f)
        .Bell(0.08f, 1318.5f, 0.55f, 0.36f);

    /// <summary>A lid lifts with a low creak, then the treasure glitters.</summary>
    public static Synth BoxOpen()
    {
        var s = new Synth(0.95f, seed: 17)
            .Tone(0, 0.22f, 180, 240, 0.3f, 0.03f, 4f, 0.5f, 0.3f)
            .Noise(0, 0.22f, 600, 900, 0.25f, 0.03f, 5f, 4f)
            .Tone(0.2f, 0.15f, 110, 70, 0.5f, 0.002f, 20f);
        float[] sparkle = [1046.5f, 1318.5f, 1568f, 2093f];
        for (var i = 0; i < sparkle.Length; i++) s.Bell(0.26f + i * 0.06f, sparkle[i], 0.25f, 0.5f);
        return s;
    }

    /// <summary>A press: a small round pop, quiet and quick.</summary>
    public static Synth Button() => new Synth(0.1f, seed: 18)
        .Tone(0, 0.09f, 900, 520, 0.8f, 0.001f, 35f, 0.1f)
        .Noise(0, 0.02f, 2500, 2000, 0.1f, 0.001f, 90f);

    /// <summary>
    /// The stage music: sixteen beats at 100 a minute over C, A minor, F and G, with soft pads,
    /// a round bass, a marimba tune and a light shaker. Its tails wrap into its start, so the
    /// loop runs on without a seam.
    /// </summary>
    public static Synth Music()
    {
        const float beat = 0.6f;
        var s = new Synth(16 * beat, wraps: true, seed: 19);
        float[][] chords = [[261.63f, 329.63f, 392f], [220f, 261.63f, 329.63f], [174.61f, 220f, 261.63f], [196f, 246.94f, 293.66f]];
        float[] bass = [65.41f, 55f, 87.31f, 98f];
        for (var c = 0; c < 4; c++)
        {
            var at = c * 4 * beat;
            foreach (var f in chords[c]) s.Tone(at, 4 * beat + 0.4f, f, f, 0.12f, 0.35f, 0.5f, 0.15f);
            s.Tone(at, 1.2f, bass[c], bass[c], 0.35f, 0.01f, 2.5f, 0.3f);
            s.Tone(at + 2 * beat, 1.2f, bass[c], bass[c], 0.28f, 0.01f, 2.5f, 0.3f);
        }
        float[] tune = [659.25f, 783.99f, 659.25f, 587.33f, 523.25f, 587.33f, 659.25f, 523.25f, 440f, 523.25f, 587.33f, 523.25f, 493.88f, 587.33f, 783.99f, 587.33f];
        for (var i = 0; i < tune.Length; i++) s.Tone(i * beat, 0.5f, tune[i], tune[i], 0.22f, 0.003f, 9f, 0.35f, 0.1f);
        for (var i = 0; i < 32; i++) s.Noise(i * beat / 2 + beat / 4, 0.06f, 7000, 6500, i % 2 == 0 ? 0.05f : 0.03f, 0.004f, 45f, 2f);
        return s;
    }
}
