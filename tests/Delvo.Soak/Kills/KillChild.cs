using System.Globalization;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Rewards;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Game.Tests.Startup;
using Delvo.Game.Tests.StageScene;
using Delvo.Platform.Scenes;

namespace Delvo.Soak;

/// <summary>How a child of the kills soak is ended.</summary>
public enum KillMode
{
    /// <summary>At a random moment of play.</summary>
    Moment,
    Save,
    Clear,
    MasterUpdate,

    /// <summary>Not killed: it plays until its stage is cleared and ends by itself.</summary>
    Final,
}

/// <summary>
/// One life of the killed game: it checks what the last life left against the ledger, boots the
/// real game on the same folder, plays it with the steady player and dies as its mode says. It
/// ends by itself only with a finding (code 3) or, in the final life, having cleared a stage (0).
/// </summary>
public static class KillChild
{
    public const string Role = "kill-child";
    public const int FoundCode = 3;

    public static int Run(string[] args)
    {
        var folder = args[Array.IndexOf(args, "--dir") + 1];
        var seed = int.Parse(args[Array.IndexOf(args, "--seed") + 1], CultureInfo.InvariantCulture);
        var mode = Enum.Parse<KillMode>(args[Array.IndexOf(args, "--mode") + 1]);
        var random = new Random(seed);
        var ledger = Ledger.Load(folder);
        var found = CheckRestart(ledger, StoredState.Read(folder));
        if (found is not null) return Report(found);

        var wall = (ledger.LastWall ?? new DateTimeOffset(2026, 3, 2, 9, 0, 0, TimeSpan.Zero)) + Gap(random);
        ledger.Run(wall);
        var kill = new SelfKill(random);
        // A start under another app version downloads and stores the whole game master again.
        var version = mode == KillMode.MasterUpdate && ledger.Runs % 2 == 0 ? "1.0.1" : GameSettings.Default.AppVersion;
        if (mode == KillMode.MasterUpdate) kill.InTransaction(folder, random.Next(1, 5));
        var setup = new BootSetup { RealStage = true, Now = wall, Seed = seed, Settings = GameSettings.Default with { AppVersion = version } };
        using var boot = BootedGame.Open(folder, setup);
        try
        {
            boot.PlayUntilStage(120);
        }
        catch (TimeoutException ex)
        {
            return Report("stuck: " + ex.Message);
        }
        return Play(boot, ledger, mode, random, kill);
    }

    // Mostly minutes away, sometimes hours, now and then past a day so that the login bonus comes round.
    private static TimeSpan Gap(Random random) => random.Next(10) switch
    {
        < 7 => TimeSpan.FromSeconds(random.Next(5, 600)),
        < 9 => TimeSpan.FromHours(random.Next(1, 7)),
        _ => TimeSpan.FromHours(random.Next(25, 50)),
    };

    /// <summary>What the file holds must cover everything the last life saw in it and every plate it broke.</summary>
    private static string? CheckRestart(Ledger ledger, StoredState? now)
    {
        if (ledger.LastStored is not { } was) return null;
        if (now is null) return "lost: the save no longer reads";
        if (now.Lap < was.Lap || now.Lap == was.Lap && now.Depth < was.Depth)
            return $"lost: the file held lap {was.Lap} depth {was.Depth}, now lap {now.Lap} depth {now.Depth}";
        if (ledger.LastHeld is { } held && (now.Lap < held.Lap || now.Lap == held.Lap && now.Depth < held.Depth))
            return $"lost_beyond_plate: broken down to lap {held.Lap} depth {held.Depth}, stored lap {now.Lap} depth {now.Depth}";
        if (now.Lap > was.Lap + 1) return $"paid_twice: one life cleared {now.Lap - was.Lap} stages at once";
        if (now.LoginReceipts < was.LoginReceipts) return $"lost: login receipts fell from {was.LoginReceipts} to {now.LoginReceipts}";
        return null;
    }

