using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>The price of one engine purchase, by purchase count, for a stage or stage -1.</summary>
public sealed class PropellerAddDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int Count;
    public float Price;
}

public sealed class PropellerAddDAO() : MasterDAO<PropellerAddDTO>("propeller_add");
