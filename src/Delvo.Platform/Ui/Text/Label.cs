using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Ui;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// Text in the rectangle, drawn from a distance-field font: markup for size, colour and bold
/// (see <see cref="TextMarkup"/>), word wrapping, nine alignments, line spacing, an outline, and
/// best fit, which shrinks the text (tags too) until it fits. Lines that do not fit below are
/// drawn past the rectangle. The graphic's colour is
/// the colour of text without a colour tag. A text that changes all the time (a counter) is set
/// from characters with <see cref="SetText"/>, which makes no string unless someone reads it.
/// </summary>
public sealed class Label : UiGraphic, ILayoutSize
{
    private readonly List<StyledChar> _chars = [];
    private readonly TextLayout _layout = new();
    private string _text = "";
    private char[] _typed = [];
    private int _typedLength, _version, _parsedVersion = -1;
    private bool _typedPending;
    private float _parsedSize;
    private DistanceFont _font;
    private float _size = 32, _minSize = 20, _lineSpacing = 1, _outlineWidth;
    private TextAlign _align = TextAlign.Center;
    private bool _wrap = true, _bestFit;
    private Color _outlineColor = Color.Black;

    public Label(DistanceFont font, string text = "", float size = 32)
    {
        _font = font;
        _text = text;
        _size = size;
        HitTarget = false;
    }

    public string Text
    {
        get
        {
            if (_typedPending)
            {
                _text = new string(_typed, 0, _typedLength);
                _typedPending = false;
            }
            return _text;
        }
        set
        {
            value ??= "";
            if (!_typedPending && value == _text) return;
            _text = value;
            _typedPending = false;
            TextChanged();
        }
    }

