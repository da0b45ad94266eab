using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Ui;

namespace Delvo.Content.Theme;

/// <summary>
/// The theme's font and sprites, read once per process from the assembly's resources. They are
/// read-only, so every run of the game (and every test) shares them, and a window's renderer lets
/// their pixels go once it holds its own copy: the resources are there to read them again.
/// </summary>
public static class ThemeAssets
{
    private static readonly Lazy<DistanceFont> LilitaOne = new(() =>
        DistanceFont.FromJson(Text("Fonts/LilitaOne.json"), Png.DecodeFromSource(() => Bytes("Fonts/LilitaOne.png"), "LilitaOne")));

    // A small subset of a Japanese face, holding only what the developers' menu writes.
    private static readonly Lazy<DistanceFont> MPlus1Debug = new(() =>
        DistanceFont.FromJson(Text("Fonts/MPlus1Debug.json"), Png.DecodeFromSource(() => Bytes("Fonts/MPlus1Debug.png"), "MPlus1Debug")));

    private static readonly Dictionary<string, Sprite> Sprites = [];
    private static readonly Lock Gate = new();

    public static DistanceFont Font => LilitaOne.Value;

    /// <summary>The developers' menu's face: printable ASCII and the Japanese characters of its titles.</summary>
    public static DistanceFont DebugFont => MPlus1Debug.Value;

    /// <summary>The sprite exported as <c>art/png/{name}.png</c>, with the nine-slice borders its drawing needs.</summary>
    public static Sprite Sprite(string name)
    {
        lock (Gate)
        {
            if (Sprites.TryGetValue(name, out var s)) return s;
            var tex = Png.DecodeFromSource(() => Bytes($"Sprites/{name}.png"), name);
            s = new Sprite(tex, border: Border(name), name: name);
            Sprites[name] = s;
            return s;
        }
    }

    /// <summary>Every sprite name that ships.</summary>
    public static IEnumerable<string> SpriteNames =>
        typeof(ThemeAssets).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith("Sprites/", StringComparison.Ordinal))
            .Select(n => n["Sprites/".Length..^".png".Length]);

    /// <summary>Borders (left, bottom, right, top) in pixels of the exported images, which are drawn at twice the design size.</summary>
    private static Vector4 Border(string name) => name switch
    {
        _ when name.StartsWith("button_", StringComparison.Ordinal) => new Vector4(104, 128, 104, 104),
        "panel" => new Vector4(96),
        "round" => new Vector4(104),
        "pill" => new Vector4(64),
        "ribbon" => new Vector4(128, 0, 128, 0),
        _ => Vector4.Zero,
    };

    private static byte[] Bytes(string resource)
    {
        using var s = typeof(ThemeAssets).Assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException($"The resource '{resource}' is not in the content assembly.");
        using var m = new MemoryStream();
        s.CopyTo(m);
        return m.ToArray();
    }

    private static string Text(string resource) => System.Text.Encoding.UTF8.GetString(Bytes(resource));
}
