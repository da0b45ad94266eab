namespace Delvo.Game.Stage;

/// <summary>The inputs of a swing's coins, filled field by field before each call and reused.</summary>
public sealed class CalculateIncomeParameter
{
    public float BaseIncome;
    public float BaseIncomeTap;

    /// <summary>Fixed coins added to the result: the weapon's income for the leader, 0 for the others.</summary>
    public float ShipSkinIncome;

    public IReadOnlyList<PropellerModel> Propellers = [];
    public bool BoostByManualTap;
    public bool BoostByAutoTap;
    public bool BoostBySpeedUp;
    public bool BoostByIncomeUp;
    public bool BoostByJet;
    public bool IsRewardWeapon;
    public float RewardMultiplierIncome;
}
