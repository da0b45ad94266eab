using System.Numerics;
using Raylib_cs;

namespace Delvo.Desktop.Rendering;

/// <summary>
/// The one place where the game's space meets the drawing library's. The game is left-handed
/// (x right, y up, z forward) with row-vector matrices; the library's own camera functions are
/// right-handed with column-vector matrices. The renderer sidesteps the library's cameras: its
/// projections map the game's view space straight to the card's clip space (itself left-handed),
/// so what remains to convert is said here: matrix layout, which winding is a front, and where
/// window rows start.
/// </summary>
internal static class RenderSpace
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>A game matrix for the library's batch, which multiplies column vectors.</summary>
    public static Matrix4x4 ForBatch(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>
    /// Game triangles front the viewer clockwise, and the card calls counter-clockwise "front";
    /// so culling the card's fronts hides the game's backs.
    /// </summary>
    public static void CullBackFaces()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
    }

    /// <summary>The shadow pass draws back faces only, which keeps lit surfaces from shadowing themselves.</summary>
    public static void CullFrontFaces()
    {
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>The library's batch winds its quads either way; it draws with culling off.</summary>
    public static void NoCulling()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>A rectangle in window pixels from the top left, as the card's rectangle from the bottom left.</summary>
    public static (int X, int Y) WindowToCard(int x, int y, int height) => (x, Raylib.GetRenderHeight() - y - height);
}
