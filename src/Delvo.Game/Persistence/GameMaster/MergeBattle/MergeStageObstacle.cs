using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>An obstacle of a merge stage, in road order.</summary>
public sealed class MergeStageObstacleDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int ObstacleId;
}

public sealed class MergeStageObstacleDAO() : MasterDAO<MergeStageObstacleDTO>("merge_stage_obstacle");
