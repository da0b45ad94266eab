using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A setting of an outside service by name, per device family.</summary>
public sealed class SdkIdsDTO : MasterVO
{
    public int Id;
    [Default("0")]
    public string Keyword = "";
    [Default("0")]
    public string Ios = "";
    [Default("0")]
    public string Android = "";
}

public sealed class SdkIdsDAO() : MasterDAO<SdkIdsDTO>("sdk_ids");
