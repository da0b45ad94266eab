/*
 * Checks how a digger is drawn on the stage and in a popup's preview, and how that preview changes
 * head skins. Skin content is registered first, then the scene is built, and ShowHeadSkin puts the
 * figure into the preview. The drawing test builds a render list for each camera and compares the
 * mesh chosen for drawing with the renderer's own; the reuse test reads the nodes under the
 * figure's head.
 */
using System.Numerics;
using Delvo.Content.Models;
using Delvo.Content.Skins;
using Delvo.Game.MergeGame.Rewards;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.StageViews;

public sealed class DiggerCutTests
{
    [Fact]
    public void The_stage_draws_a_digger_in_a_coarser_cut_and_a_popups_close_up_of_it_in_full()
    {
        using var game = new StageViewGame();
        SkinContent.Register(game.Host);
        var (digger, view) = game.Scene(() =>
        {
            // Where the stage's camera stands to the crew.
            var camera = new Node("Camera") { Tag = Camera.MainTag };
            // View angle, tilt and distance decide how large the digger appears, so changing them
            // can change which cut is drawn.
            camera.Add(new Camera { FieldOfView = 34, FarClip = 90 });
            camera.Transform.LocalRotation = MathX.Euler(20, 0, 0);
            camera.Transform.LocalPosition = new Vector3(0, 6, -12);
            var popup = new UiNode("popup");
            var (view, image) = PreviewRig.Build(popup, new UiNode("prize", popup), new Vector2(320));
            view.Init(image);
            return (game.Make(DiggerTemplate.Path(1)), view);
        });
        game.Host.Invoke(() => view.ShowHeadSkin(SkinPopup.FigurePath, "Skin_Crown"));
        game.Frames(2);

        var cameras = new List<Camera>();
        RenderList.SortedCameras(RenderWorld.Of(game.Host), cameras);
        var drawn = new Dictionary<Camera, RenderItem[]>();
        foreach (var camera in cameras)
        {
            // A new list for each camera, and its opaque items are copied, so one camera's result
            // cannot alter another's.
            var list = new RenderList();
            list.Build(camera);
            drawn[camera] = [.. list.Opaque];
        }
        // The soft shadow under the feet is one disc whatever the size.
        var stage = drawn[RenderWorld.Of(game.Host).MainCamera!].Where(i => i.Renderer.Transform.IsChildOf(digger.Transform) && i.Renderer.Node.Name != "Shadow").ToList();
        // The preview's camera is the one that renders into a texture; Single fails if there is
        // none or more than one.
        var closeUp = drawn.Single(d => d.Key.TargetTexture is not null).Value.Where(i => i.Renderer.Transform.IsChildOf(view.PreviewObject!.Transform) && i.Renderer.Node.Name != "Shadow").ToList();

        Assert.Equal(["ArmL", "ArmR", "Body", "Head", "Pickaxe"], stage.Select(i => i.Renderer.Node.Name).Order());
        // Mesh on the item is what gets drawn, while the renderer keeps the full one, so fewer
        // triangles prove a coarser cut for each part.
        Assert.All(stage, i => Assert.True(i.Mesh.TriangleCount < i.Renderer.Mesh.TriangleCount, $"{i.Renderer.Node.Name} is drawn in full"));
        Assert.Equal(["ArmL", "ArmR", "Body", "Head", "Pickaxe", "Skin_Crown"], closeUp.Select(i => i.Renderer.Node.Name).Order());
        // The same object, not just an equal triangle count: the close-up uses the full mesh
        // itself.
        Assert.All(closeUp, i => Assert.Same(i.Renderer.Mesh, i.Mesh));
    }

    [Fact]
    public void A_reused_preview_dresses_its_digger_in_the_skin_shown_now_and_a_name_without_a_model_leaves_the_head_bare()
    {
        using var game = new StageViewGame();
        SkinContent.Register(game.Host);
        var view = game.Scene(() =>
        {
            var popup = new UiNode("popup");
            var (view, image) = PreviewRig.Build(popup, new UiNode("prize", popup), new Vector2(320));
            view.Init(image);
            return view;
        });
        // Shows a skin on the shared view, runs a frame and returns the names of what then sits on
        // the head.
        string[] Shows(string name)
        {
            game.Host.Invoke(() => view.ShowHeadSkin(SkinPopup.FigurePath, name));
            game.Frames(1);
            return [.. view.PreviewObject!.Find("Body/Head/HeadSkin")!.Transform.Children.Select(c => c.Node.Name)];
        }

        Assert.Equal(["Skin_Crown"], Shows("Skin_Crown"));
        var figure = view.PreviewObject;
        Assert.Equal(["Skin_Pirate"], Shows("Skin_Pirate"));
        // The figure is reused, so the single name above means that the crown was taken off and
        // not that a new digger was made.
        Assert.Same(figure, view.PreviewObject);
        // The pirate skin from the call before must go as well; an unknown name may not leave it
        // on.
        Assert.Empty(Shows("Skin_Unknown"));
    }
}
