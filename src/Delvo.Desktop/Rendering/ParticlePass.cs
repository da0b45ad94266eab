/*
 * Gathers one camera's mesh particles into instance batches for the world pass to draw, then feeds
 * billboards to the library's batch as camera-facing quads. SceneDrawer calls Draw after
 * WorldPass.Begin for the same list, and after the opaque meshes and sky, so billboards blend over
 * both. Depth writes and culling are off only for the billboards and are back on when Draw
 * returns.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using Raylib_cs;
using Color = Delvo.Platform.Graphics.Color;
using GameTexture = Delvo.Platform.Graphics.Texture;
using Material = Delvo.Platform.Graphics.Material;

namespace Delvo.Desktop.Rendering;

/// <summary>
/// Draws particles: billboards through the library's batch (one draw call per texture run),
/// mesh particles through the lit program. Billboards blend over the scene without writing depth.
/// </summary>
internal sealed class ParticlePass : IDisposable
{
    private readonly GameTexture _dot = SoftDot(64);

    private readonly InstanceBatches _meshes = new();

    public void Draw(RenderList list, GpuCache cache, WorldPass world)
    {
        var camera = list.Camera!;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        // A system's mesh particles share mesh and material: one draw, each particle's fade its tint.
        _meshes.Clear();
        for (var i = 0; i < list.Particles.Count; i++)
        {
            var ps = list.Particles[i];
            if (ps.Look != ParticleLook.Mesh || ps.Mesh is null) continue;
            // Systems without a material share one instance, so those with the same mesh still
            // join one draw.
            var material = ps.Material ?? DefaultChunk;
            var local = ps.Space == SimulationSpace.Local ? ps.Transform.LocalToWorld : Matrix4x4.Identity;
            foreach (ref readonly var p in ps.Alive)
            {
                // Row vectors apply the factors left to right: scale, spin, move, then the
                // system's own transform.
                var m = Matrix4x4.CreateScale(p.Size) * Matrix4x4.CreateFromAxisAngle(p.Axis, p.Rotation * MathF.PI / 180)
                    * Matrix4x4.CreateTranslation(p.Position) * local;
                _meshes.Add(ps.Mesh, material, true, m, p.Color, anywhere: true);
            }
        }
        world.Draw(_meshes, cache);
        // The batch draws with the matrices set when it is flushed, so earlier quads go out before
        // these replace them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(RenderSpace.ForBatch(list.Projection));
        Rlgl.SetMatrixModelView(RenderSpace.ForBatch(list.View));
        Rlgl.DisableDepthMask();
        RenderSpace.NoCulling();
        for (var i = 0; i < list.Particles.Count; i++)
        {
            var ps = list.Particles[i];
            if (ps.Look != ParticleLook.Billboard) continue;
            var tint = ps.Material?.BaseColor ?? Color.White;
            var tex = cache.Texture(ps.Material?.Texture ?? _dot);
            var local = ps.Space == SimulationSpace.Local ? ps.Transform.LocalToWorld : Matrix4x4.Identity;
            Rlgl.SetTexture(tex.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var p in ps.Alive)
            {
                // Only the centre goes through the system's transform; its rotation and scale
                // don't turn or resize the quad.
                var pos = Vector3.Transform(p.Position, local);
                var a = p.Rotation * MathF.PI / 180;
                var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
                var h = p.Size / 2;
                // Turns the camera's axes by the angle: at 90 degrees r is up * h and u is -right
                // * h, so the lower left corner moves to the lower right.
                var r = (right * cos + up * sin) * h;
                var u = (up * cos - right * sin) * h;
                var c = (p.Color * tint).ToRgba32();
                Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
                Corner(pos - r - u, 0, 1);
                Corner(pos + r - u, 1, 1);
                Corner(pos + r + u, 1, 0);
                Corner(pos - r + u, 0, 0);
            }
            Rlgl.End();
        }
        // Queued quads must go out while depth writes and culling are still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        RenderSpace.CullBackFaces();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    private static readonly Material DefaultChunk = Material.Lit(Color.White, "Particle chunk");

    private static GameTexture SoftDot(int size)
    {
        var t = new GameTexture(size, size, name: "Soft dot");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2 - 1;
                var dy = (y + 0.5f) / size * 2 - 1;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Opaque to two thirds of the radius, then a smoothstep down to clear at the rim:
                // d = 0.8 gives a = 0.6 and an alpha of 0.36 * 1.8 = 0.648.
                var a = Math.Clamp((1 - d) * 3, 0, 1);
                t.SetPixel(x, y, Color.White.WithAlpha(a * a * (3 - 2 * a)));
            }
        }
        return t;
    }

    public void Dispose() => _meshes.Dispose();
}
