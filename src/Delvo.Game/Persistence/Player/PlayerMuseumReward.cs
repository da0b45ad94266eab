/*
 * Pairs the cashier's coins with the DAO bound to player_museum_reward; both values share one row
 * and are written together.
 */
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>The coins waiting at the museum's cashier.</summary>
public sealed class PlayerMuseumRewardDTO : PlayerBaseDTO
{
    public int Id;
    public int CurrentCoin;
    public long LastPlayStartTime;
}

public sealed class PlayerMuseumRewardDAO() : PlayerBaseDAO<PlayerMuseumRewardDTO>("player_museum_reward", isSingleCol: true);
