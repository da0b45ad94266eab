using System.Numerics;
using Delvo.Platform.Ui;

namespace Delvo.Platform.Graphics;

public enum TextAlignment
{
    Left,
    Center,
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
/// Layout is redone only when the text, font, size, markup or alignment change.
/// </summary>
public sealed class WorldText : WorldMember<WorldText>
{
    private readonly List<StyledChar> _chars = [];
    private GlyphQuad[] _quads = [];
    private string _text = "";
    private IGlyphFont? _font;
    private float _size = 1f;
    private TextAlignment _alignment = TextAlignment.Center;
    private bool _dirty = true;
    private bool _markup;
    private float _pointSize = 24;

    public string Text { get => _text; set { if (_text != value) { _text = value ?? ""; _dirty = true; } } }

    public IGlyphFont? Font { get => _font; set { _font = value; _dirty = true; } }

    public float Size { get => _size; set { _size = value; _dirty = true; } }

    public TextAlignment Alignment { get => _alignment; set { _alignment = value; _dirty = true; } }

    /// <summary>Reads <c>&lt;size=N&gt;</c> tags in the text; sizes are points, <see cref="PointSize"/> of them to the em.</summary>
    public bool Markup { get => _markup; set { _markup = value; _dirty = true; } }

    /// <summary>The points that untagged text stands for.</summary>
    public float PointSize { get => _pointSize; set { _pointSize = value > 0 ? value : 1; _dirty = true; } }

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
        TextMarkup.Parse(_text, PointSize, _chars, Markup);
        if (_quads.Length < _chars.Count) _quads = new GlyphQuad[_chars.Count];
        // Each line is as tall as its largest character; the block is centred on the node.
        var blockHeight = 0f;
        for (var start = 0; start <= _chars.Count;)
        {
            var end = LineEnd(start);
            blockHeight += (start == 0 ? font.Ascent : font.LineHeight) * LineScale(start, end);
            start = end + 1;
        }
        var top = blockHeight / 2;
        var maxWidth = 0f;
        for (var start = 0; start <= _chars.Count;)
        {
            var end = LineEnd(start);
            var scale = LineScale(start, end);
            var baseline = top - (start == 0 ? font.Ascent : font.LineHeight) * scale;
            var first = QuadCount;
            var pen = 0f;
            for (var k = start; k < end; k++)
            {
                var code = _chars[k].Code;
                if (!font.TryGetGlyph(code, out var g)) continue;
                var size = _chars[k].Size / PointSize;
                if (k > start) pen += font.Kerning(_chars[k - 1].Code, code) * size;
                if (g.Size.X > 0 && g.Size.Y > 0)
                {
                    var min = new Vector2(pen, baseline) + g.Offset * size;
                    _quads[QuadCount++] = new GlyphQuad { Min = min, Max = min + g.Size * size, UvMin = g.UvMin, UvMax = g.UvMax };
                }
                pen += g.Advance * size;
            }
            maxWidth = MathF.Max(maxWidth, pen);
            var shift = _alignment switch { TextAlignment.Left => 0, _ => -pen / 2 };
            for (var q = first; q < QuadCount; q++)
            {
                _quads[q].Min = (_quads[q].Min + new Vector2(shift, 0)) * _size;
                _quads[q].Max = (_quads[q].Max + new Vector2(shift, 0)) * _size;
            }
            top = baseline;
            start = end + 1;
        }
        Extent = new Vector2(maxWidth, blockHeight) * _size;
    }

    private int LineEnd(int start)
    {
        var end = start;
        while (end < _chars.Count && _chars[end].Code != '\n') end++;
        return end;
    }

    private float LineScale(int start, int end)
    {
        var scale = start < end ? 0f : 1f;
        for (var k = start; k < end; k++) scale = MathF.Max(scale, _chars[k].Size / PointSize);
        return scale;
    }

    private protected override List<WorldText> ListIn(RenderWorld world) => world.Texts;
}
