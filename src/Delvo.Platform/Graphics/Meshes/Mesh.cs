using System.Numerics;

namespace Delvo.Platform.Graphics;

/// <summary>
/// Triangles for the renderer: positions, normals, vertex colours and UVs, one entry per vertex,
/// and three indices per triangle. A triangle's front winds clockwise seen from outside, as is
/// usual in a left-handed space. After changing the arrays in place call <see cref="MarkChanged"/>;
/// the renderer uploads the mesh again whenever <see cref="Version"/> moves.
/// </summary>
public sealed class Mesh
{
    public Mesh(Vector3[] positions, Vector3[] normals, Color[] colors, Vector2[] uvs, int[] indices, string? name = null)
    {
        var n = positions.Length;
        if (normals.Length != n || colors.Length != n || uvs.Length != n)
            throw new ArgumentException("Every vertex needs a position, a normal, a colour and a UV.");
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices come in threes.", nameof(indices));
        foreach (var i in indices)
        {
            if ((uint)i >= (uint)n) throw new ArgumentException($"Index {i} is outside the {n} vertices.", nameof(indices));
        }
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Uvs = uvs;
        Indices = indices;
        Name = name ?? "";
        RecalculateBounds();
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    public Vector2[] Uvs { get; }

    public int[] Indices { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    public Bounds Bounds { get; private set; }

    /// <summary>Moves whenever the contents change; the renderer compares it with what it uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>Call after writing into the arrays.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    private void RecalculateBounds()
    {
        var b = Bounds.Empty;
        foreach (var p in Positions) b = b.Encapsulate(p);
        Bounds = b;
    }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";
}
