using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>When the jet boost becomes available in a stage or stage -1; at most one row per stage.</summary>
public sealed class StageJetBoostDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public float RequiredPlayTime;
    public float RequiredPower;
}

public sealed class StageJetBoostDAO() : MasterDAO<StageJetBoostDTO>("stage_jet_boost");
