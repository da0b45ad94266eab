/*
 * Checks the arithmetic of ClickerCalculator for the crew's speed and for the income of one digger
 * or the whole crew. Each row turns effects on by letter, builds a parameter object around the
 * engines from Crew and compares the exact result, without a tolerance. PlayGame has to be created
 * first, with the multipliers, because Crew then loads the tuning.
 */
using Delvo.Game.Stage;

namespace Delvo.Game.Tests.Stage;

/// <summary>The crew's power and coins: engines of speed 1 and 2 plus a removed engine of speed 5, a weapon of speed 4.</summary>
public sealed class FormulaTests
{
    /// <summary>
    /// These factors multiply the tap base of 2: auto tap makes 2 times 3 = 6 for speed and 2 times
    /// 4 = 8 for income, and speed-up with a manual tap makes 2 times 5 = 10.
    /// </summary>
    private static readonly Dictionary<string, float> Multipliers = new()
    {
        ["speed_multiplier__auto_tap"] = 3,
        ["speed_multiplier__speed_up_and_manual_tap"] = 5,
        ["income_multiplier__auto_tap"] = 4,
    };

    /// <summary>
    /// Engines and weapon add up to 1 + 2 + 4 = 7. M doubles that to 14, and SM makes 7 times 10 =
    /// 70. A with the reward weapon and VIP makes 7 times 6 times 1.5 times 2 = 126. A VIP value of
    /// 0 or -1 changes nothing.
    /// </summary>
    [Theory]
    [InlineData("", false, 0, 7)]
    [InlineData("M", false, 0, 14)]
    [InlineData("A", true, 2, 126)]
    [InlineData("SM", false, 0, 70)]
    [InlineData("M", false, -1, 14)]
    [InlineData("J", false, 2, 0)]
    public void The_power_is_engines_and_weapon_times_the_factor_of_the_running_accelerations(string flags, bool rewardWeapon, float vip, float power)
    {
        using var game = new PlayGame(Multipliers);
        var p = new CalculateSpeedParameter
        {
            BaseSpeed = 1,
            BaseSpeedTap = 2,
            ShipSpeed = 4,
            Propellers = Crew(),
            BoostByManualTap = flags.Contains('M'),
            BoostByAutoTap = flags.Contains('A'),
            BoostBySpeedUp = flags.Contains('S'),
            BoostByJet = flags.Contains('J'),
            IsRewardWeapon = rewardWeapon,
            RewardMultiplierPower = 1.5f,
            VipRewardValue = vip,
        };

        Assert.Equal(power, ClickerCalculator.CalculateSpeed(p));
    }

    /// <summary>
    /// Auto tap turns 10 into 80. The leader's 5 is added after the factor, giving 85 and not 120,
    /// while the reward weapon doubles the 80 to 160.
    /// </summary>
    [Theory]
    [InlineData("", false, false, 10)]
    [InlineData("MI", false, false, 40)]
    [InlineData("A", true, false, 85)]
    [InlineData("A", false, true, 160)]
    [InlineData("I", false, false, 20)]
    public void A_digger_earns_its_income_times_the_factor_and_only_the_leader_adds_the_weapon(string flags, bool leader, bool rewardWeapon, float coins)
    {
        using var game = new PlayGame(Multipliers);
        var p = new CalculateIncomeParameter
        {
            BaseIncome = 1,
            BaseIncomeTap = 2,
            ShipSkinIncome = leader ? 5 : 0,
            Propellers = Crew(),
            BoostByManualTap = flags.Contains('M'),
            BoostByAutoTap = flags.Contains('A'),
            BoostByIncomeUp = flags.Contains('I'),
            IsRewardWeapon = rewardWeapon,
            RewardMultiplierIncome = 2,
        };

        Assert.Equal(coins, ClickerCalculator.CalculateIncomeOnePerson(p, 10));
        // The reward weapon row has no leader, so ShipSkinIncome is 0 and the whole crew earns 30
        // times 8 = 240.
        if (rewardWeapon) Assert.Equal((30 + p.ShipSkinIncome) * 8, ClickerCalculator.CalculateIncome(p));
    }

    // The removed engine is still in the list, as during a merge. The tuning loads as at a stage start.
    private static List<PropellerModel> Crew()
    {
        Parameters.I.Data.Init();
        var removed = new PropellerModel(1, 1, 5, 2);
        // The calculator must skip an engine marked like this; counting its speed of 5 would turn
        // the base of 7 into 12.
        removed.IsRemoved.Value = true;
        return [new PropellerModel(1, 1, 2, 0), new PropellerModel(1, 1, 1, 1), removed];
    }
}
