namespace Delvo.Game.Stage;

/// <summary>The inputs of the crew's power, filled field by field before each call and reused, so a swing allocates nothing.</summary>
public sealed class CalculateSpeedParameter
{
    public float BaseSpeed;
    public float BaseSpeedTap;
    public float ShipSpeed;
    public IReadOnlyList<PropellerModel> Propellers = [];
    public bool BoostByManualTap;
    public bool BoostByAutoTap;
    public bool BoostBySpeedUp;
    public bool BoostByJet;
    public bool IsRewardWeapon;
    public float RewardMultiplierPower;

    /// <summary>The VIP digger's factor; only a value above 0 applies.</summary>
    public float VipRewardValue;
}
