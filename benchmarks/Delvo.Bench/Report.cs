using System.Globalization;

namespace Delvo.Bench;

/// <summary>
/// Turns the raw measurements of the floor's run and the game's run into the bench's figures, one
/// "name value" line each, marking every figure over its limit (or not measured at all).
/// </summary>
internal static class Report
{
    private sealed record Figure(string Name, double Limit, Func<Func<string, double>, Func<string, IEnumerable<double>>, double> Value);

    private static readonly Figure[] Figures =
    [
        new("frame_vs_floor", 2.0, (_, ratios) => Worst(ratios("frame_vs_floor"))),
        new("p99_vs_median", 1.5, (v, _) => v("busy_frame_p99") / v("busy_frame_median")),
        new("logic_share", 0.05, (v, _) => v("busy_logic_median") / v("busy_frame_median")),
        new("draw_calls", 150, (_, scenes) => Worst(scenes("draw_calls"))),
        new("idle_bytes_per_frame", 0, (v, _) => v("idle_bytes_per_frame")),
        new("busy_bytes_per_frame", 256, (v, _) => v("busy_bytes_per_frame")),
        new("save_vs_commit", 2.0, (v, _) => v("save_seconds") / v("commit_seconds")),
        new("start_vs_floor", 3.0, (v, _) => v("game_first_swing_seconds") / v("floor_first_frame_seconds")),
        new("memory_vs_floor", 1.75, (v, _) => v("busy_resident_bytes") / v("floor_resident_bytes")),
        new("late_vs_early", 1.1, (v, _) => v("depth_5000_logic_median") / v("depth_50_logic_median")),
        new("memory_growth", 1.1, (v, _) => v("resident_after_300_changes") / v("resident_after_30_changes")),
        new("minimised_cpu", 0.02, (v, _) => v("minimised_cpu")),
        // Ten times the rows: in step with them, at most ten times the time (less, by what every load costs).
        new("master_load_vs_rows", 10.0, (v, _) => v($"master_load_{MasterLoad.Sizes[1]}_seconds") / v($"master_load_{MasterLoad.Sizes[0]}_seconds")),
    ];

    /// <summary>Prints the figures; 0 when every one is within its limit.</summary>
    public static int Print(string floorPath, string gamePath, TextWriter output)
    {
        var raw = Read(floorPath).Concat(Read(gamePath)).GroupBy(p => p.Name).ToDictionary(g => g.Key, g => g.Last().Value);
        double One(string name) => raw.TryGetValue(name, out var x) ? x : double.NaN;
        // Each scene's figure, by the scene's names in "scene_NAME_frame_median"; a scene's frame is
        // divided by the floor measured just before it, under the same load.
        var scenes = raw.Keys.Where(k => k.StartsWith("scene_", StringComparison.Ordinal) && k.EndsWith("_frame_median", StringComparison.Ordinal))
            .Select(k => k["scene_".Length..^"_frame_median".Length]).ToList();
        IEnumerable<double> Scenes(string what)
        {
            var found = scenes.Select(s => what == "frame_vs_floor" ? One($"scene_{s}_frame_median") / One($"scene_{s}_floor_median") : One($"scene_{s}_{what}")).ToList();
            return found.Count > 0 ? found : [double.NaN];
        }
        var missed = 0;
        foreach (var figure in Figures)
        {
            var value = figure.Value(One, Scenes);
            var ok = value <= figure.Limit;
            if (!ok) missed++;
            var mark = ok ? "" : double.IsNaN(value) ? "  MISSED (not measured)" : $"  MISSED (at most {Measure.Format(figure.Limit)})";
            output.WriteLine($"{figure.Name} {Number(value)}{mark}");
        }
        // Each scene's share of the worst, with the frames it was worked out from, in milliseconds.
        foreach (var s in scenes)
        {
            var (frame, floor) = (One($"scene_{s}_frame_median"), One($"scene_{s}_floor_median"));
            output.WriteLine($"frame_vs_floor.{s} {Number(frame / floor)}  ({Number(frame * 1000)} ms against {Number(floor * 1000)} ms)");
        }
        return missed == 0 ? 0 : 1;
    }

    private static string Number(double value) => double.IsNaN(value) ? "nan" : value.ToString("0.###", CultureInfo.InvariantCulture);

    // A scene left unmeasured must not hide behind the others.
    private static double Worst(IEnumerable<double> values) => values.Any(double.IsNaN) ? double.NaN : values.Max();

    private static IEnumerable<(string Name, double Value)> Read(string path) =>
        File.Exists(path)
            ? File.ReadLines(path).Select(l => l.Split(' ')).Where(p => p.Length == 2).Select(p => (p[0], double.Parse(p[1], CultureInfo.InvariantCulture)))
            : [];
}
