using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Tests.Startup;
using Delvo.Game.Wash;
using Delvo.Platform.Input;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Tests.Wash;

/// <summary>
/// The real game booted into the stand-in stage, with a player's hands for washing: finding
/// objects as the stage's plates give them up, and sweeping the hose up and down while holding on.
/// </summary>
public sealed class WashPlayer : IDisposable
{
    public WashPlayer(BootSetup? setup = null)
    {
        Boot = BootedGame.Start(setup ?? new BootSetup());
        Boot.PlayUntilStage();
        // The museum is another scene of the game; here a stand-in marks that the player got there,
        // unless the whole game is played.
        if (setup is not { RealStage: true }) Boot.Do(() => Boot.Host.Scenes.Register(GlobalSceneName.Museum, _ => new Node("museum stand-in")));
    }

    public BootedGame Boot { get; }

    public TestGame Game => Boot.Game;

    public string Scene => Boot.ActiveScene;

    public int Lap => Boot.Get(() => ProgressService.I.CumulativeStageNumber);

    public float Money => Boot.Get(() => ProgressService.I.GetCurrentProgress().Money);

    public WashGamePresenter? Washing => Boot.Host.Scenes.FindFirst<WashGamePresenter>();

    public WashObjectDTO Row(int id) => Boot.Get(() => WashObjectService.I.GetWashObject(id)!);

    public int Stage => Boot.Get(() => PlayerService.I.CurrentStageNum);

    /// <summary>The object's stored washed share in this lap, after a part of it was washed.</summary>
    public void Washed(int id, float progress) => Boot.Do(() => WashObjectService.I.ChangeProgress(id, ProgressService.I.CumulativeStageNumber, progress));

    /// <summary>The stage found these objects in its plates.</summary>
    public void Found(params int[] ids) => Boot.Do(() =>
    {
        foreach (var id in ids) WashObjectService.I.Unlock(id, PlayerService.I.CurrentStageNum, ProgressService.I.CumulativeStageNumber);
    });

    public T Open<T>(Popup kind, Action<T> init) where T : BasePopup
    {
        T popup = null!;
        Boot.Do(() =>
        {
            popup = ZKPopupManager.I!.Create<T>(kind)!;
            init(popup);
        });
        Game.Seconds(0.5);
        return popup;
    }

    /// <summary>Presses one of the washing display's icon buttons by its name.</summary>
    public void Press(string button) =>
        Game.Click(Game.Host.Scenes.FindFirst<Delvo.Game.Wash.Display.UIPresenter>()!.Node.Find(button)!.Get<Delvo.Platform.Ui.UiButton>()!);

    /// <summary>Starts a wash of the object the way every entry does: select it, then load the scene.</summary>
    public void StartWash(int id, string from = GlobalSceneName.InGame)
    {
        Boot.Do(() => WashObjectService.I.Select(WashObjectService.I.GetWashObject(id)!, false, from));
        StartWashSelected();
    }

    /// <summary>Loads the washing scene on whatever is selected.</summary>
    public void StartWashSelected()
    {
        var before = Washing;
        Boot.Do(() => Boot.Host.Scenes.Load(GlobalSceneName.WashGame));
        Game.Until(() => Washing is { Model.IsPlaying: true } now && now != before, 10, "the washing scene");
    }

    /// <summary>Sweeps the hose until <paramref name="done"/> holds; see <see cref="WashHands.Sweep"/>.</summary>
    public double Sweep(Func<bool> done, double timeoutSeconds = 90) => WashHands.Sweep(Game, done, timeoutSeconds);

    public void Dispose() => Boot.Dispose();
}

/// <summary>A player's hands on the washing game, whatever brought the player there.</summary>
public static class WashHands
{
    /// <summary>
    /// Holds on and drags the aim up and down at a steady hand's pace (a full sweep a second) until
    /// <paramref name="done"/> holds; gives the game seconds it took. Lets go at the end.
    /// </summary>
    public static double Sweep(TestGame game, Func<bool> done, double timeoutSeconds = 90)
    {
        var centre = new Vector2(game.Host.Screen.Width * 0.5f, game.Host.Screen.Height * 0.45f);
        var reach = game.Host.Screen.Height * 0.2f;
        var start = game.Host.Clock.Time;
        game.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, centre));
        game.Frames();
        var t = 0.0;
        while (!done())
        {
            if (t > timeoutSeconds) throw new TimeoutException($"Not washed after {timeoutSeconds} s; progress {game.Host.Scenes.FindFirst<WashGamePresenter>()?.Model?.Progress.CurrentValue}; the hand lands on {game.Host.System<Delvo.Platform.Ui.PointerRouter>().Pick(centre, out _)?.Name ?? "nothing"}; shot {game.Host.Scenes.FindFirst<Delvo.Game.Wash.Hose.WasherPresenter>()?.IsShot} pitch {game.Host.Scenes.FindFirst<Delvo.Game.Wash.Hose.WasherPresenter>()?.RotateX} objects {game.Host.Scenes.FindAll<Delvo.Game.Wash.Turntable.WashObject>().Count} timescale {game.Host.Clock.TimeScale}.");
            t = game.Host.Clock.Time - start;
            // A triangle wave: up for half a second, down for half a second.
            var phase = t % 1.0;
            var y = (float)(phase < 0.5 ? phase * 2 : 2 - phase * 2) * 2 - 1;
            game.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Move, centre + new Vector2(0, y * reach)));
            game.Frames();
        }
        game.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, centre));
        game.Frames();
        return game.Host.Clock.Time - start;
    }
}
