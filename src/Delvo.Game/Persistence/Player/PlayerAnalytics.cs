/*
 * Pairs the lifetime counters' row type with the DAO bound to player_analytics; tables are
 * extended by column count, so a new counter must come last in the declared column order.
 */
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>Lifetime counters of the install: app starts, stages cleared, ads watched.</summary>
public sealed class PlayerAnalyticsDTO : PlayerBaseDTO
{
    public int Id;
    public int InGamePlayCount;
    public int OutGameStartUpCount;
    public int OutGameSkinUnlockCount;
    public int AppStartCount;
    public int CumulativeStageClearCount;
    public int WatchedInterAdCount;
    public int WatchedRewardedAdCount;
}

public sealed class PlayerAnalyticsDAO() : PlayerBaseDAO<PlayerAnalyticsDTO>("player_analytics", isSingleCol: true);
