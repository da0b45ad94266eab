using System.Globalization;

namespace Delvo.Pace;

/// <summary>
/// The coin amounts that the game holds in 32-bit integers, at their largest as the tuning can
/// make them (a box's coins times the roulette's best segment, a payout times its video bonus),
/// each held against <see cref="int.MaxValue"/>.
/// </summary>
public static class CoinLimits
{
    // The roulette's best segment multiplies a box's coins by 5.
    private const long BestRoulette = 5;

    public static IEnumerable<string> Check(string master)
    {
        long Max(string table, string column, long times = 1) =>
            Rows(master, table).Select(r => (long)Math.Ceiling(double.Parse(r[column], CultureInfo.InvariantCulture) * times)).DefaultIfEmpty(0).Max();
        long Param(string key) => (long)Math.Ceiling(double.Parse(Rows(master, "parameter").First(r => r["keyword"] == key)["number"], CultureInfo.InvariantCulture));

        (string What, long Coins)[] amounts =
        [
            ("a treasure box at the roulette's best", Max("stage_treasure_box", "reward_coin", BestRoulette)),
            ("a coin box", Max("box_coin", "coin")),
            ("a bonus plate", Max("bonus_plate", "reward_coin")),
            ("a washed object", Max("wash_object", "reward_coin")),
            ("a battle's prize", Math.Max(Max("merge_stage", "reward_coin"), Max("merge_stage", "default_coin"))),
            ("a battle obstacle", Max("merge_obstacle", "reward_coin")),
            ("the museum's pay with its video bonus", Max("museum_reward", "max_coin", Param("museum_reward_recive_ad_bonus"))),
            ("the offline pay with its video bonus", Max("offline_museum_reward", "max_coin", Param("offline_reward_recive_ad_bonus"))),
            ("a daily bonus", Max("login_bonus", "reward_count")),
        ];
        foreach (var (what, coins) in amounts)
            yield return $"check\t{(coins < int.MaxValue ? "ok" : "MISS")}\t{what} holds at most {coins} coins in an int (limit {int.MaxValue})";
    }

    private static IEnumerable<Dictionary<string, string>> Rows(string master, string table)
    {
        var lines = File.ReadAllLines(Path.Combine(master, table + ".csv"));
        var head = lines[0].Split(',');
        return lines.Skip(1).Where(l => l.Length > 0).Select(l => head.Zip(l.Split(',')).ToDictionary(p => p.First, p => p.Second));
    }
}
