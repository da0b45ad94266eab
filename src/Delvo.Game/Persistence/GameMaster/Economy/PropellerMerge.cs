using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>The price of one merge, by merge count, for a stage or stage -1.</summary>
public sealed class PropellerMergeDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int Count;
    public float Price;
}

public sealed class PropellerMergeDAO() : MasterDAO<PropellerMergeDTO>("propeller_merge");
