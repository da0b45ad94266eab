using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>A skin the player owns; each skin at most once.</summary>
public sealed class PlayerSkinDTO : PlayerBaseDTO
{
    public int Id;
    public int SkinId;
}

public sealed class PlayerSkinDAO() : PlayerBaseDAO<PlayerSkinDTO>("player_skin", isSingleCol: false);
