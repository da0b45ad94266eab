using System.Numerics;

namespace Delvo.Platform.Graphics;

/// <summary>
/// One glyph of a distance-field font, in ems (1 = the font size): how far the pen moves, and
/// the quad to draw from the pen's point on the baseline, with its atlas rectangle (0 to 1 from
/// the atlas's top left).
/// </summary>
public readonly record struct Glyph(float Advance, Vector2 Offset, Vector2 Size, Vector2 UvMin, Vector2 UvMax);

/// <summary>
/// What laying out and drawing text needs of a font: glyph metrics and a distance-field atlas
/// whose alpha is 0.5 on the outline of each glyph.
/// </summary>
public interface IGlyphFont
{
    Texture Atlas { get; }

    /// <summary>From one baseline to the next, in ems.</summary>
    float LineHeight { get; }

    /// <summary>From the baseline to the top of tall letters, in ems.</summary>
    float Ascent { get; }

    /// <summary>How many ems of distance the atlas's alpha spans from 0 to 1, for smooth edges and outlines.</summary>
    float DistanceRange { get; }

    bool TryGetGlyph(int codepoint, out Glyph glyph);

    /// <summary>Extra advance between a pair, in ems (negative pulls them together).</summary>
    float Kerning(int left, int right);
}
