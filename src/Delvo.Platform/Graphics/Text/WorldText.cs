using System.Numerics;

namespace Delvo.Platform.Graphics;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>One laid-out glyph quad in the text's own space: corners from the bottom left, UVs from the atlas's top left.</summary>
public struct GlyphQuad
{
    public Vector2 Min, Max;
    public Vector2 UvMin, UvMax;
}

/// <summary>
/// Text standing in the world: lines laid out in the node's xy plane (read from in front, that
/// is looking along the node's forward), <see cref="Size"/> world units to the em, centred on the
/// node vertically and aligned horizontally. Drawn with the font's distance field and an outline.
/// Layout is redone only when the text, font, size or alignment change.
/// </summary>
public sealed class WorldText : WorldMember<WorldText>
{
    private GlyphQuad[] _quads = [];
    private string _text = "";
    private IGlyphFont? _font;
    private float _size = 1f;
    private TextAlignment _alignment = TextAlignment.Center;
    private bool _dirty = true;

    public string Text { get => _text; set { if (_text != value) { _text = value ?? ""; _dirty = true; } } }

    public IGlyphFont? Font { get => _font; set { _font = value; _dirty = true; } }

    public float Size { get => _size; set { _size = value; _dirty = true; } }

    public TextAlignment Alignment { get => _alignment; set { _alignment = value; _dirty = true; } }

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = new(0.137f, 0.157f, 0.29f);

    /// <summary>Outline width in ems; 0 for none.</summary>
    public float OutlineWidth { get; set; } = 0.08f;

    public bool Visible { get; set; } = true;

    /// <summary>Width and height of the laid-out block in world units.</summary>
    public Vector2 Extent { get; private set; }

    public int QuadCount { get; private set; }

    public ReadOnlySpan<GlyphQuad> Quads
    {
        get
        {
            if (_dirty) Layout();
            return _quads.AsSpan(0, QuadCount);
        }
    }

    /// <summary>Lays the text out now; reading <see cref="Quads"/> does so when needed.</summary>
    public void Layout()
    {
        _dirty = false;
        QuadCount = 0;
        Extent = Vector2.Zero;
        if (_font is not { } font || _text.Length == 0) return;
        if (_quads.Length < _text.Length) _quads = new GlyphQuad[_text.Length];
        var lines = 1;
        foreach (var ch in _text) if (ch == '\n') lines++;
        var blockHeight = (lines - 1) * font.LineHeight + font.Ascent;
        // The block is centred on the node: the first baseline sits an ascent below its top.
        var baseline = blockHeight / 2 - font.Ascent;
        var maxWidth = 0f;
        var lineStart = 0;
        for (var i = 0; i <= _text.Length; i++)
        {
            if (i < _text.Length && _text[i] != '\n') continue;
            var first = QuadCount;
            var pen = 0f;
            for (var k = lineStart; k < i; k++)
            {
                if (!font.TryGetGlyph(_text[k], out var g)) continue;
                if (k > lineStart) pen += font.Kerning(_text[k - 1], _text[k]);
                if (g.Size.X > 0 && g.Size.Y > 0)
                {
                    var min = new Vector2(pen, baseline) + g.Offset;
                    _quads[QuadCount++] = new GlyphQuad { Min = min, Max = min + g.Size, UvMin = g.UvMin, UvMax = g.UvMax };
                }
                pen += g.Advance;
            }
            maxWidth = MathF.Max(maxWidth, pen);
            var shift = _alignment switch { TextAlignment.Left => 0, TextAlignment.Right => -pen, _ => -pen / 2 };
            for (var q = first; q < QuadCount; q++)
            {
                _quads[q].Min = (_quads[q].Min + new Vector2(shift, 0)) * _size;
                _quads[q].Max = (_quads[q].Max + new Vector2(shift, 0)) * _size;
            }
            baseline -= font.LineHeight;
            lineStart = i + 1;
        }
        Extent = new Vector2(maxWidth, blockHeight) * _size;
    }

    private protected override List<WorldText> ListIn(RenderWorld world) => world.Texts;
}
