using System.Collections.Concurrent;
using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Graphics.Painting;

namespace Delvo.Content.Wash;

/// <summary>
/// An object's surface as painting sees it: the mesh with a place of its own for every triangle,
/// and both looks baked from the model's colours over the atlas of its texels, by position, so
/// that neither shows a seam: clean (bright, with a faint sheen) and dirty (mud, blotches and
/// streaks running down). Made once per object, on first use.
/// </summary>
internal sealed class WashObjectLook
{
    // The hose's nozzle against the turntable, as the washing scene places it.
    public const float HoseHeight = 1.4f, HoseDistance = 3.3f;
    private static readonly Color Mud = Color.Hex("#A08360"), MudDark = Color.Hex("#6E5840"), Dust = Color.Hex("#C9B897");

    private WashObjectLook(WashObjectKind kind)
    {
        var source = kind.Build();
        // Room for every triangle at a few texels a side, and no more: painting costs by area either way.
        Size = source.TriangleCount > 4000 ? 1024 : 512;
        var unwrapped = UvAtlas.Unwrap(source.ToMesh(kind.Name), Size);
        // The textures carry the colour; white vertices let them show as they are.
        var white = Enumerable.Repeat(Color.White, unwrapped.VertexCount).ToArray();
        Mesh = new Mesh(unwrapped.Positions, unwrapped.Normals, white, unwrapped.Uvs, unwrapped.Indices, kind.Name);
        ColoredMesh = unwrapped;
        // No mipmaps: their smaller levels would blend neighbouring triangles' cells.
        Clean = new Texture(Size, Size, name: kind.Name + " clean");
        Dirty = new Texture(Size, Size, name: kind.Name + " dirty");
        if (kind.Bump != Bump.None) NormalMap = new Texture(Size, Size, name: "normals");
        // The atlas holds some 45 bytes a texel, many times the textures baked from it, and only a
        // wash paints over it again: it is let go once baked, and a wash has it made anew. It is
        // made after what the look keeps, so that the room it leaves is not hemmed in by the textures.
        var atlas = new SurfaceAtlas(unwrapped, Size, Size);
        Bake(atlas, Clean, CleanAt);
        Bake(atlas, Dirty, DirtyAt);
        if (NormalMap is not null) BakeNormals(atlas, NormalMap, kind.Bump);
    }

    private bool[]? _reach;

    public int Size { get; }

    /// <summary>The mesh to draw and paint.</summary>
    public Mesh Mesh { get; }

    /// <summary>The same triangles in the model's own colours (for thumbnails).</summary>
    public Mesh ColoredMesh { get; }

    public Texture Clean { get; }

    public Texture Dirty { get; }

    public Texture? NormalMap { get; }

    /// <summary>
    /// What a wash paints over: the atlas the textures were baked from, made again (a small part
    /// of the baking's time), and whether the jet can reach each of its texels, since only those
    /// count towards the washed share. The reach takes longer to find and is small, so it is kept.
    /// </summary>
    public (SurfaceAtlas Atlas, bool[] Reach) Surface()
    {
        var atlas = new SurfaceAtlas(ColoredMesh, Size, Size);
        _reach ??= JetReach.Of(ColoredMesh, atlas, HoseHeight, HoseDistance);
        return (atlas, _reach);
    }

    // Each look is made once, and different objects' looks can be made at the same time.
    private static readonly ConcurrentDictionary<string, Lazy<WashObjectLook>> Made = [];

    public static WashObjectLook Of(WashObjectKind kind) => Made.GetOrAdd(kind.Name, _ => new Lazy<WashObjectLook>(() => new WashObjectLook(kind))).Value;

    private void Bake(SurfaceAtlas atlas, Texture t, Func<SurfaceAtlas, int, Color> at)
    {
        for (var i = 0; i < atlas.Points.Length; i++)
        {
            var c = atlas.Covered[i] ? at(atlas, i) : Color.Hex("#808080");
            t.SetPixel(i % Size, i / Size, c with { A = 1 });
        }
        t.MarkChanged();
    }

    private static Color CleanAt(SurfaceAtlas atlas, int i)
    {
        var p = atlas.Points[i];
        var sheen = 0.94f + 0.06f * Noise.Fractal3(p * 9, 3);
        return atlas.Colors[i] * sheen;
    }

