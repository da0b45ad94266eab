using System.Runtime.InteropServices;
using Delvo.Desktop.Memory;
using Delvo.Platform.Graphics;
using Raylib_cs;
using Color = Delvo.Platform.Graphics.Color;
using GameMesh = Delvo.Platform.Graphics.Mesh;
using GameTexture = Delvo.Platform.Graphics.Texture;
using GpuMesh = Raylib_cs.Mesh;

namespace Delvo.Desktop.Rendering;

/// <summary>
/// The graphics card's copies of meshes and textures. Each is uploaded on first use, and a
/// texture again when its version moves (only in its changed rows when it can); copies unused for a
/// while are freed, since the game drops meshes and textures without telling anyone. The driver
/// keeps its copies in the C heap, so a frame that freed any has the heap trimmed when the next
/// begins, by which time the driver has finished the frame that last drew them. A texture that can
/// read its pixels again lets them go once uploaded and is kept here for good: reading them again
/// would cost a decode on the frame that next draws it, and such textures last the whole run anyway.
/// </summary>
internal sealed unsafe class GpuCache : IDisposable
{
    private const int EvictAfterFrames = 600;
    private readonly Dictionary<GameMesh, MeshEntry> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameTexture, TextureEntry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _stale = [];
    private readonly List<RenderTexture> _targets = [];
    private long _frame;
    private bool _trimDue;

    private sealed class MeshEntry
    {
        public GpuMesh Mesh;
        public long Used;
    }

