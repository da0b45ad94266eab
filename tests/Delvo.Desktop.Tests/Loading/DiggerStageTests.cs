/*
 * Loads the digger stage as the scene "Loading" in a GameHost that has an empty temporary folder
 * and a clock of its own, with the model and stage content registered first. The test measures the
 * digger through the main camera, looks at what the render list would draw, then steps frames
 * until the first chips fly. Errors the host reports are gathered all along and must be none at
 * the end.
 */
using System.Numerics;
using Delvo.Content.Loading;
using Delvo.Content.Models;
using Delvo.Content.Stage;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Desktop.Tests.Loading;

public class DiggerStageTests
{
    [Fact]
    public void The_loading_stage_shows_a_big_digger_in_the_middle_whose_blows_throw_chips()
    {
        var dir = Directory.CreateTempSubdirectory("delvo-stage-").FullName;
        using var host = new GameHost(new HostOptions { DataDirectory = dir, PackageDirectory = dir, WallClock = new ManualWallClock(DateTimeOffset.UnixEpoch) });
        var errors = new List<Exception>();
        host.ErrorReported += (ex, _) => errors.Add(ex);
        ModelContent.Register(host);
        Delvo.Content.Stage.StageContent.Register(host);
        host.Scenes.Register("Loading", _ => host.Resources.Load<Template>(DiggerStage.Path)!.Instantiate());
        host.Invoke(() => host.Scenes.LoadNow("Loading"));

        var world = RenderWorld.Of(host);
        var camera = world.MainCamera!;
        var digger = host.Scenes.Active.Roots[0].Find("Digger_1")!;
        var chips = host.Scenes.Active.Roots[0].Find("RockEffect/Rock")!.Get<ParticleSystem>()!;
        var box = Bounds.Empty;
        // The box starts empty and grows by the bounds of each mesh, so its lowest and highest
        // points, projected below, give the whole digger's height on the screen.
        foreach (var r in digger.GetAllInChildren<MeshRenderer>()) box = box.Encapsulate(r.WorldBounds);
        var low = camera.WorldToScreenPoint(new Vector3(box.Center.X, box.Min.Y, box.Center.Z));
        var high = camera.WorldToScreenPoint(new Vector3(box.Center.X, box.Max.Y, box.Center.Z));
        var centre = camera.WorldToViewportPoint(box.Center);

        Assert.True(high.Y - low.Y > host.Screen.Height / 8f, "a digger is at least an eighth of the screen tall");
        Assert.InRange(centre.X, 0.3f, 0.7f);
        Assert.InRange(centre.Y, 0.3f, 0.75f);
        var list = new RenderList();
        list.Build(camera);
        // One mesh per moving piece keeps the draw calls few: five for the digger.
        Assert.Equal(5, list.Opaque.Count(i => i.Renderer.Transform.IsChildOf(digger.Transform)));
        Assert.Contains(list.Opaque, i => i.Renderer.Name == "Plate");

        // The loop stops at the first frame with live chips, so the clock then shows when the blow
        // landed. The 0.02 s allowed around StrikeTime is a little more than one frame of 1/60 s.
        for (var frame = 0; frame < 60 && chips.AliveCount == 0; frame++) host.Step(1 / 60.0);
        Assert.True(chips.AliveCount > 0, "the first blow lands within a second");
        Assert.InRange(host.Clock.Time, DiggerAnimations.StrikeTime - 0.02, DiggerAnimations.StrikeTime + 0.02);
        Assert.Empty(errors);
        host.Dispose();
        Directory.Delete(dir, true);
    }
}
