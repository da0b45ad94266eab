using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>The last VIP offer taken and the lap it was taken in.</summary>
public sealed class PlayerVipRewardDTO : PlayerBaseDTO
{
    public int Id;
    public int VipRewardId;
    public int TotalStageNumber;
}

public sealed class PlayerVipRewardDAO() : PlayerBaseDAO<PlayerVipRewardDTO>("player_vip_reward", isSingleCol: true);
