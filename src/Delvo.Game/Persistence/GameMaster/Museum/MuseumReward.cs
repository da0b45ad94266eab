using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>The museum's play-time reward of a stage: visitors and coins per washed object, and the cashier's cap.</summary>
public sealed class MuseumRewardDTO : MasterVO
{
    public int Id;
    public int MuseumRewardId;
    public int StageNumber;
    public float VisitorCount;
    public float Coin;
    public float MaxCoin;
}

public sealed class MuseumRewardDAO() : MasterDAO<MuseumRewardDTO>("museum_reward");
