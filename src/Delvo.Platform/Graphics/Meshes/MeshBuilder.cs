using System.Numerics;

namespace Delvo.Platform.Graphics;

/// <summary>
/// Grows a mesh part by part: shapes from <see cref="MeshKit"/> are coloured, moved and appended
/// here, so that each moving piece of a model ends as one mesh (one draw call).
/// Triangles front the direction of cross(b - a, c - a), which is clockwise seen from outside.
/// </summary>
public sealed class MeshBuilder
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Color> Colors { get; } = [];
    public List<Vector2> Uvs { get; } = [];
    public List<int> Indices { get; } = [];

    public int VertexCount => Positions.Count;

    public int TriangleCount => Indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default, Color? color = null)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        Colors.Add(color ?? Color.White);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Adds a triangle that fronts <paramref name="outward"/>, whatever order its corners come in.</summary>
    public void AddTriangleFacing(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (Vector3.Dot(n, outward) < 0) (b, c) = (c, b);
        AddTriangle(a, b, c);
    }

    /// <summary>Adds the quad a-b-c-d (corners in order round its edge) fronting the mean of its corners' normals.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        var outward = Normals[a] + Normals[b] + Normals[c] + Normals[d];
        AddTriangleFacing(a, b, c, outward);
        AddTriangleFacing(a, c, d, outward);
    }

    /// <summary>Appends another part, moved by a row-vector matrix and optionally tinted.</summary>
    public MeshBuilder Append(MeshBuilder part, Matrix4x4? transform = null, Color? tint = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        var normalMatrix = NormalMatrix(m);
        // A mirroring transform turns fronts into backs; swapping two corners keeps them outward.
        var mirrored = m.GetDeterminant() < 0;
        var start = Positions.Count;
        for (var i = 0; i < part.Positions.Count; i++)
        {
            Positions.Add(Vector3.Transform(part.Positions[i], m));
            Normals.Add(SafeNormalize(Vector3.TransformNormal(part.Normals[i], normalMatrix)));
            Uvs.Add(part.Uvs[i]);
            Colors.Add(tint is { } t ? part.Colors[i] * t : part.Colors[i]);
        }
        for (var i = 0; i < part.Indices.Count; i += 3)
        {
            var a = part.Indices[i] + start;
            var b = part.Indices[i + 1] + start;
            var c = part.Indices[i + 2] + start;
            if (mirrored) AddTriangle(a, c, b);
            else AddTriangle(a, b, c);
        }
        return this;
    }

    public static MeshBuilder Merge(params ReadOnlySpan<MeshBuilder> parts)
    {
        var all = new MeshBuilder();
        foreach (var p in parts) all.Append(p);
        return all;
    }

    /// <summary>Moves every vertex by a row-vector matrix in place.</summary>
    public MeshBuilder Transform(Matrix4x4 m)
    {
        var copy = new MeshBuilder().Append(this, m);
        Positions.Clear(); Positions.AddRange(copy.Positions);
        Normals.Clear(); Normals.AddRange(copy.Normals);
        Indices.Clear(); Indices.AddRange(copy.Indices);
        return this;
    }

    public MeshBuilder Paint(Color color)
    {
        for (var i = 0; i < Colors.Count; i++) Colors[i] = color;
        return this;
    }

    /// <summary>Colours each vertex from its position, normal and current colour.</summary>
    public MeshBuilder PaintBy(Func<Vector3, Vector3, Color, Color> paint)
    {
        for (var i = 0; i < Colors.Count; i++) Colors[i] = paint(Positions[i], Normals[i], Colors[i]);
        return this;
    }

    /// <summary>Moves each vertex by an offset that depends on its position alone, so that seams stay shut.</summary>
    public MeshBuilder Displace(Func<Vector3, Vector3> offsetAt)
    {
        for (var i = 0; i < Positions.Count; i++) Positions[i] += offsetAt(Positions[i]);
        return this;
    }

    /// <summary>Pushes vertices along their normals by noise of their position (lumpy rock, rough rims).</summary>
    public MeshBuilder DisplaceByNoise(float amplitude, float frequency, int seed)
    {
        for (var i = 0; i < Positions.Count; i++)
        {
            var n = Noise.Value3(Positions[i] * frequency, seed) * 2f - 1f;
            Positions[i] += Normals[i] * (n * amplitude);
        }
        return this;
    }

    /// <summary>
    /// Recomputes normals from the triangles. Faces that meet at one position are smoothed
    /// together when their normals differ by less than <paramref name="creaseDegrees"/>, so hard
    /// edges stay hard and split seams stay smooth.
    /// </summary>
    public MeshBuilder RecalculateNormals(float creaseDegrees = 60f)
    {
        var faceNormals = new Vector3[TriangleCount];
        var byPosition = new Dictionary<(int, int, int), List<int>>();
        for (var t = 0; t < TriangleCount; t++)
        {
            var a = Positions[Indices[t * 3]];
            var b = Positions[Indices[t * 3 + 1]];
            var c = Positions[Indices[t * 3 + 2]];
            faceNormals[t] = Vector3.Cross(b - a, c - a);
            for (var k = 0; k < 3; k++)
            {
                var key = Key(Positions[Indices[t * 3 + k]]);
                if (!byPosition.TryGetValue(key, out var list)) byPosition[key] = list = [];
                list.Add(t);
            }
        }
        var cos = MathF.Cos(creaseDegrees * MathF.PI / 180f);
        var own = new Vector3[VertexCount];
        for (var t = 0; t < TriangleCount; t++)
        {
            for (var k = 0; k < 3; k++) own[Indices[t * 3 + k]] += faceNormals[t];
        }
        for (var v = 0; v < VertexCount; v++)
        {
            var reference = SafeNormalize(own[v]);
            var sum = Vector3.Zero;
            foreach (var t in byPosition[Key(Positions[v])])
            {
                if (Vector3.Dot(SafeNormalize(faceNormals[t]), reference) >= cos) sum += faceNormals[t];
            }
            Normals[v] = SafeNormalize(sum == Vector3.Zero ? own[v] : sum);
        }
        return this;
    }

    /// <summary>Gives every triangle its own corners and its face's normal: the faceted low-poly look.</summary>
    public MeshBuilder Flatten()
    {
        var flat = new MeshBuilder();
        for (var i = 0; i < Indices.Count; i += 3)
        {
            int ia = Indices[i], ib = Indices[i + 1], ic = Indices[i + 2];
            var n = SafeNormalize(Vector3.Cross(Positions[ib] - Positions[ia], Positions[ic] - Positions[ia]));
            var a = flat.AddVertex(Positions[ia], n, Uvs[ia], Colors[ia]);
            var b = flat.AddVertex(Positions[ib], n, Uvs[ib], Colors[ib]);
            var c = flat.AddVertex(Positions[ic], n, Uvs[ic], Colors[ic]);
            flat.AddTriangle(a, b, c);
        }
        Positions.Clear(); Positions.AddRange(flat.Positions);
        Normals.Clear(); Normals.AddRange(flat.Normals);
        Colors.Clear(); Colors.AddRange(flat.Colors);
        Uvs.Clear(); Uvs.AddRange(flat.Uvs);
        Indices.Clear(); Indices.AddRange(flat.Indices);
        return this;
    }

    public Bounds Bounds
    {
        get
        {
            var b = Graphics.Bounds.Empty;
            foreach (var p in Positions) b = b.Encapsulate(p);
            return b;
        }
    }

    public Mesh ToMesh(string? name = null) =>
        new([.. Positions], [.. Normals], [.. Colors], [.. Uvs], [.. Indices], name);

    public MeshBuilder Clone() => new MeshBuilder().Append(this);

    internal static Vector3 SafeNormalize(Vector3 v)
    {
        var l = v.Length();
        return l < 1e-12f ? Vector3.UnitY : v / l;
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 m)
    {
        m.Translation = Vector3.Zero;
        return Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
    }

    private static (int, int, int) Key(Vector3 p) =>
        ((int)MathF.Round(p.X * 10000f), (int)MathF.Round(p.Y * 10000f), (int)MathF.Round(p.Z * 10000f));
}
