/*
 * Turns the rows of finished runs into a printable verdict, one line per target. The steady player
 * is the yardstick: its laps up to 10 are checked against fixed limits, and the other players'
 * times are divided by its times. Local functions share the growing list of lines, so the order of
 * the calls is the order of the report. Later laps are judged only on being cleared, and a last
 * check compares money with income at float precision.
 */
namespace Delvo.Pace;

/// <summary>The pacing the game is tuned to, each checked against the rows of a run: a line "ok" or "MISS" per target.</summary>
public static class PaceTargets
{
    public static List<string> Check(List<StageRow> rows)
    {
        var lines = new List<string>();
        void Judge(bool ok, string what) => lines.Add((ok ? "ok    " : "MISS  ") + what);
        List<StageRow> Of(string player) => rows.Where(r => r.Player == player && r.Lap <= 10).OrderBy(r => r.Lap).ToList();
        var steady = Of("steady");
        // Nearly every target reads or divides by the steady rows, so without them the report is
        // this single line.
        if (steady.Count == 0) return ["MISS  no steady player's row"];

        var first = steady[0];
        // A first that never happened stays at -1 in the row, so the lower bound of 0 turns it
        // into a miss.
        Judge(first.FirstPurchase is >= 0 and <= 10, $"first purchase within 10 s ({first.FirstPurchase:0.#} s)");
        Judge(first.FirstMerge is >= 0 and <= 60, $"first merge within 60 s ({first.FirstMerge:0.#} s)");
        Judge(first.FirstFind is >= 0 and <= 120, $"first found object within 2 minutes ({first.FirstFind:0.#} s)");
        double[] firsts = [first.FirstPurchase, first.FirstMerge, first.FirstFind];
        Array.Sort(firsts);
        Judge(firsts[1] - firsts[0] >= 5 && firsts[2] - firsts[1] >= 5, "the first purchase, merge and find arrive one at a time, at least 5 s apart");
        Judge(first.Minutes is >= 4 and <= 7, $"stage 1 takes the steady player 4 to 7 minutes ({first.Minutes:0.0})");
        if (steady.Count >= 10) Judge(steady[9].Minutes is >= 15 and <= 25, $"stage 10 takes 15 to 25 minutes ({steady[9].Minutes:0.0})");
        var dips = steady.Zip(steady.Skip(1)).Where(p => p.Second.Seconds < p.First.Seconds).Select(p => p.Second.Lap).ToList();
        Judge(dips.Count == 0, "each stage takes the steady player longer than the one before" + Listed(dips));
        foreach (var player in rows.Select(r => r.Player).Distinct())
        {
            var without = Of(player).Where(r => r.ShipUpgrades < 1).Select(r => r.Lap).ToList();
            Judge(without.Count == 0, $"every stage includes a ship upgrade for the {player} player" + Listed(without));
        }
        var gaps = steady.Where(r => r.LongestGap > 60).Select(r => r.Lap).ToList();
        Judge(gaps.Count == 0, $"the steady player never goes 60 s without a purchase, find or reward (longest {steady.Max(r => r.LongestGap):0} s)" + Listed(gaps));
        Ratio("no-tap", "at most 2.5 times as long", r => r <= 2.5);
        Ratio("all-video", "at least 30% faster", r => r <= 0.7);
        var uncleared = rows.Where(r => !r.Cleared).Select(r => $"{r.Player} {r.Lap}").ToList();
        Judge(uncleared.Count == 0, "every stage played is cleared" + (uncleared.Count > 0 ? ": not " + string.Join(", ", uncleared) : ""));
        var laps = rows.Where(r => r.Lap > 10).ToList();
        if (laps.Count > 0) Judge(laps.All(r => r.Cleared), $"laps 11 to {laps.Max(r => r.Lap)} all clear");
        // Each row's richest moment, not only the run's: a lap's balance can outgrow its swings
        // while another player is richer still.
        var rich = rows.Where(r => r.PeakMoney > 0).ToList();
        // The lowest swing-to-money ratio is the row nearest to losing a swing in rounding; MinBy
        // gives null when no row had money, and the target is then left out.
        var tightest = rich.MinBy(r => r.SwingAtPeak / r.PeakMoney);
        // A float carries 24 significant bits: 16,777,216 + 1 gives 16,777,216 again, so such a
        // swing would add nothing and the target would miss.
        if (tightest is not null) Judge(rich.All(r => r.PeakMoney + r.SwingAtPeak != r.PeakMoney), $"at every stage's richest point the smallest swing still moves the balance (closest: {tightest.Player} lap {tightest.Lap}, {tightest.SwingAtPeak:0.###} on {tightest.PeakMoney:0})");
        return lines;

        void Ratio(string player, string target, Func<double, bool> holds)
        {
            var other = Of(player);
            if (other.Count == 0) return;
            var pairs = steady.Zip(other).ToList();
            // Zip pairs laps only as far as the shorter list goes. Totals are divided, so long
            // stages weigh more: 300 and 400 s against 600 and 1000 s give 1600 / 700 = 2.29,
            // while the worst single stage is 2.5.
            var ratio = pairs.Sum(p => p.Second.Seconds) / pairs.Sum(p => p.First.Seconds);
            var worst = pairs.MaxBy(p => p.Second.Seconds / p.First.Seconds);
            Judge(holds(ratio), $"the {player} player needs {target} over the stages played ({ratio:0.00} of the steady player's time; stage by stage up to {worst.Second.Seconds / worst.First.Seconds:0.00}, lap {worst.First.Lap})");
        }
    }

    private static string Listed(List<int> laps) => laps.Count > 0 ? ": not in " + string.Join(", ", laps) : "";
}
