using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Platform.Ui;

/// <summary>One quad of a graphic in its own rectangle's space, before it is placed on the screen.</summary>
public struct UiQuad
{
    public Texture Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color Color;
    public QuadShading Shading;
    public Color OutlineColor;

    /// <summary>For distance text: outline width and edge softness, both in distance units per local unit.</summary>
    public float OutlineWidth, SoftnessPerUnit;

    /// <summary>Keeps its own colour under the graphic's tint, taking only the tint's alpha (coloured text runs).</summary>
    public bool OwnColor;

    /// <summary>An axis-aligned quad with its UVs as a rectangle (u0, v0 top left to u1, v1 bottom right).</summary>
    public void SetRect(Vector2 min, Vector2 max, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        P0 = min;
        P1 = new Vector2(max.X, min.Y);
        P2 = max;
        P3 = new Vector2(min.X, max.Y);
        Uv0 = new Vector2(uvTopLeft.X, uvBottomRight.Y);
        Uv1 = uvBottomRight;
        Uv2 = new Vector2(uvBottomRight.X, uvTopLeft.Y);
        Uv3 = uvTopLeft;
    }
}

/// <summary>A growable list of quads that is cleared and refilled in place, so rebuilding does not allocate once it has grown.</summary>
public sealed class UiQuadBuffer
{
    private UiQuad[] _items = new UiQuad[8];

    public int Count { get; private set; }

    public ReadOnlySpan<UiQuad> Items => _items.AsSpan(0, Count);

    public ref UiQuad this[int index] => ref _items[index];

    public void Clear() => Count = 0;

    public ref UiQuad Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var q = ref _items[Count++];
        q = default;
        return ref q;
    }
}
