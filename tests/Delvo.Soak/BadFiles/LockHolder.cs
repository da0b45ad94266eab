using System.Text;
using Delvo.Game.Framework.SaveData;
using Delvo.Platform.Storage;
using SQLitePCL;

namespace Delvo.Soak;

/// <summary>
/// Another program that holds the save: it opens the file under its key, takes a write lock
/// (reserved, or exclusive, which keeps readers out too), says "locked" and keeps it until its
/// input closes.
/// </summary>
public static class LockHolder
{
    public const string Role = "hold-lock";

    public static int Run(string[] args)
    {
        var (file, keyFile, exclusive) = (args[0], args[1], args[2] == "exclusive");
        Batteries_V2.Init();
        var key = SaveDataFile.Read(keyFile, SaveDataUtility.DBKeyTag) ?? "";
        var uri = new Uri(Path.GetFullPath(file)).AbsoluteUri + "?cipher=sqlcipher&legacy=4";
        if (raw.sqlite3_open_v2(uri, out var db, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_URI, null) != raw.SQLITE_OK
            || raw.sqlite3_key(db, Encoding.UTF8.GetBytes(key)) != raw.SQLITE_OK
            || raw.sqlite3_exec(db, exclusive ? "BEGIN EXCLUSIVE;" : "BEGIN IMMEDIATE;") != raw.SQLITE_OK)
        {
            Console.WriteLine("failed " + raw.sqlite3_errmsg(db).utf8_to_string());
            return 1;
        }
        Console.WriteLine("locked");
        Console.In.ReadToEnd();
        raw.sqlite3_exec(db, "ROLLBACK;");
        raw.sqlite3_close_v2(db);
        return 0;
    }
}
