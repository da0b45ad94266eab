using Delvo.Game.Framework.SaveData;
using Delvo.Game.Persistence.Master;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Persistence.Version;
using Delvo.Platform;
using Delvo.Platform.Storage;

namespace Delvo.Game.Persistence;

/// <summary>
/// The root of the stored data: the player's tables, the version tables and the game-master
/// tables, with their start-up steps. The groups are built with the root and never touch the file
/// until <see cref="Init"/>.
/// </summary>
public sealed partial class DBModel(VersionMasterModel version, IReadOnlyList<ITable> playerTables, IReadOnlyList<ITable> gameTables, Func<IMasterVersionRecord?> versionRecord)
{
    /// <summary>Where the key file lies among the packaged files.</summary>
    public static readonly string PackagedKeyFile = Path.Combine("Data", SaveDataUtility.FileName);

    /// <summary>The player tables are created and loaded.</summary>
    public bool IsInitialize { get; private set; }

    public bool IsCompleteLoadMasterData { get; private set; }

    public bool IsCompleteReady => IsInitialize && IsCompleteLoadMasterData;

    public VersionMasterModel Version { get; } = version;

    public IReadOnlyList<ITable> PlayerTables { get; } = playerTables;

    public IReadOnlyList<ITable> GameTables { get; } = gameTables;

    /// <summary>The master versions in the player's settings row; nothing before the row is loaded.</summary>
    public IMasterVersionRecord? VersionRecord => versionRecord();

    private static SQLiteHelper Sql => SQLiteHelper.I;

    /// <summary>A root with the version tables and the given player and game tables.</summary>
    public static DBModel With(IReadOnlyList<ITable> playerTables, IReadOnlyList<ITable> gameTables, Func<IMasterVersionRecord?> versionRecord) =>
        new(new VersionMasterModel(), playerTables, gameTables, versionRecord);

    /// <summary>
    /// Copies the packaged key file into the data folder, creates or extends the player tables,
    /// seeds the one-row tables and loads them all. A file that is locked, damaged or under
    /// another key is left exactly as it is, and the answer says so; the player tables then stay
    /// unloaded. Does nothing once it has succeeded.
    /// </summary>
    public DatabaseHealth Init()
    {
        if (IsInitialize) return DatabaseHealth.Ok;
        if (!CopyDataFile()) return DatabaseHealth.NoKey;
        Sql.OpenAnew();
        var health = Sql.Check();
        if (health != DatabaseHealth.Ok)
        {
            Console.Error.WriteLine($"The database {Sql.DatabasePath} is {health.ToString().ToLowerInvariant()} ({Sql.LastError}); it is left as it is.");
            return health;
        }
        bool created;
        using (var batch = Sql.Batch()) created = TableGroup.Init(PlayerTables) & batch.Commit();
        if (!created || !TableGroup.CacheFromDB(PlayerTables))
        {
            Console.Error.WriteLine($"The player tables could not be prepared ({Sql.LastError}).");
            return SQLiteHelper.Classify(Sql.LastCode) is var why and (DatabaseHealth.Full or DatabaseHealth.ReadOnly) ? why : DatabaseHealth.Failed;
        }
        IsInitialize = true;
        return DatabaseHealth.Ok;
    }

    /// <summary>Clears both flags and runs <see cref="Init"/> again (after the debug menu dropped tables), then calls back.</summary>
    public DatabaseHealth Reset(Action? onComplete = null)
    {
        IsInitialize = false;
        IsCompleteLoadMasterData = false;
        var health = Init();
        onComplete?.Invoke();
        return health;
    }

    // The packaged file is the truth; the copy is rewritten only when it differs, and atomically.
    private static bool CopyDataFile()
    {
        var host = GameHost.Current;
        var source = Path.Combine(host.PackageDirectory, PackagedKeyFile);
        try
        {
            var bytes = File.ReadAllBytes(source);
            var target = SaveDataUtility.DataPath;
            if (!File.Exists(target) || !File.ReadAllBytes(target).AsSpan().SequenceEqual(bytes)) AtomicFile.WriteAllBytes(target, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The key file {source} could not be copied: {ex.Message}");
            return false;
        }
    }
}
