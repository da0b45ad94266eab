/*
 * Checks how the field lookups choose a row from the master tables by depth, level or power, and
 * the arithmetic for progress shares and plate hits. Apart from the progress shares, which come
 * from a static method, each test starts a ServiceGame, fills the master caches by hand and then
 * asks the service singleton. A value of -1 in a Depth or Power column marks a row that is not
 * chosen by that column.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Tests.Services;

public sealed class FieldTests
{
    [Fact]
    public void Depths_become_shares_of_the_goal_clamped_to_the_bar()
    {
        List<StageTreasureBoxDTO> boxes = [new() { Depth = 25 }, new() { Depth = 150 }, new() { Depth = -1 }];
        // 25 of 100 gives 0.25, 150 is held at 1 and -1 at 0; a goal of 0 gives 0 for each box
        // instead of a division by zero.
        Assert.Equal([0.25f, 1f, 0f], FieldService.ConvertToProgressRates(100, boxes));
        Assert.Equal([0f, 0f, 0f], FieldService.ConvertToProgressRates(0, boxes));
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(10, 2)]
    [InlineData(25, 3)]
    [InlineData(30, 3)]
    [InlineData(99, 3)]
    public void A_new_plate_is_the_lowest_level_still_stronger_than_the_crew(float power, int level)
    {
        using var game = new ServiceGame();
        // Levels are out of id order, so the result must follow the level. Power 10 only equals
        // level 1 and moves on to level 2; at 30 and above no plate is stronger and the highest
        // level is returned.
        game.Master.Plate.Cache = [Plate(1, 3, 30, 5), Plate(2, 1, 10, 4), Plate(3, 2, 20, 5), Plate(4, 2, 20, 5, stage: 2)];
        Assert.Equal(level, FieldService.I.GetPlateByPower(1, power)!.Level);
        Assert.Null(FieldService.I.GetPlateByPower(7, power));
    }

    [Theory]
    [InlineData(2, 10, 5)]
    [InlineData(2, 12, 4)]
    [InlineData(2, 19.9f, 1)]
    [InlineData(2, 20, 0)]
    [InlineData(2, 30, -5)]
    [InlineData(2, 6, 7)]
    [InlineData(1, 0, 4)]
    [InlineData(1, 5, 2)]
    public void Every_full_step_of_power_above_the_level_below_saves_one_hit(int level, float power, int hits)
    {
        using var game = new ServiceGame();
        game.Master.Plate.Cache = [Plate(1, 1, 10, 4), Plate(2, 2, 20, 5)];
        // A step is the power gap to the level below divided by the break count. Level 2 has (20 -
        // 10) / 5 = 2, so power 12 saves one of 5 hits and 19.9 saves four, while power 6 is two
        // steps short and costs 7. Level 1 counts from 0 with a step of 10 / 4 = 2.5. The result
        // is not clamped: power 30 gives -5.
        Assert.Equal(hits, FieldService.I.GetPlateBreakCount(FieldService.I.GetPlate(1, level)!, power));
    }

    [Fact]
    public void Band_colours_repeat_from_the_top_and_the_first_goal_box_sets_the_goal()
    {
        using var game = new ServiceGame();
        game.Master.InPlateColor.Cache = [new() { Id = 1, StageNumber = 1, Color = "#FF0000" }, new() { Id = 2, StageNumber = 1, Color = "#00FF00" }, new() { Id = 3, StageNumber = 1, Color = "not a colour" }];
        game.Master.StageTreasureBox.Cache = [new() { Id = 1, StageNumber = 1, Depth = 20 }, new() { Id = 2, StageNumber = 1, Depth = 60, IsGoal = 1 }, new() { Id = 3, StageNumber = 1, Depth = 40, IsGoal = 1 }];

        // With three colours, depth 4 wraps round to the first. Text that is no colour still takes
        // its place in the cycle, as Clear.
        Assert.Equal([Color.Hex("#FF0000"), Color.Hex("#00FF00"), Color.Clear, Color.Hex("#FF0000")], new[] { 1, 2, 3, 4 }.Select(d => FieldService.I.GetInPlateColor(1, d)));
        Assert.Equal(Color.Clear, FieldService.I.GetInPlateColor(2, 1));
        // The first goal row in the list wins with 60, although a later goal lies shallower at 40.
        // A stage without boxes can't be cleared, hence int.MaxValue.
        Assert.Equal(60, FieldService.I.GetClearDepth(1));
        Assert.Equal(int.MaxValue, FieldService.I.GetClearDepth(2));
        Assert.Equal(20, FieldService.I.GetTreasureBoxByDepth(1, 20)!.Depth);
    }

    [Theory]
    [InlineData(50, 0, 1)]
    [InlineData(50, 999, 1)]
    [InlineData(51, 150, 2)]
    [InlineData(51, 250, 3)]
    [InlineData(51, 99, null)]
    public void A_bonus_plate_placed_at_the_depth_wins_over_the_latest_one_the_power_reaches(int depth, float power, int? id)
    {
        using var game = new ServiceGame();
        game.Master.BonusPlate.Cache =
        [
            new() { Id = 1, StageNumber = 1, Level = 1, Depth = 50, Power = -1 },
            new() { Id = 2, StageNumber = 1, Level = 2, Depth = -1, Power = 100 },
            new() { Id = 3, StageNumber = 1, Level = 3, Depth = -1, Power = 200 },
        ];
        // At depth 50 the placed plate wins even with power 999. At 51 only power counts: 150
        // reaches id 2, 250 reaches id 3 and 99 reaches neither.
        Assert.Equal(id, BonusPlateService.I.GetBonusPlate(1, depth, power)?.Id);
        Assert.Null(BonusPlateService.I.GetBonusPlateByLevel(1, -1));
    }

    [Fact]
    public void Wash_objects_in_the_plates_come_by_depth_or_as_the_latest_the_power_reaches()
    {
        using var game = new ServiceGame();
        game.Master.StageWashObject.Cache =
        [
            new() { Id = 1, StageNumber = 1, IsAppearIngame = 1, Power = 300, Depth = -1 },
            new() { Id = 2, StageNumber = 1, IsAppearIngame = 1, Power = 100, Depth = -1 },
            new() { Id = 3, StageNumber = 1, IsAppearIngame = 0, Power = 50, Depth = 10 },
            new() { Id = 4, StageNumber = 1, IsAppearIngame = 1, Power = -1, Depth = 30 },
        ];

        // Power 500 reaches both 300 and 100, and the later row wins although it asks for less.
        Assert.Equal(2, FieldService.I.GetWashObjectByPower(1, 500)!.Id);
        Assert.Null(FieldService.I.GetWashObjectByPower(1, 60));
        Assert.Equal(4, FieldService.I.GetWashObjectByDepth(1, 30)!.Id);
        // Two rows store -1 as their depth, yet asking for -1 must not find them.
        Assert.Null(FieldService.I.GetWashObjectByDepth(1, -1));
        Assert.Null(FieldService.I.GetWashObjectByDepth(1, 10));
        Assert.Equal([4], FieldService.I.GetCheckpoints(1).Select(c => c.Id));
    }

    private static PlateDTO Plate(int id, int level, float power, int breakCount, int stage = 1) =>
        new() { Id = id, StageNumber = stage, Level = level, Power = power, BreakCount = breakCount };
}
