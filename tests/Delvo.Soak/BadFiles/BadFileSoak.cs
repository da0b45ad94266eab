namespace Delvo.Soak;

/// <summary>The bad-files soak: damaged master downloads into a played game, then damaged, locked and cramped saves.</summary>
public static class BadFileSoak
{
    public static string Run(SoakOptions options, List<Finding> findings)
    {
        var downloads = options.Size(5_000, 100);
        // One save case for every twenty-five downloads, and each kind of bad save at least once in a brief run.
        var saves = options.Count is { } c ? Math.Max(1, c / 25) : options.Brief ? BadSaveSoak.Kinds.Length : downloads / 25;
        var gate = new Lock();
        var lanes = Math.Min(options.Lanes, downloads);
        var soaks = new BadMasterSoak?[lanes];
        Soaks.Lanes(lanes, downloads, (lane, i) =>
        {
            var soak = soaks[lane] ??= new BadMasterSoak();
            var seed = options.Seed + i;
            // Every fiftieth case goes through a whole start rather than a bare load.
            var finding = soak.Case(seed, wholeStart: i % 50 == 49);
            if (finding is not null) lock (gate) findings.Add(new Finding("bad-files", seed, "download " + finding));
        });
        foreach (var s in soaks) s?.Dispose();
        var used = soaks.OfType<BadMasterSoak>().ToList();

        using var saveSoak = new BadSaveSoak();
        Soaks.Lanes(Math.Min(options.Lanes, saves), saves, (_, i) =>
        {
            var seed = options.Seed + i;
            var finding = saveSoak.Case(seed);
            if (finding is not null) lock (gate) findings.Add(new Finding("bad-files", seed, "save " + finding));
        });
        var found = findings.Count(f => f.Soak == "bad-files");
        var outcomes = saveSoak.Outcomes.OrderBy(o => o.Key).Select(o => $"{o.Key} {o.Value}");
        return $"bad-files {downloads + saves} findings {found} (downloads {downloads}: refused {used.Sum(s => s.Refused)} harmless {used.Sum(s => s.Neutral)} taken {used.Sum(s => s.Taken)};"
            + $" saves {saves}: {string.Join(", ", outcomes)})";
    }
}
