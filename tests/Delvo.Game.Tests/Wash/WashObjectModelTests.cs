using Delvo.Game.Services;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Tests.Wash;

public sealed class WashObjectModelTests
{
    /// <summary>
    /// One camera, one hose and one plinth serve every object, so each model must stand on the
    /// floor at the turntable's centre, within its rim, at about the same height as the rest.
    /// A bad point in a mesh (a root of a negative number, say) would throw the shadows off too.
    /// </summary>
    [Fact]
    public void Every_shipped_object_stands_on_the_turntable_within_its_rim()
    {
        using var boot = BootedGame.Start(new BootSetup());
        boot.PlayUntilStage();
        var faults = new List<string>();
        boot.Do(() =>
        {
            foreach (var id in Enumerable.Range(1, 44))
            {
                var row = WashObjectService.I.GetWashObject(id)!;
                var mesh = boot.Host.Resources.Load<Template>("Prefabs/WashObjectPreview/" + row.PrefabName)!.Instantiate().Get<MeshRenderer>()!.Mesh!;
                var box = Bounds.Empty;
                foreach (var p in mesh.Positions)
                {
                    if (!float.IsFinite(p.X + p.Y + p.Z)) faults.Add($"{row.PrefabName} has a point at {p}");
                    box = box.Encapsulate(p);
                }
                var reach = MathF.Max(MathF.Max(-box.Min.X, box.Max.X), MathF.Max(-box.Min.Z, box.Max.Z));
                if (box.Min.Y is < -0.01f or > 0.05f) faults.Add($"{row.PrefabName} stands at {box.Min.Y}");
                if (box.Max.Y is < 0.8f or > 1.9f) faults.Add($"{row.PrefabName} is {box.Max.Y} tall");
                if (reach > 1) faults.Add($"{row.PrefabName} reaches {reach} out");
            }
        });
        Assert.Empty(faults);
    }
}
