using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Services;
using Delvo.Game.Startup;
using Delvo.Game.Startup.Analytics;
using Delvo.Game.Tests.StageScene;
using Delvo.Game.Tests.Startup;

namespace Delvo.Soak;

/// <summary>
/// Damaged master downloads into a game that has been played: each case damages one of the two
/// files and asks for a master load, as start-up does. A refused file must be said so once,
/// with its reason, and leave the held tables and the save file exactly as they were; a file
/// that is taken must still give a game that starts and plays. Now and then a case goes through
/// a whole start, which must show its message and then, healed, start as before.
/// </summary>
public sealed class BadMasterSoak
{
    private const string VersionSuffix = "/version.json.encrypted.zip";
    private const string GameSuffix = "_and_game.json.encrypted.zip";
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    private readonly BootedGame _boot;
    private readonly DamagingWeb _web;
    private readonly byte[] _version;
    private readonly byte[] _game;
    private string _held = "";
    private string _file = "";

    public int Refused { get; private set; }
    public int Neutral { get; private set; }
    public int Taken { get; private set; }
    public Dictionary<string, int> ByKind { get; } = [];

    public BadMasterSoak()
    {
        var folder = Directory.CreateTempSubdirectory("delvo-badmaster-").FullName;
        BootedGame.Prepare(folder);
        var served = Directory.EnumerateFiles(folder, "*.zip", SearchOption.AllDirectories).ToList();
        var scramble = GameSettings.Default.ScrambleByte;
        // The version master asks for the game master at every start, so that every load fetches both files.
        var version = JsonNode.Parse(MasterFile.Unpack(File.ReadAllBytes(served.Single(f => f.EndsWith(VersionSuffix, StringComparison.Ordinal))), scramble, long.MaxValue))!;
        version["gameMaster"]!["version_info"]![2]![5] = 1;
        _version = MasterFile.Pack(version.ToJsonString(), scramble);
        _game = File.ReadAllBytes(served.Single(f => f.EndsWith(GameSuffix, StringComparison.Ordinal)));
        _web = new DamagingWeb(new Dictionary<string, byte[]> { [VersionSuffix] = _version, [GameSuffix] = _game });
        _boot = BootedGame.Open(folder, new BootSetup { RealStage = true, Web = _web });
        _boot.PlayUntilStage(120);
        var player = new SteadyPlayer(_boot);
        for (var i = 0; i < 80; i++) player.Turn();
        Settle();
    }

    public void Dispose()
    {
        var folder = _boot.Folder;
        _boot.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>One damaged download; the finding, or nothing.</summary>
    public string? Case(int seed, bool wholeStart)
    {
        var random = new Random(seed);
        var toGame = random.Next(2) == 0;
        var damage = new MasterDamage(random, GameSettings.Default.ScrambleByte);
        var (body, status, kind) = damage.Damage(toGame ? _game : _version, toGame ? _version : _game);
        ByKind[kind] = ByKind.GetValueOrDefault(kind) + 1;
        kind = $"{(toGame ? "game" : "version")} {kind} {damage.Did}".TrimEnd();
        _web.Damage(toGame ? GameSuffix : VersionSuffix, body, status);
        string? finding;
        try
        {
            finding = wholeStart ? WholeStart(kind) : Load(kind);
        }
        finally
        {
            _web.Heal();
        }
        // After a finding the next case starts again from a good start, so that it is measured on its own.
        if (finding is not null) Recover();
        return finding;
    }

    private void Recover()
    {
        _boot.Restart();
        _boot.PlayUntilStage(60);
        Settle();
    }

    private string? Load(string kind)
    {
        var failures = 0;
        StderrCapture.Begin();
        Task<bool>? load = null;
        _boot.Do(() => load = DBModel.I.LoadMasterData(PlayerService.I.GetABTestMasterEnv(), () => failures++));
        _boot.Game.Until(() => load!.IsCompleted, 30, "the master load");
        var said = StderrCapture.Kept;
        if (!load!.Result)
        {
            Refused++;
            if (failures != 1) return $"{kind}: a refused file called back {failures} times";
            if (!said.Contains("did not load: ", StringComparison.Ordinal) || said.TrimEnd().EndsWith("did not load:", StringComparison.Ordinal)) return $"{kind}: refused without a reason: '{said.Trim()}'";
            if (Held() != _held) return $"{kind}: a refused file changed the held tables ({said.Trim()})";
            if (FileHash() != _file) return $"{kind}: a refused file changed the save file ({said.Trim()})";
            return null;
        }
        if (Held() == _held)
        {
            Neutral++;
            Settle();
            return null;
        }
        Taken++;
        return Plays(kind);
    }

    // A file that was taken is the game's master data from now on: the game must start on it and play.
    private string? Plays(string kind)
    {
        try
        {
            _boot.Restart();
            // A version master may say that this app is too old: the start stops at the update
            // popup, which is its clear message; the next good master lets it start again.
            _boot.Game.Until(() => _boot.ActiveScene == GlobalSceneName.InGame || _boot.Game.Shows(GlobalWord.ForceUpdateDesc), 60, "the stage or the update popup");
            if (_boot.ActiveScene == GlobalSceneName.InGame)
            {
                var player = new SteadyPlayer(_boot);
                for (var i = 0; i < 20; i++) player.Turn();
            }
        }
        catch (Exception ex) when (ex is AggregateException or TimeoutException or InvalidOperationException)
        {
            return $"{kind}: a master that was taken breaks the game: {ex.GetBaseException().Message}";
        }
        _web.Heal();
        Recover();
        return null;
    }

    private string? WholeStart(string kind)
    {
        var before = StoredState.Read(_boot.Folder);
        try
        {
            _boot.Restart();
            _boot.Game.Until(() => _boot.ActiveScene == GlobalSceneName.InGame || _boot.Game.Shows(GlobalWord.FailDownloadMasterdataWord) || _boot.Game.Shows(LoadingPresenter.FaultyContentText) || _boot.Game.Shows(LoadingPresenter.ServerAnsweredLead) || _boot.Game.Shows(GlobalWord.ForceUpdateDesc), 60, "the stage or the download's message");
            if (_boot.ActiveScene != GlobalSceneName.InGame && StoredState.Read(_boot.Folder) != before) return $"{kind}: a start that failed its download changed the save";
            _web.Heal();
            Recover();
        }
        catch (Exception ex) when (ex is AggregateException or TimeoutException or InvalidOperationException)
        {
            return $"{kind}: a whole start with it broke: {ex.GetBaseException().Message}";
        }
        var after = StoredState.Read(_boot.Folder);
        return after is null || before is null || after.Lap != before.Lap || after.Depth < before.Depth ? $"{kind}: after a failed start the stage is at {after} rather than {before}" : null;
    }

    // The stage stands still while files are swapped under it, so that the save file changes only through the loads.
    private void Settle()
    {
        _boot.Pause(true);
        _held = Held();
        _file = FileHash();
    }

    private string Held() => _boot.Get(() =>
    {
        var db = DBModel.I;
        var record = db.VersionRecord!;
        return JsonSerializer.Serialize(TableGroup.Snapshot([.. db.Version.Tables, .. db.GameTables]), Fields) + record.OldAppVersion + record.GameVersion + record.EnableReview;
    });

    private string FileHash() => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Path.Combine(_boot.Folder, Define.DB_NAME))));
}
