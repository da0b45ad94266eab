using System.Collections;
using Delvo.Game.Framework.Audio;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Mvvm;
using Delvo.Game.MergeGame.Display;
using Delvo.Game.MergeGame.Road;
using Delvo.Game.MergeGame.Units;
using Delvo.Game.MergeGame.Views;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Startup.Ads;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.MergeGame;

/// <summary>The scene's parts that the battle's root drives.</summary>
public sealed record MergeGameParts(CharaListVM Charas, ObstacleListVM Obstacles, UIVM UI, CameraManager Camera, Node Goal, StageData StageData, Template PresentBox);

/// <summary>
/// The merge battle's root. On its first frame it reads the selected quest's merge stage and
/// builds the battle; then buying and merging in <see cref="MergeGameState.Merge"/>, the walk, a
/// lost attempt that restarts with the same units, and the clear that pays once and leaves.
/// Without a selected quest or its stage row it goes back to the stage.
/// </summary>
public sealed partial class MergeGameVM(MergeGameParts parts) : VM<MergeGameModel>
{
    private QuestDTO _quest = null!;
    private PresentBox? _present;

    public MergeGameModel? Model => _prop;

    public MergeGameParts Parts => parts;

    protected override void OnStarted()
    {
        if (MergeGameService.I.SelectMergeStage is not { } quest || MergeGameService.I.GetStage(quest.QuestStageNumber) is not { } stage)
        {
            Host.Scenes.Load(GlobalSceneName.InGame);
            return;
        }
        _quest = quest;
        var n = quest.QuestStageNumber;
        parts.StageData.Init(stage, MergeGameService.I.GetMergeStageCharacters(n), MergeGameService.I.GetMergeStageObstacleIds(n));
        AutoAdManager.I?.ChangeSetting();
        Init(new MergeGameModel(parts.StageData, stage));
    }

    public override void Init(MergeGameModel prop)
    {
        ArgumentNullException.ThrowIfNull(prop);
        parts.Charas.Init(prop.CharaList);
        parts.Obstacles.Init(prop.ObstacleList);
        parts.UI.Init(prop.UI);
        parts.Camera.Init(prop.CharaList.Speed);
        parts.Goal.Transform.LocalPosition = new(0, 0, prop.GoalPos);
        if (prop.MergeStage.StageNumber == 1)
        {
            var root = parts.Charas.Root.Transform;
            parts.UI.TargetATransform = root.ChildCount > 0 ? root.GetChild(0) : null;
            parts.UI.TargetBTransform = root.ChildCount > 1 ? root.GetChild(1) : null;
        }
        base.Init(prop);
    }

    protected override void Bind()
    {
        var list = _prop.CharaList;
        list.Full.Subscribe(_prop.UI.SetFullChara).AddTo(this);
        _prop.RetryCount.Where(c => c == _prop.MergeStage.PresentBoxAppearanceCount).Subscribe(_ => PlacePresentBox()).AddTo(this);
    }

    protected override void SetEvent()
    {
        parts.UI.OnClickAddBtn.Subscribe(AddChara).AddTo(this);
        parts.UI.OnClickStartBtn.Subscribe(_ => StartDrop()).AddTo(this);
        Host.Broker.Receive<GameClearEvent>().Subscribe(e => StartRoutine(GameClear(e))).AddTo(this);
        Host.Broker.Receive<GameOverEvent>().Subscribe(e => StartRoutine(GameOver(e))).AddTo(this);
    }

    protected override void OnUpdate()
    {
        if (_prop is null) return;
        if (Host.Input.PointerPressed) TapPresentBox();
        if (_prop.State.CurrentValue == MergeGameState.Merge) Tutorial();
    }

    public void AddChara(int level)
    {
        // A unit that has no cell to stand on is neither made nor paid for.
        if (_prop.State.CurrentValue != MergeGameState.Merge || !_prop.CharaList.Add(level)) return;
        _prop.UI.UseCoin(_prop.UI.AddCharaCoin.CurrentValue);
        ZKAudioManager.I?.PlaySE("chara_create");
    }

