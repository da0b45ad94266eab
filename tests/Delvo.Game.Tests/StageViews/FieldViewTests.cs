/*
 * Checks the ground and sky of the stage fields. The theory takes its cases from the shipped stage
 * table, so a new field name there is tested without a change here. The other test covers the
 * square ground, which starts hidden and gets its mesh only after it is switched on.
 */
using Delvo.Content.Stage.Fields;
using Delvo.MasterPack;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Tests.StageViews;

public sealed class FieldViewTests
{
    /// <summary>Each field the shipped stage table names.</summary>
    public static TheoryData<string> ShippedFields()
    {
        // Climbs from the test binaries to the folder holding Delvo.slnx, and throws if it reaches
        // the drive's root without finding it.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Delvo.slnx"))) dir = dir.Parent ?? throw new DirectoryNotFoundException("The repository root holds Delvo.slnx.");
        var stages = CsvTable.Read(Path.Combine(dir.FullName, "master", "stage.csv"));
        var column = stages.Header.ToList().IndexOf("field_name");
        // Stages may share a field; Distinct keeps one case per name.
        return [.. stages.Rows.Select(r => r.Cells[column]).Distinct()];
    }

    [Theory]
    [MemberData(nameof(ShippedFields))]
    public void A_stage_stands_on_a_ground_of_its_own_under_its_own_sky(string name)
    {
        using var game = new StageViewGame();
        var field = game.Scene(() => game.Make("Prefabs/Field/" + name));

        // Its own look, not the one a stage falls back to for a name no field has.
        Assert.Equal(name, FieldContent.Find(name).Name);
        var round = field.Find("RoundGround")!;
        Assert.True(round.ActiveInHierarchy);
        Assert.False(field.Find("CornerGround")!.ActiveInHierarchy);
        // One mesh for the whole ground, props and hills included.
        var renderer = Assert.Single(round.GetAllInChildren<MeshRenderer>(true));
        Assert.True(renderer.Mesh.VertexCount > 1000);
        // Passes only if exactly one field has this sky, so two fields sharing one would fail.
        Assert.Single(FieldContent.All, f => f.Sky == FieldContent.Find(name).Sky);
    }

    [Fact]
    public void The_hidden_square_ground_is_built_only_once_something_shows_it()
    {
        using var game = new StageViewGame();
        var field = game.Scene(() => game.Make("Prefabs/Field/" + FieldContent.Desert.Name));
        var corner = field.Find("CornerGround")!;
        // The search includes inactive nodes, so an empty result means the mesh is not there at
        // all, not merely hidden.
        Assert.Empty(corner.GetAllInChildren<MeshRenderer>(true));

        game.Host.Invoke(() => corner.SetActive(true));
        game.Frames(1);

        Assert.True(Assert.Single(corner.GetAllInChildren<MeshRenderer>()).Mesh.VertexCount > 1000);
    }
}
