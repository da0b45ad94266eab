using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A treasure box buried in a stage. Each stage has exactly one goal box, whose depth is the goal depth.</summary>
public sealed class StageTreasureBoxDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int Depth;
    [Default("0")]
    public string Name = "";
    [Default("0")]
    public string TreasureRewardType = "";
    public float RewardCoin;
    public int IsGoal;
}

public sealed class StageTreasureBoxDAO() : MasterDAO<StageTreasureBoxDTO>("stage_treasure_box");
