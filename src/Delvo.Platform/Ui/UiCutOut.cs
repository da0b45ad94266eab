using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Ui;

/// <summary>
/// A darkening cover over its rectangle with one hole in it: the four quads around the hole are
/// drawn, and taps land on the cover everywhere but in the hole, so that only what the hole shows
/// can be pressed. The hole's corners may be rounded to follow a rounded button.
/// </summary>
public sealed class UiCutOut : UiGraphic
{
    private RectF _hole;
    private float _cornerRadius;

    /// <summary>The radius of the hole's corners, in this rectangle's units; 0 keeps them square.</summary>
    public float CornerRadius
    {
        get => _cornerRadius;
        set
        {
            _cornerRadius = MathF.Max(0, value);
            SetDirty();
        }
    }

    /// <summary>The hole in this rectangle's own space.</summary>
    public RectF Hole
    {
        get => _hole;
        set
        {
            _hole = value;
            SetDirty();
        }
    }

    /// <summary>Puts the hole over <paramref name="target"/> as it stands on the screen now.</summary>
    public void FitTo(UiTransform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var screen = target.ScreenRect;
        var a = Rect.ScreenToLocal(screen.Min);
        var b = Rect.ScreenToLocal(screen.Max);
        Hole = RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    protected override void Build(UiQuadBuffer into, RectF rect)
    {
        var h = _hole.Intersect(rect);
        // Below, above, then the two sides of the hole's band.
        Add(into, rect.Min, new Vector2(rect.XMax, h.Y));
        Add(into, new Vector2(rect.X, h.YMax), rect.Max);
        Add(into, new Vector2(rect.X, h.Y), new Vector2(h.X, h.YMax));
        Add(into, new Vector2(h.XMax, h.Y), new Vector2(rect.XMax, h.YMax));
        var r = MathF.Min(_cornerRadius, MathF.Min(h.Width, h.Height) / 2);
        if (r <= 0) return;
        // The corner texture darkens outside a quarter circle centred on its bottom-right pixel
        // corner; mirrored texture coordinates turn it to face each corner of the hole.
        var tex = Corner.Value;
        UiImage.Quad(into, tex, new Vector2(h.X, h.YMax - r), new Vector2(h.X + r, h.YMax), Vector2.Zero, Vector2.One);
        UiImage.Quad(into, tex, new Vector2(h.XMax - r, h.YMax - r), new Vector2(h.XMax, h.YMax), new Vector2(1, 0), new Vector2(0, 1));
        UiImage.Quad(into, tex, new Vector2(h.X, h.Y), new Vector2(h.X + r, h.Y + r), new Vector2(0, 1), new Vector2(1, 0));
        UiImage.Quad(into, tex, new Vector2(h.XMax - r, h.Y), new Vector2(h.XMax, h.Y + r), Vector2.One, Vector2.Zero);
    }

    private static readonly Lazy<Texture> Corner = new(() => CornerTexture(64));

    private static Texture CornerTexture(int size)
    {
        var t = new Texture(size, size, name: "cut-out corner");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // One pixel of smoothing across the circle's edge.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size));
                t.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(d - size + 0.5f, 0, 1)));
            }
        }
        return t;
    }

    private static void Add(UiQuadBuffer into, Vector2 min, Vector2 max)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        UiImage.Quad(into, WhiteTexture, min, max, Vector2.Zero, Vector2.One);
    }

    public override bool Hits(Vector2 local) => Rect.Rect.Contains(local) && !_hole.Contains(local);
}
