/*
 * Pairs the museum counters with the DAO bound to player_museum_log; missing columns are appended
 * by count, so new counters go last.
 */
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>Museum visit counters kept for analytics.</summary>
public sealed class PlayerMuseumLogDTO : PlayerBaseDTO
{
    public int Id;
    public int EnterCount;
    public int ExitCount;
    public int RichManRewardCount;
}

public sealed class PlayerMuseumLogDAO() : PlayerBaseDAO<PlayerMuseumLogDTO>("player_museum_log", isSingleCol: true);
