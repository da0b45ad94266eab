using System.Numerics;
using System.Text.RegularExpressions;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Rewards;
using Delvo.Game.Services;
using Delvo.Game.Skins;
using Delvo.Game.Startup.Ads.House;
using Delvo.Game.Tests.StageScene;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Input;
using Delvo.Platform.Ui;

namespace Delvo.Soak;

/// <summary>
/// Random hands on the real game, headless: in episodes of a fresh install, each on its own seed,
/// it clicks buttons and points of the screen, drags, scrolls, pauses, restarts, moves the wall
/// clock either way and makes the ads fail or heal, in every scene the buttons lead to. Any
/// reported exception, and any balance below zero or not a number, is a finding; at the end of
/// each episode a player must get back to a crew that digs. A fresh install seldom digs as far
/// as its first quest in one episode, so every fourth episode's player has dug that far: its
/// stage is taken down to the first quest's depth, and the quest list leads into the battle.
/// </summary>
public static class MonkeySoak
{
    private const int EpisodeFrames = 10_000;

    // One episode in this many opens the stage's quests as a player who dug to the first of them.
    private const int QuestEvery = 4;

    public static string Run(SoakOptions options, List<Finding> findings)
    {
        var episodes = options.Size(2_000_000 / EpisodeFrames, 2);
        long frames = 0;
        var scenes = new HashSet<string>();
        var gate = new Lock();
        Soaks.Lanes(Math.Min(options.Lanes, episodes), episodes, (_, i) =>
        {
            var seed = options.Seed + i;
            var (played, seen, finding) = Episode(seed);
            lock (gate)
            {
                frames += played;
                scenes.UnionWith(seen);
                if (finding is not null) findings.Add(new Finding("monkey", seed, finding));
            }
        });
        int Count(string kind) => findings.Count(f => f.Soak == "monkey" && f.What.StartsWith(kind, StringComparison.Ordinal));
        return $"monkey {frames} exceptions {Count("exception")} bad_balance {Count("balance")} stuck {Count("stuck")} (scenes {string.Join(",", scenes.Order())})";
    }

    private static (long Frames, HashSet<string> Scenes, string? Finding) Episode(int seed)
    {
        var random = new Random(seed);
        var scenes = new HashSet<string>();
        using var boot = BootedGame.Start(new BootSetup { RealStage = true, Seed = seed });
        var hands = new Hands(boot, random);
        var questsToOpen = seed % QuestEvery == 0;
        long frames = 0;
        try
        {
            while (frames < EpisodeFrames)
            {
                var before = boot.Host.Clock.FrameCount;
                var restarted = hands.Act();
                frames += restarted ? 1 : boot.Host.Clock.FrameCount - before;
                scenes.Add(boot.ActiveScene);
                if (questsToOpen && boot.ActiveScene == GlobalSceneName.InGame) questsToOpen = !OpenFirstQuests(boot);
                if (Balance(boot) is { } bad) return (frames, scenes, $"balance {bad} at frame {frames} in {boot.ActiveScene}");
            }
        }
        catch (AggregateException ex)
        {
            return (frames, scenes, $"exception at frame {frames} in {boot.ActiveScene}: {ex.InnerExceptions[0]}");
        }
        var back = new WayBack(boot).Find();
        return (frames, scenes, back is null ? null : $"stuck after {frames} frames: {back}");
    }

    // Takes the playing stage down to the depth of its first quest, as a player who dug that far:
    // out of the stage (which saves on leaving), the depth stored, and in again, where the stage
    // opens the quests it has passed. False while no stage plays yet.
    private static bool OpenFirstQuests(BootedGame boot)
    {
        var stage = boot.Get(() => Game.Stage.Game.I?.Model?.Data.StageNumber);
        if (stage is null) return false;
        var first = boot.Get(() => Game.Persistence.DBModel.I.Game.Quest.Values.Where(q => q.StageNumber == stage).MinBy(q => q.Depth));
        if (first is null) return true;
        boot.Do(() => boot.Host.Scenes.Load(GlobalSceneName.Museum));
        boot.Game.Until(() => boot.ActiveScene == GlobalSceneName.Museum, 30, "the museum");
        boot.Do(() =>
        {
            ProgressService.I.UpdateProgress(row => row.CurrentDepth = Math.Max(row.CurrentDepth, first.Depth));
            PlayerPlateService.I.ResetPlayerStagePlate();
            boot.Host.Scenes.Load(GlobalSceneName.InGame);
        });
        boot.Game.Until(() => boot.ActiveScene == GlobalSceneName.InGame, 30, "the stage");
        return true;
    }

    private static string? Balance(BootedGame boot) => boot.Get(() =>
    {
        if (Game.Persistence.DBModel.I is not { IsInitialize: true } db || db.Player.PlayerProgress.Value is not { } row) return null;
        if (float.IsNaN(row.Money) || float.IsInfinity(row.Money) || row.Money < 0) return $"stored money {row.Money}";
        if (Game.Stage.Game.I?.Model is { } m && (float.IsNaN(m.Money.Value) || float.IsInfinity(m.Money.Value) || m.Money.Value < 0)) return $"held money {m.Money.Value}";
        return null;
    });
}

/// <summary>One random thing a careless player does, then a random stretch of play.</summary>
public sealed class Hands(BootedGame boot, Random random)
{
    private static readonly HouseAdFault[] Faults = Enum.GetValues<HouseAdFault>();

    private TestGame Game => boot.Game;

