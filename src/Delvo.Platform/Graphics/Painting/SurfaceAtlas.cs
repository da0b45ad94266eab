using System.Numerics;

namespace Delvo.Platform.Graphics.Painting;

/// <summary>
/// Where each texel of a texture lies on a mesh: its point and normal in the mesh's own space and
/// the share of surface area it stands for. Texels outside every triangle carry no area; those
/// next to a triangle copy their neighbour's point (a gutter), so that smooth sampling across an
/// edge of the texture's islands never shows an unpainted seam. A grid over the points finds the
/// texels near a point without looking at the others.
/// </summary>
public sealed class SurfaceAtlas
{
    private const int GutterPasses = 2;
    private const int CellsPerSide = 24;

    private readonly int[] _cellStart;
    private readonly int[] _cellTexels;
    private readonly Vector3 _gridMin;
    private readonly float _cellSize;
    private readonly int _cellsX, _cellsY, _cellsZ;

    public SurfaceAtlas(Mesh mesh, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (mesh.Uvs.Length != mesh.VertexCount) throw new ArgumentException("Painting needs a texture coordinate on every vertex.", nameof(mesh));
        Width = width;
        Height = height;
        var n = width * height;
        Points = new Vector3[n];
        Normals = new Vector3[n];
        Colors = new Color[n];
        Areas = new float[n];
        Covered = new bool[n];
        Rasterize(mesh);
        AddGutter();

        var b = mesh.Bounds;
        _cellSize = MathF.Max(MathF.Max(b.Size.X, b.Size.Y), MathF.Max(b.Size.Z, 1e-3f)) / CellsPerSide;
        _gridMin = b.Min - new Vector3(_cellSize * 0.5f);
        (_cellsX, _cellsY, _cellsZ) = (Cells(b.Size.X), Cells(b.Size.Y), Cells(b.Size.Z));
        (_cellStart, _cellTexels) = BuildGrid();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Each texel's point on the surface, in the mesh's space (rows from the top: row = v × height).</summary>
    public Vector3[] Points { get; }

    public Vector3[] Normals { get; }

    /// <summary>The mesh's vertex colour at each texel, for baking a look into a texture.</summary>
    public Color[] Colors { get; }

    /// <summary>The surface area each texel stands for; 0 for gutter and unused texels.</summary>
    public float[] Areas { get; }

    /// <summary>Texels on the surface or in its gutter: the ones painting can change.</summary>
    public bool[] Covered { get; }

    private int Cells(float extent) => Math.Max(1, (int)MathF.Ceiling((extent + _cellSize) / _cellSize));

    private void Rasterize(Mesh mesh)
    {
        var p = mesh.Positions;
        var nrm = mesh.Normals;
        var col = mesh.Colors;
        var uv = mesh.Uvs;
        var idx = mesh.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            int i0 = idx[t], i1 = idx[t + 1], i2 = idx[t + 2];
            var a = Texel(uv[i0]);
            var b = Texel(uv[i1]);
            var c = Texel(uv[i2]);
            var area = Vector3.Cross(p[i1] - p[i0], p[i2] - p[i0]).Length() / 2;
            var denom = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
            var hits = new List<int>();
            if (MathF.Abs(denom) > 1e-12f)
            {
                int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
                int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
                int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
                int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
                for (var y = y0; y <= y1; y++)
                {
                    for (var x = x0; x <= x1; x++)
                    {
                        var q = new Vector2(x + 0.5f, y + 0.5f);
                        var w0 = ((b.Y - c.Y) * (q.X - c.X) + (c.X - b.X) * (q.Y - c.Y)) / denom;
                        var w1 = ((c.Y - a.Y) * (q.X - c.X) + (a.X - c.X) * (q.Y - c.Y)) / denom;
                        var w2 = 1 - w0 - w1;
                        if (w0 < -1e-4f || w1 < -1e-4f || w2 < -1e-4f) continue;
                        var i = y * Width + x;
                        Points[i] = p[i0] * w0 + p[i1] * w1 + p[i2] * w2;
                        Normals[i] = SafeNormal(nrm[i0] * w0 + nrm[i1] * w1 + nrm[i2] * w2);
                        Colors[i] = Blend(col[i0], col[i1], col[i2], w0, w1, w2);
                        Covered[i] = true;
                        hits.Add(i);
                    }
                }
            }
            if (hits.Count > 0)
            {
                foreach (var i in hits) Areas[i] += area / hits.Count;
                continue;
            }
            // A sliver too thin to hold a texel centre still counts: its area goes to the texel under its middle.
            var mid = (a + b + c) / 3;
            var mx = Math.Clamp((int)mid.X, 0, Width - 1);
            var my = Math.Clamp((int)mid.Y, 0, Height - 1);
            var k = my * Width + mx;
            if (!Covered[k])
            {
                Points[k] = (p[i0] + p[i1] + p[i2]) / 3;
                Normals[k] = SafeNormal(nrm[i0] + nrm[i1] + nrm[i2]);
                Colors[k] = col[i0];
                Covered[k] = true;
            }
            Areas[k] += area;
        }
    }

