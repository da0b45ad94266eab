/*
 * Checks how ParametersData turns the keyword and number rows laid by PlayGame into typed
 * settings. A test passes its own keys to PlayGame, then calls Init, and only then reads the
 * values.
 */
using System.Numerics;
using Delvo.Game.Stage;

namespace Delvo.Game.Tests.Stage;

/// <summary>
/// Conversion of parameter rows to numbers, switches, lists and multipliers.
/// </summary>
public sealed class TuningTests
{
    [Fact]
    public void Numbers_truncate_switches_need_a_whole_one_and_missing_keys_read_as_nothing()
    {
        using var game = new PlayGame(new()
        {
            ["plate_stock_count"] = -2.9f,
            ["damage_plate_immediately"] = 0.5f,
            ["show_ui_depth_meter"] = 2,
            ["normal_rock_effect_size"] = 1.5f,
            ["character_scale_level_3"] = 1.2f,
            ["change_plate_color"] = 1,
            ["tap_message_show_type"] = 2.7f,
        });
        var tuning = Parameters.I.Data;
        tuning.Init();
        // A second Init must change nothing; a list that was appended to would hold ten scales
        // below instead of five.
        tuning.Init();

        // Truncation goes toward zero, so -2.9 gives -2, where rounding down would give -3.
        Assert.Equal(-2, tuning.PlateStockCount);
        Assert.False(tuning.DamagePlateImmediately);
        Assert.True(tuning.ShowUiDepthMeter);
        Assert.True(tuning.ChangeInPlateColor);
        Assert.Equal(TapMessageShowType.V1_0_3, tuning.TapMessageShowType);
        Assert.Equal(new Vector3(1.5f), tuning.NormalRockEffectSize);
        // Level 3 fills index 2, and levels without a key read as 0.
        Assert.Equal([0, 0, 1.2f, 0, 0], tuning.CharacterScaleList);
        Assert.Equal("", tuning.ButtonTextCannotAdd);
        Assert.Equal(0, tuning.WorldKMLength);
        Assert.Equal(2, tuning.BoostIncomeRewardMultiplier);
    }

    /// <summary>
    /// The names in a key follow a fixed order, whatever the order in which the flags are written:
    /// Jet before AutoTap still gives auto_tap_and_jet.
    /// </summary>
    [Theory]
    [InlineData(Acceleration.SpeedUp, "speed_up")]
    [InlineData(Acceleration.Jet | Acceleration.AutoTap | Acceleration.ManualTap, "auto_tap_and_jet_and_manual_tap")]
    [InlineData(Acceleration.SpeedUp | Acceleration.AutoTap | Acceleration.Jet | Acceleration.ManualTap, "speed_up_and_auto_tap_and_jet_and_manual_tap")]
    public void Each_mix_of_accelerations_reads_its_own_multiplier_keys(Acceleration mix, string key)
    {
        using var game = new PlayGame(new() { ["speed_multiplier__" + key] = 7, ["income_multiplier__" + key] = 9 });
        Parameters.I.Data.Init();

        Assert.Equal(key, ParametersData.MultiplierKey(mix));
        Assert.Equal((7f, 9f), (Parameters.I.Data.SpeedMultiplier(mix), Parameters.I.Data.IncomeMultiplier(mix)));
        // Toggling ManualTap gives a neighbouring mix whose key was not laid, so it must read 0
        // and not fall back to a similar key.
        Assert.Equal(0, Parameters.I.Data.SpeedMultiplier(mix ^ Acceleration.ManualTap));
    }
}
