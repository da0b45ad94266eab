using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>The offline reward of a stage: coins per washed object and minute away, and its cap.</summary>
public sealed class OfflineMuseumRewardDTO : MasterVO
{
    public int Id;
    public int OfflineMuseumRewardId;
    public int StageNumber;
    public float Coin;
    public float MaxCoin;
}

public sealed class OfflineMuseumRewardDAO() : MasterDAO<OfflineMuseumRewardDTO>("offline_museum_reward");
