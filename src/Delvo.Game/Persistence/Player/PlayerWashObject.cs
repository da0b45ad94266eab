using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>A wash object found or unlocked in one lap, with its washing progress.</summary>
public sealed class PlayerWashObjectDTO : PlayerBaseDTO
{
    public int Id;
    public int WashObjectId;
    public int StageNumber;
    public float Progress;
    public long UnlockTime;
    public int TotalStageNumber;
}

public sealed class PlayerWashObjectDAO() : PlayerBaseDAO<PlayerWashObjectDTO>("player_wash_object", isSingleCol: false);
