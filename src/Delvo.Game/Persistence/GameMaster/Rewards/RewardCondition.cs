using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>When an offer may show in a stage or stage -1: play time and crew power; at most one row per stage and code.</summary>
public sealed class RewardConditionDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    [Default("0")]
    public string RewardType = "";
    public float RequiredPlayTime;
    public int RequiredShowPopup;
    public float RequiredPower;
}

public sealed class RewardConditionDAO() : MasterDAO<RewardConditionDTO>("reward_condition");
