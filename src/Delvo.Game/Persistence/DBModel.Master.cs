using System.Text.Json;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Services;

namespace Delvo.Game.Persistence;

public sealed partial class DBModel
{
    /// <summary>
    /// Loads the master data of <paramref name="env"/>: downloads the version master, then the game
    /// master when the version rules ask for it or the stored one does not read (else reads it from
    /// the file), and stores the downloaded tables, the recorded versions and the app version in one
    /// transaction. Any failure (a bad answer, a file that is not whole and valid, a failed store)
    /// calls <paramref name="onFailed"/> once and leaves every held and stored table, and the
    /// recorded versions, as they were. A cancelled load calls nothing.
    /// </summary>
    public async Task<bool> LoadMasterData(string env, Action? onFailed, CancellationToken token = default)
    {
        FullDiskStoppedMasterLoad = false;
        var versions = new VersionService(this);
        var versionSnapshot = TableGroup.Snapshot(Version.Tables);
        object?[]? gameSnapshot = null;
        (string, int, bool)? recorded = null;
        var record = VersionRecord;

        bool Fail(string why)
        {
            TableGroup.Restore(Version.Tables, versionSnapshot);
            if (gameSnapshot is not null) TableGroup.Restore(GameTables, gameSnapshot);
            if (recorded is { } r && record is not null) (record.OldAppVersion, record.GameVersion, record.EnableReview) = r;
            if (token.IsCancellationRequested) return false;
            Console.Error.WriteLine($"The master data of {env} did not load: {why}");
            onFailed?.Invoke();
            return false;
        }

        if (record is null) return Fail("the player's settings row is not loaded");
        var versionUrl = GetMasterDownloadUrl(env, MasterType.Version);
        if (versionUrl is null) return Fail($"'{env}' can not name a folder");
        var (versionJson, versionWhy) = await Download(versionUrl, token);
        if (versionJson is not { } vj) return Fail(versionWhy);
        try
        {
            Version.CacheFromJson(vj);
            Version.Validate();
        }
        catch (MasterDataException ex) { return Fail(ex.Message); }

        var update = versions.ShouldUpdateGameMaster();
        gameSnapshot = TableGroup.Snapshot(GameTables);
        // A stored game master that no longer reads is fetched anew rather than standing in the way of every start.
        if (!update && !TableGroup.CacheFromDB(GameTables))
        {
            TableGroup.Restore(GameTables, gameSnapshot);
            update = true;
        }
        if (update)
        {
            var gameUrl = GetMasterDownloadUrl(env, MasterType.Game);
            if (gameUrl is null) return Fail($"the released app version '{versions.GetReleasedMasterEntity()?.AppVersion}' can not name a file");
            var (gameJson, gameWhy) = await Download(gameUrl, token);
            if (gameJson is not { } gj) return Fail(gameWhy);
            // A table left out would keep no rows at a first start and be stored empty: every table must come.
            if (GameTables.FirstOrDefault(t => !gj.TryGetProperty(t.TableName, out _)) is { } missing) return Fail($"{missing.TableName}: the game master lacks the table");
            try { TableGroup.CacheFromJson(GameTables, gj); }
            catch (MasterDataException ex) { return Fail(ex.Message); }
            // A root made for a test carries tables of its own and no game model.
            if ((GameMasterModel.EmptyFault(GameTables) ?? (Game is { } game ? game.StageFault() : null)) is { } fault) return Fail(fault);
        }

        recorded = (record.OldAppVersion, record.GameVersion, record.EnableReview);
        using (var batch = Sql.Batch())
        {
            var stored = TableGroup.SaveAllCache(Version.Tables);
            if (update)
            {
                stored &= TableGroup.SaveAllCache(GameTables);
                record.GameVersion = versions.GetGameMasterVersion();
                stored &= record.Save();
            }
            versions.RefreshAppVersion();
            if (!(stored & batch.Commit()))
            {
                FullDiskStoppedMasterLoad = SQLiteHelper.Classify(Sql.LastCode) == DatabaseHealth.Full;
                return Fail($"the tables could not be stored ({Sql.LastError})");
            }
        }
        IsCompleteLoadMasterData = true;
        return true;
    }

    /// <summary>The last master load came whole but could not be stored, for the disk is full: no network is to blame.</summary>
    public bool FullDiskStoppedMasterLoad { get; private set; }

    /// <summary>
    /// The address of one master file, or nothing when the environment or the released app version
    /// could leave its folder (or no released master names the file).
    /// </summary>
    public string? GetMasterDownloadUrl(string env, MasterType type)
    {
        if (!ZKUtil.IsSafePathSegment(env)) return null;
        var word = type.ToString().ToLowerInvariant();
        if (type != MasterType.Game) return string.Format(URL.VERSION_MASTER_URL, env, word);
        if (env is not (GlobalMasterEnv.Stg or GlobalMasterEnv.Prd)) return string.Format(URL.AB_TEST_URL, env, word);
        var released = new VersionService(this).GetReleasedMasterEntity();
        return released is not null && ZKUtil.IsSafePathSegment(released.AppVersion)
            ? string.Format(URL.GAME_MASTER_URL, env, released.AppVersion, word)
            : null;
    }

    private static async Task<(JsonElement? Json, string Why)> Download(string url, CancellationToken token)
    {
        var client = new MasterAPIClient();
        JsonElement? result = null;
        await client.Get(url, json => result = json, () => { }, token);
        return (result, client.FailReason);
    }
}
