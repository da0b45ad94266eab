using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A tunable number or switch by key (a switch is on when not 0); the first row with a key counts.</summary>
public sealed class ParameterDTO : MasterVO
{
    public int Id;
    [Default("0")]
    public string Keyword = "";
    public float Number;
}

public sealed class ParameterDAO() : MasterDAO<ParameterDTO>("parameter");
