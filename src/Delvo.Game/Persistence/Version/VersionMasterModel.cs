using System.Text.Json;
using Delvo.Game.Persistence.Checks;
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

    /// <summary>A version file must carry both tables: without them no rule can be answered.</summary>
    public override void CacheFromJson(JsonElement gameMaster)
    {
        foreach (var t in Tables)
        {
            if (gameMaster.ValueKind != JsonValueKind.Object || !gameMaster.TryGetProperty(t.TableName, out _))
                throw new MasterDataException($"{t.TableName}: the version master lacks the table");
        }
        base.CacheFromJson(gameMaster);
    }

    /// <summary>The version rules need a version-info row and at least one released master.</summary>
    public override void Validate()
    {
        if (MasterChecks.Run(Tables) is [var fault, ..]) throw new MasterDataException(fault.ToString());
    }
}
