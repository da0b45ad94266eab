using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Ui;

/// <summary>One glyph of a baked font, in atlas pixels at the font's base size.</summary>
/// <param name="Advance">How far the pen moves after the glyph.</param>
/// <param name="OffsetX">From the pen to the left edge of the glyph's box.</param>
/// <param name="OffsetY">From the baseline up to the top edge of the glyph's box.</param>
public readonly record struct FontGlyph(int Code, float Advance, float OffsetX, float OffsetY, int X, int Y, int Width, int Height);

/// <summary>
/// A distance-field font: glyph metrics and an atlas whose alpha is 0.5 on the outline of a
/// glyph, rising inside and falling outside by 0.5 over <see cref="Spread"/> atlas pixels. The
/// metrics alone lay text out, so text wraps and hits the same with or without a window; the
/// atlas is only read when drawing. A glyph the font lacks is taken from <see cref="Fallback"/>.
/// As an <see cref="IGlyphFont"/> it serves text in the 3D world, in ems, from its own atlas alone.
/// </summary>
public sealed class DistanceFont : IGlyphFont
{
    private readonly Dictionary<int, FontGlyph> _glyphs;
    private readonly Dictionary<long, float> _kerning;

    public DistanceFont(string name, float baseSize, float ascent, float descent, float lineHeight, float spread, Texture atlas,
        IEnumerable<FontGlyph> glyphs, IEnumerable<(int Left, int Right, float Amount)>? kerning = null)
    {
        Name = name;
        BaseSize = baseSize;
        Ascent = ascent;
        Descent = descent;
        LineHeight = lineHeight;
        Spread = spread;
        Atlas = atlas;
        _glyphs = glyphs.ToDictionary(g => g.Code);
        _kerning = (kerning ?? []).ToDictionary(k => Pair(k.Left, k.Right), k => k.Amount);
    }

    public string Name { get; }

    /// <summary>The pixel size the atlas was baked at; every metric is at this size.</summary>
    public float BaseSize { get; }

    /// <summary>Above the baseline, positive.</summary>
    public float Ascent { get; }

    /// <summary>Below the baseline, negative.</summary>
    public float Descent { get; }

    /// <summary>From one baseline to the next.</summary>
    public float LineHeight { get; }

    /// <summary>Atlas pixels over which the distance runs from the outline to fully in or out.</summary>
    public float Spread { get; }

    public Texture Atlas { get; }

    /// <summary>Asked for glyphs this font lacks, such as another script's.</summary>
    public DistanceFont? Fallback { get; set; }

    /// <summary>The glyph and the font that holds it, searching the fallbacks; false when none has it.</summary>
    public bool TryGetGlyph(int code, out FontGlyph glyph, out DistanceFont owner)
    {
        for (var f = this; f is not null; f = f.Fallback)
        {
            if (f._glyphs.TryGetValue(code, out glyph))
            {
                owner = f;
                return true;
            }
        }
        glyph = default;
        owner = this;
        return false;
    }

    /// <summary>The pen adjustment between two glyphs, at the base size.</summary>
    public float Kerning(int left, int right) => _kerning.TryGetValue(Pair(left, right), out var k) ? k : 0;

    private static long Pair(int a, int b) => ((long)a << 32) | (uint)b;

    float IGlyphFont.LineHeight => LineHeight / BaseSize;

    float IGlyphFont.Ascent => Ascent / BaseSize;

    // The alpha runs 0.5 over Spread pixels on each side of the outline.
    float IGlyphFont.DistanceRange => 2 * Spread / BaseSize;

    bool IGlyphFont.TryGetGlyph(int codepoint, out Glyph glyph)
    {
        if (!_glyphs.TryGetValue(codepoint, out var g))
        {
            glyph = default;
            return false;
        }
        var em = 1 / BaseSize;
        var atlas = new Vector2(Atlas.Width, Atlas.Height);
        glyph = new Glyph(
            g.Advance * em,
            new Vector2(g.OffsetX, g.OffsetY - g.Height) * em,
            new Vector2(g.Width, g.Height) * em,
            new Vector2(g.X, g.Y) / atlas,
            new Vector2(g.X + g.Width, g.Y + g.Height) / atlas);
        return true;
    }

    float IGlyphFont.Kerning(int left, int right) => Kerning(left, right) / BaseSize;

    /// <summary>Reads the metrics file written by the font baker.</summary>
    public static DistanceFont FromJson(string json, Texture atlas)
    {
        var f = JsonSerializer.Deserialize(json, FontJsonContext.Default.FontFile) ?? throw new FormatException("The font metrics are empty.");
        return new DistanceFont(f.Name, f.Size, f.Ascent, f.Descent, f.LineHeight, f.Spread, atlas,
            f.Glyphs.Select(g => new FontGlyph(g.C, g.Adv, g.Ox, g.Oy, g.X, g.Y, g.W, g.H)),
            f.Kerning.Select(k => ((int)k[0], (int)k[1], k[2])));
    }
}

/// <summary>The metrics file: what the baker writes and the font reads.</summary>
public sealed class FontFile
{
    public string Name { get; set; } = "";
    public float Size { get; set; }
    public float Ascent { get; set; }
    public float Descent { get; set; }
    public float LineHeight { get; set; }
    public float Spread { get; set; }
    public int AtlasWidth { get; set; }
    public int AtlasHeight { get; set; }
    public List<FontFileGlyph> Glyphs { get; set; } = [];

    /// <summary>Triples of left code, right code and adjustment.</summary>
    public List<float[]> Kerning { get; set; } = [];
}

public sealed class FontFileGlyph
{
    public int C { get; set; }
    public float Adv { get; set; }
    public float Ox { get; set; }
    public float Oy { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public int W { get; set; }
    public int H { get; set; }
}

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = false)]
[JsonSerializable(typeof(FontFile))]
public sealed partial class FontJsonContext : JsonSerializerContext;
