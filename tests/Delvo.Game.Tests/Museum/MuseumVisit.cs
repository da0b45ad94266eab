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
/// object and goes back where it came from.
/// The player walks with the joystick only, steering by where things are seen.
/// </summary>
public sealed class MuseumVisit : IDisposable
{

    private static readonly Vector2 StickAt = new(320, 360);

    private MuseumVisit(BootedGame boot, bool realWash)
    {
        Boot = boot;
        if (!realWash) boot.Do(() => boot.Host.Scenes.Register(GlobalSceneName.WashGame, _ => new Node("wash stand-in").Add(new WashStandIn())));
    }

    /// <summary>With <paramref name="realWash"/> the stands lead into the real washing game, where the player must wash by hand.</summary>
    public static MuseumVisit Start(Action<Node>? stage = null, bool realWash = false) =>
        new(BootedGame.Start(new BootSetup { Stage = node => (stage ?? Announce)(node) }), realWash);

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

    /// <summary>Leaves by the back button, plays the stage for some minutes, and comes back as the stage's museum button would bring the player.</summary>
    public void PlayTheStageFor(TimeSpan time)
    {
        Game.Click(Game.All<Delvo.Platform.Ui.UiButton>().Single(b => b.Node.Name == "Back"));
        Boot.PlayUntilStage();
        Game.WallClock.Advance(time);
        Boot.Do(() => Boot.Host.Scenes.Load(GlobalSceneName.Museum));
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
            if (frames++ > timeoutSeconds * 60) throw new TimeoutException($"Walking to {target} from {PlayerAt} in {Player.Model!.CurrentStateType.CurrentValue}.{Game.Showing()}");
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

    /// <summary>
    /// Walks a few steps away from a figure that may have come to stand where the player is: a
    /// gimmick answers only to being walked into.
    /// </summary>
    public void StepBackFrom(Node figure)
    {
        var at = Get(() => figure.Transform.Position);
        var away = PlayerAt - at;
        away.Y = 0;
        away = away.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(away);
        var from = PlayerAt;
        WalkTo(from + away * 3, () => Vector3.Distance(PlayerAt, at) > 2.5f || Vector3.Distance(PlayerAt, from) > 3, 5);
    }

    public DisplayStandGimmick Stand(int index) => Get(() => Game.Find<FieldView>().DisplayStands[index]);

    /// <summary>Rich visitors come to every visit, one or two of them, and each asks for a video when <paramref name="video"/>.</summary>
    public void AlwaysRichVisitors(bool? video = null)
    {
        // After start-up, which loads the master data over anything set before.
        Boot.PlayUntilStage();
        Boot.Do(() => RichVisitors(video));
    }

    private static void RichVisitors(bool? video)
    {
        foreach (var p in DBModel.I.Game.Parameter.Values.Where(p => p.Keyword == "museum_rich_man_appear_rate")) p.Number = 1;
        if (video is { } v) DBModel.I.Game.MuseumRichMan.Cache = [new() { Id = 1, MuseumRichManId = 1, StageNumber = 1, AppearWeight = 1, Coin = 300, IsRewardVideoAd = v ? 1 : 0 }];
        MuseumRichManService.I.Init();
    }

    /// <summary>Watches the house video to its end and collects the reward.</summary>
    public void WatchVideo()
    {
        Game.PlayUntilShown("SKIP", 5);
        Game.Until(() => Game.Shows("COLLECT"), 10, "the end of the video");
        Game.Click("COLLECT");
    }

    public void Dispose() => Boot.Dispose();

    private sealed class AnnouncingStage : Component
    {
        protected override void OnStarted()
        {
            // As the stage does when it starts: the museum's play clock is brought up to date and runs on.
            MuseumService.I.UpdatePlayTimeRreward(true);
            var lap = ProgressService.I.CumulativeStageNumber;
            if (!WashObjectService.I.IsUnlock(1, lap)) WashObjectService.I.Unlock(1, PlayerService.I.CurrentStageNum, lap);
            if (MuseumService.I.IsCompleteUnlockAppeal() || !MuseumService.I.IsUnlock(0)) return;
            MuseumService.I.CompleteUnlockAppeal();
            var popup = ZKPopupManager.Instance!.Create<MuseumUnlockPopup>(Popup.MuseumUnlockPopup)!;
            popup.YesEvent += () => Host.Scenes.Load(GlobalSceneName.Museum);
        }
    }

    private sealed class WashStandIn : Component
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
            yield return null;
            Host.Scenes.Load(WashObjectService.I.PrevSceneName!);
        }
    }
}
