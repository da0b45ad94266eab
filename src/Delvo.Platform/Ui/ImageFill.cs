using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Ui;

/// <summary>The geometry of filled images: a bar cut from the left, or a pie wedge swept from the left.</summary>
internal static class ImageFill
{
    public static void Horizontal(UiQuadBuffer into, RectF r, Texture tex, Vector2 uvMin, Vector2 uvMax, float amount)
    {
        if (amount <= 0) return;
        var max = r.Max;
        var uvBr = uvMax;
        max.X = r.Min.X + r.Width * amount;
        uvBr.X = uvMin.X + (uvMax.X - uvMin.X) * amount;
        UiImage.Quad(into, tex, r.Min, max, uvMin, uvBr);
    }

    /// <summary>
    /// A wedge from the centre, starting at its left and sweeping <paramref name="amount"/> of a
    /// full turn. Angles are taken in the rectangle stretched to a square, so the corners sit at
    /// the diagonals; each piece between two corners is one triangle (a quad with a doubled corner).
    /// </summary>
    public static void Radial(UiQuadBuffer into, RectF r, Texture tex, Vector2 uvMin, Vector2 uvMax, float amount, bool clockwise)
    {
        if (amount <= 0) return;
        var start = MathF.PI;
        var sweep = MathF.Tau * amount * (clockwise ? -1 : 1);
        var end = start + sweep;
        var a = start;
        while (clockwise ? a > end + 1e-6f : a < end - 1e-6f)
        {
            var next = NextCorner(a, clockwise);
            next = clockwise ? MathF.Max(next, end) : MathF.Min(next, end);
            Wedge(into, r, tex, uvMin, uvMax, a, next);
            a = next;
        }
    }

    /// <summary>The next corner diagonal (an odd multiple of 45°) past angle <paramref name="a"/> in the sweep direction.</summary>
    private static float NextCorner(float a, bool clockwise)
    {
        const float Quarter = MathF.PI / 2;
        var k = (a - Quarter / 2) / Quarter;
        var step = clockwise ? MathF.Ceiling(k - 1e-4f) - 1 : MathF.Floor(k + 1e-4f) + 1;
        return step * Quarter + Quarter / 2;
    }

    private static void Wedge(UiQuadBuffer into, RectF r, Texture tex, Vector2 uvMin, Vector2 uvMax, float a0, float a1)
    {
        var c = new Vector2(0.5f);
        var p0 = Edge(a0);
        var p1 = Edge(a1);
        ref var q = ref into.Add();
        q.Texture = tex;
        q.Color = Color.White;
        q.P0 = Place(r, c);
        q.P1 = Place(r, p0);
        q.P2 = Place(r, p1);
        q.P3 = q.P2;
        q.Uv0 = Uv(uvMin, uvMax, c);
        q.Uv1 = Uv(uvMin, uvMax, p0);
        q.Uv2 = Uv(uvMin, uvMax, p1);
        q.Uv3 = q.Uv2;
    }

    /// <summary>Where a ray from the centre at angle <paramref name="a"/> leaves the unit square, in 0..1.</summary>
    private static Vector2 Edge(float a)
    {
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f) + d * t;
    }

    private static Vector2 Place(RectF r, Vector2 unit) => r.Min + unit * r.Size;

    private static Vector2 Uv(Vector2 uvMin, Vector2 uvMax, Vector2 unit) =>
        new(uvMin.X + (uvMax.X - uvMin.X) * unit.X, uvMax.Y - (uvMax.Y - uvMin.Y) * unit.Y);
}
