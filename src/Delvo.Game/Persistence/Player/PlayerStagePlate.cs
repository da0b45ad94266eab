using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>A saved plate of the stage being played: row i holds plate i, and rows are reused from stage to stage.</summary>
public sealed class PlayerStagePlateDTO : PlayerBaseDTO
{
    public int Id;
    public int StageNumber;
    public int Level;
    public int Depth;
    public int StageWashObjectId;
    public int StageTreasureBoxId;
    public int BonusPlateLevel;
}

public sealed class PlayerStagePlateDAO() : PlayerBaseDAO<PlayerStagePlateDTO>("player_stage_plate", isSingleCol: false);
