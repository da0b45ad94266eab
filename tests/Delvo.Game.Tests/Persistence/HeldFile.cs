using System.Text;
using SQLitePCL;

namespace Delvo.Game.Tests.Persistence;

/// <summary>Another connection that holds a save file for writing, as a second program would, until disposed.</summary>
public sealed class HeldFile : IDisposable
{
    private sqlite3? _db;

    private HeldFile(sqlite3 db) => _db = db;

    /// <summary>Locks <paramref name="file"/> under <paramref name="key"/>; exclusively, which keeps readers out too.</summary>
    public static HeldFile Hold(string file, string key)
    {
        Batteries_V2.Init();
        raw.sqlite3_open_v2(new Uri(file).AbsoluteUri + "?cipher=sqlcipher&legacy=4", out var db, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_URI, null);
        raw.sqlite3_key(db, Encoding.UTF8.GetBytes(key));
        Assert.Equal(0, raw.sqlite3_exec(db, "BEGIN EXCLUSIVE;"));
        return new HeldFile(db);
    }

    public void Dispose()
    {
        if (_db is null) return;
        raw.sqlite3_exec(_db, "ROLLBACK;");
        raw.sqlite3_close_v2(_db);
        _db = null;
    }
}
