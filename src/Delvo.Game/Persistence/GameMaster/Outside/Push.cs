using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A local notification, scheduled each time the game goes to the background.</summary>
public sealed class PushDTO : MasterVO
{
    public int Id;
    public int Time;
    [Default("0")]
    public string Title = "";
    [Default("0")]
    public string Desc = "";
}

public sealed class PushDAO() : MasterDAO<PushDTO>("push");
