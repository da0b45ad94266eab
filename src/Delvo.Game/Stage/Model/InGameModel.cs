using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Platform;
using R3;

namespace Delvo.Game.Stage;

/// <summary>
/// The stage being played: money, levels, counts, depth, pause, the crew's engines, the plates,
/// the four timed effects and the stamina, with every price and condition that the controller, the
/// crew, the plates and the display read. What others observe is a reactive property that gives
/// its value on subscription and every change synchronously, on the main thread. Made when the
/// stage scene starts and disposed when it ends; only the player tables and the buff times held by
/// the progress service outlive it.
/// </summary>
public sealed partial class InGameModel : IDisposable
{
    private readonly CompositeDisposable _disposable = new();
    private readonly Subject<int> _onCreateNewLevelPropellerSubject = new();
    private readonly List<PropellerModel> _propellers = [];
    private readonly List<IPlate> _plates = [];
    private readonly ReactiveProperty<int> _currentDepth = new(0);
    private readonly ReactiveProperty<bool> _isPause = new(false);
    private int _pauseClaims;

    public InGameData Data { get; }

    public ReactiveProperty<float> Money { get; } = new(0);
    public ReactiveProperty<int> ShipLevel { get; } = new(1);
    public ReactiveProperty<int> ShipSkinNumber { get; } = new(1);
    public ReactiveProperty<int> SpeedLevel { get; } = new(1);
    public ReactiveProperty<int> IncomeLevel { get; } = new(1);
    public ReactiveProperty<int> AddCount { get; } = new(0);
    public ReactiveProperty<int> MergeCount { get; } = new(0);

    /// <summary>The weapon's speed, added to the engines' speeds.</summary>
    public ReactiveProperty<float> WeaponPower { get; } = new(0);

    /// <summary>The leader's own coins per hit.</summary>
    public ReactiveProperty<float> WeaponIncome { get; } = new(0);

    /// <summary>True while the crew plays a merge; it blocks merging and ship upgrades.</summary>
    public ReactiveProperty<bool> IsMerging { get; } = new(false);

    /// <summary>Engine time of the last tap; long enough ago that nobody taps at the start.</summary>
    public ReactiveProperty<float> LastTappedTime { get; } = new(-100);

    /// <summary>The stage's clear depth in plates, set by the controller on its first frame.</summary>
    public ReactiveProperty<int> GoalPositionKM { get; } = new(0);

    /// <summary>Index in <see cref="Plates"/> of the plate being dug.</summary>
    public int BreakPlateCount { get; set; }

    public IReadOnlyList<PropellerModel> Propellers => _propellers;

    public JetBoostModel JetBoost { get; } = new();
    public AutoTapRewardModel AutoTapReward { get; } = new();
    public BoostSpeedRewardModel BoostSpeedReward { get; } = new();
    public BoostIncomeRewardModel BoostIncomeReward { get; } = new();

    /// <summary>The plates made in this scene, in depth order.</summary>
    public IReadOnlyList<IPlate> Plates => _plates;

    /// <summary>Plates broken in this stage.</summary>
    public ReadOnlyReactiveProperty<int> CurrentDepth => _currentDepth;

    /// <summary>What the last broken plate uncovered.</summary>
    public ReactiveProperty<IStageWashObject?> WashObject { get; } = new(null);

    public ReactiveProperty<IStageTreasureBox?> TreasureBox { get; } = new(null);

    /// <summary>True while any <see cref="PauseClaim"/> is held.</summary>
    public ReadOnlyReactiveProperty<bool> IsPause => _isPause;

    /// <summary>The ship was raised by a reward without resetting the crew, so its reward factors apply.</summary>
    public bool IsRewardWeapon { get; set; }

    /// <summary>The tap power at the last break (or the restore); the next progress offer is looked for above it.</summary>
    public float PrevPower { get; set; }

    public int LastBonusPlateLevel { get; set; }

