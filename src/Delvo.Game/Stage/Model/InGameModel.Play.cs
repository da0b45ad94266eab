using Delvo.Game.Services;

namespace Delvo.Game.Stage;

/// <summary>The play model's operations of the dig: hits, depth, plates, pause, coins, stamina and the formulas' inputs.</summary>
public sealed partial class InGameModel
{
    private readonly CalculateSpeedParameter _speedParameter = new();
    private readonly CalculateIncomeParameter _incomeParameter = new();

    /// <summary>
    /// Holds the stage still until the claim is released: while any claim is held the diggers'
    /// hits are ignored and <see cref="IsPause"/> is true.
    /// </summary>
    public PauseClaim ClaimPause()
    {
        _pauseClaims++;
        _isPause.Value = true;
        return new PauseClaim(() =>
        {
            _pauseClaims--;
            _isPause.Value = _pauseClaims > 0;
        });
    }

    /// <summary>No upper limit; stored at the next save.</summary>
    public void AddCoin(float coin) => Money.Value += coin;

    /// <summary>The money covers <paramref name="price"/> now; +infinity, the price past the last level, never is.</summary>
    public bool CanPay(float price) => float.IsFinite(price) && Money.Value >= price;

    /// <summary>
    /// A purchase with coins, looked at and paid in one step: when it is <paramref name="possible"/>
    /// and the money covers <paramref name="price"/> at this moment, <paramref name="make"/> runs
    /// with the payment, which it calls once the purchase has happened; otherwise nothing happens
    /// and false comes back. A button shows the state of the last frame, and presses that come
    /// faster than frames must each meet the money that the one before left.
    /// </summary>
    public bool TryBuy(bool possible, float price, Action<Action> make)
    {
        if (!possible || !CanPay(price)) return false;
        var paid = false;
        make(() =>
        {
            if (paid) return;
            paid = true;
            Money.Value -= price;
        });
        return true;
    }

    /// <summary>One digger's swing at the plate being dug, with the crew's current power.</summary>
    public void AttackPlate(bool isLeader) => _plates[BreakPlateCount].Attacked(isLeader, CalculateSpeed());

    /// <summary>
    /// A plate broke. Every depth subscriber runs inside the change, before <see cref="PrevPower"/>
    /// moves on, so this break's progress-offer check still searches above the previous break's power.
    /// </summary>
    public void AddDepth()
    {
        BreakPlateCount += 1;
        _currentDepth.Value += 1;
        SetInPlate();
        PrevPower = CalculateBaseSpeedTapSpeed();
        Save();
    }

    public void AddPlate(IPlate plate) => _plates.Add(plate);

    /// <summary>Gives the plate being dug and the one below it their dig-hole inserts.</summary>
    public void SetInPlate()
    {
        var depth = _currentDepth.Value;
        if (BreakPlateCount < _plates.Count) _plates[BreakPlateCount].SetInPlate(depth);
        if (BreakPlateCount + 1 < _plates.Count) _plates[BreakPlateCount + 1].SetInPlate(depth + 1);
    }

    public void AddWashObject(IStageWashObject washObject) => WashObject.Value = washObject;

    public void AddTreasureBox(IStageTreasureBox treasureBox) => TreasureBox.Value = treasureBox;

    /// <summary>The stamina limit: the tuned base plus every engine's own stamina.</summary>
    public void ChangeMaxStamina()
    {
        var max = Data.Parameters.DefaultCharactersStamina;
        for (var i = 0; i < _propellers.Count; i++) max += _propellers[i].Stamina;
        MaxStamina.Value = max;
    }

    /// <summary>Only tapping tires the crew. The result is rounded to a whole number, halves to even.</summary>
    public void ConsumeStamina(float amount)
    {
        if (!IsTapping.CurrentValue) return;
        CurrentStamina.Value = MathF.Max(0, MathF.Round(CurrentStamina.Value - amount, MidpointRounding.ToEven));
        if (CurrentStamina.Value < Data.Parameters.MinAttackStamina) CanStamina.Value = false;
    }

    /// <summary>Exactly the minimum changes the attack flag in neither direction.</summary>
    public void RecoverStamina(float amount)
    {
        CurrentStamina.Value = MathF.Min(CurrentStamina.Value + amount, MaxStamina.Value);
        if (CurrentStamina.Value > Data.Parameters.MinAttackStamina) CanStamina.Value = true;
    }

    /// <summary>The crew's power for a hit now, with every running boost and the VIP digger.</summary>
    public float CalculateSpeed()
    {
        var p = FillSpeed();
        p.BoostByManualTap = IsTapping.CurrentValue;
        p.BoostByAutoTap = AutoTapReward.IsOngoing;
        p.BoostBySpeedUp = BoostSpeedReward.IsOngoing;
        p.BoostByJet = JetBoost.IsOngoing;
        p.VipRewardValue = VIPReward.CurrentRate;
        return ClickerCalculator.CalculateSpeed(p);
    }

    /// <summary>The tap power: the crew tapping by hand with no buff and no VIP digger, against which offers, plates and the jet boost are judged.</summary>
    public float CalculateBaseSpeedTapSpeed()
    {
        var p = FillSpeed();
        p.BoostByManualTap = true;
        p.BoostByAutoTap = false;
        p.BoostBySpeedUp = false;
        p.BoostByJet = false;
        p.VipRewardValue = 0;
        return ClickerCalculator.CalculateSpeed(p);
    }

    /// <summary>One digger's coins for one swing; only the leader adds the weapon's own income.</summary>
    public float CalculateIncomeOnePerson(float income, bool isLeader)
    {
        var row = ShipService.I.GetIncomeDTO(Data.StageNumber, IncomeLevel.Value);
        var p = _incomeParameter;
        p.BaseIncome = row?.BaseIncome ?? 0;
        p.BaseIncomeTap = row?.BaseIncomeTap ?? 0;
        p.ShipSkinIncome = isLeader ? WeaponIncome.Value : 0;
        p.Propellers = _propellers;
        p.BoostByManualTap = IsTapping.CurrentValue;
        p.BoostByAutoTap = AutoTapReward.IsOngoing;
        p.BoostBySpeedUp = BoostSpeedReward.IsOngoing;
        p.BoostByIncomeUp = BoostIncomeReward.IsOngoing;
        p.BoostByJet = JetBoost.IsOngoing;
        p.IsRewardWeapon = IsRewardWeapon;
        p.RewardMultiplierIncome = CurrentShipRewardMultiplierIncome;
        return ClickerCalculator.CalculateIncomeOnePerson(p, income);
    }

    private CalculateSpeedParameter FillSpeed()
    {
        var speed = ShipService.I.GetSpeedDTO(Data.StageNumber, SpeedLevel.Value);
        var p = _speedParameter;
        p.BaseSpeed = speed?.BaseSpeed ?? 0;
        p.BaseSpeedTap = speed?.BaseSpeedTap ?? 0;
        p.ShipSpeed = WeaponPower.Value;
        p.Propellers = _propellers;
        p.IsRewardWeapon = IsRewardWeapon;
        p.RewardMultiplierPower = ShipService.I.GetShipDTO(Data.StageNumber, ShipLevel.Value)?.RewardMultiplierPower ?? 1;
        return p;
    }
}
