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
        var master = new GameMasterModel();
        master.Stage.Cache = [new StageDTO { Id = id, StageNumber = stageNumber }];
        master.Plate.Cache = [new PlateDTO { Id = 1, StageNumber = plateStage, Level = 1 }];
        master.Reward.Cache = [.. InGameRewardService.CodedTypes.Select((t, i) => new RewardDTO { Id = i + 1, RewardType = InGameRewardService.CodeOf(t) })];

        Assert.Equal(fault, master.StageFault());
    }

    [Fact]
    public void A_downloaded_master_must_give_every_kind_of_reward_its_row()
    {
        var master = new GameMasterModel();
        master.Stage.Cache = [new StageDTO { Id = 1, StageNumber = 1 }];
        master.Plate.Cache = [new PlateDTO { Id = 1, StageNumber = 1, Level = 1 }];
        master.Reward.Cache = [.. InGameRewardService.CodedTypes.Where(t => t != RewardType.BoostIncome).Select((t, i) => new RewardDTO { Id = i + 1, RewardType = InGameRewardService.CodeOf(t) })];

        Assert.Equal("reward: no row for boost_income", master.StageFault());
    }
}
