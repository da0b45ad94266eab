/*
 * Checks how a camera converts between world points, screen pixels, viewport shares and rays.
 * Place puts one camera with a given projection and pose into the host's scene, and the tests
 * convert points through it. The round trip shows only that the conversions undo each other, so
 * the later tests pin the origin, axes and scale with worked numbers, first on the screen and then
 * on a render texture.
 */
using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Tests.Graphics;

public class CameraTests
{
    private static Camera Place(TestHost t, Projection kind, Vector3 position, Vector3 euler)
    {
        Camera camera = null!;
        t.Scene(() =>
        {
            var node = new Node("Camera");
            // Sets both the field of view and the orthographic size, so one helper serves either
            // projection.
            camera = node.Add(new Camera { Projection = kind, FieldOfView = 60, OrthographicSize = 4, NearClip = 0.5f, FarClip = 100 });
            node.Transform.LocalPosition = position;
            node.Transform.LocalEulerAngles = euler;
        });
        return camera;
    }

    [Theory]
    [InlineData(Projection.Perspective)]
    [InlineData(Projection.Orthographic)]
    public void World_points_go_to_the_screen_and_back(Projection kind)
    {
        using var t = new TestHost();
        var camera = Place(t, kind, new Vector3(1, 6, -9), new Vector3(35, 20, 0));
        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(2.5f, 1, 3), new Vector3(-1, -2, 6) })
        {
            var screen = camera.WorldToScreenPoint(world);
            var back = camera.ScreenToWorldPoint(screen);
            Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
            var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // The dot product is the distance along the ray to the spot nearest the point, which
            // holds for a direction of length 1. If the ray passes through the point, that spot is
            // the point itself.
            var along = Vector3.Dot(world - ray.Origin, ray.Direction);
            Assert.True(Vector3.Distance(ray.GetPoint(along), world) < 1e-3f, "the ray through the pixel passes through the point");
        }
    }

    [Fact]
    public void The_screen_counts_pixels_from_the_bottom_left_with_the_distance_in_front_as_z()
    {
        using var t = new TestHost();
        var camera = Place(t, Projection.Perspective, Vector3.Zero, Vector3.Zero);
        var (w, h) = (t.Host.Screen.Width, t.Host.Screen.Height);

        Assert.Equal(new Vector3(w / 2f, h / 2f, 10), camera.WorldToScreenPoint(new Vector3(0, 0, 10)));
        // At 60 degrees of vertical view, tan 30 degrees up at distance 10 is the top edge.
        var top = camera.WorldToScreenPoint(new Vector3(0, 10 * MathF.Tan(MathF.PI / 6), 10));
        Assert.Equal(h, top.Y, 2);
        // Half the view's width is half its height times w / h. Viewport coordinates run from 0 to
        // 1, so the right edge is 1 where the screen would give w.
        var right = camera.WorldToViewportPoint(new Vector3(10 * MathF.Tan(MathF.PI / 6) * w / h, 0, 10));
        Assert.Equal(1, right.X, 3);
        // Left-handed: x to the right on screen as in the world, behind the camera is negative z.
        Assert.True(camera.WorldToScreenPoint(new Vector3(1, 0, 10)).X > w / 2f);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0);
    }

    [Fact]
    public void A_camera_with_a_render_texture_measures_its_pixels_there_and_keeps_its_viewport_share()
    {
        using var t = new TestHost();
        var camera = Place(t, Projection.Orthographic, Vector3.Zero, Vector3.Zero);
        camera.TargetTexture = new RenderTexture(256, 128);
        camera.Viewport = new ViewportRect(0.5f, 0, 0.5f, 1);

        // The right half of 256 by 128 pixels: x starts at 0.5 * 256 = 128, and the rectangle is
        // 128 wide and 128 high.
        Assert.Equal(new Vector4(128, 0, 128, 128), camera.PixelRect);
        // A point straight ahead falls in the middle of the camera's own rectangle, not of the
        // texture: 128 + 128 / 2 = 192 across and 64 up.
        Assert.Equal(new Vector2(192, 64), new Vector2(camera.WorldToScreenPoint(new Vector3(0, 0, 3)).X, camera.WorldToScreenPoint(new Vector3(0, 0, 3)).Y));
        // The measurements need only the texture's size; it holds no pixel data here.
        Assert.Empty(camera.TargetTexture.Pixels);
    }
}
