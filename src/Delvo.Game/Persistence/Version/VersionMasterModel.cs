using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Version;

/// <summary>The two version tables, downloaded first at every start.</summary>
public sealed class VersionMasterModel : MasterModel
{
    public VersionMasterModel() => Tables = [VersionInfo, ReleasedMaster];

    public VersionInfoDAO VersionInfo { get; } = new();

    public ReleasedMasterDAO ReleasedMaster { get; } = new();

    public override MasterType _masterType => MasterType.Version;

    public override IReadOnlyList<ITable> Tables { get; }

    /// <summary>The version rules need a version-info row and at least one released master.</summary>
    public override void Validate()
    {
        if (VersionInfo.Count == 0) throw new MasterDataException("version_info: the version master holds no row");
        if (ReleasedMaster.Count == 0) throw new MasterDataException("released_master: the version master holds no row");
    }
}
