using System.Globalization;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Settings;
using Delvo.Game.MergeGame;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Quests;
using Delvo.Game.Rewards;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Display;
using Delvo.Game.Tests.MergeGame;
using Delvo.Game.Tests.StageScene;
using Delvo.Game.Tests.Startup;
using Delvo.Game.Tests.Wash;
using Delvo.Game.Wash;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;

namespace Delvo.Soak;

/// <summary>How a child of the kills soak is ended.</summary>
public enum KillMode
{
    /// <summary>At a random moment of play.</summary>
    Moment,
    Save,
    Clear,
    MasterUpdate,

    /// <summary>Inside a save of a quest's battle, its prize's among them.</summary>
    Prize,

    /// <summary>Not killed: it plays until its stage is cleared and ends by itself.</summary>
    Final,
}

/// <summary>
/// One life of the killed game: it checks what the last life left against the ledger, boots the
/// real game on the same folder, plays it with the steady player and dies as its mode says. It
/// ends by itself only with a finding (code 3) or, in the final life, having cleared a stage (0).
/// </summary>
public static partial class KillChild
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
        foreach (var quest in was.Quests.Split(',').Where(q => q != "-" && !now.HasCleared(q))) return $"lost: quest {quest} is no longer cleared";
        foreach (var wash in was.Washed.Split(',').Where(w => w != "-" && !now.Holds("wash:" + w))) return $"lost: object {wash} is no longer washed";
        // A side scene cut off: its prize is marked as won and paid together, or neither.
        if (ledger.Side is { } side && now.Lap == was.Lap)
        {
            var paid = now.Money > side.Money + 0.5;
            if (now.Holds(side.Prize) && !paid) return $"lost: {side.Prize} is won but its coins are not in the file (money {now.Money}, {side.Money} before)";
            if (!now.Holds(side.Prize) && paid) return $"paid_twice: the coins of {side.Prize} are in the file but it is not marked as won, so it pays again";
        }
        foreach (var owed in ledger.Owed.Where(o => !ledger.Paid.Contains(o.Key) && o.PaysAgain(now)))
            return $"paid_twice: the coins of {owed.Key} are in the file (money {now.Money}, {owed.Money} before) but not its receipt, so it pays again";
        return null;
    }

    private static int Play(BootedGame boot, Ledger ledger, KillMode mode, Random random, SelfKill kill)
    {
        var player = new SteadyPlayer(boot) { TakesBoosts = random.Next(2) == 0, Wanted = { "Digger", "Merge", "Ship", "Speed", "Income" } };
        var payments = new Payments(boot, ledger);
        var armAt = random.Next(0, 60);
        // Half the lives take the first quest's battle when one is open, and half wash what they find.
        var battles = mode == KillMode.Prize || random.Next(2) == 0;
        var washes = mode == KillMode.Prize || random.Next(4) != 0;
        // And half hire the VIP digger when it comes, and half take the museum's coins.
        var vips = mode == KillMode.Prize || random.Next(2) == 0;
        var cashier = mode == KillMode.Prize || random.Next(2) == 0;
        // Half the moments come while the game is in the background, where the offline reward begins.
        var background = mode == KillMode.Moment && random.Next(2) == 0 ? random.Next(0, 1200) : -1;
        if (mode == KillMode.Moment && background < 0) kill.After(random.Next(0, 6000));
        var startLap = boot.Get(() => ProgressService.I.CumulativeStageNumber);
        // The wall clock runs with play, so that the museum's play time and the receipts' intervals pass as they would.
        var synced = boot.Host.Clock.UnscaledTime;
        // About thirty minutes of play, enough for the steady player to clear the first stage; the
        // final life digs on as long as the crew keeps breaking plates, since a deep lap's stage is longer.
        var turns = mode == KillMode.Final ? 4 * 60 * 60 * 4 : 30 * 60 * 4;
        var lastProgress = 0;
        (int, int)? lastHeld = null;
        for (var turn = 0; turn < turns && turn - lastProgress < QuietTurns; turn++)
        {
            if (payments.Look() is { } twice) return Report("paid_twice: " + twice);
            // A prize life that meets no battle or find in a hundred seconds dies in a plain save.
            if (mode == KillMode.Save && turn == armAt || mode == KillMode.Prize && turn == 400 && !kill.Armed) kill.InTransaction(boot.Folder, 1);
            if (mode == KillMode.Clear && !kill.Armed && payments.GoalShown) kill.InTransaction(boot.Folder, random.Next(1, 4));
            if (turn == background)
            {
                ledger.Wall(boot.Game.WallClock.UtcNow);
                boot.Pause(true);
                boot.Game.Frames(3);
                SelfKill.Now();
            }
            // A coin payment of coming back or of the museum: a prize life dies in it, and so does every other life now and then.
            SelfKill? Inside() => mode != KillMode.Final && !kill.Armed && (mode == KillMode.Prize || random.Next(2) == 0) ? kill : null;
            TakeOffline(boot, ledger, Inside, random);
            if (vips && HireVip(boot, Inside, random)) vips = false;
            if (cashier && turn >= 240 && boot.Get(() => MuseumService.I.GetPlayTimeReward().Pool) >= 1 && boot.Game.All<MuseumButtonView>().Count > 0)
            {
                cashier = false;
                if (Cashier(boot, ledger, Inside, random) is { } wrong) return Report(wrong);
            }
            if (washes && Found(boot))
            {
                washes = false;
                if (Wash(boot, ledger, mode == KillMode.Prize ? kill : null, random) is { } wrong) return Report(wrong);
            }
            if (battles && QuestOpen(boot) is { } quest)
            {
                battles = false;
                if (Battle(boot, ledger, quest, mode == KillMode.Prize ? kill : null, random) is { } wrong) return Report(wrong);
            }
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
            if (held != lastHeld) (lastHeld, lastProgress) = (held, turn);
            var played = boot.Host.Clock.UnscaledTime;
            boot.Game.WallClock.Advance(TimeSpan.FromSeconds(played - synced));
            synced = played;
            if (turn % 20 == 0) ledger.Wall(boot.Game.WallClock.UtcNow);
            if (StoredState.Read(boot.Folder) is { } stored)
            {
                ledger.Stored(stored);
                payments.Confirm(stored);
            }
            if (mode == KillMode.Final && boot.Get(() => ProgressService.I.CumulativeStageNumber) > startLap) return 0;
        }
        if (mode != KillMode.Final) SelfKill.Now();
        return Report($"stuck: the stage was not cleared from lap {startLap}; the crew broke no plate in the last five minutes of play, at {lastHeld}");
    }

    // Five minutes of turns without a plate broken: the crew is not digging.
    private const int QuietTurns = 5 * 60 * 4;

    // A quest whose button the player can press now: nothing lies over it.
    private static QuestDTO? QuestOpen(BootedGame boot) => boot.Game.All<QuestButtonView>().FirstOrDefault()?.Node.GetInChildren<UiButton>() is { IsInteractable: true } button && Reachable(boot, button)
        ? boot.Get(() => QuestService.I.GetNowQuest(PlayerService.I.CurrentStageNum, "MergeGame"))
        : null;

    private static bool Reachable(BootedGame boot, UiButton button)
    {
        var hit = boot.Host.System<PointerRouter>().Pick(UiQuery.ScreenCenter(button.Node), out _);
        return hit is not null && (hit.Transform.IsChildOf(button.Transform) || button.Transform.IsChildOf(hit.Transform));
    }

    /// <summary>Opens the quest from the stage's button, wins its battle and takes the prize back to the stage.</summary>
    private static string? Battle(BootedGame boot, Ledger ledger, QuestDTO quest, SelfKill? kill, Random random)
    {
        var key = $"{quest.StageNumber}.{quest.Level}";
        // A cleared quest may be played again, for nothing: only a first win pays.
        if (StoredState.Read(boot.Folder)?.HasCleared(key) != false) return null;
        var hands = BattleGame.On(boot);
        boot.Game.Click(boot.Game.All<QuestButtonView>()[0].Node.GetInChildren<UiButton>()!);
        boot.Game.Seconds(0.5);
        // The quest list may not offer a battle now (or something came over it): the steady player goes on.
        if (boot.Game.Texts("Play").Select(l => l.Node.GetInParent<UiButton>()).OfType<UiButton>().FirstOrDefault(b => b.IsInteractable && Reachable(boot, b)) is not { } play) return null;
        boot.Game.Click(play);
        boot.Game.Until(() => boot.ActiveScene == GlobalSceneName.MergeGame && boot.Host.Scenes.FindFirst<MergeGameVM>()?.Model is not null, 10, "the battle");
        boot.Game.Frames(2);
        ledger.SideBegins("quest:" + key, StoredState.Read(boot.Folder)!.Money);
        kill?.InTransaction(boot.Folder, random.Next(1, 3));
        try
        {
            if (hands.WinGreedily() == 0) return GiveUp(boot, ledger);
            hands.TakePrizeAndReturn();
        }
        catch (Exception ex) when (ex is InvalidOperationException or TimeoutException)
        {
            // The greedy hands do not know every battle's screens: the player leaves it unwon.
            return GiveUp(boot, ledger);
        }
        if (!StoredState.Read(boot.Folder)!.HasCleared(key)) return $"lost: quest {key} was won but the file does not hold it";
        ledger.SideEnds();
        return null;
    }

    // Nothing was won, so nothing is owed: the side scene is left by its way back.
    private static string? GiveUp(BootedGame boot, Ledger ledger)
    {
        ledger.SideEnds();
        return Back(boot, ledger).Find();
    }

    // The find popup, with its wash button in reach.
    private static bool Found(BootedGame boot) => boot.Game.Shows("You found it!")
        && boot.Game.Texts("Wash it").Select(l => l.Node.GetInParent<UiButton>()).OfType<UiButton>().Any(b => b.IsInteractable && Reachable(boot, b));

    /// <summary>Washes the found object in the washing game and comes back to the stage, by the museum when it leads there.</summary>
    private static string? Wash(BootedGame boot, Ledger ledger, SelfKill? kill, Random random)
    {
        boot.Game.Click("Wash it");
        boot.Game.Until(() => boot.ActiveScene == GlobalSceneName.WashGame && boot.Host.Scenes.FindFirst<WashGamePresenter>() is { Model.IsPlaying: true }, 10, "the washing game");
        var (id, lap) = boot.Get(() => (boot.Host.Scenes.FindFirst<WashGamePresenter>()!.Model!.Data!.Id, ProgressService.I.CumulativeStageNumber));
        var key = $"{id}.{lap}";
        var before = StoredState.Read(boot.Folder)!;
        if (!before.Holds("wash:" + key)) ledger.SideBegins("wash:" + key, before.Money);
        kill?.InTransaction(boot.Folder, random.Next(1, 3));
        try
        {
            boot.Game.Seconds(1);
            WashHands.Sweep(boot.Game, () => boot.Game.Shows("Sparkling!") || boot.Game.Shows(" GET"), 90);
            boot.Game.Until(() => boot.Game.ShowsButton("Back") || boot.Game.ShowsButton(" GET"), 10, "the clear's answer");
            if (boot.Game.ShowsButton("Back")) boot.Game.Click("Back");
            else boot.Game.Click(boot.Game.FindButton(" GET"));
        }
        catch (Exception ex) when (ex is InvalidOperationException or TimeoutException)
        {
            return GiveUp(boot, ledger);
        }
        if (Back(boot, ledger).Find() is { } stuck) return stuck;
        if (!StoredState.Read(boot.Folder)!.Holds("wash:" + key)) return $"lost: object {key} was washed but the file does not hold it";
        ledger.SideEnds();
        return null;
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
        if (KillChild.VipOffered(boot) is { } vip && ledger.Paid.Contains(vip)) return $"{vip} is offered again";
        foreach (var popup in boot.Game.All<TreasureBoxPopup>().Cast<Component>().Concat(boot.Game.All<LoginBonusPopup>()).Concat(boot.Game.All<OfflineRewardPopup>()))
        {
            if (!_seen.Add(popup)) continue;
            var (key, behind) = Key(popup);
            if (ledger.Paid.Contains(key)) return $"{key} is offered again";
            if (popup is LoginBonusPopup) KillChild.Took("login");
            _pending.Add((key, behind));
        }
        return null;
    }

    public void Confirm(StoredState stored)
    {
        if (stored.Vip.Split('.') is [var offer, var lap] && offer != "0") ledger.Pay($"vip:{lap}:{offer}");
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
        if (popup is OfflineRewardPopup)
        {
            var receipts = Game.Persistence.DBModel.I.Player.PlayerOfflineReward.Value!.ReciveCount;
            return ($"offline:{receipts}", s => s.OfflineReceipts > receipts);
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
