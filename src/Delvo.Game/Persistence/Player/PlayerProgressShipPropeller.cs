using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>One of the five engine slots of the crew; active slots come first and an inactive slot keeps its last level.</summary>
public sealed class PlayerProgressShipPropellerDTO : PlayerBaseDTO
{
    public int Id;
    public int Level = 1;
    public bool IsActive;
}

public sealed class PlayerProgressShipPropellerDAO() : PlayerBaseDAO<PlayerProgressShipPropellerDTO>("player_progress_ship_propeller", isSingleCol: false);
