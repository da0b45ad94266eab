/*
 * Carries stage results from the runs to a report as text. Format writes a row and Parse reads it
 * by position, so the two must change together. Print merges the rows of several files, shows them
 * as a table and adds the verdicts of PaceTargets to the "check" lines already in the files, such
 * as those CoinLimits yields.
 */
using System.Globalization;

namespace Delvo.Pace;

/// <summary>Writes a stage row as one tab-separated line, reads it back, and prints the table and the targets.</summary>
public static class PaceReport
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// The money values use "R" so that they read back exactly, while times are cut to two
    /// decimals: 61.2371 comes back as 61.24.
    /// </summary>
    public static string Format(StageRow r) => string.Join('\t',
        "row", r.Lap, r.Stage, r.Player, F(r.Seconds), r.ShipUpgrades, r.Purchases, r.Finds, r.Rewards, r.Merges, F(r.LongestGap),
        r.MoneyAtClear.ToString("R", Inv), F(r.FirstPurchase), F(r.FirstMerge), F(r.FirstFind), r.Cleared ? 1 : 0,
        r.PeakMoney.ToString("R", Inv), r.SwingAtPeak.ToString("R", Inv));

    /// <summary>
    /// Needs all 18 fields. Field 0 is the "row" mark, which Print has already matched, and a
    /// shorter line throws.
    /// </summary>
    public static StageRow Parse(string line)
    {
        var c = line.Split('\t');
        return new StageRow(I(c[1]), I(c[2]), c[3])
        {
            Seconds = D(c[4]),
            ShipUpgrades = I(c[5]),
            Purchases = I(c[6]),
            Finds = I(c[7]),
            Rewards = I(c[8]),
            Merges = I(c[9]),
            LongestGap = D(c[10]),
            MoneyAtClear = float.Parse(c[11], Inv),
            FirstPurchase = D(c[12]),
            FirstMerge = D(c[13]),
            FirstFind = D(c[14]),
            Cleared = c[15] == "1",
            PeakMoney = float.Parse(c[16], Inv),
            SwingAtPeak = float.Parse(c[17], Inv),
        };
    }

    public static int Print(string[] files)
    {
        // The prefix includes the tab, so other lines in the same file are passed over.
        var rows = files.SelectMany(File.ReadLines).Where(l => l.StartsWith("row\t", StringComparison.Ordinal)).Select(Parse).ToList();
        Console.WriteLine($"{"lap",3} {"stage",5} {"player",-9} {"min",6} {"ship",4} {"buys",4} {"finds",5} {"rewards",7} {"merges",6} {"gap s",6} {"money",12}  first buy/merge/find s");
        // Steady players come first, then no-tap, then the rest, each by lap; equal laps keep the
        // order of the files.
        foreach (var r in rows.OrderBy(r => r.Player == "steady" ? 0 : r.Player == "no-tap" ? 1 : 2).ThenBy(r => r.Lap))
        {
            var firsts = r.Lap == 1 ? $"  {F(r.FirstPurchase)}/{F(r.FirstMerge)}/{F(r.FirstFind)}" : "";
            Console.WriteLine($"{r.Lap,3} {r.Stage,5} {r.Player,-9} {r.Seconds / 60,6:0.00} {r.ShipUpgrades,4} {r.Purchases,4} {r.Finds,5} {r.Rewards,7} {r.Merges,6} {r.LongestGap,6:0} {r.MoneyAtClear,12:0}{firsts}{(r.Cleared ? "" : "  NOT CLEARED")}");
        }
        // Despite its name the list holds passed checks too; the prefix tells them apart.
        var misses = PaceTargets.Check(rows);
        // Anything but "ok" in the second field counts as a miss.
        foreach (var check in files.SelectMany(File.ReadLines).Where(l => l.StartsWith("check\t", StringComparison.Ordinal)).Select(l => l.Split('\t')))
            misses.Add((check[1] == "ok" ? "ok    " : "MISS  ") + check[2]);
        foreach (var m in misses) Console.WriteLine(m);
        // The result is 1 when a line starts with "MISS", so that wording decides the outcome as
        // well as the display.
        return misses.Any(m => m.StartsWith("MISS", StringComparison.Ordinal)) ? 1 : 0;
    }

    private static string F(double v) => v.ToString("0.##", Inv);

    private static int I(string s) => int.Parse(s, Inv);

    private static double D(string s) => double.Parse(s, Inv);
}
