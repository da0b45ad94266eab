using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Delvo.Platform.Graphics.Color;
using GameMaterial = Delvo.Platform.Graphics.Material;
using GameMesh = Delvo.Platform.Graphics.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Delvo.Desktop.Rendering;

/// <summary>
/// One pass's meshes gathered into instanced draws: the copies of a mesh that share a material
/// (and whether they take shadows) go to the card as one draw, each copy with its own matrix and
/// tint. The instances of the whole pass are uploaded at once, in a buffer of this pass's own, so
/// no draw still waiting in the card's queue sees its data rewritten. The arrays grow and are
/// kept, so a steady frame allocates nothing.
/// </summary>
internal sealed unsafe class InstanceBatches : IDisposable
{
    private const int Float = 0x1406;

    // Where every program reads a copy's matrix rows and tint: above the places of the mesh's own
    // attributes (position to bone weights), so the mesh's vertex arrays are never switched.
    private const uint FirstRow = 8, TintAt = 12;
    private static readonly int Stride = sizeof(Instance);

    private Batch[] _batches = new Batch[64];
    private Pending[] _pending = new Pending[256];
    private Instance[] _instances = new Instance[256];
    private uint _buffer;
    private int _bufferCapacity;

    /// <summary>One instanced draw: its mesh and material, and where its copies lie in the pass's buffer.</summary>
    public struct Batch
    {
        public GameMesh Mesh;
        public GameMaterial? Material;
        public bool ReceiveShadows;
        public int First;
        public int Count;
    }

    /// <summary>As the card reads it: the matrix's four rows (the game's row-vector layout), then the tint.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Instance
    {
        public Matrix4x4 World;
        public Vector4 Tint;
    }

    private struct Pending
    {
        public int Batch;
        public Matrix4x4 World;
        public Vector4 Tint;
    }

    public int Count { get; private set; }

    private int _pendingCount;

    public ref readonly Batch this[int i] => ref _batches[i];

    public void Clear()
    {
        Count = 0;
        _pendingCount = 0;
    }

    /// <summary>
    /// Adds a copy. With <paramref name="anywhere"/> it joins any earlier draw of the same mesh
    /// and material (opaque meshes, whose order only speeds up depth tests); without, only the
    /// last one, so that blended meshes keep their back-to-front order.
    /// </summary>
    public void Add(GameMesh mesh, GameMaterial? material, bool receiveShadows, in Matrix4x4 world, Color tint, bool anywhere)
    {
        var batch = -1;
        for (var i = anywhere ? 0 : Math.Max(0, Count - 1); i < Count; i++)
        {
            ref var b = ref _batches[i];
            if (b.Mesh == mesh && b.Material == material && b.ReceiveShadows == receiveShadows) { batch = i; break; }
        }
        if (batch < 0)
        {
            if (Count == _batches.Length) Array.Resize(ref _batches, Count * 2);
            batch = Count++;
            _batches[batch] = new Batch { Mesh = mesh, Material = material, ReceiveShadows = receiveShadows };
        }
        _batches[batch].Count++;
        if (_pendingCount == _pending.Length) Array.Resize(ref _pending, _pendingCount * 2);
        _pending[_pendingCount++] = new Pending { Batch = batch, World = world, Tint = tint.ToVector4() };
    }

    /// <summary>Lays the copies out draw by draw and hands them to the card; call once, after the last <see cref="Add"/>.</summary>
    public void Upload()
    {
        if (_pendingCount == 0) return;
        var next = 0;
        for (var i = 0; i < Count; i++)
        {
            _batches[i].First = next;
            next += _batches[i].Count;
            _batches[i].Count = 0;
        }
        if (_instances.Length < _pendingCount) _instances = new Instance[_pending.Length];
        for (var i = 0; i < _pendingCount; i++)
        {
            ref readonly var p = ref _pending[i];
            ref var b = ref _batches[p.Batch];
            _instances[b.First + b.Count++] = new Instance { World = p.World, Tint = p.Tint };
        }
        var bytes = _pendingCount * Stride;
        fixed (Instance* data = _instances)
        {
            if (bytes > _bufferCapacity)
            {
                if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
                _bufferCapacity = _instances.Length * Stride;
                _buffer = Rlgl.LoadVertexBuffer(data, _bufferCapacity, true);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(_buffer, data, bytes, 0);
            }
        }
    }

    /// <summary>Draws one batch with the program in use.</summary>
    public void Draw(int batch, GpuMesh mesh)
    {
        ref readonly var b = ref _batches[batch];
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(_buffer);
        var offset = b.First * Stride;
        for (var row = 0u; row < 4; row++) Point(FirstRow + row, offset + (int)row * 16);
        Point(TintAt, offset + 64);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, b.Count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, b.Count);
        // The mesh's vertex array is shared by every program: it is left as the library set it up.
        for (var row = 0u; row < 4; row++) Release(FirstRow + row);
        Release(TintAt);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    private static void Point(uint location, int offset)
    {
        Rlgl.EnableVertexAttribute(location);
        Rlgl.SetVertexAttribute(location, 4, Float, false, Stride, offset);
        Rlgl.SetVertexAttributeDivisor(location, 1);
    }

    private static void Release(uint location)
    {
        Rlgl.SetVertexAttributeDivisor(location, 0);
        Rlgl.DisableVertexAttribute(location);
    }

    public void Dispose()
    {
        if (_buffer != 0) Rlgl.UnloadVertexBuffer(_buffer);
        _buffer = 0;
    }
}
