using System.Numerics;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Raylib_cs;
using Color = Delvo.Platform.Graphics.Color;

namespace Delvo.Desktop.Rendering;

/// <summary>
/// Draws a frame: every camera of the running scenes in ascending depth, each into its part of
/// the world's picture or into its render texture (sky, shadowed lit meshes, particles,
/// transparent meshes, text in the world), then the picture onto the game's viewport, its edges
/// smoothed, and the interface's quads on top at the viewport's own resolution. It reads the scene
/// and changes nothing in it. Made after the window opens.
/// </summary>
public sealed class SceneDrawer : ISceneDrawer
{
    private readonly Func<GameHost, DrawList2D?>? _interface;
    private readonly GpuCache _cache = new();
    private readonly WorldPass _world = new();
    private readonly SkyPass _sky = new();
    private readonly ParticlePass _particles = new();
    private readonly TextPass _text = new();
    private readonly InterfacePass _ui = new();
    private readonly GpuProgram _depth = new(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
    private readonly InstanceBatches _opaque = new();
    private readonly InstanceBatches _transparent = new();
    private readonly List<Camera> _cameras = [];
    private readonly List<RenderList> _lists = [];
    private readonly WorldPicture _picture = new();
    private ShadowMap? _shadow;

    /// <param name="interfaceSource">Gives the interface's draw list of the frame, or none; the program wires it to the interface toolkit.</param>
    public SceneDrawer(Func<GameHost, DrawList2D?>? interfaceSource = null) => _interface = interfaceSource;

    /// <summary>What each camera drew in the last frame, for diagnostics and tests with a window.</summary>
    public IReadOnlyList<RenderList> LastLists => _lists;

    /// <summary>The mesh draws the last frame made, shadow maps and particles included, every copy of a mesh and material in one; the sky and the interface's batches are not counted.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>How the last frame's world picture smoothed its edges, once the driver has had its say.</summary>
    public EdgeSmoothing Smoothing => _picture.Smoothing;

    /// <summary>The world picture's height in pixels in the last frame that drew one.</summary>
    public int WorldHeight => _picture.Height;

    public void Draw(GameHost host, in FrameTarget target)
    {
        Rlgl.DrawRenderBatchActive();
        _cache.BeginFrame();
        _world.Draws = 0;
        var shadowDraws = 0;
        var screenBuffer = Rlgl.GetActiveFramebuffer();
        var (width, height) = (target.Width, target.Height);
        var (cardX, cardY) = RenderSpace.WindowToCard(target.X, target.Y, height);
        var world = RenderWorld.Of(host);
        RenderList.SortedCameras(world, _cameras);
        while (_lists.Count < _cameras.Count) _lists.Add(new RenderList());
        var screen = new Vector2(host.Screen.Width, host.Screen.Height);
        var pictured = false;
        for (var i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var list = _lists[i];
            // The first camera on the screen begins the world's picture; what texture cameras draw stays their own.
            if (camera.TargetTexture is null && !pictured)
            {
                _picture.Begin(target.Smoothing, target.WorldScale, width, height, Window.GameWindow.Backdrop);
                pictured = true;
            }
            // A camera on the screen is drawn at the picture's scale of the design size, so its meshes are cut for that.
            list.Build(camera, camera.TargetTexture is null ? _picture.Height / MathF.Max(1, screen.Y) : 1);
            var r = camera.PixelRect;
            int vx, vy, vw, vh;
            if (camera.TargetTexture is not null) (vx, vy, vw, vh) = ((int)r.X, (int)r.Y, (int)r.Z, (int)r.W);
            else
            {
                var sx = _picture.Width / MathF.Max(1, screen.X);
                var sy = _picture.Height / MathF.Max(1, screen.Y);
                (vx, vy, vw, vh) = ((int)(r.X * sx), (int)(r.Y * sy), (int)MathF.Ceiling(r.Z * sx), (int)MathF.Ceiling(r.W * sy));
            }
            var sun = world.Sun;
            ShadowMap? shadow = null;
            if (sun is { Shadows: true, IsActiveAndEnabled: true })
            {
                _shadow ??= new ShadowMap();
                if (_shadow.Fit(list, sun, vh))
                {
                    shadow = _shadow;
                    shadowDraws += _shadow.Render(list, _cache, _depth);
                }
            }
            Rlgl.EnableFramebuffer(camera.TargetTexture is { } rt ? _cache.Target(rt).Id : _picture.Framebuffer);
            DrawCamera(list, sun, shadow, vx, vy, vw, vh);
        }
        if (pictured) _picture.Present(screenBuffer, cardX, cardY, width, height);
        Rlgl.EnableFramebuffer(screenBuffer);
        DrawCalls = _world.Draws + shadowDraws;
        if (_interface?.Invoke(host) is { } ui) _ui.Draw(ui, _cache, _text, screen, cardX, cardY, width, height);
        RestoreLibraryState();
    }

    private void DrawCamera(RenderList list, Light? sun, ShadowMap? shadow, int vx, int vy, int vw, int vh)
    {
        var camera = list.Camera!;
        Rlgl.Viewport(vx, vy, vw, vh);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(vx, vy, vw, vh);
        switch (camera.Clear)
        {
            case CameraClear.Sky:
                // Every pixel gets a mesh or the sky, drawn after the opaque meshes: the colour is never seen.
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClear.Color:
                var c = camera.ClearColor.ToRgba32();
                // Alpha is kept: a preview drawn into a texture can stand on its popup without a backdrop.
                Rlgl.ClearColor((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
                Rlgl.ClearScreenBuffers();
                break;
            default:
                // Clearing respects the colour mask: with colour writes off, only depth is cleared.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        RenderSpace.CullBackFaces();
        _world.Begin(list, sun, shadow);
        // Opaque copies of a mesh join one draw wherever they lie in the nearest-first order; blended
        // ones only when they follow each other, so that back-to-front stays true.
        Gather(_opaque, list.Opaque, anywhere: true);
        _world.Draw(_opaque, _cache);
        if (camera.Clear == CameraClear.Sky) _sky.Draw(list);
        if (list.Particles.Count > 0) _particles.Draw(list, _cache, _world);
        if (list.Transparent.Count > 0)
        {
            Gather(_transparent, list.Transparent, anywhere: false);
            Rlgl.DisableDepthMask();
            _world.Draw(_transparent, _cache);
            Rlgl.EnableDepthMask();
        }
        _text.DrawWorld(list, _cache);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    private static void Gather(InstanceBatches into, IReadOnlyList<RenderItem> items, bool anywhere)
    {
        into.Clear();
        // An index loop: the list is read through an interface, whose enumerator would allocate each frame.
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            into.Add(item.Mesh, item.Renderer.Material, item.Renderer.ReceiveShadows, item.World, Color.White, anywhere);
        }
    }

    // Hands the library back the state its own 2D drawing expects.
    private static void RestoreLibraryState()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        RenderSpace.NoCulling();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        _shadow?.Dispose();
        _picture.Dispose();
        _opaque.Dispose();
        _transparent.Dispose();
        _particles.Dispose();
        _depth.Dispose();
        _text.Dispose();
        _ui.Dispose();
        _sky.Dispose();
        _world.Dispose();
        _cache.Dispose();
    }
}
