using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Museum;
using Delvo.Game.Persistence;
using Delvo.Game.Services;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Input;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Tests.Museum;

/// <summary>
/// A booted game from a fresh install whose stand-in stage has found the first object of stage 1
/// and announces the museum as the stage does, and whose stand-in washing game washes the selected
/// object, lingers on its clear for <see cref="WashMinutes"/> and goes back where it came from.
/// The player walks with the joystick only, steering by where things are seen.
/// </summary>
public sealed class MuseumVisit : IDisposable
{
    public const double WashMinutes = 2.5;

    private static readonly Vector2 StickAt = new(320, 360);

    private MuseumVisit(BootedGame boot)
    {
        Boot = boot;
        boot.Do(() => boot.Host.Scenes.Register(GlobalSceneName.WashGame, _ => new Node("wash stand-in").Add(new WashStandIn(boot))));
    }

    public static MuseumVisit Start(Action<Node>? stage = null) =>
        new(BootedGame.Start(new BootSetup { Stage = node => (stage ?? Announce)(node) }));

    public BootedGame Boot { get; }

    public TestGame Game => Boot.Game;

    public int WashedCount { get; private set; }

    /// <summary>The stage found object 1 and, on the depth change, shows the museum's opening once.</summary>
    public static void Announce(Node stage) => stage.Add(new AnnouncingStage());

    public T Get<T>(Func<T> read) => Boot.Get(read);

    public float Money => Get(() => ProgressService.I.GetCurrentProgress().Money);

    public int Pool => Get(() => DBModel.I.Player.PlayerMuseumReward.Value!.CurrentCoin);

    public CharaPresenter Player => Game.Find<CharaPresenter>();

    public Vector3 PlayerAt => Get(() => Player.Transform.Position);

    public void EnterMuseum()
    {
        Boot.PlayUntilStage();
        Boot.PlayUntilPopup("Museum open!");
        Game.Click("Go");
        Game.Until(() => Boot.ActiveScene == GlobalSceneName.Museum && Game.All<CharaPresenter>().Count > 0, 10, "the museum");
        Game.Seconds(1.2);
    }

    /// <summary>Holds the joystick toward <paramref name="target"/> on the floor, steering each few frames, until <paramref name="until"/>.</summary>
    public void WalkTo(Vector3 target, Func<bool> until, double timeoutSeconds = 20)
    {
        var input = Boot.Host.Input;
        input.QueuePointer(new PointerEvent(PointerEventKind.Down, StickAt));
        Game.Frames();
        var frames = 0;
        while (!until())
        {
            if (frames++ > timeoutSeconds * 60) throw new TimeoutException($"Walking to {target} from {PlayerAt}.{Game.Showing()}");
            var to = target - PlayerAt;
            var dir = to.LengthSquared() < 1e-4f ? Vector2.Zero : Vector2.Normalize(new Vector2(to.X, to.Z));
            // Screen y is up, as the hall's z is away from the camera.
            input.QueuePointer(new PointerEvent(PointerEventKind.Move, StickAt + dir * 90));
            Game.Frames();
        }
        input.QueuePointer(new PointerEvent(PointerEventKind.Up, StickAt));
        Game.Frames();
    }

    public void WalkTo(Node target, Func<bool> until) => WalkTo(Get(() => target.Transform.Position), until);

    public DisplayStandGimmick Stand(int index) => Get(() => Game.Find<FieldView>().DisplayStands[index]);

    public void Dispose() => Boot.Dispose();

    private sealed class AnnouncingStage : Component
    {
        protected override void OnStarted()
        {
            var lap = ProgressService.I.CumulativeStageNumber;
            if (!WashObjectService.I.IsUnlock(1, lap)) WashObjectService.I.Unlock(1, PlayerService.I.CurrentStageNum, lap);
            if (MuseumService.I.IsCompleteUnlockAppeal() || !MuseumService.I.IsUnlock(0)) return;
            MuseumService.I.CompleteUnlockAppeal();
            var popup = ZKPopupManager.Instance!.Create<MuseumUnlockPopup>(Popup.MuseumUnlockPopup)!;
            popup.YesEvent += () => Host.Scenes.Load(GlobalSceneName.Museum);
        }
    }

    private sealed class WashStandIn(BootedGame boot) : Component
    {
        protected override void OnStarted()
        {
            var selected = WashObjectService.I.SelectWashObject!;
            MuseumService.I.UpdatePlayTimeRreward(true);
            WashObjectService.I.ChangeProgress(selected.WashObjectId, ProgressService.I.CumulativeStageNumber, 1);
            StartRoutine(Linger());
        }

        private System.Collections.IEnumerator Linger()
        {
            boot.Game.WallClock.Advance(TimeSpan.FromMinutes(WashMinutes));
            yield return null;
            Host.Scenes.Load(WashObjectService.I.PrevSceneName!);
        }
    }
}
