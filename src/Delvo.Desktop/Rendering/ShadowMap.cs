using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Input;
using Delvo.Platform.Scenes;
using Raylib_cs;
using Color = Delvo.Platform.Graphics.Color;

namespace Delvo.Desktop.Rendering;

/// <summary>
/// One depth map seen from the sun, fitted round what a camera sees (or a sphere of the sun's
/// shadow distance ahead of it). Its placement snaps to whole texels, so shadow edges stand
/// still while the camera moves. It is drawn into the lower left share of the texture that gives
/// the camera's picture as many texels to the pixel as the full map gives the game's design
/// height: a smaller picture, a smaller map, shadows as soft to the eye, and no texels filled that
/// no pixel reads.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;

    // The map's side goes in steps of this many texels, and no lower than the smallest.
    private const int SideStep = 64;
    private const int SmallestSide = 256;

    // Texels read beyond the map's share by the filter at its edge, which are cleared with it.
    private const int FilterReach = 4;

    // The filter spreads a shadow's edge over six texels (taps two either side, a texel and a half
    // apart), so an outline a texel off is lost in it: a cut good to a third of a pixel serves the
    // map at three texels to the pixel.
    private const float TexelsPerPixel = 3;
    private readonly uint _framebuffer;

    public ShadowMap()
    {
        _framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.FramebufferAttach(_framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer)) throw new InvalidOperationException("The shadow map's framebuffer is incomplete.");
        Rlgl.DisableFramebuffer();
        Depth = new Texture2D { Id = depth, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    public Texture2D Depth { get; }

    private readonly ClipVolume _volume = new();
    private readonly InstanceBatches _casters = new();

    // World to the sun's frame (its z runs along the light), and what the camera sees in that frame.
    private Matrix4x4 _toLight;
    private Bounds _seenFromSun;
    private float _texelsPerUnit;

    public Matrix4x4 ViewProjection { get; private set; }

    public float TexelSize => 1f / Size;

    /// <summary>The map's side in texels this frame, of <see cref="Size"/>.</summary>
    public int Side { get; private set; } = Size;

    /// <summary>The share of the texture's side the map fills, from its lower left corner.</summary>
    public float Share => Side / (float)Size;

    /// <summary>Depth bias in the map's 0-to-1 depth, scaled to how deep the fitted box is.</summary>
    public float Bias { get; private set; }

    /// <param name="pixelHeight">How many pixels high the camera's picture is.</param>
    public bool Fit(RenderList list, Light sun, int pixelHeight)
    {
        Side = Math.Clamp((int)MathF.Round(Size * pixelHeight / (float)ScreenInfo.DesignHeight / SideStep) * SideStep, SmallestSide, Size);
        var camera = list.Camera!;
        var seen = list.VisibleBounds;
        if (seen.IsEmpty) return false;
        var centre = seen.Center;
        var radius = seen.Extents.Length();
        if (radius > sun.ShadowDistance)
        {
            radius = sun.ShadowDistance;
            centre = camera.Transform.Position + camera.Transform.Forward * sun.ShadowDistance;
        }
        radius = MathF.Max(radius, 0.5f);
        var dir = Vector3.Normalize(sun.Direction);
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var toWorld = Matrix4x4.CreateFromQuaternion(MathX.LookRotation(dir, up));
        Matrix4x4.Invert(toWorld, out var rotationOnly);
        _toLight = rotationOnly;
        _seenFromSun = seen.Transform(rotationOnly);
        var c = Vector3.Transform(centre, rotationOnly);
        var texel = 2 * radius / Side;
        _texelsPerUnit = 1 / texel;
        c.X = MathF.Round(c.X / texel) * texel;
        c.Y = MathF.Round(c.Y / texel) * texel;
        var eye = new Vector3(c.X, c.Y, c.Z - radius * 3);
        var view = rotationOnly * Matrix4x4.CreateTranslation(-eye);
        var depth = radius * 6;
        ViewProjection = view * Camera.Project(Projection.Orthographic, 0, radius, 1, 0, depth);
        _volume.Set(ViewProjection);
        // About two texels of world depth, as a share of the map's depth range.
        Bias = 2 * texel / depth;
        return true;
    }

    /// <summary>Draws the casters' depth into the map, one draw per mesh; gives how many draws it made.</summary>
    public int Render(RenderList list, GpuCache cache, GpuProgram depth)
    {
        _casters.Clear();
        for (var i = 0; i < list.ShadowCasters.Count; i++)
        {
            var r = list.ShadowCasters[i];
            var world = r.Transform.LocalToWorld;
            // Only what lies in the fitted box can shade what the camera sees.
            if (!_volume.Intersects(r.Mesh.Bounds.Transform(world)) || !Shades(r.Mesh.Bounds.Transform(world * _toLight))) continue;
            // Depth alone needs no material: every copy of a mesh is one draw, in the cut good for its size in the map.
            _casters.Add(r.Mesh.At(world, _texelsPerUnit / TexelsPerPixel), null, false, world, Color.White, anywhere: true);
        }
        _casters.Upload();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Side, Side);
        // The rim the filter reaches into is cleared too, so that it reads light there, not an older map.
        var cleared = Math.Min(Size, Side + FilterReach);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, cleared, cleared);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
        RenderSpace.CullFrontFaces();
        depth.Set(depth["u_lightViewProj"], ViewProjection);
        for (var i = 0; i < _casters.Count; i++) _casters.Draw(i, cache.Mesh(_casters[i].Mesh));
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        return _casters.Count;
    }

    // A caster's shadow runs from it along the light: it can only fall on something seen when, in
    // the sun's frame, the two overlap across the light and the caster is not wholly beyond it.
    private bool Shades(Bounds caster) =>
        caster.Min.X <= _seenFromSun.Max.X && caster.Max.X >= _seenFromSun.Min.X
        && caster.Min.Y <= _seenFromSun.Max.Y && caster.Max.Y >= _seenFromSun.Min.Y
        && caster.Min.Z <= _seenFromSun.Max.Z;

    public void Dispose()
    {
        _casters.Dispose();
        Rlgl.UnloadFramebuffer(_framebuffer);
    }
}
