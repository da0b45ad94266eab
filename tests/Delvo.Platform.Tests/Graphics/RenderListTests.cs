/*
 * Checks which renderers a camera's render list takes, in what order and with which mesh, and the
 * order of the cameras themselves. The tests fill a scene, build a list from a camera at the
 * origin looking along positive z, and compare names. Building needs no drawing, so the results
 * can be read straight from the list. The expected meshes follow from how many pixels a unit
 * covers at each distance.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Tests.Graphics;

public class RenderListTests
{
    private static readonly Mesh Cube = MeshKit.RoundedBox(Vector3.One, 0.1f, 2).ToMesh("cube");

    /// <summary>
    /// Has to be called while a scene is being set up. Each thing gets its own material, so
    /// transparency is set one by one, while all share the same cube.
    /// </summary>
    private static MeshRenderer Thing(string name, Vector3 at, int layer = 0, bool transparent = false)
    {
        var node = new Node(name) { Layer = layer };
        node.Transform.LocalPosition = at;
        return node.Add(new MeshRenderer(Cube, new Material { Transparent = transparent }));
    }

    [Fact]
    public void A_camera_draws_what_its_layers_and_view_hold_opaque_near_first_and_transparent_far_first()
    {
        using var t = new TestHost();
        Camera camera = null!;
        t.Scene(() =>
        {
            // The mask holds layers 0 and 3, so the thing on layer 5 is left out though it stands
            // in full view.
            camera = new Node("Camera").Add(new Camera { CullingMask = 1 << 0 | 1 << 3, FarClip = 50 });
            Thing("far", new Vector3(0, 0, 20));
            Thing("near", new Vector3(0, 0, 5));
            Thing("middle", new Vector3(1, 0, 10), layer: 3);
            Thing("interface layer", new Vector3(0, 0, 8), layer: 5);
            Thing("behind", new Vector3(0, 0, -5));
            Thing("beyond far plane", new Vector3(0, 0, 80));
            Thing("off to the side", new Vector3(60, 0, 10));
            Thing("glass far", new Vector3(0, 0, 15), transparent: true);
            Thing("glass near", new Vector3(0, 0, 6), transparent: true);
            Thing("hidden", new Vector3(0, 0, 7)).Visible = false;
            Thing("inactive", new Vector3(0, 0, 7)).Node.SetActive(false);
        });
        var list = new RenderList();
        list.Build(camera);

        // Opaque things go near first, so that nearer ones can hide what lies behind before it is
        // shaded. Transparent ones must go far first, as each blends over what is already there.
        Assert.Equal(["near", "middle", "far"], list.Opaque.Select(i => i.Renderer.Name));
        Assert.Equal(["glass far", "glass near"], list.Transparent.Select(i => i.Renderer.Name));
        // Something outside the view can still throw its shadow into it, so casters are not
        // limited to what the camera sees.
        Assert.Contains(list.ShadowCasters, r => r.Name == "behind");
    }

    [Fact]
    public void A_mesh_with_cuts_is_drawn_in_the_coarsest_one_good_for_the_pixels_it_covers()
    {
        using var t = new TestHost();
        // Makes the full ball and two coarser cuts, for 200 and 40 pixels per unit. A cut is good
        // enough while its number is at least the pixels a unit covers.
        var ball = Mesh.Cut(d => MeshKit.Sphere(0.5f, 48, 24, d), "ball", 200, 40);
        Camera camera = null!;
        t.Scene(() =>
        {
            camera = new Node("Camera").Add(new Camera { FieldOfView = 60, FarClip = 100 });
            // A unit 10 ahead covers 98 of the screen's 1136 rows.
            foreach (var (name, z, scale) in new[] { ("near", 2f, 1f), ("middle", 10f, 1f), ("far", 40f, 1f), ("far and large", 41f, 4f) })
            {
                var node = new Node(name);
                node.Transform.LocalPosition = new Vector3(0, 0, z);
                node.Transform.LocalScale = new Vector3(scale);
                node.Add(new MeshRenderer(ball, new Material()));
            }
        });
        var list = new RenderList();
        list.Build(camera);
        // A unit covers about 492, 98, 25 and 96 pixels in turn; the last is four times larger,
        // which makes up for its distance. 492 is above both cuts and needs the full ball, 98 and
        // 96 take the cut at 200, and 25 the one at 40.
        Assert.Equal(["ball", "ball at 200", "ball at 40", "ball at 200"], list.Opaque.Select(i => i.Mesh.Name));

        // A window three times the design size shows everything three times larger.
        list.Build(camera, pixelScale: 3);
        // Three times as many pixels: about 1476, 295, 74 and 288. Only the third still fits a
        // cut, now the one at 200. The list is reused, and building it again replaces its earlier
        // content.
        Assert.Equal(["ball", "ball", "ball at 200", "ball"], list.Opaque.Select(i => i.Mesh.Name));
    }

    [Fact]
    public void Cameras_are_drawn_in_ascending_depth_and_a_disabled_one_not_at_all()
    {
        using var t = new TestHost();
        t.Scene(() =>
        {
            new Node("overlay").Add(new Camera { Depth = 5 });
            new Node("main").Add(new Camera { Depth = -1 });
            // Depth 0 would place this camera between main and preview, so it would show up in the
            // order if disabling it had no effect.
            new Node("off").Add(new Camera { Depth = 0 }).Enabled = false;
            new Node("preview").Add(new Camera { Depth = 1, TargetTexture = new RenderTexture(64, 64) });
        });
        var cameras = new List<Camera>();
        RenderList.SortedCameras(RenderWorld.Of(t.Host), cameras);

        Assert.Equal(["main", "preview", "overlay"], cameras.Select(c => c.Name));
        Assert.Equal("main", RenderWorld.Of(t.Host).MainCamera?.Name);
    }
}
