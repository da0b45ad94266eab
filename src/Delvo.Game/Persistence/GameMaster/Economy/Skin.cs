using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A character or item skin: its look's name, kind, list order, win order and price.</summary>
public sealed class SkinDTO : MasterVO
{
    public int Id;
    [Default("0")]
    public string Name = "";
    public int SkinType;
    public int SortOrder;
    public int ReleaseOrder;
    public int Coin;
}

public sealed class SkinDAO() : MasterDAO<SkinDTO>("skin");
