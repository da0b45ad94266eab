using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>The daily login bonus: the group reached, the last step received and when.</summary>
public sealed class PlayerLoginBonusDTO : PlayerBaseDTO
{
    public int Id;
    public int GroupIndex;
    public int CurrentStepId;
    public long LastReciveTime;
    public int TotalReciveCount;
}

public sealed class PlayerLoginBonusDAO() : PlayerBaseDAO<PlayerLoginBonusDTO>("player_login_bonus", isSingleCol: true);