    public void StartDrop()
    {
        if (_prop.State.CurrentValue != MergeGameState.Merge) return;
        parts.UI.SetBtnVisible(false);
        parts.UI.HideTutorial();
        _prop.ChangeState(MergeGameState.Drop);
        _prop.CharaList.ChangeState(CharaState.Drop);
        parts.Camera.MoveDropChase();
        // With no unit left to walk nobody would ever end the attempt.
        if (_prop.CharaList.RemainCount <= 0) Host.Broker.Publish(new GameOverEvent());
    }

    public IEnumerator GameOver(GameOverEvent ev)
    {
        _prop.ChangeState(MergeGameState.GameOver);
        _prop.AddRetryCount();
        yield return Wait.Seconds(1.5);
        if (_prop.IsRestartAtGameOver) yield return ResetGame();
    }

    public IEnumerator ResetGame()
    {
        _prop.CharaList.Reset();
        yield return parts.Camera.MoveMergePos();
        _prop.ObstacleList.Reset();
        parts.UI.SetBtnVisible(true);
        _prop.ChangeState(MergeGameState.Merge);
    }

    private void PlacePresentBox()
    {
        var list = _prop.CharaList;
        _present = parts.PresentBox.Instantiate(parts.Charas.Root).Get<PresentBox>() ?? throw new InvalidOperationException("The present box template carries no PresentBox.");
        if (!list.IsFull)
        {
            PutPresentBox(list.GetEmptyGrid());
            return;
        }
        // Every cell holds a unit, and a box among them would lie inside one, out of reach of a tap.
        // It waits unseen and takes the first cell a merge frees: the dragged unit's own.
        _present.Node.SetActive(false);
        list.OnRemove.Take(1).Subscribe(gone => PutPresentBox(gone.Grid.CurrentValue)).AddTo(this);
    }

    private void PutPresentBox(Cell cell)
    {
        var box = _present!.Transform;
        _prop.PresentBoxPos = cell;
        // The box keeps its cell free until it is opened, so that its unit always has a place.
        _prop.CharaList.Reserve(cell);
        box.LocalPosition = new(_prop.ObjectPadding * cell.X, 0, _prop.ObjectPadding * cell.Y);
        box.Node.SetActive(true);
        box.LocalScale = new(0.3f);
        box.ScaleTo(1, 0.35f).SetEase(Ease.OutBack).SetOwner(this);
    }

    private void TapPresentBox()
    {
        if (RenderWorld.Of(Host).MainCamera is not { } camera) return;
        if (!Platform.Physics.Physics.Raycast(camera.ScreenPointToRay(Host.Input.PointerPosition), out var hit)) return;
        if (hit.Collider.Node.Tag != PresentBox.Tag || hit.Collider.Node.GetInParent<PresentBox>() is not { } box) return;
        MergeGameService.I.SendRewardPresentBoxLog();
        Startup.Ads.AdService.I.ShowRewardVideoAd(onSuccess: () => OpenPresent(box));
    }

    private void OpenPresent(PresentBox box)
    {
        if (!box.Node.ActiveSelf) return;
        var list = _prop.CharaList;
        list.Release();
        list.Add(_prop.MergeStage.CharacterLevel, _prop.PresentBoxPos);
        box.ShowEffect();
    }

    private void Tutorial()
    {
        var ui = parts.UI;
        if (_prop.MergeStage.StageNumber != 1)
        {
            ui.HideTutorial();
            return;
        }
        var retry = _prop.RetryCount.CurrentValue;
        if (retry == 0)
        {
            if (Alive(ui.TargetATransform) && Alive(ui.TargetBTransform)) ui.MoveTutorial();
            else
            {
                ui.SetStartBtnTutorial();
                ui.ClickTutorial();
            }
        }
        else if (retry == 1 && _prop.CharaList.Charas.Count == 1)
        {
            ui.SetAddBtnTutorial();
            ui.ClickTutorial();
        }
        else ui.HideTutorial();
    }

    private static bool Alive(Transform? t) => t is not null && !t.Node.IsDestroyed;

    /// <summary>Leaves for the stage: after a clear through the interstitial rule, at once.</summary>
    public void ExitScene()
    {
        if (_prop.State.CurrentValue == MergeGameState.GameClear && _prop.IsShowInterAdAfterClear) Startup.Ads.AdService.I.ShowFullScreenAd(null);
        Host.Scenes.Load(GlobalSceneName.InGame);
    }
}
