using System.Text;
using Delvo.Game.Framework.SaveData;
using Delvo.Game.Persistence.Tables;
using Delvo.Platform;
using SQLitePCL;
using static Delvo.Game.Persistence.Sqlite.Define;

namespace Delvo.Game.Persistence.Sqlite;

/// <summary>
/// The only code that talks to the database engine. Every operation opens the encrypted file with
/// its key, does its one unit of work and closes the file again, on every path; inside a
/// <see cref="Batch"/> the operations share one connection and one transaction instead. Results
/// are the engine's codes (0 ok, 1 error, 100 row, 101 done), false, 0 or an empty table; nothing
/// is thrown. <see cref="LastError"/> says what went wrong last.
/// </summary>
public sealed partial class SQLiteHelper
{
    private readonly Func<string?> _key;
    private readonly string _uri;
    private sqlite3? _shared;
    private int _depth;
    private bool _batchFailed;
    private bool _opened;
    private byte[]? _salt;

    static SQLiteHelper() => Batteries_V2.Init();

    public SQLiteHelper() : this(Path.Combine(GameHost.Current.DataDirectory, DB_NAME), SaveDataUtility.GetDBKey) { }

    /// <param name="path">The database file.</param>
    /// <param name="key">Reads the key afresh at every open, in raw form x'…'.</param>
    public SQLiteHelper(string path, Func<string?> key)
    {
        DatabasePath = Path.GetFullPath(path);
        _key = key;
        // The cipher settings ride on the address so that every connection reads the file as a
        // version-4 encrypted database before the key is applied.
        _uri = new Uri(DatabasePath).AbsoluteUri + "?cipher=sqlcipher&legacy=4";
    }

    public static SQLiteHelper I => GameHost.Current.Singleton<SQLiteHelper>();

    public string DatabasePath { get; }

    /// <summary>The connection of the operation under way; none between operations outside a batch.</summary>
    public sqlite3? DatabasePtr { get; private set; }

    /// <summary>The engine's code of the last failure, or the layer's own 1.</summary>
    public int LastCode { get; private set; }

    public string LastError { get; private set; } = "";

    public bool InBatch => _depth > 0;

    /// <summary>Whether the file this run opened has gone from its place, or another has taken it.</summary>
    public SaveFileLoss Lost { get; private set; }

    private int Open()
    {
        if (_shared is not null)
        {
            DatabasePtr = _shared;
            return SQLITE_OK;
        }
        // A batch whose connection did not open must not let its operations write one by one.
        if (_depth > 0) return Fail(LastCode == SQLITE_OK ? SQLITE_ERROR : LastCode, LastError);
        var key = _key();
        if (string.IsNullOrEmpty(key)) return Fail(SQLITE_ERROR, "the key file holds no database key");
        // Only the first open of a run may make the file: later ones would make a second, partial save.
        var create = _opened ? 0 : raw.SQLITE_OPEN_CREATE;
        var rc = raw.sqlite3_open_v2(_uri, out var db, raw.SQLITE_OPEN_READWRITE | create | raw.SQLITE_OPEN_URI, null);
        // Looked at once the engine holds the file, so that a file put in its place a moment earlier cannot slip in.
        if (StillOurs() is { } lost)
        {
            raw.sqlite3_close_v2(db);
            return lost;
        }
        if (rc == SQLITE_OK) rc = raw.sqlite3_key(db, Encoding.UTF8.GetBytes(key));
        if (rc != SQLITE_OK)
        {
            Note(rc, db);
            raw.sqlite3_close_v2(db);
            return rc;
        }
        DatabasePtr = db;
        return SQLITE_OK;
    }

    private void Close()
    {
        if (_shared is null && DatabasePtr is not null) Release(DatabasePtr);
        DatabasePtr = null;
    }

    /// <summary>Closes a connection that opened, and learns the file's salt once it has one (see <see cref="StillOurs"/>).</summary>
    private void Release(sqlite3 db)
    {
        raw.sqlite3_close_v2(db);
        _opened = true;
        _salt ??= Head(DatabasePath) is { Length: SaltLength } head ? head : null;
    }

    private int Fail(int code, string message)
    {
        LastCode = code;
        LastError = message;
        if (_depth > 0) _batchFailed = true;
        return code;
    }

    private int Note(int rc, sqlite3? db)
    {
        var message = db is null ? raw.sqlite3_errstr(rc).utf8_to_string() : raw.sqlite3_errmsg(db).utf8_to_string();
        return Fail(rc, message);
    }

    private int Prepare(string sql, out sqlite3_stmt stmt)
    {
        var rc = raw.sqlite3_prepare_v2(DatabasePtr!, sql, out stmt);
        if (rc != SQLITE_OK)
        {
            Note(rc, DatabasePtr);
            stmt.Dispose();
        }
        return rc;
    }

    /// <summary>One step: a row and the end are passed on, anything else is an error.</summary>
    private int ExecuteSQL(sqlite3_stmt stmt)
    {
        var rc = raw.sqlite3_step(stmt);
        if (rc is SQLITE_ROW or SQLITE_DONE) return rc;
        Note(rc, DatabasePtr);
        return SQLITE_ERROR;
    }

    private static void Finalize(sqlite3_stmt? stmt)
    {
        if (stmt is not null) raw.sqlite3_finalize(stmt);
    }

    private int Exec(string sql)
    {
        var rc = raw.sqlite3_exec(DatabasePtr!, sql);
        return rc == SQLITE_OK ? rc : Note(rc, DatabasePtr);
    }

    // Inside a batch the batch owns the transaction; an operation's own begin and commit give way to it.
    private int TransactionStart() => _shared is not null ? SQLITE_OK : Exec("BEGIN;");

    private int TransactionCommit() => _shared is not null ? SQLITE_OK : Exec("COMMIT;");

    private void TransactionRollBack()
    {
        if (_shared is not null) _batchFailed = true;
        else raw.sqlite3_exec(DatabasePtr!, "ROLLBACK;");
    }

    /// <summary>Runs <paramref name="work"/> on an open connection and closes it afterwards; the open's code when it does not open.</summary>
    private T WithConnection<T>(Func<T> work, Func<int, T> failed)
    {
        var rc = Open();
        if (rc != SQLITE_OK) return failed(rc);
        try { return work(); }
        finally { Close(); }
    }
}