    private static int Play(BootedGame boot, Ledger ledger, KillMode mode, Random random, SelfKill kill)
    {
        var player = new SteadyPlayer(boot) { TakesBoosts = random.Next(2) == 0, Wanted = { "Digger", "Merge", "Ship", "Speed", "Income" } };
        var payments = new Payments(boot, ledger);
        var armAt = random.Next(0, 60);
        if (mode == KillMode.Moment) kill.After(random.Next(0, 6000));
        var startLap = boot.Get(() => ProgressService.I.CumulativeStageNumber);
        // About thirty minutes of play: enough for the steady player to clear the first stage.
        for (var turn = 0; turn < 30 * 60 * 4; turn++)
        {
            if (payments.Look() is { } twice) return Report("paid_twice: " + twice);
            if (mode == KillMode.Save && turn == armAt) kill.InTransaction(boot.Folder, 1);
            if (mode == KillMode.Clear && !kill.Armed && payments.GoalShown) kill.InTransaction(boot.Folder, random.Next(1, 4));
            try
            {
                player.Turn();
            }
            catch (AggregateException ex)
            {
                return Report("error: " + ex.InnerExceptions[0]);
            }
            var held = boot.Get(() => Game.Stage.Game.I?.Model is { } m ? (ProgressService.I.CumulativeStageNumber, m.CurrentDepth.CurrentValue) : ((int, int)?)null);
            if (held is { } h) ledger.Held(h.Item1, h.Item2);
            if (StoredState.Read(boot.Folder) is { } stored)
            {
                ledger.Stored(stored);
                payments.Confirm(stored);
            }
            if (mode == KillMode.Final && boot.Get(() => ProgressService.I.CumulativeStageNumber) > startLap) return 0;
        }
        if (mode != KillMode.Final) SelfKill.Now();
        return Report($"stuck: the stage was not cleared in 30 minutes of play from lap {startLap}");
    }

    private static int Report(string finding)
    {
        Console.WriteLine("FOUND " + finding);
        return FoundCode;
    }
}

/// <summary>
/// The paying popups a life has seen, each under a key that names what it pays for. A key is
/// written to the ledger only once the save file shows that the payment is behind it; the same
/// popup seen again under a written key pays twice.
/// </summary>
public sealed class Payments(BootedGame boot, Ledger ledger)
{
    private readonly HashSet<Component> _seen = [];
    private readonly List<(string Key, Func<StoredState, bool> Behind)> _pending = [];

    public bool GoalShown { get; private set; }

    /// <summary>The key of a popup that pays again what the file already holds, if one has just opened.</summary>
    public string? Look()
    {
        foreach (var popup in boot.Game.All<TreasureBoxPopup>().Cast<Component>().Concat(boot.Game.All<LoginBonusPopup>()))
        {
            if (!_seen.Add(popup)) continue;
            var (key, behind) = Key(popup);
            if (ledger.Paid.Contains(key)) return $"{key} is offered again";
            _pending.Add((key, behind));
        }
        return null;
    }

    public void Confirm(StoredState stored)
    {
        foreach (var (key, behind) in _pending.Where(p => p.Behind(stored)).ToList())
        {
            ledger.Pay(key);
            _pending.RemoveAll(p => p.Key == key);
        }
    }

    private (string, Func<StoredState, bool>) Key(Component popup) => boot.Get<(string, Func<StoredState, bool>)>(() =>
    {
        var lap = ProgressService.I.CumulativeStageNumber;
        if (popup is LoginBonusPopup)
        {
            var count = Game.Persistence.DBModel.I.Player.PlayerLoginBonus.Value?.TotalReciveCount ?? 0;
            return ($"login:{count}", s => s.LoginReceipts > count);
        }
        var model = Game.Stage.Game.I!.Model;
        var depth = model.CurrentDepth.CurrentValue;
        if (depth >= FieldService.I.GetClearDepth(model.StageNumber))
        {
            GoalShown = true;
            return ($"goal:{lap}", s => s.Lap > lap);
        }
        return ($"box:{lap}:{depth}", s => s.Lap > lap || s.Depth > depth);
    });
}
