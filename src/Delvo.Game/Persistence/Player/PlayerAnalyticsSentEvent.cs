using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>An analytics event that is sent once per install and has been sent; each name at most once.</summary>
public sealed class PlayerAnalyticsSentEventDTO : PlayerBaseDTO
{
    public int Id;
    [Default("0")]
    public string EventName = "";
}

public sealed class PlayerAnalyticsSentEventDAO() : PlayerBaseDAO<PlayerAnalyticsSentEventDTO>("player_analytics_sent_event", isSingleCol: false);
