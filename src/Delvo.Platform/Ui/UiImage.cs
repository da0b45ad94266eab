using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Ui;

public enum ImageMode
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Whole,

    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    NineSlice,

    /// <summary>The sprite repeated at its own size, the last row and column cut.</summary>
    Tiles,

    /// <summary>Only a share of the sprite, by <see cref="UiImage.FillShape"/> and <see cref="UiImage.FillAmount"/>.</summary>
    Partial,
}

/// <summary>How a partial image fills: a horizontal fill grows from the left, a radial one sweeps from the left of its centre.</summary>
public enum FillShape { Horizontal, Radial }

/// <summary>A sprite (or plain colour, without one) drawn in the rectangle.</summary>
public sealed class UiImage : UiGraphic, IFillTarget
{
    private Sprite? _sprite;
    private ImageMode _kind;
    private FillShape _fillMethod;
    private float _fillAmount = 1;
    private bool _clockwise = true, _preserveAspect;
    private float _fillTurn = 1;
    private float _borderScale = 1;

    public UiImage() { }

    public UiImage(Sprite? sprite, ImageMode kind = ImageMode.Whole)
    {
        _sprite = sprite;
        _kind = kind;
    }

    public Sprite? Sprite { get => _sprite; set => Change(ref _sprite, value); }

    public ImageMode Mode { get => _kind; set => Change(ref _kind, value); }

    public FillShape FillShape { get => _fillMethod; set => Change(ref _fillMethod, value); }

    /// <summary>The filled share, 0 to 1.</summary>
    public float FillAmount { get => _fillAmount; set => Change(ref _fillAmount, Math.Clamp(value, 0, 1)); }

    /// <summary>For a radial fill: the turn it sweeps, clockwise (true) or against.</summary>
    public bool FillClockwise { get => _clockwise; set => Change(ref _clockwise, value); }

    /// <summary>The share of a full turn that a radial fill of 1 sweeps: 0.5 makes a half-circle gauge.</summary>
    public float FillTurn { get => _fillTurn; set => Change(ref _fillTurn, Math.Clamp(value, 0, 1)); }

    /// <summary>For simple and filled images: fits the sprite inside the rectangle at its own aspect ratio.</summary>
    public bool KeepAspect { get => _preserveAspect; set => Change(ref _preserveAspect, value); }

    /// <summary>For sliced images: how many interface units one border pixel takes.</summary>
    public float BorderScale { get => _borderScale; set => Change(ref _borderScale, value); }

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    protected override void Build(UiQuadBuffer into, RectF rect)
    {
        var tex = _sprite?.Texture ?? WhiteTexture;
        var (uvMin, uvMax) = SpriteUv();
        switch (_kind)
        {
            case ImageMode.NineSlice when _sprite is not null && _sprite.Border != Vector4.Zero:
                BuildSliced(into, rect, tex);
                break;
            case ImageMode.Tiles when _sprite is not null:
                BuildTiled(into, rect, tex, uvMin, uvMax);
                break;
            case ImageMode.Partial:
                rect = Fit(rect);
                if (_fillMethod == FillShape.Radial) ImageFill.Radial(into, rect, tex, uvMin, uvMax, _fillAmount * _fillTurn, _clockwise);
                else ImageFill.Horizontal(into, rect, tex, uvMin, uvMax, _fillAmount);
                break;
            default:
                rect = Fit(rect);
                Quad(into, tex, rect.Min, rect.Max, uvMin, uvMax);
                break;
        }
    }

    /// <summary>The sprite's UVs: top left and bottom right.</summary>
    private (Vector2, Vector2) SpriteUv()
    {
        if (_sprite is null) return (Vector2.Zero, Vector2.One);
        var t = _sprite.Texture;
        var r = _sprite.Rect;
        return (new Vector2(r.X / (float)t.Width, r.Y / (float)t.Height),
            new Vector2((r.X + r.Width) / (float)t.Width, (r.Y + r.Height) / (float)t.Height));
    }

    private RectF Fit(RectF rect)
    {
        if (!_preserveAspect || _sprite is null || rect.Width <= 0 || rect.Height <= 0) return rect;
        var aspect = _sprite.Size.X / _sprite.Size.Y;
        var w = MathF.Min(rect.Width, rect.Height * aspect);
        var h = w / aspect;
        var pivot = Rect.Pivot;
        return new RectF(rect.X + (rect.Width - w) * pivot.X, rect.Y + (rect.Height - h) * pivot.Y, w, h);
    }

    internal static void Quad(UiQuadBuffer into, Texture tex, Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        ref var q = ref into.Add();
        q.Texture = tex;
        q.Color = Color.White;
        q.SetRect(min, max, uvTopLeft, uvBottomRight);
    }

    private void BuildSliced(UiQuadBuffer into, RectF rect, Texture tex)
    {
        var s = _sprite!;
        var b = s.Border; // left, bottom, right, top, in sprite pixels
        var k = _borderScale;
        // Borders that would overlap shrink together so that the corners still meet.
        var fitX = MathF.Min(1, rect.Width / MathF.Max(1e-3f, (b.X + b.Z) * k));
        var fitY = MathF.Min(1, rect.Height / MathF.Max(1e-3f, (b.Y + b.W) * k));
        Span<float> xs = [rect.X, rect.X + b.X * k * fitX, rect.XMax - b.Z * k * fitX, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + b.Y * k * fitY, rect.YMax - b.W * k * fitY, rect.YMax];
        float tw = tex.Width, th = tex.Height;
        var r = s.Rect;
        Span<float> us = [r.X / tw, (r.X + b.X) / tw, (r.X + r.Width - b.Z) / tw, (r.X + r.Width) / tw];
        // V runs down the texture, so the bottom of the sprite has the larger v.
        Span<float> vs = [(r.Y + r.Height) / th, (r.Y + r.Height - b.Y) / th, (r.Y + b.W) / th, r.Y / th];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0 || ys[j + 1] - ys[j] <= 0) continue;
                Quad(into, tex, new Vector2(xs[i], ys[j]), new Vector2(xs[i + 1], ys[j + 1]),
                    new Vector2(us[i], vs[j + 1]), new Vector2(us[i + 1], vs[j]));
            }
        }
    }

    private void BuildTiled(UiQuadBuffer into, RectF rect, Texture tex, Vector2 uvMin, Vector2 uvMax)
    {
        var tile = _sprite!.Size * _borderScale;
        if (tile.X <= 0 || tile.Y <= 0) return;
        for (var y = rect.Y; y < rect.YMax - 1e-3f; y += tile.Y)
        {
            var h = MathF.Min(tile.Y, rect.YMax - y);
            for (var x = rect.X; x < rect.XMax - 1e-3f; x += tile.X)
            {
                var w = MathF.Min(tile.X, rect.XMax - x);
                // A cut tile takes the matching share of the sprite, from its bottom-left corner.
                var uvRight = uvMin.X + (uvMax.X - uvMin.X) * (w / tile.X);
                var uvTop = uvMax.Y - (uvMax.Y - uvMin.Y) * (h / tile.Y);
                Quad(into, tex, new Vector2(x, y), new Vector2(x + w, y + h), new Vector2(uvMin.X, uvTop), new Vector2(uvRight, uvMax.Y));
            }
        }
    }
}
