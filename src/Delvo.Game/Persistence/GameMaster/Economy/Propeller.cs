using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>An engine level for a stage (or stage -1) and ship level: its speed, income and stamina.</summary>
public sealed class PropellerDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int ShipLevel;
    public int Level;
    public float Speed;
    public float Income;
    public float Stamina;
}

public sealed class PropellerDAO() : MasterDAO<PropellerDTO>("propeller");
