using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>The museum's state: the opening announcement, the last rich visitor and where the digger stood.</summary>
public sealed class PlayerMuseumDTO : PlayerBaseDTO
{
    public int Id;
    public bool IsCompleteUnlockAppeal;
    public long LastRichManRewardReciveTime;
    public float LastPlayerPosX;
    public float LastPlayerPosZ;
}

public sealed class PlayerMuseumDAO() : PlayerBaseDAO<PlayerMuseumDTO>("player_museum", isSingleCol: true);
