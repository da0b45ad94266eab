using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage.Cameras;
using Delvo.Game.Stage.Crew;
using Delvo.Game.Stage.Display;
using Delvo.Game.Stage.Offers;
using Delvo.Game.Stage.Plates;
using Delvo.Platform;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage;

/// <summary>
/// The stage controller: runs the play on top of the play model. Its rules are subscriptions made
/// on its first frame, after the saved progress is loaded, and ended with it: taps, the boost
/// camera, the five upgrade buttons and their purchases, every new depth, treasure boxes, the
/// bonus-engine offer, stamina and every reward of the stage.
/// </summary>
public sealed partial class Game(PlayerController playerController, Node goal) : Component
{
    public const string Tag = "GameController";

    private MoneyCountView _moneyCountView = null!;
    private ControlButtonsView _controlButtonsView = null!;
    private TapInstructionView _tapInstructionView = null!;
    private InGameModel _model = null!;
    private RewardEffects _effects = null!;

    /// <summary>The stage controller of the scene: the one on the object tagged "GameController".</summary>
    public static Game? Instance
    {
        get
        {
            var slot = GameHost.Current.Singleton<Cached>();
            if (slot.Game is { IsDestroyed: false } live) return live;
            slot.Game = GameHost.Current.Scenes.FindWithTag(Tag)?.Get<Game>();
            return slot.Game;
        }
    }

    public static Game? I => Instance;

    public InGameModel Model => _model;

    public PlayerController PlayerController => playerController;

    public void Init(InGameModel model)
    {
        var hud = UIPresenter.I ?? throw new InvalidOperationException("The stage has no display.");
        _moneyCountView = hud.Node.GetInChildren<MoneyCountView>() ?? throw new InvalidOperationException("The display has no money counter.");
        _controlButtonsView = hud.Node.GetInChildren<ControlButtonsView>() ?? throw new InvalidOperationException("The display has no control bar.");
        _tapInstructionView = hud.Node.GetInChildren<TapInstructionView>() ?? throw new InvalidOperationException("The display has no tap hint.");
        _model = model;
        _effects = new RewardEffects(model, playerController);
        RewardManager.I.Video = new StageRewardVideo();
        playerController.Init(model);
        _tapInstructionView.Init();
        FieldManager.I!.Init(new ColumnModelLink(model, FieldManager.I));
        var cameras = CameraController.I!;
        cameras.Init();
        cameras.SwitchToMainCamera();
        cameras.ApplyWeather(model.Stage.WeatherType);
    }

    protected override void OnStarted()
    {
        var p = goal.Transform.LocalPosition;
        goal.Transform.LocalPosition = new System.Numerics.Vector3(p.X, p.Y, ClickerCalculator.WorldDistanceFromKilometer(_model.Data.Stage.GoalPositionKm));
        _model.GoalPositionKM.Value = FieldService.I.GetClearDepth(_model.Stage.Id);
        playerController.ChangePosition(_model.CurrentDepth.CurrentValue, 0);
        Bind();
        OpenGoalBoxIfPassed();
    }

    // A game closed between the goal plate's break and its box's close comes back at the goal
    // with the box already gone from the column: the box opens again, so the stage can be left.
    private void OpenGoalBoxIfPassed()
    {
        var goalDepth = _model.GoalPositionKM.Value;
        if (goalDepth <= 0 || _model.CurrentDepth.CurrentValue < goalDepth) return;
        var box = FieldService.I.GetTreasureBoxes(_model.StageNumber).FirstOrDefault(b => b.IsGoal == 1);
        if (box is null) return;
        var pause = _model.ClaimPause();
        Host.Timers.Schedule(1.5, () => OpenTreasureBoxPopup(box, pause)).AddTo(this);
    }

    public bool CanGiveReward(RewardType rewardType) => _effects.CanGiveReward(rewardType);

    public void GiveReward(RewardType rewardType, RewardDTO? rewardDTO) => _effects.GiveReward(rewardType, rewardDTO);

    public static void RequestJetBoost(bool multiplyDuration) => RewardEffects.RequestJetBoost(multiplyDuration);

    protected override void OnDestroyed()
    {
        var slot = Host.Singleton<Cached>();
        if (ReferenceEquals(slot.Game, this)) slot.Game = null;
        if (RewardManager.I.Video is StageRewardVideo) RewardManager.I.Video = null;
    }

    private sealed class Cached
    {
        public Game? Game;
    }
}
