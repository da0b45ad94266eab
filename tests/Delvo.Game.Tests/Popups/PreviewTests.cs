/*
 * Checks three scene components: one fits a rectangle to the safe area, one sets a canvas's match
 * by the screen's shape, and one renders a turning object into a texture for an image. The
 * screen's size or the object templates are set up before the scene is built, and the nodes are
 * built inside game.Scene. The layout tests then read the resulting anchors or match value. The
 * preview test drives one view through showing, hiding, showing again and destroying, and follows
 * the texture shared by camera and image.
 */
using System.Numerics;
using Delvo.Content.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.Popups;

public sealed class PreviewTests
{
    [Fact]
    public void A_full_screen_rectangle_keeps_inside_the_safe_area_with_room_above_it()
    {
        using var game = TestGame.Start();
        game.Host.Screen.Width = 1080;
        game.Host.Screen.Height = 2340;
        // The safe area runs from 100 to 100 + 2140 = 2240 on a screen 2340 high.
        game.Host.Screen.SafeArea = new RectF(0, 100, 1080, 2140);
        UiTransform rect = null!;
        game.Scene(() =>
        {
            var node = new UiNode("safe");
            node.Rect.Stretch();
            node.Add(new SafeAreaBounds());
            rect = node.Rect;
        });

        Assert.Equal(new Vector2(0, 100 / 2340f), rect.AnchorMin);
        // The bottom anchor sits exactly on the safe edge, but the top one lies at 2281, which is
        // 41 pixels above the safe area's end at 2240.
        Assert.Equal(new Vector2(1, 2281 / 2340f), rect.AnchorMax);
    }

    /// <summary>
    /// 1536 / 2048 = 0.75 counts as wider than the design and gives match 1, which follows the
    /// height. 1080 / 1920 = 0.5625 does not, and gives 0.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 1f)]
    [InlineData(1080, 1920, 0f)]
    public void A_screen_wider_than_the_design_scales_the_interface_by_its_height(int width, int height, float match)
    {
        using var game = TestGame.Start();
        game.Host.Screen.Width = width;
        game.Host.Screen.Height = height;
        UiCanvas canvas = null!;
        game.Scene(() =>
        {
            var node = new UiNode("canvas");
            canvas = node.Add(new UiCanvas { Scaling = UiScaling.ScaleWithScreenSize });
            node.Add(new WideScreenResize());
        });

        Assert.Equal(match, canvas.Match);
    }

    [Fact]
    public void Showing_another_object_hides_the_last_a_shown_one_is_reused_and_the_texture_is_held_only_while_shown()
    {
        using var game = TestGame.Start(host =>
        {
            host.Resources.RegisterTemplate("Prefabs/Test/Digger", p => new Node("digger", p));
            host.Resources.RegisterTemplate("Prefabs/Test/Weapon", p => new Node("weapon", p));
        });
        RenderTexturePreviewView view = null!;
        Camera camera = null!;
        Node goRoot = null!;
        var image = new TextureImage();
        game.Scene(() =>
        {
            var root = new Node("preview");
            camera = new Node("camera", root).Add(new Camera());
            var turn = new Node("turn", root);
            // The objects' parent hangs below the turning node, so whatever is shown turns with
            // it.
            goRoot = new Node("objects", turn);
            view = root.Add(new RenderTexturePreviewView(camera, goRoot.Transform, turn.Transform));
            new UiNode("image").Add(image);
        });
        game.Host.Invoke(() =>
        {
            view.Init(image);
            view.ShowDigger("Prefabs/Test/Digger");
            // The weapon is shown straight after the digger, so the digger must be switched off
            // but kept for reuse.
            view.ShowWeapon("Prefabs/Test/Weapon");
        });
        game.Seconds(2.5);

        Assert.Equal(["weapon"], goRoot.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        // 90 degrees in 2.5 seconds is 36 degrees a second at a steady pace. The precision of 0
        // compares whole degrees, which absorbs the rounding of the frame steps.
        Assert.Equal(90, MathX.ToEuler(goRoot.Parent!.Transform.LocalRotation).Y, 0);
        var digger = goRoot.Children.Single(c => c.Name == "digger");
        game.Host.Invoke(() => view.ShowDigger("Prefabs/Test/Digger"));
        // The same instance comes back, and the child count stays at 2: showing a path again makes
        // no second copy.
        Assert.Same(digger, view.PreviewObject);
        Assert.Equal(["digger"], goRoot.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        Assert.Equal(2, goRoot.Children.Count());
        var texture = view.Texture!;
        Assert.Same(texture, camera.TargetTexture);
        Assert.Same(texture, image.Texture);

        // Hidden with its popup, the view lets its target go; shown again, it renders into a new one.
        game.Host.Invoke(() => view.Node.SetActive(false));
        Assert.True(texture.IsReleased);
        Assert.Null(camera.TargetTexture);
        Assert.Null(image.Texture);
        game.Host.Invoke(() => view.Node.SetActive(true));
        var again = view.Texture!;
        Assert.False(again.IsReleased);
        Assert.Same(again, camera.TargetTexture);
        Assert.Same(again, image.Texture);

        game.Host.Invoke(() => view.Node.Destroy());
        // A frame passes between Destroy and the checks, so the release has to be done by then,
        // not within the call itself.
        game.Frames();
        Assert.True(again.IsReleased);
        Assert.Null(camera.TargetTexture);
        Assert.Null(image.Texture);
    }
}
