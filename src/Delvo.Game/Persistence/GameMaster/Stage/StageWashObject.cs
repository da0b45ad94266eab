using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>Where and when a wash object is placed in a stage.</summary>
public sealed class StageWashObjectDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public float Power;
    public int NextPlateCount;
    public int Depth;
    public int WashObjectId;
    public int RewardCoin;
    public int DisplayOrder;
    public int IsAppearIngame;
}

public sealed class StageWashObjectDAO() : MasterDAO<StageWashObjectDTO>("stage_wash_object");
