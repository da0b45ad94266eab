using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Version;
using Delvo.Platform;

namespace Delvo.Game.Services;

/// <summary>
/// The rules that tie the installed app version to the downloaded master data: whether the game
/// master must be downloaded again, which released master belongs to this version, and whether the
/// app is too old to run. It reads the held rows afresh at every call.
/// </summary>
public sealed class VersionService
{
    private readonly DBModel? _db;

    public VersionService() { }

    internal VersionService(DBModel db) => _db = db;

    public static VersionService I => GameHost.Current.Singleton<VersionService>();

    private DBModel Db => _db ?? DBModel.I;

    private VersionInfoDTO? _versionInfo => Db.Version.VersionInfo.Value;

    private IReadOnlyList<ReleasedMasterDTO> _releasedMasters => Db.Version.ReleasedMaster.Values;

    private IMasterVersionRecord Record => Db.VersionRecord ?? throw new InvalidOperationException("The player's settings row is not loaded.");

    /// <summary>The store page that the forced update opens.</summary>
    public string ForceUpdateLink => _versionInfo?.ForceUpdateLinkAndroid ?? "";

    /// <summary>The installed version differs from the one of the last completed master load (a lower one counts too).</summary>
    public bool IsAppVersionUp() => ZKAppVersion.GetAppVersion() != Record.OldAppVersion;

    /// <summary>Remembers the installed version after a completed load, and arms the review prompt once per version.</summary>
    public void RefreshAppVersion()
    {
        if (!IsAppVersionUp()) return;
        Record.OldAppVersion = ZKAppVersion.GetAppVersion();
        Record.EnableReview = true;
        Record.Save();
    }

    public bool IsLocalGameMasterVersionOld() => Record.GameVersion < GetGameMasterVersion();

    /// <summary>The released master of the installed version, else the last row (the newest release); nothing when there is none.</summary>
    public ReleasedMasterDTO? GetReleasedMasterEntity()
    {
        var installed = ZKAppVersion.GetAppVersion();
        var rows = _releasedMasters;
        return rows.FirstOrDefault(r => r.AppVersion == installed) ?? (rows.Count > 0 ? rows[^1] : null);
    }

    public int GetGameMasterVersion() => GetReleasedMasterEntity()?.AndroidMasterVersion ?? 0;

    public bool ShouldUpdateGameMaster() => IsAppVersionUp() || _versionInfo?.EveryTimeUpdate == 1 || IsLocalGameMasterVersionOld();

    /// <summary>The installed app is below the master's minimum; a minimum that is not a readable version forces nothing.</summary>
    public bool IsForceUpdateAppVersion() => !ZKUtil.IsUnlockTargetAppVer(_versionInfo?.MinVersionAndroid, ZKAppVersion.GetAppVersion());
}
