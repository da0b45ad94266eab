using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>An offer that pops up once the crew's power passes a threshold in a stage or stage -1.</summary>
public sealed class ProgressRewardDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public float Power;
    [Default("0")]
    public string RewardType = "";
}

public sealed class ProgressRewardDAO() : MasterDAO<ProgressRewardDTO>("progress_reward");
