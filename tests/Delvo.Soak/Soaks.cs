namespace Delvo.Soak;

/// <summary>What the command line asks of a soak: its size, its first seed and how many lanes run side by side.</summary>
public sealed record SoakOptions(bool Brief, int Seed, int? Count, int Lanes)
{
    /// <summary>The size asked for, else the brief or the full one.</summary>
    public int Size(int full, int brief) => Count ?? (Brief ? brief : full);
}

/// <summary>One thing a soak found: what went wrong and the seed that shows it again.</summary>
public sealed record Finding(string Soak, int Seed, string What)
{
    public override string ToString() => $"{Soak}: {What} (repeat: scripts/soak.sh {Soak} --seed {Seed} --count 1)";
}

/// <summary>
/// Runs the soaks asked for, prints one figure line for each and every finding with its seed, and
/// answers 1 when anything was found. A case's seed is the first seed plus its number, so that
/// <c>--seed</c> with <c>--count 1</c> plays exactly the case that failed.
/// </summary>
public static class Soaks
{
    public static int Run(string[] args)
    {
        var which = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "all";
        var options = Parse(args);
        var findings = new List<Finding>();
        (string Name, Func<SoakOptions, List<Finding>, string> Run)[] soaks = [("kills", KillSoak.Run), ("monkey", MonkeySoak.Run), ("bad-files", BadFileSoak.Run)];
        var chosen = soaks.Where(s => which == "all" || which == s.Name).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"Unknown soak '{which}': kills, monkey, bad-files or all.");
            return 2;
        }
        StderrCapture.Install();
        Console.WriteLine($"seed {options.Seed}");
        // The soaks run side by side, each with its own findings, and report in a fixed order.
        var figures = new string[chosen.Count];
        var found = chosen.Select(_ => new List<Finding>()).ToArray();
        Lanes(chosen.Count, chosen.Count, (_, i) => figures[i] = chosen[i].Run(options, found[i]));
        foreach (var figure in figures) Console.WriteLine(figure);
        foreach (var f in found) findings.AddRange(f);
        foreach (var f in findings) Console.WriteLine("FINDING " + f);
        foreach (var (i, ex) in Broken) Console.WriteLine($"BROKEN case {i} (seed {options.Seed + i}): {ex}");
        return findings.Count == 0 && Broken.Count == 0 ? 0 : 1;
    }

    private static SoakOptions Parse(string[] args)
    {
        var brief = args.Contains("--brief");
        int? Number(string name)
        {
            var at = Array.IndexOf(args, name);
            return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture) : null;
        }
        // Without a seed each run explores new ground; the printed seed repeats it.
        var seed = Number("--seed") ?? Random.Shared.Next(1, 1_000_000);
        return new SoakOptions(brief, seed, Number("--count"), Number("--lanes") ?? Math.Clamp(Environment.ProcessorCount / 4, 1, 4));
    }

    /// <summary>Cases whose soak itself failed (the game could not even be set up, say), with the case's number.</summary>
    public static List<(int Case, Exception Error)> Broken { get; } = [];

    /// <summary>
    /// Runs <paramref name="work"/> for cases 0 to <paramref name="count"/> - 1 on <paramref name="lanes"/>
    /// threads, in order within each lane. A case that throws is kept in <see cref="Broken"/> and its lane goes on.
    /// </summary>
    public static void Lanes(int lanes, int count, Action<int, int> work)
    {
        var threads = Enumerable.Range(0, lanes).Select(lane => new Thread(() =>
        {
            for (var i = lane; i < count; i += lanes)
            {
                try { work(lane, i); }
                catch (Exception ex)
                {
                    lock (Broken) Broken.Add((i, ex));
                }
            }
        }, 256 << 20)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
    }
}
