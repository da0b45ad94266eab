using System.Numerics;

namespace Delvo.Platform.Graphics.Painting;

/// <summary>
/// Gives every triangle of a mesh a place of its own in a square texture, so that a paint mask
/// over it never paints two parts of the surface at once. Each triangle fills the lower half of
/// one cell of a grid, kept clear of the cell's edges by a margin wider than a
/// <see cref="SurfaceAtlas"/> gutter. The vertices are split per triangle; positions, normals
/// and colours are kept.
/// </summary>
public static class UvAtlas
{
    private const float MarginTexels = 2.5f;

    /// <summary>The mesh with unshared vertices and unique texture coordinates for a texture of <paramref name="size"/> texels a side.</summary>
    public static Mesh Unwrap(Mesh mesh, int size)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var tris = mesh.TriangleCount;
        var perRow = (int)MathF.Ceiling(MathF.Sqrt(tris));
        var cell = size / (float)perRow;
        if (cell < MarginTexels * 2 + 2) throw new ArgumentException($"{tris} triangles do not fit a texture of {size} texels.", nameof(size));
        var n = tris * 3;
        var pos = new Vector3[n];
        var nrm = new Vector3[n];
        var col = new Color[n];
        var uv = new Vector2[n];
        var idx = new int[n];
        for (var t = 0; t < tris; t++)
        {
            var x0 = t % perRow * cell + MarginTexels;
            var y0 = t / perRow * cell + MarginTexels;
            var span = cell - MarginTexels * 2;
            // A right triangle in the cell: its corners are where the triangle's three vertices go.
            ReadOnlySpan<Vector2> corners = [new(x0, y0), new(x0 + span, y0), new(x0, y0 + span)];
            for (var k = 0; k < 3; k++)
            {
                var src = mesh.Indices[t * 3 + k];
                var dst = t * 3 + k;
                pos[dst] = mesh.Positions[src];
                nrm[dst] = mesh.Normals[src];
                col[dst] = mesh.Colors[src];
                uv[dst] = corners[k] / size;
                idx[dst] = dst;
            }
        }
        return new Mesh(pos, nrm, col, uv, idx, mesh.Name);
    }
}
