using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Stage.Plates;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Tests.StageColumn;

/// <summary>The column of plates from the first swing, through saves, to a return to the stage.</summary>
public sealed class ColumnTests
{
    [Fact]
    public void A_fresh_stage_keeps_the_stock_ahead_and_pools_a_plate_once_it_is_35_behind()
    {
        using var game = new ColumnGame();
        var field = game.Enter(0);

        Assert.Equal(Enumerable.Range(1, 10), field.Column.Select(p => p.Depth));
        Assert.Equal(1, game.Model.Dug.Depth);

        game.Break(25);
        Assert.Equal(Enumerable.Range(1, 35), field.Column.Select(p => p.Depth));
        Assert.Equal(ColumnGame.BoxDepth, Assert.Single(field.Column, p => p.Treasure is not null).Depth);

        // The plate 35 behind goes back to the pool, and the next new plate is that same object.
        game.Break();
        Assert.Same(field.Column[0], field.Column[35]);
        Assert.Equal((36, true), (field.Column[35].Depth, field.Column[35].Node.ActiveInHierarchy));
        Assert.Equal(27, game.Model.Dug.Depth);
    }

    [Fact]
    public void A_bonus_row_lasts_its_run_once_and_holds_back_the_plate_kinds_count_meanwhile()
    {
        using var game = new ColumnGame();
        var row = game.Master.Plate.Values[0];
        row.Power = 0;
        game.Master.BonusPlate.Cache = [new BonusPlateDTO { Id = 1, StageNumber = 1, Level = 1, Power = 0, Depth = -1, Color = "#FFD34D", BreakCount = 2, ContinueCount = 3 }];

        var field = game.Enter(0);

        Assert.Equal([1, 2, 3], field.Column.Where(p => p.BonusPlateDto is not null).Select(p => p.Depth));
        Assert.Equal((1, 1000 - 7), (game.Model.LastBonusPlateLevel, row.NextLevelPlateCount));
    }

    [Fact]
    public void A_return_brings_back_the_last_35_plates_broken_above_the_depth_and_whole_below_it()
    {
        using var game = new ColumnGame();
        game.Enter(0);
        game.Break(40);
        game.Field.SavePlayerPlate();
        Assert.Equal(Enumerable.Range(16, 35), PlayerPlateService.I.GetStagePlates(1).Select(r => r.Depth));

        game.Restart();
        var field = game.Enter(40);

        Assert.Equal(Enumerable.Range(16, 35), field.Column.Select(p => p.Depth));
        Assert.All(field.Column, p => Assert.Equal(p.Depth <= 40, p.IsBroken));
        Assert.Equal(41, game.Model.Dug.Depth);
    }

    // The depth is saved at every break, the plates less often: after a crash the saved plates
    // may end short of the stock or lie wholly behind the depth, and the column must still run on.
    [Theory]
    [InlineData(5, 12)]
    [InlineData(5, 15)]
    [InlineData(5, 30)]
    public void A_column_saved_before_a_crash_runs_unbroken_from_the_depth_and_keeps_its_boxes(int savedAt, int depth)
    {
        using var game = new ColumnGame();
        game.Enter(0);
        game.Break(savedAt);
        game.Field.SavePlayerPlate();

        game.Restart();
        var field = game.Enter(depth);

        var ahead = field.Column.Where(p => !p.IsBroken).Select(p => p.Depth);
        Assert.Equal(Enumerable.Range(depth + 1, 10), ahead);
        Assert.Equal(depth + 1, game.Model.Dug.Depth);
        var kept = field.Column.Where(p => p.IsBroken).Select(p => p.Depth).ToList();
        Assert.Equal(kept.Count == 0 ? [] : Enumerable.Range(kept[0], kept.Count), kept);
        Assert.All(kept, d => Assert.True(d <= depth));
        Assert.Equal(depth < ColumnGame.BoxDepth && depth + 10 >= ColumnGame.BoxDepth, field.Column.Any(p => p.Treasure is not null && !p.IsBroken));
    }

    [Fact]
    public void An_unfound_wash_object_comes_back_with_its_plate_and_never_lies_in_the_column_twice()
    {
        using var game = new ColumnGame();
        var field = game.Enter(0);
        Assert.Equal(2, Assert.Single(field.Column, p => p.WashObject is not null).Depth);
        game.Break();
        game.Field.SavePlayerPlate();

        game.Restart();
        field = game.Enter(1);
        // The power rule's count starts again after the restart and would release the vase once more.
        game.Break(4);

        var vase = Assert.Single(game.Buried);
        Assert.Equal(ColumnGame.VaseId, vase.Dto!.WashObjectId);
        Assert.Same(vase, Assert.Single(field.Column, p => p.WashObject is not null && p.Depth == 2).WashObject);
        Assert.False(WashObjectService.I.IsUnlock(ColumnGame.VaseId, 1));
    }