    /// <summary>Acts once; true when the act was a restart, which starts the frame count over.</summary>
    public bool Act()
    {
        var roll = random.Next(100);
        switch (roll)
        {
            case < 40:
                var buttons = Game.All<UiButton>().Where(b => b.IsInteractable).ToList();
                if (buttons.Count > 0) Game.ClickAt(UiQuery.ScreenCenter(buttons[random.Next(buttons.Count)].Node));
                break;
            case < 60:
                Game.ClickAt(Point());
                break;
            case < 68:
                Game.Drag(Point(), new Vector2(random.Next(-400, 400), random.Next(-400, 400)), random.Next(1, 20));
                break;
            case < 71:
                boot.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Wheel, Point(), random.Next(-5, 6)));
                break;
            case < 75:
                boot.Pause(true);
                Game.Frames(random.Next(1, 30));
                boot.Pause(false);
                break;
            case < 77:
                boot.Restart();
                return true;
            case < 81:
                // Forwards mostly, up to two days; now and then back by up to a few hours.
                Game.WallClock.Advance(TimeSpan.FromMinutes(random.Next(10) < 8 ? random.Next(1, 3000) : -random.Next(1, 300)));
                break;
            case < 85:
                var fault = Faults[random.Next(Faults.Length)];
                if (boot.Ads.Fails(fault)) boot.Ads.Heal(fault);
                else boot.Ads.Fail(fault);
                break;
        }
        Game.Frames(random.Next(1, 90));
        return false;
    }

    private Vector2 Point() => new(random.Next(0, boot.Host.Screen.Width), random.Next(0, boot.Host.Screen.Height));
}

/// <summary>
/// A player who wants the stage again: takes the way back out of a side scene, closes whatever
/// stands in the way, and on the stage plays as the steady player does until the crew digs.
/// </summary>
public sealed partial class WayBack(BootedGame boot)
{
    // A whole word "back": a popup's backdrop leads nowhere.
    [GeneratedRegex(@"close|\bback\b|home|exit|return|^ok$|later|next stage|is enough|take it|collect|free|no thanks|skip", RegexOptions.IgnoreCase)]
    private static partial Regex WayOut();

    /// <summary>
    /// Answers what holds the stage and the steady player does not: the offline reward's popup,
    /// which has no way out but a payout. True when it answered; by default it takes the plain payout.
    /// </summary>
    public Func<bool>? Answer { get; init; }

    /// <summary>Nothing when the crew digs within five minutes of trying, else what was on the screen.</summary>
    public string? Find()
    {
        var steady = new SteadyPlayer(boot);
        double? start = null;
        var restarted = false;
        for (var t = 0; t < 5 * 60 * 4; t++)
        {
            var digging = boot.Get(() => boot.ActiveScene == GlobalSceneName.InGame && Game.Stage.Game.I?.Model is { } m && m.Propellers.Count > 0
                ? ProgressService.I.CumulativeStageNumber * 1e6 + m.CurrentDepth.CurrentValue : (double?)null);
            if (digging is { } d && start is { } s && d > s) return null;
            start = digging is null ? null : start ?? digging;
            // A start that hangs (an ad service that never reports itself ready waits for ever, as
            // start-up does by design) is what a player closes and opens again, once.
            if (!restarted && t == 60 * 4 && boot.ActiveScene == GlobalSceneName.Loading)
            {
                restarted = true;
                boot.Restart();
                continue;
            }
            if (boot.ActiveScene == GlobalSceneName.InGame)
            {
                if (!(Answer ?? TakeOffline)()) steady.Turn();
            }
            else if (!Press()) boot.Game.Seconds(0.25);
        }
        return $"no digging crew in {boot.ActiveScene} after five minutes{(restarted ? " and a restart" : "")}.{boot.Game.Showing()} Time scale {boot.Host.Clock.TimeScale}, paused {boot.Host.IsPaused}, stage {Stage()}. Ads: {boot.Ads.Status().Replace('\n', ' ')}";
    }

    private string Stage() => boot.Get(() => Game.Stage.Game.I?.Model is { } m
        ? $"paused {m.IsPause.CurrentValue}, stamina {m.CurrentStamina.Value}/{m.MaxStamina.Value}, depth {m.CurrentDepth.CurrentValue}, {m.Propellers.Count} engines, power {m.PrevPower}"
        : "none");

    private bool TakeOffline()
    {
        if (boot.Game.All<OfflineRewardPopup>().FirstOrDefault() is not { } popup) return false;
        var plain = boot.Game.Texts(" Get").FirstOrDefault(l => l.Transform.IsChildOf(popup.Transform) && l.PlainText.EndsWith(" Get", StringComparison.Ordinal))?.Node.GetInParent<UiButton>();
        return plain is not null && Click(plain);
    }

    // A way out, else a chest of the key box: its close button comes only once the round's keys are used.
    private bool Press()
    {
        foreach (var b in boot.Game.All<UiButton>())
        {
            // A caption, not the sentence of a tip ("Come back every day…") that happens to hold the word.
            var text = b.Node.GetInChildren<Label>()?.PlainText ?? "";
            if ((WayOut().IsMatch(b.Node.Name) || text.Length <= 24 && WayOut().IsMatch(text)) && Click(b)) return true;
        }
        return boot.Game.All<BoxCell>().Any(box => !box.IsOpened && Click(box.Button));
    }

    private bool Click(UiButton b)
    {
        if (!b.IsInteractable) return false;
        var hit = boot.Host.System<PointerRouter>().Pick(UiQuery.ScreenCenter(b.Node), out _);
        if (hit is null || !hit.Transform.IsChildOf(b.Transform) && !b.Transform.IsChildOf(hit.Transform)) return false;
        boot.Game.Click(b);
        boot.Game.Seconds(0.25);
        return true;
    }
}
