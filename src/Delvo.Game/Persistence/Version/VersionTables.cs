using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Version;

/// <summary>Which app versions must update from the store, and whether every start downloads the game master. Only the first row counts.</summary>
public sealed class VersionInfoDTO : MasterVO
{
    public int Id;
    [Default("0")]
    public string MinVersionIos = "";
    [Default("0")]
    public string MinVersionAndroid = "";
    [Default("0")]
    public string ForceUpdateLinkIos = "";
    [Default("0")]
    public string ForceUpdateLinkAndroid = "";

    /// <summary>1: download the game master at every start.</summary>
    public int EveryTimeUpdate;
}

/// <summary>One released app version and the game-master version that belongs to it; the last row stands for the newest release.</summary>
public sealed class ReleasedMasterDTO : MasterVO
{
    public int Id;

    [Default("'0.0.0'")]
    public string AppVersion = "";
    public int IosMasterVersion;
    public int AndroidMasterVersion;
}

public sealed class VersionInfoDAO() : MasterDAO<VersionInfoDTO>("version_info");

public sealed class ReleasedMasterDAO() : MasterDAO<ReleasedMasterDTO>("released_master");
