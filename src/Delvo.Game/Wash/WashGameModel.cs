using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Wash.Display;
using Delvo.Game.Wash.Hose;
using Delvo.Game.Wash.Turntable;
using R3;

namespace Delvo.Game.Wash;

/// <summary>
/// One visit of the washing scene: the selected object, the parts' tuning, the state and the
/// washed progress (1 or more is washed). Parameters are read once, when the scene starts.
/// </summary>
public sealed class WashGameModel
{
    private readonly ReactiveProperty<GameState> _state = new(GameState.Ready);
    private readonly ReactiveProperty<float> _progress = new(0);

    public WashGameModel()
    {
        var p = ParameterService.I;
        Data = WashObjectService.I.SelectWashObject;
        Stage = new StageModel(Data);
        Washer = new WasherModel(Data?.TextureName);
        UI = new UIModel();
        IsShowInterAdAfterClear = p.GetBool("wash_game_show_inter_ad_after_clear");
        IsAppealNextPlay = p.GetBool("wash_game_appeal_next_at_game_clear") && WashObjectService.I.CanContinuousPlay;
        PrevSceneName = WashObjectService.I.PrevSceneName;
        IsForceGoMuseum = p.GetBool("wash_game_first_play_go_museum") && WashObjectService.I.IsFirstPlay;
    }

    public ReadOnlyReactiveProperty<GameState> State => _state;

    public bool IsPlaying => _state.Value == GameState.Playing;

    /// <summary>The washed share over the object's clear share: 1 or more is washed, and it may pass 1.</summary>
    public ReadOnlyReactiveProperty<float> Progress => _progress;

    public WashObjectDTO? Data { get; }

    public StageModel Stage { get; }

    public WasherModel Washer { get; }

    public UIModel UI { get; }

    public bool IsShowInterAdAfterClear { get; }

    public bool IsAppealNextPlay { get; }

    public string PrevSceneName { get; }

    public bool IsForceGoMuseum { get; }

    public float OwnMoney => ProgressService.I.GetCurrentProgress()?.Money ?? 0;

    public void ChangeState(GameState state) => _state.Value = state;

    public void UpdateProgress(float val)
    {
        if (Data is null) return;
        _progress.Value = val / Data.ClearProgress;
        if (_progress.Value >= 1) ChangeState(GameState.GameClear);
    }

    /// <summary>Counts the wash for the lap and pays for it. The museum's pool is credited up to now first, before this wash adds to its rate.</summary>
    public void Clear()
    {
        if (Data is null) return;
        // Washed and paid belong together: a crash between them must leave neither.
        using var batch = SQLiteHelper.I.Batch();
        MuseumService.I.UpdatePlayTimeRreward(true);
        WashObjectService.I.ChangeProgress(Data.WashObjectId, ProgressService.I.CumulativeStageNumber, 1);
        ProgressService.I.AddMoney(Data.RewardCoin);
        batch.Commit();
    }
}
