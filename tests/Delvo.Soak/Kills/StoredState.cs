using Delvo.Game.Framework.SaveData;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Platform.Storage;

namespace Delvo.Soak;

/// <summary>What the save file itself holds, read past the game's own memory: the lap, the depth, the money and the login receipts.</summary>
public sealed record StoredState(int Lap, int Depth, double Money, int LoginReceipts)
{
    /// <summary>The file's state; nothing when there is no save yet or it does not read.</summary>
    public static StoredState? Read(string folder)
    {
        var keyFile = Path.Combine(folder, SaveDataUtility.FileName);
        var file = Path.Combine(folder, Define.DB_NAME);
        if (!File.Exists(file) || !File.Exists(keyFile)) return null;
        var sql = new SQLiteHelper(file, () => SaveDataFile.Read(keyFile, SaveDataUtility.DBKeyTag));
        if (!sql.TryGetAllData("player_progress", out var progress) || progress.Rows.Count == 0) return null;
        if (!sql.TryGetAllData("player_analytics", out var analytics) || analytics.Rows.Count == 0) return null;
        sql.TryGetAllData("player_login_bonus", out var login);
        return new StoredState(
            Convert.ToInt32(analytics[0].Get("cumulative_stage_clear_count", 0L)) + 1,
            Convert.ToInt32(progress[0].Get("current_depth", 0L)),
            Convert.ToDouble(progress[0].Get("money", 0.0)),
            login.Rows.Count == 0 ? 0 : Convert.ToInt32(login[0].Get("total_recive_count", 0L)));
    }
}
