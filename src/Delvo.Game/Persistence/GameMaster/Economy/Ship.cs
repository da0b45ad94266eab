using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A ship level of a stage (or of stage -1 for every stage without rows): its speed, power multiplier and price.</summary>
public sealed class ShipDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int Level;
    public float Speed;
    public float RewardMultiplierPower;
    public float Price;
}

public sealed class ShipDAO() : MasterDAO<ShipDTO>("ship");
