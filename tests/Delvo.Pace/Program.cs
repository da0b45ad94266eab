using System.Globalization;
using Delvo.Game.Tests.StageScene;
using Delvo.Game.Tests.Startup;
using Delvo.Pace;

// play PLAYER [--stages N] [--laps N]: one player from a fresh install, a line per stage on stdout.
// report FILE...: the table of every player's lines and the targets they meet or miss.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
if (args.Length >= 2 && args[0] == "play") return Play(args[1], Option("--stages", 10), Option("--laps", 0));
if (args.Length >= 2 && args[0] == "report") return PaceReport.Print(args[1..]);
Console.Error.WriteLine("usage: Delvo.Pace play steady|no-tap|all-video [--stages N] [--laps N] | report FILE...");
return 2;

int Option(string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
}

static int Play(string name, int stages, int laps)
{
    using var boot = BootedGame.Start(new BootSetup { RealStage = true });
    var player = name switch
    {
        "steady" => new SteadyPlayer(boot),
        "no-tap" => new SteadyPlayer(boot) { Taps = false },
        "all-video" => new SteadyPlayer(boot) { TakesVideos = true },
        _ => throw new ArgumentException($"No player is called {name}."),
    };
    var worst = 0;
    for (var lap = 1; lap <= stages + laps; lap++)
    {
        // Far beyond any target: a stage that takes longer has stalled.
        var row = new StageRun(boot, player, name).Play(lap <= stages ? 90 * 60 : 60 * 60);
        Console.WriteLine(PaceReport.Format(row));
        if (!row.Cleared) { worst = 1; break; }
    }
    if (name == "steady") foreach (var line in CoinLimits.Check(MasterFolder())) Console.WriteLine(line);
    return worst;
}

static string MasterFolder()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (!File.Exists(Path.Combine(dir.FullName, "Delvo.slnx"))) dir = dir.Parent ?? throw new DirectoryNotFoundException("The repository root holds Delvo.slnx.");
    return Path.Combine(dir.FullName, "master");
}
