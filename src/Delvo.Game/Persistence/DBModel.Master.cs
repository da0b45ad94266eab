using System.Text.Json;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence.Checks;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Services;
using Delvo.Platform;

namespace Delvo.Game.Persistence;

public sealed partial class DBModel
{
    /// <summary>
    /// Loads the master data of <paramref name="env"/>: downloads the version master, then the game
    /// master when the version rules ask for it or the stored one does not read or cannot be played
    /// (else reads it from the file), and stores the downloaded tables, the recorded versions and
    /// the app version in one transaction. A table the download leaves out keeps the rows it holds
    /// in the file. A downloaded master that is refused for its content leaves stored ones that can
    /// be played in use (<see cref="KeptHeldMaster"/>). Any failure (a bad answer, a file
    /// that is not whole and valid, content that could not be played, a failed store) calls
    /// <paramref name="onFailed"/> once, says why in <see cref="LastFailure"/>, and leaves every held
    /// and stored table, and the recorded versions, as they were. A cancelled load calls nothing.
    /// </summary>
    public async Task<bool> LoadMasterData(string env, Action? onFailed, CancellationToken token = default)
    {
        LastFailure = MasterLoadFailure.None;
        LastServerAnswer = null;
        var versions = new VersionService(this);
        var versionSnapshot = TableGroup.Snapshot(Version.Tables);
        var gameSnapshot = TableGroup.Snapshot(GameTables);
        (string, int, bool)? recorded = null;
        var record = VersionRecord;

        bool Fail(MasterLoadFailure kind, string why)
        {
            TableGroup.Restore(Version.Tables, versionSnapshot);
            TableGroup.Restore(GameTables, gameSnapshot);
            if (recorded is { } r && record is not null) (record.OldAppVersion, record.GameVersion, record.EnableReview) = r;
            if (token.IsCancellationRequested) return false;
            Console.Error.WriteLine($"The master data of {env} did not load: {why}");
            LastFailure = kind;
            onFailed?.Invoke();
            return false;
        }

        // A downloaded master whose content is refused leaves the stored masters in use, when the
        // file holds ones that can be played. Nothing is stored, the recorded versions included, so
        // the next start asks again.
        bool KeepHeld(string why)
        {
            TableGroup.Restore(Version.Tables, versionSnapshot);
            TableGroup.Restore(GameTables, gameSnapshot);
            IReadOnlyList<ITable> all = [.. Version.Tables, .. GameTables];
            if (!TableGroup.CacheFromDB(all) || MasterChecks.Run(all, ContentAssets).Count > 0) return Fail(MasterLoadFailure.Content, why);
            Console.Error.WriteLine($"The downloaded master data of {env} was refused, and the stored one stays in use: {why}");
            KeptHeldMaster = true;
            IsCompleteLoadMasterData = true;
            return true;
        }

        KeptHeldMaster = false;
        try
        {
            return await Load();
        }
        catch (Exception ex) when (!token.IsCancellationRequested)
        {
            // A load that breaks in a way nobody foresaw still ends in its answer, so that the start
            // tells the player rather than standing on its loading screen; the error log gets the details.
            GameHost.Current.ReportError(ex, this);
            return Fail(MasterLoadFailure.Unforeseen, $"{ex.GetType().Name}: {ex.Message}");
        }

        async Task<bool> Load()
        {
            if (record is null) return Fail(MasterLoadFailure.SaveFile, "the player's settings row is not loaded");
            var versionUrl = GetMasterDownloadUrl(env, MasterType.Version);
            if (versionUrl is null) return Fail(MasterLoadFailure.Content, $"'{env}' can not name a folder");
            var (versionJson, versionFailure, versionWhy) = await Download(versionUrl, token);
            if (versionJson is not { } vj) return versionFailure == MasterLoadFailure.Content ? KeepHeld(versionWhy) : Fail(versionFailure, versionWhy);
            try
            {
                Version.CacheFromJson(vj);
                Version.Validate();
            }
            catch (MasterDataException ex) { return KeepHeld(ex.Message); }

            var update = versions.ShouldUpdateGameMaster();
            // A stored game master that no longer reads, or that these rules could not play, is fetched
            // anew rather than standing in the way of every start.
            if (!update && (!TableGroup.CacheFromDB(GameTables) || MasterChecks.Run(GameTables, ContentAssets).Count > 0))
            {
                TableGroup.Restore(GameTables, gameSnapshot);
                update = true;
            }
            if (update)
            {
                var gameUrl = GetMasterDownloadUrl(env, MasterType.Game);
                if (gameUrl is null) return Fail(MasterLoadFailure.Content, $"the released app version '{versions.GetReleasedMasterEntity()?.AppVersion}' can not name a file");
                var (gameJson, gameFailure, gameWhy) = await Download(gameUrl, token);
                if (gameJson is null && gameFailure != MasterLoadFailure.Content) return Fail(gameFailure, gameWhy);
                if ((gameJson is { } gj ? GameContentFault(gj) : gameWhy) is { } refused) return KeepHeld(refused);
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
                    StoreHealth = SQLiteHelper.Classify(Sql.LastCode);
                    return Fail(MasterLoadFailure.SaveFile, $"the tables could not be stored ({Sql.LastError})");
                }
            }
            IsCompleteLoadMasterData = true;
            return true;
        }
    }

    /// <summary>
    /// Loads a downloaded game master into the held tables, a table it leaves out keeping what it
    /// holds (the stored rows where there are any, so that they are written back unchanged rather
    /// than stored empty); why its content is refused, or nothing.
    /// </summary>
    private string? GameContentFault(JsonElement gameMaster)
    {
        foreach (var t in GameTables.Where(t => gameMaster.ValueKind == JsonValueKind.Object && !gameMaster.TryGetProperty(t.TableName, out _))) t.Record2Cache();
        try { TableGroup.CacheFromJson(GameTables, gameMaster); }
        catch (MasterDataException ex) { return ex.Message; }
        return MasterChecks.Run(GameTables, ContentAssets) is [var fault, ..] faults ? $"{fault}{(faults.Count > 1 ? $" (and {faults.Count - 1} more)" : "")}" : null;
    }

    /// <summary>What the game's content provides, which names in the master must find: a run without the content checks none.</summary>
    private static KnownAssets? ContentAssets => GameHost.Current.Services.TryGet<KnownAssets>();

    /// <summary>The last load refused a downloaded master and plays on with the stored ones.</summary>
    public bool KeptHeldMaster { get; private set; }

    /// <summary>Why the last master load failed; <see cref="MasterLoadFailure.None"/> after a success.</summary>
    public MasterLoadFailure LastFailure { get; private set; }

    /// <summary>What the content server answered when the last load failed for its answer.</summary>
    public ServerAnswer? LastServerAnswer { get; private set; }

    /// <summary>What the file said when the last load could not store its tables.</summary>
    public DatabaseHealth StoreHealth { get; private set; }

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

    private async Task<(JsonElement? Json, MasterLoadFailure Failure, string Why)> Download(string url, CancellationToken token)
    {
        var client = new MasterAPIClient();
        JsonElement? result = null;
        await client.Get(url, json => result = json, () => { }, token);
        if (result is null && client.Answered is { } answer)
        {
            LastServerAnswer = answer;
            return (null, MasterLoadFailure.ServerAnswer, client.FailReason);
        }
        return (result, client.Unreadable ? MasterLoadFailure.Content : MasterLoadFailure.Network, client.FailReason);
    }
}

/// <summary>Why a master load failed, which is what the player is told.</summary>
public enum MasterLoadFailure
{
    None,

    /// <summary>No answer came: no connection, a time-out, a cut body.</summary>
    Network,

    /// <summary>The server answered, but not with a file (see <see cref="DBModel.LastServerAnswer"/>): an error status, an empty body, one too large, a redirect off the web.</summary>
    ServerAnswer,

    /// <summary>An answer came, but its content is faulty: it does not read, or it could not be played.</summary>
    Content,

    /// <summary>The master came whole, but the save file could not take it (see <see cref="DBModel.StoreHealth"/>).</summary>
    SaveFile,

    /// <summary>The load broke in a way nobody foresaw; the error log has the details.</summary>
    Unforeseen,
}