    /// <summary>Sets the text from characters; nothing changes when they are those shown, and a string is made only once <see cref="Text"/> is read.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Current)) return;
        if (_typed.Length < text.Length) _typed = new char[Math.Max(16, text.Length)];
        text.CopyTo(_typed);
        _typedLength = text.Length;
        _typedPending = true;
        TextChanged();
    }

    private ReadOnlySpan<char> Current => _typedPending ? _typed.AsSpan(0, _typedLength) : _text;

    private void TextChanged()
    {
        _version++;
        SetDirty();
    }

    public DistanceFont Font { get => _font; set => Change(ref _font, value); }

    /// <summary>The size of untagged text, in interface units.</summary>
    public float FontSize { get => _size; set => Change(ref _size, value); }

    public TextAlign Align { get => _align; set => Change(ref _align, value); }

    public bool Wrap { get => _wrap; set => Change(ref _wrap, value); }

    /// <summary>Shrinks the text, down to <see cref="MinSize"/>, until it fits the rectangle.</summary>
    public bool ShrinkToFit { get => _bestFit; set => Change(ref _bestFit, value); }

    public float MinSize { get => _minSize; set => Change(ref _minSize, value); }

    public Color OutlineColor { get => _outlineColor; set => Change(ref _outlineColor, value); }

    /// <summary>The outline's width in interface units at the font size; 0 draws none.</summary>
    public float OutlineWidth { get => _outlineWidth; set => Change(ref _outlineWidth, value); }

    /// <summary>The size the text was last drawn at, after best fit.</summary>
    public float DrawnSize { get; private set; }

    /// <summary>The text without its markup.</summary>
    public string PlainText
    {
        get
        {
            Parse();
            return string.Concat(_chars.Select(c => char.ConvertFromUtf32(c.Code)));
        }
    }

    /// <summary>The lines as last laid out.</summary>
    public IReadOnlyList<TextLine> Lines => _layout.Lines;

    public float PreferredWidth
    {
        get
        {
            Parse();
            _layout.Run(_font, _chars, 1, float.PositiveInfinity, _lineSpacing);
            return _layout.Width;
        }
    }

    public float PreferredHeight
    {
        get
        {
            Parse();
            _layout.Run(_font, _chars, 1, _wrap ? Rect.Size.X : float.PositiveInfinity, _lineSpacing);
            return _layout.Height;
        }
    }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    private void Parse()
    {
        if (_parsedVersion == _version && _parsedSize == _size) return;
        TextMarkup.Parse(Current, _size, _chars, true);
        _parsedVersion = _version;
        _parsedSize = _size;
    }

    protected override void Build(UiQuadBuffer into, RectF rect)
    {
        Parse();
        var maxWidth = _wrap ? rect.Width : float.PositiveInfinity;
        var scale = 1f;
        _layout.Run(_font, _chars, 1, maxWidth, _lineSpacing);
        if (_bestFit && !Fits(rect) && _size > _minSize)
        {
            // Binary search over whole sizes for the largest that fits.
            int lo = (int)MathF.Ceiling(_minSize), hi = (int)MathF.Floor(_size) - 1;
            var best = lo;
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                _layout.Run(_font, _chars, mid / _size, maxWidth, _lineSpacing);
                if (Fits(rect)) { best = mid; lo = mid + 1; }
                else hi = mid - 1;
            }
            scale = best / _size;
            _layout.Run(_font, _chars, scale, maxWidth, _lineSpacing);
        }
        DrawnSize = _size * scale;
        Emit(into, rect, scale);
    }

    private bool Fits(RectF rect) => _layout.Height <= rect.Height + 0.01f && _layout.Width <= rect.Width + 0.01f;

    private void Emit(UiQuadBuffer into, RectF rect, float scale)
    {
        var (hx, vy) = AlignFactors(_align);
        var top = rect.YMax - (rect.Height - _layout.Height) * vy;
        var y = top;
        for (var li = 0; li < _layout.Lines.Count; li++)
        {
            var line = _layout.Lines[li];
            var k = line.Size / _font.BaseSize;
            var step = TextLayout.LineAdvance(_font, line.Size, _lineSpacing, li == 0);
            if (li > 0) y -= step - _font.LineHeight * k;
            var baseline = y - _font.Ascent * k;
            y -= _font.LineHeight * k;
            var pen = rect.X + (rect.Width - line.Width) * hx;
            for (var i = line.Start; i < line.End; i++)
            {
                var c = _chars[i];
                var adv = TextLayout.Advance(_font, _chars, i, line.Start, scale);
                if (c.Code != ' ' && c.Code != '\n') FontGlyph(into, c, pen + (adv - Advance(c, scale)), baseline, scale);
                pen += adv;
            }
        }
    }

    private float Advance(StyledChar c, float scale) =>
        _font.TryGetGlyph(c.Code, out var g, out var owner) || _font.TryGetGlyph('?', out g, out owner)
            ? g.Advance * c.Size * scale / owner.BaseSize
            : 0;

    private void FontGlyph(UiQuadBuffer into, StyledChar c, float pen, float baseline, float scale)
    {
        if (!_font.TryGetGlyph(c.Code, out var g, out var owner) && !_font.TryGetGlyph('?', out g, out owner)) return;
        if (g.Width == 0 || g.Height == 0) return;
        var k = c.Size * scale / owner.BaseSize;
        var min = new Vector2(pen + g.OffsetX * k, baseline + (g.OffsetY - g.Height) * k);
        var max = min + new Vector2(g.Width * k, g.Height * k);
        var atlas = owner.Atlas;
        var uvTl = new Vector2(g.X / (float)atlas.Width, g.Y / (float)atlas.Height);
        var uvBr = new Vector2((g.X + g.Width) / (float)atlas.Width, (g.Y + g.Height) / (float)atlas.Height);
        // Distance per interface unit: the atlas runs 0.5 over Spread pixels, and one unit spans 1/k pixels.
        var perUnit = 0.5f / (owner.Spread * k);
        var outline = MathF.Min(0.45f, _outlineWidth * (c.Size * scale / _size) * perUnit);
        var copies = c.Bold ? 2 : 1;
        for (var n = 0; n < copies; n++)
        {
            var shift = new Vector2(n * c.Size * scale * 0.04f, 0);
            ref var q = ref into.Add();
            q.Texture = atlas;
            q.SetRect(min + shift, max + shift, uvTl, uvBr);
            q.Color = c.Color;
            q.OwnColor = c.HasColor;
            q.Shading = QuadShading.DistanceText;
            q.OutlineColor = _outlineColor;
            q.OutlineWidth = _outlineWidth > 0 ? outline : 0;
            q.SoftnessPerUnit = perUnit;
        }
    }

    /// <summary>Horizontal share (0 left, 1 right) and vertical share from the top (0 top, 1 bottom) of the free space.</summary>
    private static (float, float) AlignFactors(TextAlign a) => a switch
    {
        TextAlign.TopLeft => (0, 0),
        TextAlign.Top => (0.5f, 0),
        TextAlign.TopRight => (1, 0),
        TextAlign.Left => (0, 0.5f),
        TextAlign.Right => (1, 0.5f),
        TextAlign.BottomLeft => (0, 1),
        TextAlign.Bottom => (0.5f, 1),
        TextAlign.BottomRight => (1, 1),
        _ => (0.5f, 0.5f),
    };
}