    private static Color Blend(Color a, Color b, Color c, float wa, float wb, float wc) =>
        new(a.R * wa + b.R * wb + c.R * wc, a.G * wa + b.G * wb + c.G * wc, a.B * wa + b.B * wb + c.B * wc, a.A * wa + b.A * wb + c.A * wc);

    private Vector2 Texel(Vector2 uv) => new(uv.X * Width, uv.Y * Height);

    private static Vector3 SafeNormal(Vector3 n) => n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;

    private void AddGutter()
    {
        for (var pass = 0; pass < GutterPasses; pass++)
        {
            var grown = (bool[])Covered.Clone();
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var i = y * Width + x;
                    if (Covered[i]) continue;
                    var from = Neighbour(x, y);
                    if (from < 0) continue;
                    Points[i] = Points[from];
                    Normals[i] = Normals[from];
                    Colors[i] = Colors[from];
                    grown[i] = true;
                }
            }
            Array.Copy(grown, Covered, grown.Length);
        }
    }

    private int Neighbour(int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if ((dx | dy) == 0 || nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                if (Covered[ny * Width + nx]) return ny * Width + nx;
            }
        }
        return -1;
    }

    private int CellOf(Vector3 point)
    {
        var c = (point - _gridMin) / _cellSize;
        var x = Math.Clamp((int)c.X, 0, _cellsX - 1);
        var y = Math.Clamp((int)c.Y, 0, _cellsY - 1);
        var z = Math.Clamp((int)c.Z, 0, _cellsZ - 1);
        return (z * _cellsY + y) * _cellsX + x;
    }

    private (int[] Start, int[] Texels) BuildGrid()
    {
        var cellCount = _cellsX * _cellsY * _cellsZ;
        var start = new int[cellCount + 1];
        for (var i = 0; i < Covered.Length; i++)
        {
            if (Covered[i]) start[CellOf(Points[i]) + 1]++;
        }
        for (var c = 0; c < cellCount; c++) start[c + 1] += start[c];
        var fill = (int[])start.Clone();
        var texels = new int[start[cellCount]];
        for (var i = 0; i < Covered.Length; i++)
        {
            if (Covered[i]) texels[fill[CellOf(Points[i])]++] = i;
        }
        return (start, texels);
    }

    /// <summary>Calls <paramref name="visit"/> with every covered texel whose point may lie within <paramref name="radius"/> of <paramref name="center"/>.</summary>
    public void ForEachNear<TState>(Vector3 center, float radius, ref TState state, TexelVisitor<TState> visit)
    {
        var lo = (center - new Vector3(radius) - _gridMin) / _cellSize;
        var hi = (center + new Vector3(radius) - _gridMin) / _cellSize;
        int x0 = Math.Max(0, (int)lo.X), y0 = Math.Max(0, (int)lo.Y), z0 = Math.Max(0, (int)lo.Z);
        int x1 = Math.Min(_cellsX - 1, (int)hi.X), y1 = Math.Min(_cellsY - 1, (int)hi.Y), z1 = Math.Min(_cellsZ - 1, (int)hi.Z);
        for (var z = z0; z <= z1; z++)
        {
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var c = (z * _cellsY + y) * _cellsX + x;
                    for (var k = _cellStart[c]; k < _cellStart[c + 1]; k++) visit(ref state, _cellTexels[k]);
                }
            }
        }
    }
}

/// <summary>Visits one texel of a <see cref="SurfaceAtlas"/> query.</summary>
public delegate void TexelVisitor<TState>(ref TState state, int texel);