    /// <summary>The display's run of depths that allowed the add-engine offer.</summary>
    public int CanAddCount { get; set; }

    /// <summary>Hard plates in a row, toward the centre boost offer.</summary>
    public int CenterBoostSpeedCount { get; set; }

    public ReactiveProperty<float> MaxStamina { get; } = new(0);
    public ReactiveProperty<float> CurrentStamina { get; } = new(0);

    /// <summary>The crew has stamina enough to attack.</summary>
    public ReactiveProperty<bool> CanStamina { get; } = new(true);

    /// <summary>The player's current stage, read when the model was made.</summary>
    public int StageNumber { get; }

    /// <summary>The lap, read when the model was made.</summary>
    public int TotalStageNumber { get; }

    public StageDTO Stage { get; }

    public VIPRewardModel VIPReward { get; }

    /// <summary>The coins the museum earned while the game was closed, measured as the stage started.</summary>
    public Rewards.OfflineRewardModel OfflineReward { get; }

    public Rewards.LoginBonusModel LoginBonus { get; }

    public MuseumModel Museum { get; }

    public UIModel UI { get; }

    public Quests.QuestModel Quest { get; }

    public InGameModel()
    {
        StageNumber = PlayerService.I.CurrentStageNum;
        TotalStageNumber = ProgressService.I.CumulativeStageNumber;
        Stage = StageService.I.GetStage(StageNumber) ?? throw new InvalidOperationException($"Stage {StageNumber} has no master row.");
        Data = new InGameData(Stage);
        VIPReward = new VIPRewardModel(StageNumber, TotalStageNumber);
        OfflineReward = new Rewards.OfflineRewardModel(this);
        Museum = new MuseumModel();
        Quest = new Quests.QuestModel(StageNumber, TotalStageNumber);
        LoginBonus = new Rewards.LoginBonusModel();
        UI = new UIModel(StageNumber, TotalStageNumber);
        foreach (var buff in GetBuffModels()) buff.Init(this);
        AddPrice = AddCount.Select(c => ShipService.I.GetNextAddPrice(Data.StageNumber, c)).ToReadOnlyReactiveProperty().AddTo(_disposable);
        MergePrice = MergeCount.Select(c => ShipService.I.GetNextMergePrice(Data.StageNumber, c)).ToReadOnlyReactiveProperty().AddTo(_disposable);
        UpgradeShipPrice = ShipLevel.Select(l => ShipService.I.GetNextShipPrice(Data.StageNumber, l)).ToReadOnlyReactiveProperty().AddTo(_disposable);
        SpeedPrice = SpeedLevel.Select(l => ShipService.I.GetNextSpeedPrice(Data.StageNumber, l)).ToReadOnlyReactiveProperty().AddTo(_disposable);
        IncomePrice = IncomeLevel.Select(l => ShipService.I.GetNextIncomePrice(Data.StageNumber, l)).ToReadOnlyReactiveProperty().AddTo(_disposable);
        SaveBetweenPlates();
    }

    // What happened since the last broken plate must survive the game being put away or closed,
    // and a paid reward must survive a crash.
    private void SaveBetweenPlates()
    {
        var host = GameHost.Current;
        host.PauseChanged.Where(paused => paused).Subscribe(_ => Save()).AddTo(_disposable);
        host.Quitting.Subscribe(_ => Save()).AddTo(_disposable);
        host.Broker.Receive<RewardGivenMessage>().Subscribe(_ => Save()).AddTo(_disposable);
    }

    public Observable<int> OnCreateNewLevelPropellerAsObservable() => _onCreateNewLevelPropellerSubject;

    public List<BaseBuffModel> GetBuffModels() => [JetBoost, AutoTapReward, BoostSpeedReward, BoostIncomeReward];

    public void Dispose()
    {
        _onCreateNewLevelPropellerSubject.Dispose();
        _disposable.Dispose();
        foreach (var buff in GetBuffModels()) buff.Dispose();
    }
}
