using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Ui;

/// <summary>
/// A darkening cover over its rectangle with one hole in it: the four quads around the hole are
/// drawn, and taps land on the cover everywhere but in the hole, so that only what the hole shows
/// can be pressed.
/// </summary>
public sealed class UiCutOut : UiGraphic
{
    private RectF _hole;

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
    }

    private static void Add(UiQuadBuffer into, Vector2 min, Vector2 max)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        UiImage.Quad(into, WhiteTexture, min, max, Vector2.Zero, Vector2.One);
    }

    public override bool Hits(Vector2 local) => Rect.Rect.Contains(local) && !_hole.Contains(local);
}
