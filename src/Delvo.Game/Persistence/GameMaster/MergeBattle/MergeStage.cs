using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A merge-battle stage: its starting and reward coins, road length and present box.</summary>
public sealed class MergeStageDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    [Default("0")]
    public string TreasureRewardType = "";
    public int DefaultCoin;
    public int RewardCoin;
    public int ObstacleRow;
    public int PresentBoxAppearanceCount;
    public int CharacterLevel;
}

public sealed class MergeStageDAO() : MasterDAO<MergeStageDTO>("merge_stage");
