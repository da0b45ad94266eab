namespace Delvo.Platform.Ui;

/// <summary>One laid-out line: characters [Start, End) of the styled text.</summary>
public readonly record struct TextLine(int Start, int End, float Width, float Size);

/// <summary>
/// Breaks styled characters into lines: at spaces when a word would pass the width, inside a
/// word only when the word alone is wider, and always at a line feed. Its lists are reused, so
/// laying out again allocates nothing once they have grown.
/// </summary>
public sealed class TextLayout
{
    public List<TextLine> Lines { get; } = [];

    /// <summary>The widest line, in interface units.</summary>
    public float Width { get; private set; }

    /// <summary>All lines stacked, in interface units.</summary>
    public float Height { get; private set; }

    public void Run(DistanceFont font, List<StyledChar> chars, float scale, float maxWidth, float lineSpacing)
    {
        Lines.Clear();
        Width = Height = 0;
        var start = 0;
        var x = 0f;
        var lastSpace = -1;
        for (var i = 0; i < chars.Count; i++)
        {
            var code = chars[i].Code;
            if (code == '\n')
            {
                Commit(font, chars, start, i, scale, lineSpacing);
                start = i + 1;
                x = 0;
                lastSpace = -1;
                continue;
            }
            var adv = Advance(font, chars, i, start, scale);
            if (code == ' ')
            {
                lastSpace = i;
                x += adv;
                continue;
            }
            if (x + adv > maxWidth + 0.01f && i > start)
            {
                if (lastSpace >= start)
                {
                    Commit(font, chars, start, lastSpace, scale, lineSpacing);
                    start = lastSpace + 1;
                }
                else
                {
                    Commit(font, chars, start, i, scale, lineSpacing);
                    start = i;
                }
                lastSpace = -1;
                x = 0;
                for (var j = start; j < i; j++) x += Advance(font, chars, j, start, scale);
                adv = Advance(font, chars, i, start, scale);
            }
            x += adv;
        }
        Commit(font, chars, start, chars.Count, scale, lineSpacing);
    }

    /// <summary>The pen's move for character <paramref name="i"/>, with the kerning after the one before it on the line.</summary>
    public static float Advance(DistanceFont font, List<StyledChar> chars, int i, int lineStart, float scale)
    {
        var c = chars[i];
        var size = c.Size * scale;
        if (!font.TryGetGlyph(c.Code, out var g, out var owner) && !font.TryGetGlyph('?', out g, out owner)) return 0;
        var adv = g.Advance * size / owner.BaseSize;
        // Pairs are only known within one font; a fallback glyph beside a main one has none.
        if (i > lineStart && owner == font) adv += font.Kerning(chars[i - 1].Code, c.Code) * size / font.BaseSize;
        return adv;
    }

    private void Commit(DistanceFont font, List<StyledChar> chars, int start, int end, float scale, float lineSpacing)
    {
        var trimmed = end;
        while (trimmed > start && chars[trimmed - 1].Code == ' ') trimmed--;
        var w = 0f;
        var size = 0f;
        for (var i = start; i < trimmed; i++)
        {
            w += Advance(font, chars, i, start, scale);
            size = MathF.Max(size, chars[i].Size * scale);
        }
        if (size == 0) size = (start < chars.Count ? chars[start].Size : chars.Count > 0 ? chars[^1].Size : font.BaseSize) * scale;
        Lines.Add(new TextLine(start, end, w, size));
        Width = MathF.Max(Width, w);
        Height += LineAdvance(font, size, lineSpacing, Lines.Count == 1);
    }

    /// <summary>The height a line of this size takes: the full line for the first, the spaced step for the rest.</summary>
    public static float LineAdvance(DistanceFont font, float size, float lineSpacing, bool first) =>
        font.LineHeight * size / font.BaseSize * (first ? 1 : lineSpacing);
}
