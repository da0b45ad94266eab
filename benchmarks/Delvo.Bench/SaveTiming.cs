/*
 * Times the model's own save and a minimal encrypted commit fifty times each and returns the two
 * medians, so that one slow round hardly moves either. The saves all run first; the commits then
 * go to a database in a temporary folder, which is deleted even if a round throws. BareCommit
 * opens, keys, writes and closes the file for every commit, so the connection's cost is part of
 * its time.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Delvo.Game.Stage;
using SQLitePCL;

namespace Delvo.Bench;

/// <summary>
/// What a broken plate's save costs against the least any durable write can cost: the same engine
/// and cipher opening a file with a raw key, committing one row fully synced, and closing it.
/// </summary>
internal static class SaveTiming
{
    private const int Rounds = 50;

    /// <summary>The median seconds of the stage's save and of the bare commit.</summary>
    public static (double Save, double Commit) Measure(InGameModel model)
    {
        var saves = new double[Rounds];
        for (var i = 0; i < Rounds; i++) saves[i] = Time(model.Save);
        var folder = Directory.CreateTempSubdirectory("delvo-bench-");
        try
        {
            var bare = new BareCommit(Path.Combine(folder.FullName, "bare.db"));
            var commits = new double[Rounds];
            for (var i = 0; i < Rounds; i++) commits[i] = Time(() => bare.Commit(i));
            // Bench.Measure is the class; a plain Measure here would mean this method.
            return (Bench.Measure.Median(saves, Rounds), Bench.Measure.Median(commits, Rounds));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private sealed class BareCommit
    {
        private readonly string _uri;
        private readonly byte[] _key;

        public BareCommit(string path)
        {
            _uri = new Uri(path).AbsoluteUri + "?cipher=sqlcipher&legacy=4";
            // SQLCipher takes 64 hex digits inside x'' as the raw 32-byte key and skips deriving
            // one from a passphrase, which would swell every open.
            _key = Encoding.UTF8.GetBytes("x'" + Convert.ToHexString(RandomNumberGenerator.GetBytes(32)) + "'");
            Run(db => Check(raw.sqlite3_exec(db, "CREATE TABLE row (id INTEGER PRIMARY KEY, value INTEGER);"), db));
        }

        public void Commit(int value) => Run(db =>
        {
            Check(raw.sqlite3_exec(db, "BEGIN;"), db);
            // Row 1 is replaced each round, so the table stays at one row and late rounds write no
            // more than early ones.
            Check(raw.sqlite3_exec(db, $"INSERT OR REPLACE INTO row VALUES (1, {value});"), db);
            Check(raw.sqlite3_exec(db, "COMMIT;"), db);
        });

        private void Run(Action<sqlite3> work)
        {
            // The URI flag lets the engine read the cipher settings from the query part of the
            // name.
            Check(raw.sqlite3_open_v2(_uri, out var db, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE | raw.SQLITE_OPEN_URI, null), null);
            try
            {
                Check(raw.sqlite3_key(db, _key), db);
                work(db);
            }
            finally
            {
                raw.sqlite3_close_v2(db);
            }
        }

        private static void Check(int rc, sqlite3? db)
        {
            // Without a handle, as when the open itself fails, the message carries only the
            // numeric code.
            if (rc != raw.SQLITE_OK) throw new InvalidOperationException($"The bare commit failed: {(db is null ? rc.ToString() : raw.sqlite3_errmsg(db).utf8_to_string())}");
        }
    }
}
