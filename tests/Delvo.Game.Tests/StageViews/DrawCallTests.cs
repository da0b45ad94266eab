/*
 * Builds a busy stage without a window, lists what its main camera would draw and bounds the
 * number of draws. The scene callback makes a camera, a light, the meadow, a column of twelve
 * plates and a ship carrying five diggers at work, and hands the diggers back. After ten frames a
 * RenderList built for the main camera is checked twice, first for the pieces under each digger
 * and then for the total over its five lists.
 */
using System.Numerics;
using Delvo.Content.Models;
using Delvo.Content.Stage;
using Delvo.Content.Stage.Fields;
using Delvo.Game.Stage.Crew;
using Delvo.Game.Stage.Plates;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Tests.StageViews;

public sealed class DrawCallTests
{
    [Fact]
    public void Five_diggers_on_the_ship_over_the_column_stay_well_under_the_draw_budget()
    {
        using var game = new StageViewGame();
        var crew = game.Scene(() =>
        {
            var camera = new Node("Camera") { Tag = Camera.MainTag };
            camera.Add(new Camera { FieldOfView = 34, FarClip = 90 });
            camera.Transform.LocalRotation = MathX.Euler(20, 0, 0);
            camera.Transform.LocalPosition = new Vector3(0, 6, -12);
            new Node("Sun").Add(new Light());
            game.Make(FieldContent.Path(FieldContent.Meadow));
            // Depth 1 is centred at y = -0.6 and depth 12 at -13.8; the step of 1.2 equals the
            // plate's vertical scale.
            for (var depth = 1; depth <= 12; depth++)
            {
                var plate = game.Make(PlateContent.Path);
                plate.Transform.LocalScale = new Vector3(1, 1.2f, 1);
                plate.Transform.LocalPosition = new Vector3(0, 0.6f - 1.2f * depth, 0);
            }
            var ship = game.Make(ShipContent.Path);
            var diggers = new List<Node>();
            for (var level = 1; level <= 5; level++)
            {
                var digger = game.Make(DiggerTemplate.Path(level));
                digger.SetParent(ship);
                // The levels stand 0.33π apart on a circle: level 3 comes out at -π/2, which is z
                // = -1.75, the side towards the camera.
                var a = MathF.PI * (-0.5f + (level - 3) * 0.33f);
                digger.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 1.75f, ShipContent.DeckTop, MathF.Sin(a) * 1.75f);
                digger.Get<Digger>()!.ChangeWeapon(DiggerContent.WeaponName(level));
                digger.Get<Animator>()!.Play("Mining");
                diggers.Add(digger);
            }
            return diggers;
        });
        game.Frames(10);
        var list = new RenderList();
        list.Build(RenderWorld.Of(game.Host).MainCamera!);

        // Each digger is its four moving pieces, the tool it holds and its shadow.
        foreach (var digger in crew)
        {
            var pieces = list.Opaque.Concat(list.Transparent).Where(i => i.Renderer.Transform.IsChildOf(digger.Transform)).Select(i => i.Renderer.Node.Name);
            // Names are compared in sorted order, so the held tool's name has to sort after
            // Shadow.
            Assert.Equal(["ArmL", "ArmR", "Body", "Head", "Shadow", digger.Get<Digger>()!.WeaponsTransform.Transform.GetChild(1).Node.Name], pieces.Order());
        }
        var draws = list.Opaque.Count + list.Transparent.Count + list.ShadowCasters.Count + list.Texts.Count + list.Particles.Count;
        Assert.True(draws < 150, $"{draws} draws");
    }
}
