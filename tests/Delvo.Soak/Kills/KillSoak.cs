using System.Globalization;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Tests.Startup;

namespace Delvo.Soak;

/// <summary>
/// Kills the real game, headless, in a process of its own: each lane keeps one data folder and
/// starts the game on it again and again, each life ended by SIGKILL as its case's seed says
/// (half at a random moment, half inside a save, a clear or a master update). The next life
/// checks what the last one left; a final life on each folder must clear a stage.
/// </summary>
public static class KillSoak
{
    public static string Run(SoakOptions options, List<Finding> findings)
    {
        var count = options.Size(500, 10);
        var lanes = Math.Min(options.Lanes, count);
        var folders = Enumerable.Range(0, lanes).Select(_ => Directory.CreateTempSubdirectory("delvo-kills-").FullName).ToArray();
        foreach (var f in folders) BootedGame.Prepare(f);
        var byMode = new int[Enum.GetValues<KillMode>().Length];
        var inside = 0;
        var took = new Dictionary<string, int> { ["offline"] = 0, ["vip"] = 0, ["museum"] = 0, ["login"] = 0 };
        var gate = new Lock();
        void Found(int seed, string what)
        {
            lock (gate) findings.Add(new Finding("kills", seed, what));
        }

        Soaks.Lanes(lanes, count, (lane, i) =>
        {
            var seed = options.Seed + i;
            var mode = PickMode(seed);
            var (code, output) = Life(folders[lane], seed, mode);
            lock (gate)
            {
                byMode[(int)mode]++;
                foreach (var line in output.Split('\n').Where(l => l.StartsWith("TOOK ", StringComparison.Ordinal))) took[line[5..].Trim()]++;
            }
            if (code == KillChild.FoundCode) Found(seed, $"{mode} life {i}: {FoundLine(output)}");
            else if (code != 137) Found(seed, $"{mode} life {i} ended with {code} rather than by the kill: {Tail(output)}");
            // A journal left behind is a transaction the kill cut off before its commit ended.
            else if (File.Exists(Path.Combine(folders[lane], Define.DB_NAME + SelfKill.JournalSuffix))) Interlocked.Increment(ref inside);
        });
        Soaks.Lanes(lanes, lanes, (lane, _) =>
        {
            var (code, output) = Life(folders[lane], options.Seed + count + lane, KillMode.Final);
            if (code != 0) Found(options.Seed + count + lane, $"after the kills the stage is not cleared: {FoundLine(output)}");
        });
        if (findings.All(f => f.Soak != "kills")) foreach (var f in folders) Directory.Delete(f, true);
        else Console.WriteLine("kills: the data folders are kept: " + string.Join(" ", folders));

        int Count(string kind) => findings.Count(f => f.Soak == "kills" && f.What.Contains(kind, StringComparison.Ordinal));
        return $"kills {count} lost_beyond_plate {Count("lost")} paid_twice {Count("paid_twice")} stuck {Count("stuck") + Count("ended with") + Count("error")}"
            + $" (moment {byMode[0]} save {byMode[1]} clear {byMode[2]} master {byMode[3]} prize {byMode[4]}; cut inside a transaction {inside};"
            + $" payments taken: {string.Join(" ", took.Select(t => $"{t.Key} {t.Value}"))})";
    }

    /// <summary>Half at a random moment; the other half shared between a save, a clear, a master update and a battle's prize.</summary>
    public static KillMode PickMode(int seed)
    {
        var r = new Random(seed).Next(8);
        return r < 4 ? KillMode.Moment : (KillMode)(r - 3);
    }

    private static (int Code, string Output) Life(string folder, int seed, KillMode mode)
    {
        using var child = SelfProcess.Start(KillChild.Role, "--dir", folder, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--mode", mode.ToString());
        var err = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return (child.ExitCode, output + err.Result);
    }

    private static string FoundLine(string output) =>
        output.Split('\n').FirstOrDefault(l => l.StartsWith("FOUND ", StringComparison.Ordinal))?[6..] ?? Tail(output);

    private static string Tail(string output) => output.Length <= 600 ? output.Trim() : output[^600..].Trim();
}
