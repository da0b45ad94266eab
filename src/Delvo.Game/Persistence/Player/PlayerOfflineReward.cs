using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>The offline reward: the minutes away still to pay, the open offline period and the receipts.</summary>
public sealed class PlayerOfflineRewardDTO : PlayerBaseDTO
{
    public int Id;
    public long CurrentMinutes;
    public long LastOfflineStartTime;
    public long LastReciveTime;
    public int ReciveCount;
}

public sealed class PlayerOfflineRewardDAO() : PlayerBaseDAO<PlayerOfflineRewardDTO>("player_offline_reward", isSingleCol: true);
