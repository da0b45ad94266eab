using System.Numerics;

namespace Delvo.Platform.Graphics;

/// <summary>
/// Triangles for the renderer: positions, normals, vertex colours and UVs, one entry per vertex,
/// and three indices per triangle. A triangle's front winds clockwise seen from outside, as is
/// usual in a left-handed space. A mesh is built once: the renderer uploads it on first use and
/// never looks at its arrays again.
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

    private void RecalculateBounds()
    {
        var b = Bounds.Empty;
        foreach (var p in Positions) b = b.Encapsulate(p);
        Bounds = b;
    }

    // Coarser cuts of the same model, the coarsest first, each with the most pixels to a unit it is good for.
    private (float PixelsPerUnit, Mesh Cut)[] _cuts = [];

    /// <summary>
    /// Builds a model at full detail, and once more for each size in <paramref name="cuts"/> (pixels to
    /// a unit of the model's space; see <see cref="Detail"/>), so that where it is drawn that small
    /// the renderer draws the coarser cut in its place (<see cref="At(in Matrix4x4, float)"/>). Its
    /// arrays are not to be changed after: the cuts would no longer match.
    /// </summary>
    public static Mesh Cut(Func<Detail, MeshBuilder> model, string name, params ReadOnlySpan<float> cuts)
    {
        ArgumentNullException.ThrowIfNull(model);
        var mesh = model(default).ToMesh(name);
        var sizes = cuts.ToArray();
        Array.Sort(sizes);
        mesh._cuts = [.. sizes.Select(ppu => (ppu, model(Detail.For(ppu)).ToMesh(FormattableString.Invariant($"{name} at {ppu}"))))];
        return mesh;
    }

    /// <summary>
    /// What to draw of a copy placed by <paramref name="world"/> where a world unit covers
    /// <paramref name="pixelsPerWorldUnit"/> pixels: a unit of the mesh covers that times the
    /// copy's largest scale.
    /// </summary>
    public Mesh At(in Matrix4x4 world, float pixelsPerWorldUnit)
    {
        if (_cuts.Length == 0) return this;
        var x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        var y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        var z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return At(MathF.Sqrt(MathF.Max(x, MathF.Max(y, z))) * pixelsPerWorldUnit);
    }

    // What to draw where a unit of the mesh's space covers that many pixels: the coarsest cut good for it, or the mesh itself.
    private Mesh At(float pixelsPerUnit)
    {
        foreach (var (upTo, cut) in _cuts)
        {
            if (pixelsPerUnit <= upTo) return cut;
        }
        return this;
    }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";
}