    private sealed class TextureEntry
    {
        public Texture2D Texture;
        public RenderTexture2D Target;
        public int Version;
        public long Used;
        public bool Kept;
    }

    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public void BeginFrame()
    {
        _frame++;
        if (_trimDue) NativeHeap.TrimSoon();
        var freed = false;
        // A released render texture goes at once: each holds a colour and a depth buffer.
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            if (!_targets[i].IsReleased) continue;
            Free(_textures[_targets[i]]);
            _textures.Remove(_targets[i]);
            _targets.RemoveAt(i);
            freed = true;
        }
        if (_frame % 120 == 0) freed |= Sweep();
        _trimDue = freed;
    }

    /// <summary>Frees the copies unused for a while; says whether there were any.</summary>
    private bool Sweep()
    {
        _stale.Clear();
        foreach (var (k, e) in _meshes) if (_frame - e.Used > EvictAfterFrames) _stale.Add(k);
        foreach (var (k, e) in _textures) if (!e.Kept && _frame - e.Used > EvictAfterFrames) _stale.Add(k);
        foreach (var k in _stale)
        {
            if (k is GameMesh m) { Raylib.UnloadMesh(_meshes[m].Mesh); _meshes.Remove(m); }
            else if (k is GameTexture t)
            {
                Free(_textures[t]);
                _textures.Remove(t);
                if (t is RenderTexture rt) _targets.Remove(rt);
            }
        }
        return _stale.Count > 0;
    }

    public GpuMesh Mesh(GameMesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var e))
        {
            e = new MeshEntry { Mesh = Upload(mesh) };
            _meshes[mesh] = e;
        }
        e.Used = _frame;
        return e.Mesh;
    }

    public Texture2D Texture(GameTexture texture)
    {
        if (texture is RenderTexture rt) return rt.IsReleased ? White : Target(rt).Texture;
        if (!_textures.TryGetValue(texture, out var e))
        {
            e = new TextureEntry { Texture = UploadTexture(texture), Version = texture.Version };
            texture.TakeDirtyRows();
            e.Kept = texture.ReleasePixels();
            _textures[texture] = e;
        }
        else if (e.Version != texture.Version)
        {
            UpdateTexture(texture, e.Texture);
            e.Version = texture.Version;
        }
        e.Used = _frame;
        return e.Texture;
    }

    /// <summary>The card's target for a render texture: colour and a depth buffer, without stencil.</summary>
    public RenderTexture2D Target(RenderTexture texture)
    {
        if (!_textures.TryGetValue(texture, out var e))
        {
            var target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            e = new TextureEntry { Target = target, Texture = target.Texture };
            _textures[texture] = e;
            _targets.Add(texture);
        }
        e.Used = _frame;
        return e.Target;
    }

    private static GpuMesh Upload(GameMesh m)
    {
        // The card's index type is 16 bits; larger meshes go up unindexed.
        var indexed = m.VertexCount <= ushort.MaxValue;
        var count = indexed ? m.VertexCount : m.Indices.Length;
        var g = new GpuMesh { VertexCount = count, TriangleCount = m.TriangleCount };
        g.Vertices = (float*)NativeMemory.Alloc((nuint)(count * 3 * sizeof(float)));
        g.Normals = (float*)NativeMemory.Alloc((nuint)(count * 3 * sizeof(float)));
        g.TexCoords = (float*)NativeMemory.Alloc((nuint)(count * 2 * sizeof(float)));
        g.Colors = (byte*)NativeMemory.Alloc((nuint)(count * 4));
        for (var i = 0; i < count; i++)
        {
            var v = indexed ? i : m.Indices[i];
            var p = m.Positions[v];
            var n = m.Normals[v];
            var uv = m.Uvs[v];
            g.Vertices[i * 3] = p.X; g.Vertices[i * 3 + 1] = p.Y; g.Vertices[i * 3 + 2] = p.Z;
            g.Normals[i * 3] = n.X; g.Normals[i * 3 + 1] = n.Y; g.Normals[i * 3 + 2] = n.Z;
            g.TexCoords[i * 2] = uv.X; g.TexCoords[i * 2 + 1] = uv.Y;
            var c = m.Colors[v].ToRgba32();
            g.Colors[i * 4] = (byte)c; g.Colors[i * 4 + 1] = (byte)(c >> 8); g.Colors[i * 4 + 2] = (byte)(c >> 16); g.Colors[i * 4 + 3] = (byte)(c >> 24);
        }
        if (indexed)
        {
            // The library draws indexed only while this pointer is set, and frees it on unload: its allocator holds it.
            g.Indices = (ushort*)Raylib.MemAlloc((uint)(m.Indices.Length * sizeof(ushort)));
            for (var i = 0; i < m.Indices.Length; i++) g.Indices[i] = (ushort)m.Indices[i];
        }
        Raylib.UploadMesh(ref g, false);
        // The card holds the vertices now; the library would free these with its own allocator, so they go here.
        NativeMemory.Free(g.Vertices); g.Vertices = null;
        NativeMemory.Free(g.Normals); g.Normals = null;
        NativeMemory.Free(g.TexCoords); g.TexCoords = null;
        NativeMemory.Free(g.Colors); g.Colors = null;
        return g;
    }

    private static Texture2D UploadTexture(GameTexture t)
    {
        Texture2D tex;
        fixed (byte* p = t.Pixels)
        {
            tex = new Texture2D
            {
                Id = Rlgl.LoadTexture(p, t.Width, t.Height, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = t.Width,
                Height = t.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
        }
        if (t.Mipmaps) Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, !t.Smooth ? TextureFilter.Point : t.Mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, t.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return tex;
    }

    private static void UpdateTexture(GameTexture t, Texture2D tex)
    {
        var (first, last) = t.DirtyRows ?? (0, t.Height - 1);
        fixed (byte* p = t.Pixels)
        {
            var rect = new Rectangle(0, first, t.Width, last - first + 1);
            Raylib.UpdateTextureRec(tex, rect, p + first * t.Width * 4);
        }
        t.TakeDirtyRows();
        if (t.Mipmaps) Raylib.GenTextureMipmaps(ref tex);
    }

    private static void Free(TextureEntry e)
    {
        if (e.Target.Id != 0) Raylib.UnloadRenderTexture(e.Target);
        else Raylib.UnloadTexture(e.Texture);
    }

    public void Dispose()
    {
        foreach (var e in _meshes.Values) Raylib.UnloadMesh(e.Mesh);
        foreach (var e in _textures.Values) Free(e);
        _meshes.Clear();
        _textures.Clear();
    }
}
