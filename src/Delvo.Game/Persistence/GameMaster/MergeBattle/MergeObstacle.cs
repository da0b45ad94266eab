using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A merge-battle obstacle kind: level, kind, hit points, wear on units and coins.</summary>
public sealed class MergeObstacleDTO : MasterVO
{
    public int Id;
    public int Level;
    [Default("0")]
    public string Type = "";
    public int Hp;
    public int Wastage;
    public int RewardCoin;
}

public sealed class MergeObstacleDAO() : MasterDAO<MergeObstacleDTO>("merge_obstacle");