    private static Color DirtyAt(SurfaceAtlas atlas, int i)
    {
        var p = atlas.Points[i];
        var n = atlas.Normals[i];
        var baseColor = atlas.Colors[i];
        var grey = (baseColor.R + baseColor.G + baseColor.B) / 3;
        var faded = Color.Lerp(baseColor, new Color(grey, grey, grey), 0.5f) * 0.85f;
        var blotch = Noise.Fractal3(p * 3.2f, 7, 4);
        var streak = Noise.Fractal3(new Vector3(p.X * 11, p.Y * 1.4f, p.Z * 11), 9, 3);
        // Grime gathers on top and runs down in streaks; a little of the colour still shows through.
        var mud = Color.Lerp(Mud, MudDark, streak);
        var cover = Math.Clamp(0.5f + 0.7f * (blotch - 0.5f) + 0.4f * (streak - 0.5f) + 0.15f * MathF.Max(0, n.Y), 0.2f, 0.88f);
        var c = Color.Lerp(faded, mud, cover);
        return Color.Lerp(c, Dust, MathF.Max(0, Noise.Fractal3(p * 23, 5, 2) - 0.62f) * 1.6f);
    }

    private float Height(Bump bump, Vector3 p) => bump switch
    {
        Bump.Stone => Noise.Fractal3(p * 7, 21, 4),
        Bump.Hammered => Noise.Fractal3(p * 9, 22, 2),
        _ => Noise.Value3(p * 30, 23) > 0.72f ? 0 : 1,
    };

    /// <summary>
    /// How the renderer's frame for a triangle weighs slopes: it rebuilds the gradients of u and v
    /// and scales both by the larger one's length. Gives the weights of a slope along each edge
    /// (per unit of length) so that the relief bends the same way on both sides of every edge.
    /// </summary>
    private static (float U, float V) Frame(Vector3 p0, Vector3 p1, Vector3 p2, out Vector3 alongU, out Vector3 alongV)
    {
        Vector3 a = p1 - p0, b = p2 - p0;
        float aa = Vector3.Dot(a, a), bb = Vector3.Dot(b, b), ab = Vector3.Dot(a, b);
        var det = aa * bb - ab * ab;
        alongU = a.LengthSquared() > 0 ? Vector3.Normalize(a) : Vector3.UnitX;
        alongV = b.LengthSquared() > 0 ? Vector3.Normalize(b) : Vector3.UnitY;
        if (det <= 1e-20f) return (0, 0);
        var gu = (bb * a - ab * b) / det;
        var gv = (aa * b - ab * a) / det;
        var scale = MathF.Max(gu.Length(), gv.Length());
        return (scale * a.Length(), scale * b.Length());
    }

    /// <summary>
    /// Tangent-space normals of a height field over the surface. Each triangle's frame follows its
    /// own place in the texture (u along its first edge, v along its second), as the renderer rebuilds it.
    /// </summary>
    private void BakeNormals(SurfaceAtlas atlas, Texture t, Bump bump)
    {
        var tris = ColoredMesh.TriangleCount;
        var perRow = (int)MathF.Ceiling(MathF.Sqrt(tris));
        var cell = Size / (float)perRow;
        var pos = ColoredMesh.Positions;
        const float e = 0.004f, depth = 0.008f;
        for (var i = 0; i < atlas.Points.Length; i++)
        {
            var flat = new Color(0.5f, 0.5f, 1f);
            var tri = (int)(i / Size / cell) * perRow + (int)(i % Size / cell);
            if (!atlas.Covered[i] || tri >= tris)
            {
                t.SetPixel(i % Size, i / Size, flat);
                continue;
            }
            var p = atlas.Points[i];
            var (ku, kv) = Frame(pos[tri * 3], pos[tri * 3 + 1], pos[tri * 3 + 2], out var au, out var av);
            var h = Height(bump, p);
            var du = (Height(bump, p + au * e) - h) / e * depth * ku;
            var dv = (Height(bump, p + av * e) - h) / e * depth * kv;
            var m = Vector3.Normalize(new Vector3(-du, -dv, 1));
            t.SetPixel(i % Size, i / Size, new Color(m.X * 0.5f + 0.5f, m.Y * 0.5f + 0.5f, m.Z * 0.5f + 0.5f));
        }
        t.MarkChanged();
    }
}
