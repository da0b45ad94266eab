/*
 * Compares the model before and after its state has passed through the player tables. Restart
 * begins the game again on the same files, while calling Enter twice without it only changes the
 * scene, and the two differ in what happens to running buffs. The old model is disposed in both
 * cases, so tests must use the one that the latest Enter returned. Master rows are laid again by
 * Restart, so only player data is under test.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Services;
using Delvo.Game.Stage;

namespace Delvo.Game.Tests.Stage;

/// <summary>The stage against the player tables: what a restart brings back, and what it must not.</summary>
public sealed class SaveTests
{
    [Fact]
    public void Money_levels_counts_depth_and_crew_survive_a_restart()
    {
        using var game = new PlayGame();
        var model = game.Enter();
        model.AddCoin(1234.5f);
        model.UpgradeSpeed();
        model.UpgradeIncome();
        model.AddPropeller(3);
        model.AddPropeller(3, skipCount: true);
        model.IsRewardWeapon = true;
        model.WeaponPower.Value = 7;
        model.LastBonusPlateLevel = 4;
        model.AddDepth();
        model.AddDepth();

        game.Restart();
        model = game.Enter();

        // AddCount is 1 although two engines were added, because the second one skipped the count.
        Assert.Equal((1234.5f, 1, 2, 2, 1, 0, 2), (model.Money.Value, model.ShipLevel.Value, model.SpeedLevel.Value, model.IncomeLevel.Value, model.AddCount.Value, model.MergeCount.Value, model.CurrentDepth.CurrentValue));
        Assert.Equal((true, 7f, 4), (model.IsRewardWeapon, model.WeaponPower.Value, model.LastBonusPlateLevel));
        Assert.Equal([3, 3, 1], model.Propellers.Select(p => p.Level));
        Assert.Equal(10 + 3 + 3 + 1, model.CurrentStamina.Value);
        // The table holds five slots, and the first three are active for the three engines.
        Assert.Equal([true, true, true, false, false], game.Services.Player.PlayerProgressShipPropeller.Values.Select(s => s.IsActive));
    }

    [Fact]
    public void Coins_earned_since_the_last_plate_are_kept_when_the_game_is_put_away_or_a_reward_is_paid()
    {
        using var game = new PlayGame();
        var model = game.Enter();
        model.AddDepth();
        model.AddCoin(50);
        // Pausing has to write the 50 coins by itself, as no depth step follows them.
        game.Services.Host.SetPaused(true);
        game.Services.Host.SetPaused(false);
        game.Restart();
        Assert.Equal(50, game.Enter().Money.Value);

        game.Enter().AddCoin(25);
        // Paying a reward is the save under test here; ClearCoin adds no coins, so the total is
        // just 50 + 25.
        RewardManager.I.GiveReward(Delvo.Game.Services.Rewards.RewardType.ClearCoin);
        game.Restart();
        Assert.Equal(75, game.Enter().Money.Value);
    }

    [Fact]
    public void Levels_beyond_the_master_rows_come_back_as_the_last_row()
    {
        using var game = new PlayGame();
        // These values go straight into the tables, past the checks of the model. Levels above the
        // three rows must come back as 3, and an income level of 0 as 1.
        ProgressService.I.UpdateProgress(row => (row.ShipLevel, row.ShipSkinNumber, row.SpeedLevel, row.IncomeLevel) = (9, 9, 7, 0));
        // Each ship has five engine levels, so 9 comes back as 5 and 2 stays.
        ProgressService.I.UpdatePropellers([9, 2]);
        game.Restart();

        var model = game.Enter();

        Assert.Equal((3, 3, 3, 1), (model.ShipLevel.Value, model.ShipSkinNumber.Value, model.SpeedLevel.Value, model.IncomeLevel.Value));
        Assert.Equal([5, 2], model.Propellers.Select(p => p.Level));
        Assert.True(model.CalculateSpeed() > 0);
    }

    [Fact]
    public void A_raise_at_the_last_row_raises_nothing_and_the_next_one_is_never_affordable()
    {
        using var game = new PlayGame();
        var model = game.Enter();
        for (var i = 0; i < 2; i++) Assert.True(model.UpgradeSpeed() && model.UpgradeShip() && model.UpgradeShipSkin());
        // With the largest finite amount of money, only a price of infinity can keep the next
        // level out of reach.
        model.Money.Value = float.MaxValue;
        var events = game.Services.Events.Count;

        Assert.False(model.UpgradeSpeed() || model.UpgradeShip() || model.UpgradeShipSkin());

        Assert.Equal((3, 3, 3), (model.SpeedLevel.Value, model.ShipLevel.Value, model.ShipSkinNumber.Value));
        Assert.Equal(float.PositiveInfinity, model.SpeedPrice.CurrentValue);
        Assert.False(model.CanUpgradeSpeedWithEnoughMoney || model.CanUpgradeShipWithEnoughMoney);
        // A refused raise must not report an event either.
        Assert.Equal(events, game.Services.Events.Count);
    }

    [Fact]
    public void A_running_jet_boost_resumes_after_a_side_scene_with_the_time_it_had_left_and_its_cooldown_end_kept()
    {
        using var game = new PlayGame(new() { ["jet_boost_duration"] = 30 });
        var model = game.Enter();
        game.Seconds(100);
        model.JetBoost.Activate(false);
        game.Seconds(10);
        model.AddDepth();
        model.Dispose();

        game.Seconds(90);
        var jet = game.Enter().JetBoost;

        // The boost starts at 100, so it would end at 130 and its cooldown at 190. It is left at
        // 110 with 20 seconds to go and entered again at 200, so it now ends at 220, and its start
        // is moved to 220 - 30 = 190. The cooldown times keep their old values.
        Assert.Equal((190f, 220f, 190f, 130f), (jet.ActivatedTime.Value, jet.ExpiredTime.Value, jet.CooldownEndTime.Value, jet.CooldownActivateTime.Value));
        game.Seconds(20);
        Assert.True(jet.IsCooldownFinished);
    }

    [Fact]
    public void Without_the_carry_over_switch_and_after_a_restart_every_buff_starts_over()
    {
        using var game = new PlayGame(new() { ["change_scene_continue_reward_time"] = 0 });
        var model = game.Enter();
        model.AutoTapReward.Start(60);
        model.AddDepth();
        // Entering again without a restart is a scene change, and with the switch at 0 the
        // 60-second buff does not carry over.
        Assert.False(game.Enter().AutoTapReward.IsOngoing);

        game.Restart();
        Assert.Equal(GlobalParameter.DefalutTime, game.Enter().AutoTapReward.ExpiredTime.Value);
    }
}
