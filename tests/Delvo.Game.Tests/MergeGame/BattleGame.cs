using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.MergeGame;
using Delvo.Game.MergeGame.Units;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Graphics;
using Delvo.Platform.Input;

namespace Delvo.Game.Tests.MergeGame;

/// <summary>
/// The real game booted on the shipped master data, entering battles as the quest cell's play
/// button does, and a player's hands on the battle: every move is a pointer event on the screen.
/// </summary>
public sealed class BattleGame : IDisposable
{
    private BattleGame(BootedGame boot) => Boot = boot;

    public BootedGame Boot { get; }

    public TestGame Game => Boot.Game;

    public static BattleGame Start(BootSetup? setup = null)
    {
        var boot = BootedGame.Start(setup ?? new BootSetup());
        boot.PlayUntilStage();
        // The stage gives a first run its progress row; the stand-in stage does only that.
        if (setup is not { RealStage: true }) boot.Do(ProgressService.I.Init);
        return new BattleGame(boot);
    }

    /// <summary>The hands on the battles of a game that is already running.</summary>
    public static BattleGame On(BootedGame boot) => new(boot);

    public MergeGameVM Root => Game.Host.Scenes.FindFirst<MergeGameVM>() ?? throw new InvalidOperationException("No battle is running.");

    public MergeGameModel Model => Root.Model ?? throw new InvalidOperationException("The battle has not started.");

    public MergeGameState State => Model.State.CurrentValue;

    public bool InStage => Boot.ActiveScene == GlobalSceneName.InGame;

    /// <summary>Opens <paramref name="battle"/> (a merge stage's number) from the quest that plays it, as the quest cell's play button does.</summary>
    public void Enter(int battle)
    {
        var quest = Boot.Get(() => DBModel.I.Game.Quest.Values.First(q => q.QuestStageNumber == battle));
        Boot.Do(() =>
        {
            QuestService.I.Unlock(quest.StageNumber, quest.QuestType, quest.Level, quest.Depth);
            MergeGameService.I.Select(quest);
            MergeGameService.I.SendPlayLog();
            Game.Host.Scenes.LoadAsync(GlobalSceneName.MergeGame);
        });
        Game.Until(() => Game.Host.Scenes.FindFirst<MergeGameVM>()?.Model is not null, 10, "the battle");
        Game.Frames(2);
    }

    public IReadOnlyList<CharaVM> Units => Root.Parts.Charas.Charas.Where(c => !c.IsDestroyed).ToList();

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    // The head: from behind and above, a unit's body hides behind the one in front of it.
    public Vector2 ScreenOf(CharaVM unit) => ScreenOf(unit.Transform.Position + new Vector3(0, 1.2f, 0));

    private Camera Camera => RenderWorld.Of(Game.Host).MainCamera!;

    /// <summary>Picks one unit up by its head and lets it go over the other's middle, so that it stands on it.</summary>
    public void Drag(CharaVM from, CharaVM onto, Action? whileHeld = null)
    {
        // By way of a point beside it: a unit's feet can show right where the one before it has its head.
        var start = ScreenOf(from);
        var end = ScreenOf(onto.Transform.Position + new Vector3(0, Delvo.Content.MergeGame.BattleScene.DragHeight, 0));
        var aside = start + new Vector2(60, 0);
        Game.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, start));
        Game.Frames();
        foreach (var at in new[] { (start + aside) / 2, aside, (aside + end) / 2, end })
        {
            Game.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Move, at));
            Game.Frames();
        }
        whileHeld?.Invoke();
        Game.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, end));
        Game.Frames();
    }

    /// <summary>A button's centre in the frame of the tutorial hand, where the hand's offsets are measured.</summary>
    public Vector2 ScreenPointOfButton(Delvo.Platform.Ui.UiButton button)
    {
        var rect = (Delvo.Platform.Ui.UiTransform)button.Node.Transform;
        var frame = (Delvo.Platform.Ui.UiTransform)Root.Parts.UI.Parts.TutorialIcon.Parent!.Transform;
        return frame.ScreenToLocal(rect.LocalToScreen(rect.Rect.Center));
    }

    /// <summary>The cells the units stand on, in the list's order.</summary>
    public List<Cell> Cells => Model.CharaList.Charas.Select(c => c.Grid.CurrentValue).ToList();

    /// <summary>Taps the present box and watches its video to the end.</summary>
    public void OpenPresent(Delvo.Game.MergeGame.Views.PresentBox box)
    {
        Game.ClickAt(ScreenOf(box.Transform.Position + new Vector3(0, 0.5f, 0)));
        Game.PlayUntilShown("COLLECT", 10);
        Game.Click("COLLECT");
        Game.Frames(2);
    }

    public void Buy() => Game.Click(Root.Parts.UI.Parts.AddBtn);

    public bool CanBuy => Root.Parts.UI.Parts.AddBtn is { IsInteractable: true } b && b.Node.ActiveInHierarchy;

    public void StartDrop() => Game.Click(Root.Parts.UI.Parts.StartBtn);

    /// <summary>Buys while the coins and cells allow and merges every pair it can, again and again, then starts the walk.</summary>
    public void PlayGreedily()
    {
        for (var moves = 0; ; moves++)
        {
            if (moves > 1000) throw new InvalidOperationException("The greedy player makes no progress." + Game.Showing());
            if (CanBuy)
            {
                Buy();
                continue;
            }
            var top = Model.CharaList.MaxLevel;
            var pair = Units.Where(u => u.Model!.Level.CurrentValue < top).GroupBy(u => u.Model!.Level.CurrentValue).FirstOrDefault(g => g.Count() >= 2);
            if (pair is null) break;
            Drag(pair.First(), pair.Skip(1).First());
        }
        StartDrop();
    }

    /// <summary>Steps until the walk has ended: lost and back on the grid, or won.</summary>
    public bool PlayAttempt(double timeoutSeconds = 60)
    {
        Game.Until(() => State is MergeGameState.GameClear || State is MergeGameState.Merge && Root.Parts.UI.Parts.StartBtn.Node.ActiveInHierarchy, timeoutSeconds, "the end of the walk");
        Game.Frames();
        return State == MergeGameState.GameClear;
    }

    /// <summary>Plays greedily until a walk wins; the number of the winning attempt, or 0 when none of <paramref name="attempts"/> did.</summary>
    public int WinGreedily(int attempts = 6)
    {
        for (var i = 1; i <= attempts; i++)
        {
            PlayGreedily();
            if (PlayAttempt()) return i;
        }
        return 0;
    }

    /// <summary>After a clear: takes the prize (a popup's button, when one shows) and waits for the stage.</summary>
    public void TakePrizeAndReturn()
    {
        // A weapon or skin says OK; coins are counted into the wallet and taken with GET.
        Game.Until(() => InStage || Game.Shows("OK") || Game.Shows("GET"), 10, "the prize");
        if (!InStage)
        {
            Game.Seconds(0.5);
            Game.Click(Game.Shows("OK") ? "OK" : "GET");
        }
        Game.Until(() => InStage, 10, "the stage");
        // A clear may be followed by an interstitial, which the player closes before anything else.
        Game.Seconds(1);
        if (Game.Shows("CLOSE")) Game.Click("CLOSE");
        Game.Frames(2);
    }

    /// <summary>The design events sent to the primary analytics service, oldest first.</summary>
    public List<string> Design() =>
        [.. Boot.Outside.Log.ReadLines().Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("source").GetString() == "primary")
            .Select(e => e.GetProperty("name").GetString()!)];

    public T Read<T>(Func<T> read) => Boot.Get(read);

    public void Dispose() => Boot.Dispose();
}
