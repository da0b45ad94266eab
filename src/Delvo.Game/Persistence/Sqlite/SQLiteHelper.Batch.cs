using SQLitePCL;
using static Delvo.Game.Persistence.Sqlite.Define;

namespace Delvo.Game.Persistence.Sqlite;

public sealed partial class SQLiteHelper
{
    /// <summary>
    /// Opens a scope in which every operation shares one connection and one transaction, so that
    /// saves which belong together reach the file together or not at all. <see cref="SqlBatch.Commit"/>
    /// writes them; leaving the scope without it, or any failed operation inside it, rolls every one
    /// back. Scopes nest: only the outermost one commits.
    /// </summary>
    public SqlBatch Batch()
    {
        if (_depth == 0)
        {
            _batchFailed = false;
            var opened = Open();
            _depth++;
            if (opened == SQLITE_OK)
            {
                _shared = DatabasePtr;
                // Without its transaction the batch's saves would each commit alone: they are refused instead.
                if (Exec("BEGIN IMMEDIATE;") != SQLITE_OK)
                {
                    Release(_shared!);
                    _shared = null;
                    DatabasePtr = null;
                    _batchFailed = true;
                }
            }
            else
            {
                _batchFailed = true;
            }
        }
        else
        {
            _depth++;
        }
        return new SqlBatch(this);
    }

    private readonly List<Action<bool>> _afterBatch = [];

    /// <summary>Runs <paramref name="done"/> with the outcome when the outermost batch ends.</summary>
    internal void AfterBatch(Action<bool> done) => _afterBatch.Add(done);

    internal bool EndBatch(bool commit)
    {
        if (!commit) _batchFailed = true;
        if (--_depth > 0) return !_batchFailed;
        var shared = _shared;
        _shared = null;
        DatabasePtr = null;
        var rc = shared is not null && !_batchFailed ? raw.sqlite3_exec(shared, "COMMIT;") : SQLITE_ERROR;
        var ok = rc == SQLITE_OK;
        if (shared is not null)
        {
            if (!ok)
            {
                // The commit's own code, so that a full disk at the commit is told as one.
                if (!_batchFailed) Note(rc, shared);
                raw.sqlite3_exec(shared, "ROLLBACK;");
            }
            Release(shared);
        }
        _batchFailed = false;
        var after = _afterBatch.ToArray();
        _afterBatch.Clear();
        foreach (var done in after) done(ok);
        return ok;
    }

    /// <summary>
    /// Looks at the file without changing it: whether it opens under the key, reads whole and can
    /// be written. Nothing here creates, empties or replaces a file that holds data.
    /// </summary>
    public DatabaseHealth Check()
    {
        if (string.IsNullOrEmpty(_key())) return DatabaseHealth.NoKey;
        var rc = Open();
        if (rc != SQLITE_OK) return Classify(rc);
        try
        {
            if (Prepare("PRAGMA quick_check;", out var stmt) != SQLITE_OK) return Classify(LastCode);
            try
            {
                if (raw.sqlite3_step(stmt) != SQLITE_ROW) return Classify(Note(raw.sqlite3_errcode(DatabasePtr!), DatabasePtr));
                var verdict = raw.sqlite3_column_text(stmt, 0).utf8_to_string();
                if (verdict != "ok")
                {
                    Fail(raw.SQLITE_CORRUPT, verdict);
                    return DatabaseHealth.Unreadable;
                }
            }
            finally { Finalize(stmt); }
            if (Exec("BEGIN IMMEDIATE;") != SQLITE_OK) return Classify(LastCode);
            Exec("ROLLBACK;");
            return DatabaseHealth.Ok;
        }
        finally { Close(); }
    }

    /// <summary>What an engine code says about the file; any code but these few is a plain failure.</summary>
    public static DatabaseHealth Classify(int rc) => (rc & 0xFF) switch
    {
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => DatabaseHealth.Locked,
        raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT => DatabaseHealth.Unreadable,
        raw.SQLITE_FULL => DatabaseHealth.Full,
        raw.SQLITE_READONLY or raw.SQLITE_PERM => DatabaseHealth.ReadOnly,
        _ => DatabaseHealth.Failed,
    };
}

/// <summary>A scope of saves that share one connection and transaction; see <see cref="SQLiteHelper.Batch"/>.</summary>
public sealed class SqlBatch(SQLiteHelper helper) : IDisposable
{
    private bool _ended;

    /// <summary>Writes every save of the scope; false, with nothing written, when any of them failed.</summary>
    public bool Commit()
    {
        if (_ended) throw new InvalidOperationException("The batch has ended.");
        _ended = true;
        return helper.EndBatch(commit: true);
    }

    public void Dispose()
    {
        if (_ended) return;
        _ended = true;
        helper.EndBatch(commit: false);
    }
}
