/*
 * Turns tagged interface text into a flat list of styled characters in one pass from left to
 * right. Parse keeps the open sizes and colours on two stacks and counts the open bold tags, so
 * each visible character takes the innermost values. With rich on, it asks TryTag at a '<' whether
 * a tag is formed there, then checks the value itself and either changes its state or lets the '<'
 * through as text.
 */
using System.Globalization;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Ui;

/// <summary>One visible character with the style its tags gave it.</summary>
public record struct StyledChar(int Code, float Size, Color Color, bool HasColor, bool Bold);

/// <summary>
/// Reads the markup of interface text: <c>&lt;size=40&gt;</c>, <c>&lt;color=#FF0000&gt;</c> and
/// <c>&lt;b&gt;</c>, each closed by its end tag and nestable. Anything that is not one of these
/// tags stays as text, so a stray '&lt;' shows as itself.
/// </summary>
public static class TextMarkup
{
    public static void Parse(ReadOnlySpan<char> text, float baseSize, List<StyledChar> into, bool rich = true)
    {
        into.Clear();
        // The innermost open value sits at depth - 1. An opening tag that finds all 16 slots taken
        // fails its case guard and stays as text, so the index cannot run past the end.
        Span<float> sizes = stackalloc float[16];
        Span<Color> colors = stackalloc Color[16];
        int sizeDepth = 0, colorDepth = 0, bold = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (rich && ch == '<' && TryTag(text, i, out var end, out var name, out var value, out var closing))
            {
                var known = true;
                switch (name)
                {
                    case "size" when closing:
                        // An end tag with nothing open is still swallowed; the depth just stops at
                        // 0.
                        sizeDepth = Math.Max(0, sizeDepth - 1);
                        break;
                    case "size" when sizeDepth < sizes.Length && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s):
                        sizes[sizeDepth++] = s;
                        break;
                    case "color" when closing:
                        colorDepth = Math.Max(0, colorDepth - 1);
                        break;
                    case "color" when colorDepth < colors.Length && Color.TryParseHex(value, out var c):
                        colors[colorDepth++] = c;
                        break;
                    case "b":
                        bold = closing ? Math.Max(0, bold - 1) : bold + 1;
                        break;
                    default:
                        known = false;
                        break;
                }
                if (known)
                {
                    // The loop's own step then moves past the '>'.
                    i = end;
                    continue;
                }
            }
            var code = (int)ch;
            // A surrogate pair becomes one entry, and ++i skips its low half; a lone half is kept
            // as its own code.
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) code = char.ConvertToUtf32(ch, text[++i]);
            var size = sizeDepth > 0 ? sizes[sizeDepth - 1] : baseSize;
            var hasColor = colorDepth > 0;
            // HasColor tells a white set by a tag from the white used when no colour is open.
            into.Add(new StyledChar(code, size, hasColor ? colors[colorDepth - 1] : Color.White, hasColor, bold > 0));
        }
    }

    private static bool TryTag(ReadOnlySpan<char> text, int start, out int end, out string name, out string value, out bool closing)
    {
        end = text[start..].IndexOf('>');
        name = value = "";
        closing = false;
        if (end < 0) return false;
        // From an index within the slice to one in the text: for "ab<b>c" and start 2, 2 becomes 4
        // and the body is "b".
        end += start;
        var body = text.Slice(start + 1, end - start - 1);
        if (body.StartsWith("/"))
        {
            closing = true;
            body = body[1..];
        }
        var eq = body.IndexOf('=');
        var n = (eq < 0 ? body : body[..eq]).Trim();
        // Known names are interned literals, so tags of a steady text allocate nothing once parsed.
        name = n switch { "size" => "size", "color" => "color", "b" => "b", _ => "" };
        if (name.Length == 0) return false;
        if (eq >= 0)
        {
            if (closing) return false;
            value = body[(eq + 1)..].Trim().Trim('"').ToString();
        }
        else if (!closing && name != "b") return false;
        return true;
    }
}
