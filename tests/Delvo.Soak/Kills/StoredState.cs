using Delvo.Game.Framework.SaveData;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Platform.Storage;

namespace Delvo.Soak;

/// <summary>
/// What the save file itself holds, read past the game's own memory: the lap, the depth, the
/// money, the login receipts, the cleared quests ("stage.level") and the washed objects
/// ("object.lap"), each list comma-separated, or "-" when empty; the offline receipts, the coins
/// waiting at the museum's cashier, and the last VIP offer taken ("offer.lap").
/// </summary>
public sealed record StoredState(int Lap, int Depth, double Money, int LoginReceipts, string Quests, string Washed, int OfflineReceipts, int MuseumPool, string Vip)
{
    public bool HasCleared(string quest) => Quests.Split(',').Contains(quest);

    /// <summary>Whether the file holds the prize <paramref name="prize"/> ("quest:…" or "wash:…") as won.</summary>
    public bool Holds(string prize) => prize.Split(':') is [var kind, var key] && (kind == "quest" ? Quests : Washed).Split(',').Contains(key);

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
        sql.TryGetAllData("player_quest", out var quests);
        sql.TryGetAllData("player_wash_object", out var washes);
        sql.TryGetAllData("player_offline_reward", out var offline);
        sql.TryGetAllData("player_museum_reward", out var museum);
        sql.TryGetAllData("player_vip_reward", out var vip);
        var washed = washes.Rows.Where(r => Convert.ToDouble(r.Get("progress", 0.0)) >= 1).Select(r => $"{r.Get("wash_object_id", 0L)}.{r.Get("total_stage_number", 0L)}").Order().ToList();
        var cleared = quests.Rows.Where(r => Convert.ToInt64(r.Get("is_clear", 0L)) != 0).Select(r => $"{r.Get("stage_number", 0L)}.{r.Get("level", 0L)}").Order().ToList();
        return new StoredState(
            Convert.ToInt32(analytics[0].Get("cumulative_stage_clear_count", 0L)) + 1,
            Convert.ToInt32(progress[0].Get("current_depth", 0L)),
            Convert.ToDouble(progress[0].Get("money", 0.0)),
            login.Rows.Count == 0 ? 0 : Convert.ToInt32(login[0].Get("total_recive_count", 0L)),
            List(cleared),
            List(washed),
            offline.Rows.Count == 0 ? 0 : Convert.ToInt32(offline[0].Get("recive_count", 0L)),
            museum.Rows.Count == 0 ? 0 : Convert.ToInt32(museum[0].Get("current_coin", 0L)),
            vip.Rows.Count == 0 ? "-" : $"{vip[0].Get("vip_reward_id", 0L)}.{vip[0].Get("total_stage_number", 0L)}");

        static string List(List<string> keys) => keys.Count == 0 ? "-" : string.Join(",", keys);
    }
}
