using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A key box and the coins in it.</summary>
public sealed class BoxCoinDTO : MasterVO
{
    public int Id;
    public int Coin;
}

public sealed class BoxCoinDAO() : MasterDAO<BoxCoinDTO>("box_coin");
