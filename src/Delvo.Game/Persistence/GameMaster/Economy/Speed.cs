using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A speed upgrade level of a stage or stage -1: its base speeds and price.</summary>
public sealed class SpeedDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int Level;
    public float BaseSpeed;
    public float BaseSpeedTap;
    public float Price;
}

public sealed class SpeedDAO() : MasterDAO<SpeedDTO>("speed");
