using System.Numerics;

namespace Delvo.Platform.Graphics;

/// <summary>One mesh to draw: its renderer, the cut of its mesh for the size it shows at, its world matrix and distance from the camera.</summary>
public struct RenderItem
{
    public MeshRenderer Renderer;
    public Mesh Mesh;
    public Matrix4x4 World;
    public float Distance;
}

/// <summary>
/// What one camera draws this frame, worked out without a window: the renderers on layers the
/// camera sees, inside its view, each in the cut of its mesh good for the pixels it covers, opaque
/// ones nearest first (so hidden pixels are skipped) and transparent ones farthest first (so they
/// blend over what is behind), then particles and text.
/// The lists are kept and refilled, so a steady frame allocates nothing.
/// </summary>
public sealed class RenderList
{
    private readonly List<RenderItem> _opaque = [];
    private readonly List<RenderItem> _transparent = [];
    private readonly List<MeshRenderer> _casters = [];
    private readonly List<ParticleSystem> _particles = [];
    private readonly List<WorldText> _texts = [];
    private readonly ClipVolume _view = new();

    public Camera? Camera { get; private set; }

    public Matrix4x4 View { get; private set; }

    public Matrix4x4 Projection { get; private set; }

    public IReadOnlyList<RenderItem> Opaque => _opaque;

    public IReadOnlyList<RenderItem> Transparent => _transparent;

    /// <summary>Shadow casters the camera's layers hold, seen or not: a shadow can fall into view from outside it.</summary>
    public IReadOnlyList<MeshRenderer> ShadowCasters => _casters;

    public IReadOnlyList<ParticleSystem> Particles => _particles;

    public IReadOnlyList<WorldText> Texts => _texts;

    /// <summary>The box round everything seen that casts or takes shadows, for fitting the shadow map.</summary>
    public Bounds VisibleBounds { get; private set; }

    /// <summary>The cameras of the world that are drawn, in ascending depth (ties keep their order of enabling).</summary>
    public static void SortedCameras(RenderWorld world, List<Camera> into)
    {
        into.Clear();
        foreach (var c in world.Cameras)
        {
            if (c.IsActiveAndEnabled && c.TargetTexture is not { IsReleased: true }) into.Add(c);
        }
        // Insertion sort: stable, allocation-free, and there are few cameras.
        for (var i = 1; i < into.Count; i++)
        {
            var c = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }

    /// <param name="pixelScale">The target's pixels to one of the camera's rectangle: the window's to one of the design size's; each mesh is drawn in the cut good for the size it shows at there.</param>
    public void Build(Camera camera, float pixelScale = 1)
    {
        var world = RenderWorld.Of(camera.Host);
        Camera = camera;
        View = camera.WorldToCamera;
        Projection = camera.ProjectionMatrix;
        _view.Set(View * Projection);
        _opaque.Clear();
        _transparent.Clear();
        _casters.Clear();
        _particles.Clear();
        _texts.Clear();
        var camPos = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        // Pixels to a world unit: this, over the distance ahead where the projection is a perspective.
        var focal = Projection.M22 * camera.PixelRect.W * pixelScale / 2;
        var seen = Bounds.Empty;
        foreach (var r in world.Renderers)
        {
            if (!r.Visible || !camera.Sees(r.Node)) continue;
            var m = r.Transform.LocalToWorld;
            var box = r.Mesh.Bounds.Transform(m);
            if (r.CastShadows) _casters.Add(r);
            if (!Intersects(box)) continue;
            if (r.CastShadows || r.ReceiveShadows) seen = seen.Encapsulate(box);
            var distance = Vector3.Dot(box.Center - camPos, forward);
            // A perspective divides by the distance; what reaches past the near plane counts as at it: close, so in full.
            var depth = Projection.M34 == 0 ? 1 : MathF.Max(distance, camera.NearClip);
            var item = new RenderItem { Renderer = r, Mesh = r.Mesh.At(m, focal / depth), World = m, Distance = distance };
            (r.Material.Transparent ? _transparent : _opaque).Add(item);
        }
        VisibleBounds = seen;
        SortByDistance(_opaque, nearFirst: true);
        SortByDistance(_transparent, nearFirst: false);
        foreach (var p in world.Particles)
        {
            if (p.AliveCount > 0 && camera.Sees(p.Node)) _particles.Add(p);
        }
        foreach (var t in world.Texts)
        {
            if (t.Visible && camera.Sees(t.Node) && t.Text.Length > 0) _texts.Add(t);
        }
    }

    /// <summary>Whether a world box is at least partly inside the camera's view.</summary>
    public bool Intersects(Bounds box) => _view.Intersects(box);

    private static void SortByDistance(List<RenderItem> list, bool nearFirst)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && (nearFirst ? list[j].Distance > item.Distance : list[j].Distance < item.Distance))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }
}
