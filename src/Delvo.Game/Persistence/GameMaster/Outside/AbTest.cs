using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>An A/B test by name and whether it runs.</summary>
public sealed class AbTestDTO : MasterVO
{
    public int Id;
    [Default("0")]
    public string Keyword = "";
    public int IsTest;
}

public sealed class AbTestDAO() : MasterDAO<AbTestDTO>("ab_test");
