/*
 * Exercises the play model's rules through a PlayGame that every test builds afresh, so tests
 * share no tables through fields of this class. The usual path is to lay extra master rows if
 * needed, call Enter to restore the model, set its reactive values or call its methods, and
 * compare the derived values. Game time moves only when a test calls Seconds. ReadAll serves the
 * allocation test by folding the per-frame reads into one number.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Stage;
using Delvo.Testing;

namespace Delvo.Game.Tests.Stage;

/// <summary>The play model's own rules: a fresh stage, the way to the goal, stamina and the VIP digger's boost.</summary>
public sealed class PlayModelTests
{
    [Fact]
    public void A_fresh_stage_has_one_engine_full_stamina_and_nobody_tapping()
    {
        using var game = new PlayGame();
        var model = game.Enter();

        Assert.Equal((0f, 1, 1, 0, 0), (model.Money.Value, model.ShipLevel.Value, model.SpeedLevel.Value, model.AddCount.Value, model.CurrentDepth.CurrentValue));
        // The last tap starts at -100, well before the clock's start, so that a new stage does not
        // count as being tapped.
        Assert.Equal((-100f, false, true), (model.LastTappedTime.Value, model.IsTapping.CurrentValue, model.CanStamina.Value));
        Assert.Equal([1], model.Propellers.Select(p => p.Level));
        // Stamina is the base of 10 from the parameters plus the stamina of each engine, here 1
        // for the level-1 engine.
        Assert.Equal((11f, 11f), (model.MaxStamina.Value, model.CurrentStamina.Value));
        Assert.Equal(25f, model.Data.Stage.GoalPositionKm);
        // One level-1 engine tapping by hand: speed 1 times the tap base 2.
        Assert.Equal(2f, model.CalculateBaseSpeedTapSpeed());
    }

    /// <summary>
    /// The rate is depth over goal, capped at 1: 10 / 25 = 0.4, and 30 / 25 gives 1. A goal of 0
    /// must give 0 instead of dividing by zero, yet it counts as clear.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0f, true)]
    [InlineData(25, 10, 0.4f, false)]
    [InlineData(25, 30, 1f, true)]
    public void The_progress_rate_runs_from_0_to_1_toward_the_goal(int goal, int depth, float rate, bool clear)
    {
        using var game = new PlayGame();
        var model = game.Enter();
        model.GoalPositionKM.Value = goal;
        for (var i = 0; i < depth; i++) model.AddDepth();

        Assert.Equal((rate, clear), (model.CurrentProgressRate.CurrentValue, model.IsClear));
        Assert.Equal(Math.Max(0, goal - depth), model.GetRemainingDistanceForDisplay());
    }

    /// <summary>
    /// The remainder is rounded, not the amount: 10 - 2.5 = 7.5 gives 8, 11 - 2.5 = 8.5 also gives
    /// 8, and 1 - 4 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(10, 2.5f, 8, true)]
    [InlineData(11, 2.5f, 8, true)]
    [InlineData(5, 2.5f, 2, false)]
    [InlineData(1, 4, 0, false)]
    public void Tapping_spends_stamina_in_whole_points_rounded_to_even(float stamina, float amount, float left, bool canAttack)
    {
        using var game = new PlayGame();
        var model = game.Enter();
        model.CurrentStamina.Value = stamina;
        // Nobody has tapped yet, so this call must spend nothing; the same call after the tap
        // below does.
        model.ConsumeStamina(amount);
        Assert.Equal(stamina, model.CurrentStamina.Value);

        model.LastTappedTime.Value = EngineClock.Now;
        game.Seconds(0.25);
        model.ConsumeStamina(amount);

        Assert.Equal((left, canAttack), (model.CurrentStamina.Value, model.CanStamina.Value));
        // Once stamina has fallen under the attack minimum of 3, getting back to 3 is not enough:
        // from 2 the recovery is 1 and attacking stays blocked until the full recovery below.
        model.RecoverStamina(3 - left);
        Assert.Equal(canAttack, model.CanStamina.Value);
        model.RecoverStamina(100);
        Assert.Equal((model.MaxStamina.Value, true), (model.CurrentStamina.Value, model.CanStamina.Value));
    }

    [Fact]
    public void The_VIP_digger_multiplies_the_crew_power_while_it_works_but_never_the_tap_power()
    {
        using var game = new PlayGame();
        game.Services.Master.VipReward.Cache = [new VipRewardDTO { Id = 1, VipRewardId = 7, StageNumber = 1, StartDepth = 10, EndDepth = 20, Power = 3, Time = 30 }];
        var vip = game.Enter().VIPReward;
        var model = game.Model;

        vip.UpdateReward(9);
        Assert.Null(vip.CurrentReward.CurrentValue);
        vip.UpdateReward(10);
        vip.ActivateReward();
        Assert.Equal((3f, 30), (model.CalculateSpeed(), vip.RemainTime));
        Assert.Equal(2f, model.CalculateBaseSpeedTapSpeed());

        vip.FinishReward();
        // Depth 12 still lies within the row's 10 to 20, so a null here shows that a finished
        // reward is not offered again.
        vip.UpdateReward(12);
        Assert.Null(vip.CurrentReward.CurrentValue);
        Assert.Equal(1f, model.CalculateSpeed());
    }

    [Fact]
    public void Reading_the_prices_conditions_and_powers_every_frame_allocates_nothing()
    {
        using var game = new PlayGame();
        var model = game.Enter();
        model.AddPropeller(2);
        model.JetBoost.Activate(false);
        // One read outside the measurement lets first-use work happen before allocations are
        // counted.
        var sum = ReadAll(model);

        Assert.Equal(0, Allocations.Least(() =>
        {
            for (var frame = 0; frame < 100; frame++) sum += ReadAll(model);
        }));
        Assert.True(sum > 0);
    }

    // What the controls, the crew and the display read on every frame.
    private static float ReadAll(InGameModel m)
    {
        var open = (m.CanAddWithEnoughMoney ? 1 : 0) + (m.CanMergeWithEnoughMoney ? 1 : 0) + (m.CanUpgradeShipWithEnoughMoney ? 1 : 0)
            + (m.CanUpgradeSpeedWithEnoughMoney ? 1 : 0) + (m.CanUpgradeIncomeWithEnoughMoney ? 1 : 0) + (m.JetBoost.CanEnable ? 1 : 0)
            + m.CurrentAccelerationCount() + (m.IsIntervalNotTap.CurrentValue ? 1 : 0) + (m.CanTiring.CurrentValue ? 1 : 0);
        return open + m.CalculateSpeed() + 5 * m.CalculateBaseSpeedTapSpeed() + m.CalculateIncomeOnePerson(10, isLeader: true)
            + m.AddPrice.CurrentValue + m.JetBoost.RemainingCooldownRate.CurrentValue + m.CurrentProgressRate.CurrentValue;
    }
}
