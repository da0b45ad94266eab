/*
 * Builds the unit, obstacle and coin models from one StageData, which must be initialised first,
 * and holds the state they are played under. MergeGameVM drives it: it hands the child models to
 * their views, then moves the state through walk, loss and clear. A lost attempt resets the units
 * and road but keeps this model, so coins, retry count and start time carry over.
 */
using Delvo.Game.Framework.Mvvm;
using Delvo.Game.Framework.Time;
using Delvo.Game.MergeGame.Display;
using Delvo.Game.MergeGame.Road;
using Delvo.Game.MergeGame.Units;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using R3;

namespace Delvo.Game.MergeGame;

/// <summary>The battle of one scene visit: its state, units, road, coins, goal distance, and the attempts lost.</summary>
public sealed class MergeGameModel : Model
{
    private readonly ReactiveProperty<MergeGameState> _state = new(MergeGameState.Merge);
    private readonly ReactiveProperty<int> _retryCount = new(0);

    public MergeGameModel(StageData stageData, MergeStageDTO mergeStage)
    {
        ArgumentNullException.ThrowIfNull(stageData);
        CharaList = new CharaListModel(stageData.ColumnCount, stageData.MergeRowCount, stageData.ObjectPadding, stageData.CharaMoveSpeed, stageData.Charas);
        // Listed obstacle ids take precedence; StageData's own Obstacles are used only when that
        // list is empty.
        ObstacleList = stageData.ObstacleIds.Count > 0
            ? new ObstacleListModel(stageData.ColumnCount, stageData.ObstacleRowCount, stageData.ObjectPadding, stageData.ObstacleIds)
            : new ObstacleListModel(stageData.ColumnCount, stageData.ObstacleRowCount, stageData.ObjectPadding, stageData.Obstacles);
        UI = new UIModel(stageData.UI);
        MergeStage = mergeStage;
        IsRestartAtGameOver = stageData.IsRestartAtGameOver;
        ObjectPadding = stageData.ObjectPadding;
        // The goal's local z, 2 past the rows' total length: padding 2 with 10 rows gives 22.
        GoalPos = 2 + stageData.ObjectPadding * stageData.ObstacleRowCount;
        IsShowInterAdAfterClear = ParameterService.I.GetBool("merge_game_show_inter_ad_after_clear");
        StartTime = ZKTimeUtil.GetNow();
    }

    public ReadOnlyReactiveProperty<MergeGameState> State => _state;

    public CharaListModel CharaList { get; }

    public ObstacleListModel ObstacleList { get; }

    public UIModel UI { get; }

    public bool IsRestartAtGameOver { get; }

    public float GoalPos { get; }

    public MergeStageDTO MergeStage { get; }

    public bool IsShowInterAdAfterClear { get; }

    public long StartTime { get; }

    /// <summary>
    /// Stays 0 until SetPlayTime runs, so call that before logging it. Integer division drops the
    /// remainder: 47 becomes 40, and 9 becomes 0.
    /// </summary>
    public long FixedPlayTime { get; private set; }

    public ReadOnlyReactiveProperty<int> RetryCount => _retryCount;

    /// <summary>
    /// Written when the present box is placed and read when it is opened, to put the rewarded unit
    /// there.
    /// </summary>
    public Cell PresentBoxPos { get; set; }

    public float ObjectPadding { get; }

    /// <summary>
    /// Accepts any transition; MergeGameVM checks the current state where the order matters.
    /// </summary>
    public void ChangeState(MergeGameState state) => _state.Value = state;

    /// <summary>The play time so far in whole 10-second steps.</summary>
    public void SetPlayTime() => FixedPlayTime = (int)(ZKTimeUtil.GetNow() - StartTime) / 10 * 10;

    public void AddRetryCount() => _retryCount.Value++;
}
