/*
 * Checks GameMasterModel.StageFault, which looks through the tables in memory and gives the text
 * of a fault, or null when the master can be played. Playable builds a small master without
 * faults; a test replaces one or two of its tables and compares the text. No database or download
 * is involved, as the rows are set straight into the caches.
 */
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;

namespace Delvo.Game.Tests.Persistence;

public class PlayableMasterTests
{
    // A master that reads well can still name a stage that no start could play.
    [Theory]
    [InlineData(1, 1, 1, null)]
    [InlineData(-1, -1, -1, "stage id -1: a stage is numbered from 1")]
    [InlineData(2, 0, 0, "stage id 2: a stage is numbered from 1")]
    [InlineData(1, 1, 2, "stage id 1: the stage has no plates")]
    public void A_downloaded_stage_must_be_numbered_from_one_and_have_plates(int id, int stageNumber, int plateStage, string? fault)
    {
        var master = Playable();
        // The stage and its plate are replaced together. With stage 2 numbered 0 and a plate for
        // stage 0 the plates do match, so the number itself must be refused; with a plate for
        // stage 2, stage 1 has none.
        master.Stage.Cache = [new StageDTO { Id = id, StageNumber = stageNumber }];
        master.Plate.Cache = [new PlateDTO { Id = 1, StageNumber = plateStage, Level = 1 }];

        Assert.Equal(fault, master.StageFault());
    }

    // Engine rows whose stage column was lost read as stage 0, which no stage asks for.
    [Theory]
    [InlineData(-1, 1, 2, null)]
    [InlineData(1, 1, 2, null)]
    [InlineData(0, 1, 2, "stage id 1: ship level 1 has no engines")]
    [InlineData(-1, 1, 3, "stage id 1: ship level 3 has no engines")]
    public void Every_ship_of_a_downloaded_stage_must_have_engines(int engineStage, int firstShipLevel, int ships, string? fault)
    {
        var master = Playable();
        master.Ship.Cache = [.. Enumerable.Range(1, ships).Select(level => new ShipDTO { Id = level, StageNumber = ShipService.DefaultStage, Level = level })];
        // Gives engines to two ship levels, from firstShipLevel on. Starting at 1 that covers
        // levels 1 and 2, so three ships leave level 3 without any. Engines of stage -1 serve
        // stage 1 as well as its own do.
        master.Propeller.Cache = [.. Enumerable.Range(firstShipLevel, 2).Select(level => new PropellerDTO { Id = level, StageNumber = engineStage, ShipLevel = level, Level = 1 })];

        Assert.Equal(fault, master.StageFault());
    }

    /// <summary>
    /// Has to stay free of faults: a fault here would hide the one that a test puts in.
    /// </summary>
    private static GameMasterModel Playable()
    {
        var master = new GameMasterModel();
        master.Stage.Cache = [new StageDTO { Id = 1, StageNumber = 1 }];
        master.Plate.Cache = [new PlateDTO { Id = 1, StageNumber = 1, Level = 1 }];
        // One row for each coded reward type, with ids counted from 1.
        master.Reward.Cache = [.. InGameRewardService.CodedTypes.Select((t, i) => new RewardDTO { Id = i + 1, RewardType = InGameRewardService.CodeOf(t) })];
        master.Propeller.Cache = [new PropellerDTO { Id = 1, StageNumber = ShipService.DefaultStage, ShipLevel = 1, Level = 1 }];
        return master;
    }

    [Fact]
    public void A_downloaded_master_must_give_every_kind_of_reward_its_row()
    {
        var master = Playable();
        // The filter comes before the numbering, so the ids stay without a gap and the missing row
        // is the sole fault.
        master.Reward.Cache = [.. InGameRewardService.CodedTypes.Where(t => t != RewardType.BoostIncome).Select((t, i) => new RewardDTO { Id = i + 1, RewardType = InGameRewardService.CodeOf(t) })];

        Assert.Equal("reward: no row for boost_income", master.StageFault());
    }
}
