using Delvo.Game.Services;
using R3;

namespace Delvo.Game.Stage;

/// <summary>The play model's prices and the conditions read by the controls and the display.</summary>
public sealed partial class InGameModel
{
    // The engine level that a ship upgrade asks of every engine, whatever the ship's own top level.
    private const int ShipUpgradeEngineLevel = 5;

    private ReadOnlyReactiveProperty<bool>? _isTapping;
    private ReadOnlyReactiveProperty<bool>? _isIntervalNotTap;
    private ReadOnlyReactiveProperty<bool>? _canTiring;
    private ReadOnlyReactiveProperty<float>? _currentProgressRate;

    private int StageKey => Data.StageNumber;

    /// <summary>Each price follows its count or level; past the last row it is +infinity and never affordable.</summary>
    public ReadOnlyReactiveProperty<float> AddPrice { get; }
    public ReadOnlyReactiveProperty<float> MergePrice { get; }
    public ReadOnlyReactiveProperty<float> UpgradeShipPrice { get; }
    public ReadOnlyReactiveProperty<float> SpeedPrice { get; }
    public ReadOnlyReactiveProperty<float> IncomePrice { get; }

    /// <summary>The last tap was less than the tap-boost time ago; re-evaluated each frame.</summary>
    public ReadOnlyReactiveProperty<bool> IsTapping => _isTapping ??= EveryFrame(IsTappingNow);

    /// <summary>Neither a tap nor the auto-tap buff for longer than the no-tap interval; each frame.</summary>
    public ReadOnlyReactiveProperty<bool> IsIntervalNotTap => _isIntervalNotTap ??= EveryFrame(() =>
    {
        var now = EngineClock.Now;
        var interval = Data.Parameters.NotTapInterval;
        return now > LastTappedTime.Value + interval && now > AutoTapReward.ExpiredTime.Value + interval;
    });

    /// <summary>Stamina is low enough for the diggers to look tired; each frame.</summary>
    public ReadOnlyReactiveProperty<bool> CanTiring => _canTiring ??= EveryFrame(() => CurrentStamina.Value / MaxStamina.Value < Data.Parameters.CharactersTiringAmount);

    /// <summary>Depth over goal, 0 to 1; 0 while the goal is unset.</summary>
    public ReadOnlyReactiveProperty<float> CurrentProgressRate => _currentProgressRate ??=
        GoalPositionKM.CombineLatest(_currentDepth, (goal, depth) => goal <= 0 ? 0f : Math.Clamp((float)depth / goal, 0, 1))
            .ToReadOnlyReactiveProperty()
            .AddTo(_disposable);

    public float GetRemainingDistanceForDisplay() => Math.Max(0, GoalPositionKM.Value - _currentDepth.Value);

    public bool IsClear => _currentDepth.Value >= GoalPositionKM.Value;

    public bool CanAdd => _propellers.Count < PropellerService.MaxCount;

    public bool CanMerge => !IsMerging.Value && LowestMergeableLevel() > 0;

    public bool CanUpgradeShipSkin => ShipSkinNumber.Value < ShipService.I.GetMaxShipSkinNumber(StageKey);

    /// <summary>The bought upgrade: a full crew of level-5 engines on a ship below the last level.</summary>
    public bool CanUpgradeShip =>
        ShipLevel.Value < ShipService.I.GetMaxShipLevel(StageKey)
        && _propellers.Count == PropellerService.MaxCount
        && _propellers.TrueForAll(p => p.Level == ShipUpgradeEngineLevel)
        && CanUpgradeShipSkin
        && !IsMerging.Value;

    /// <summary>The reward's road to the next ship, which needs no full crew.</summary>
    public bool CanUpgradeNextShip => ShipLevel.Value < ShipService.I.GetMaxShipLevel(StageKey) && CanUpgradeShipSkin;

    public bool CanUpgradeSpeed => SpeedLevel.Value < ShipService.I.GetMaxSpeedLevel(StageKey);

    public bool CanUpgradeIncome => IncomeLevel.Value < ShipService.I.GetMaxIncomeLevel(StageKey);

    public bool CanAddWithEnoughMoney => CanAdd && CanPay(AddPrice.CurrentValue);
    public bool CanMergeWithEnoughMoney => CanMerge && CanPay(MergePrice.CurrentValue);
    public bool CanUpgradeShipWithEnoughMoney => CanUpgradeShip && CanPay(UpgradeShipPrice.CurrentValue);
    public bool CanUpgradeSpeedWithEnoughMoney => CanUpgradeSpeed && CanPay(SpeedPrice.CurrentValue);
    public bool CanUpgradeIncomeWithEnoughMoney => CanUpgradeIncome && CanPay(IncomePrice.CurrentValue);

    public bool CanPlayWashGame => WashObjectService.I.GetPlayableCount(ProgressService.I.CumulativeStageNumber) > 0;

    /// <summary>The weapon template's name.</summary>
    public string CurrentShipSkinName => ShipService.I.GetShipSkinDTO(StageKey, ShipSkinNumber.Value)?.Name ?? "";

    public float CurrentShipRewardMultiplierIncome => ShipService.I.GetShipSkinDTO(StageKey, ShipSkinNumber.Value)?.RewardMultiplierIncome ?? 1;

    /// <summary>Tapping, the jet boost and auto tap; the speed and income buffs are no acceleration.</summary>
    public int CurrentAccelerationCount() =>
        (IsTapping.CurrentValue ? 1 : 0) + (JetBoost.IsOngoing ? 1 : 0) + (AutoTapReward.IsOngoing ? 1 : 0);

    public bool AnyAccelerationIsActive() => CurrentAccelerationCount() > 0;

    private bool IsTappingNow() => EngineClock.Now < LastTappedTime.Value + Data.Parameters.TapBoostDuration;

    /// <summary>The lowest engine level below the ship's top that two engines share; 0 when none.</summary>
    private int LowestMergeableLevel()
    {
        var maxLevel = ShipService.I.GetMaxPropellerLevel(StageKey, ShipLevel.Value);
        for (var level = 1; level < maxLevel; level++)
        {
            var count = 0;
            for (var i = 0; i < _propellers.Count; i++)
            {
                if (_propellers[i].Level == level) count++;
            }
            if (count > 1) return level;
        }
        return 0;
    }

    private ReadOnlyReactiveProperty<T> EveryFrame<T>(Func<T> value) =>
        Observable.EveryUpdate().Select(_ => value()).ToReadOnlyReactiveProperty(value()).AddTo(_disposable);
}
