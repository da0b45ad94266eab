namespace Delvo.Game.Stage;

/// <summary>
/// The 28 factors of the speed and income formulas, one per mix of accelerations that includes at
/// least one of speed up, auto tap and jet. Their keys follow one rule: "speed_multiplier__" or
/// "income_multiplier__", the accelerations present in the order speed_up, auto_tap, jet joined by
/// "_and_", then "_and_manual_tap" while the player taps.
/// </summary>
public sealed partial class ParametersData
{
    private const Acceleration Boosts = Acceleration.SpeedUp | Acceleration.AutoTap | Acceleration.Jet;

    // Indexed by the flags; the mixes without a boost have no factor and stay 0.
    private readonly float[] _speedMultipliers = new float[16];
    private readonly float[] _incomeMultipliers = new float[16];

    /// <summary>The speed factor of a mix; 0 for a mix without speed up, auto tap or jet.</summary>
    public float SpeedMultiplier(Acceleration mix) => _speedMultipliers[(int)mix & 15];

    public float IncomeMultiplier(Acceleration mix) => _incomeMultipliers[(int)mix & 15];

    /// <summary>The key part of a mix, as in "speed_up_and_jet_and_manual_tap".</summary>
    public static string MultiplierKey(Acceleration mix)
    {
        var parts = new List<string>(4);
        if (mix.HasFlag(Acceleration.SpeedUp)) parts.Add("speed_up");
        if (mix.HasFlag(Acceleration.AutoTap)) parts.Add("auto_tap");
        if (mix.HasFlag(Acceleration.Jet)) parts.Add("jet");
        if (mix.HasFlag(Acceleration.ManualTap)) parts.Add("manual_tap");
        return string.Join("_and_", parts);
    }

    private void LoadMultipliers()
    {
        for (var i = 0; i < 16; i++)
        {
            var mix = (Acceleration)i;
            if ((mix & Boosts) == 0) continue;
            var key = MultiplierKey(mix);
            _speedMultipliers[i] = Param("speed_multiplier__" + key);
            _incomeMultipliers[i] = Param("income_multiplier__" + key);
        }
    }
}
