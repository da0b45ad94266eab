namespace Delvo.Game.Stage;

/// <summary>
/// The arithmetic of the dig: the crew's power, one digger's coins per swing, and kilometres of
/// depth against world distance. Stateless; it reads only the multipliers and the kilometre length
/// of the stage's tuning. All in 32-bit floats, nothing rounded. An engine being merged away
/// (<see cref="PropellerModel.IsRemoved"/>) no longer counts.
/// </summary>
public static class ClickerCalculator
{
    private static ParametersData Tuning => Parameters.I.Data;

    /// <summary>(engines' speed + weapon speed) x the acceleration factor, times the reward weapon's and the VIP digger's factors.</summary>
    public static float CalculateSpeed(CalculateSpeedParameter p)
    {
        var power = 0f;
        // By index: a foreach over the list's interface would allocate on every swing.
        for (var i = 0; i < p.Propellers.Count; i++)
        {
            if (!p.Propellers[i].IsRemoved.CurrentValue) power += p.Propellers[i].Speed;
        }
        var mix = Mix(p.BoostBySpeedUp, p.BoostByAutoTap, p.BoostByJet, p.BoostByManualTap);
        var factor = Factor(mix, p.BaseSpeed, p.BaseSpeedTap, Tuning.SpeedMultiplier(mix));
        if (p.IsRewardWeapon) factor *= p.RewardMultiplierPower;
        if (p.VipRewardValue > 0) factor *= p.VipRewardValue;
        return (power + p.ShipSpeed) * factor;
    }

    /// <summary>One digger's coins for one swing, <paramref name="income"/> being its engine's income.</summary>
    public static float CalculateIncomeOnePerson(CalculateIncomeParameter p, float income)
    {
        var factor = IncomeFactor(p);
        if (p.IsRewardWeapon) factor *= p.RewardMultiplierIncome;
        return p.ShipSkinIncome + income * factor;
    }

    /// <summary>The whole crew's coins for one swing at once, without the reward weapon's factor.</summary>
    public static float CalculateIncome(CalculateIncomeParameter p)
    {
        var income = 0f;
        for (var i = 0; i < p.Propellers.Count; i++)
        {
            if (!p.Propellers[i].IsRemoved.CurrentValue) income += p.Propellers[i].Income;
        }
        return (income + p.ShipSkinIncome) * IncomeFactor(p);
    }

    public static float WorldDistanceFromKilometer(float km) => km * Tuning.WorldKMLength;

    public static float KilometerFromWorldDistance(float distance) => distance / Tuning.WorldKMLength;

    // The income buff never picks a multiplier; it scales whatever the other flags picked.
    private static float IncomeFactor(CalculateIncomeParameter p)
    {
        var mix = Mix(p.BoostBySpeedUp, p.BoostByAutoTap, p.BoostByJet, p.BoostByManualTap);
        var factor = Factor(mix, p.BaseIncome, p.BaseIncomeTap, Tuning.IncomeMultiplier(mix));
        if (p.BoostByIncomeUp) factor *= Tuning.BoostIncomeRewardMultiplier;
        return factor;
    }

    // Nothing: the plain base. Manual tap alone: the tap base. Any boost: the tap base times the mix's factor.
    private static float Factor(Acceleration mix, float plain, float tap, float multiplier) => mix switch
    {
        Acceleration.None => plain,
        Acceleration.ManualTap => tap,
        _ => tap * multiplier,
    };

    private static Acceleration Mix(bool speedUp, bool autoTap, bool jet, bool manualTap) =>
        (speedUp ? Acceleration.SpeedUp : 0) | (autoTap ? Acceleration.AutoTap : 0) | (jet ? Acceleration.Jet : 0) | (manualTap ? Acceleration.ManualTap : 0);
}
