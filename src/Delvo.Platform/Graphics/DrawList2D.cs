using System.Numerics;

namespace Delvo.Platform.Graphics;

/// <summary>How a 2D quad samples its texture.</summary>
public enum QuadShading
{
    /// <summary>Texture times colour.</summary>
    Plain,

    /// <summary>A signed-distance glyph: the alpha channel holds distance, drawn with an outline.</summary>
    DistanceText,

    /// <summary>Texture times colour, with <see cref="Quad2D.AddedColor"/> added to every pixel.</summary>
    AddColor,
}

/// <summary>
/// One textured, tinted quad of the interface, in screen pixels with the origin at the bottom
/// left and y up. Corners go bottom-left, bottom-right, top-right, top-left; UVs are 0 to 1 from
/// the texture's top left. Quads are drawn in list order, each clipped to <see cref="Clip"/>.
/// </summary>
public struct Quad2D
{
    public Texture Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color Color;

    /// <summary>Scissor rectangle in screen pixels (x, y from the bottom left, width, height).</summary>
    public Vector4 Clip;

    public QuadShading Shading;

    /// <summary>For distance text: the outline colour and its width in distance units (0 for none).</summary>
    public Color OutlineColor;

    public float OutlineWidth;

    /// <summary>For distance text: how many distance units one screen pixel spans, for smooth edges.</summary>
    public float Softness;

    /// <summary>For <see cref="QuadShading.AddColor"/>: what is added to each pixel's colour (its alpha is not used).</summary>
    public Color AddedColor;
}

/// <summary>
/// The interface's draw calls for one frame, filled by the canvases after the late step and
/// read by the renderer. It is reused from frame to frame so that a steady frame allocates nothing.
/// </summary>
public sealed class DrawList2D
{
    // Room for a busy stage with a popup over it (every glyph is a quad), so that play does not
    // grow the list on the frame something large first opens.
    private Quad2D[] _quads = new Quad2D[2048];

    public int Count { get; private set; }

    public ReadOnlySpan<Quad2D> Quads => _quads.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref Quad2D Add()
    {
        if (Count == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        ref var q = ref _quads[Count++];
        q = default;
        return ref q;
    }
}