    // The vase is released on the second plate the power rule counts. A plate that carries the idol
    // buried at its depth still counts, and a vase released onto it waits for the next plate.
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void The_power_queue_counts_a_plate_that_carries_an_object_of_its_depth_and_loses_nothing(int idolDepth, int vaseDepth)
    {
        using var game = new ColumnGame();
        const int idol = 8;
        game.Master.WashObject.Cache = [.. game.Master.WashObject.Cache!, new WashObjectDTO { Id = idol, WashObjectId = idol, PrefabName = "Vase" }];
        game.Master.StageWashObject.Cache = [.. game.Master.StageWashObject.Cache!, new StageWashObjectDTO { Id = 2, StageNumber = 1, WashObjectId = idol, Power = -1, Depth = idolDepth, IsAppearIngame = 1 }];

        var field = game.Enter(0);

        var carried = field.Column.Where(p => p.WashObject is not null).ToDictionary(p => p.Depth, p => p.WashObject!.Dto!.WashObjectId);
        Assert.Equal(new Dictionary<int, int> { [idolDepth] = idol, [vaseDepth] = ColumnGame.VaseId }, carried);
        Assert.Equal(2, game.Buried.Count());
    }

    [Fact]
    public void The_looks_of_the_coming_finds_are_made_on_the_worker_once_each_ahead_of_their_plates()
    {
        using var game = new ColumnGame();
        const int idol = 8;
        game.Master.WashObject.Cache = [.. game.Master.WashObject.Cache!, new WashObjectDTO { Id = idol, WashObjectId = idol, PrefabName = "Idol" }];
        game.Master.StageWashObject.Cache = [.. game.Master.StageWashObject.Cache!, new StageWashObjectDTO { Id = 2, StageNumber = 1, WashObjectId = idol, Power = -1, Depth = 30, IsAppearIngame = 1 }];
        var made = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.Host.Resources.RegisterTemplate("Prefabs/WashObjectPreview/Idol", parent => new Node("Idol", parent));
        foreach (var find in new[] { "Vase", "Idol" })
            game.Host.Resources.RegisterPreparation("Prefabs/WashObjectPreview/" + find, () => made.Enqueue(find));

        // The vase waits two plates in the power queue, the idol lies thirty plates down, below the
        // stock: both are asked for on the first plate, the idol long before its plate is laid.
        game.Enter(0);
        Assert.True(SpinWait.SpinUntil(() => made.Count == 2, TimeSpan.FromSeconds(10)), "the worker made both looks");
        Assert.Equal(["Vase", "Idol"], made);
        Assert.Single(game.Buried);

        game.Break(25);
        Assert.Equal(2, game.Buried.Count());
        Assert.Equal(2, made.Count);
    }

    [Fact]
    public void The_depth_label_lies_on_the_plate_being_dug()
    {
        using var game = new ColumnGame();
        var field = game.Enter(0);
        game.Break(3);

        var label = field.Node.GetInChildren<WorldText>()!;
        Assert.Equal("Depth<size=34>3</size>", label.Text);
        Assert.Equal(0.01f - 3, label.Transform.Position.Y, 4);
    }

    [Fact]
    public void Only_the_plate_being_dug_and_those_above_it_show_their_far_half()
    {
        using var game = new ColumnGame();
        var field = game.Enter(0);
        AssertFarSides(field, 0);
        // Past 35 plates the pooled ones come back at the bottom of the column.
        game.Break(40);
        AssertFarSides(field, 40);
        game.Field.SavePlayerPlate();

        game.Restart();
        AssertFarSides(game.Enter(40), 40);
    }

    private static void AssertFarSides(FieldManager field, int depth)
    {
        var plates = field.Column.Where(p => p.Node.ActiveInHierarchy).Distinct().ToList();
        Assert.Contains(plates, p => p.Depth == depth + 2);
        Assert.All(plates, p =>
        {
            var farSide = p.Node.GetAllInChildren<MeshRenderer>(true).Where(r => r.Mesh.Name is "Plate shell" or "Plate deco").Select(r => r.Visible);
            Assert.Equal([p.Depth <= depth + 1, p.Depth <= depth + 1], farSide);
        });
    }
}
