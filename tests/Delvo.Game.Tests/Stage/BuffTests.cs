/*
 * Checks the timed effects of the stage: plain buffs, the jet boost with its cooldown, and the
 * count of running accelerations. Each test enters the stage through PlayGame and moves the clock
 * by hand; the effects then report the time left, the share left and whether they run. Two tests
 * move the clock off its beginning before the first start, so that an effect has to count from its
 * own start.
 */
using Delvo.Game.Stage;

namespace Delvo.Game.Tests.Stage;

/// <summary>Timed effects run on the game clock: they wait while a video holds the time scale at 0.</summary>
public sealed class BuffTests
{
    [Fact]
    public void A_buff_counts_down_on_the_game_clock_runs_at_its_last_instant_and_stands_still_at_time_scale_zero()
    {
        using var game = new PlayGame();
        var buff = game.Enter().BoostSpeedReward;
        Assert.Equal((false, 0f, 0f), (buff.IsOngoing, buff.RemainingTime.CurrentValue, buff.RemainingRate.CurrentValue));

        game.Seconds(10);
        buff.Start(30);
        game.Seconds(15);
        Assert.Equal((true, 15f, 0.5f), (buff.IsOngoing, buff.RemainingTime.CurrentValue, buff.RemainingRate.CurrentValue));

        game.Services.Host.Clock.TimeScale = 0;
        game.Seconds(30);
        Assert.Equal(15f, buff.RemainingTime.CurrentValue);
        game.Services.Host.Clock.TimeScale = 1;

        // Exactly 30 seconds after the start the time left is 0 but the buff still runs; it ends
        // with the next step.
        game.Seconds(15);
        Assert.True(buff.IsOngoing);
        Assert.Equal(0f, buff.RemainingTime.CurrentValue);
        game.Seconds(0.25);
        Assert.False(buff.IsOngoing);
    }

    [Fact]
    public void A_rewarded_jet_boost_runs_twice_as_long_then_cools_down_and_skipping_the_cooldown_readies_it_when_the_run_ends()
    {
        using var game = new PlayGame();
        var jet = game.Enter().JetBoost;
        Assert.True(jet.IsCooldownFinished && jet.CanEnable);

        game.Seconds(100);
        // The plain run of 10 seconds is doubled to 20 by the reward. The cooldown of 60 begins
        // when the run ends, so 30 seconds later its rate is 0.5.
        jet.Activate(multiplyDurationByReward: true);
        Assert.False(jet.CanEnable);
        Assert.Equal(["Event0001:JetBoost_0001", "Unique_Event0001:JetBoost_0001"], game.Services.Events.Where(e => e.Contains("JetBoost")));

        game.Seconds(20);
        Assert.Equal((true, false, 1f), (jet.IsOngoing, jet.IsCooldownFinished, jet.RemainingCooldownRate.CurrentValue));
        game.Seconds(30);
        Assert.Equal((0.5f, 30f), (jet.RemainingCooldownRate.CurrentValue, jet.RemainingCooldownTime.CurrentValue));
        game.Seconds(29.75);
        Assert.False(jet.IsCooldownFinished);
        // Unlike the run, the cooldown is already over at its exact end, 60 seconds after the run.
        game.Seconds(0.25);
        Assert.Equal((true, 0f), (jet.IsCooldownFinished, jet.RemainingCooldownRate.CurrentValue));

        jet.Activate(multiplyDurationByReward: false);
        game.Seconds(5);
        // Skipped 5 seconds into a run of 10, the cooldown is dropped but the run goes on, so the
        // jet is ready only 5 seconds later.
        jet.SkipCooldown();
        Assert.False(jet.IsCooldownFinished);
        game.Seconds(5);
        Assert.True(jet.IsCooldownFinished);
    }

    [Fact]
    public void Only_acceleration_counts_for_the_camera_and_taps_wear_out_after_the_tap_boost_time()
    {
        using var game = new PlayGame();
        var model = game.Enter();
        // Speed and income boosts do not count as acceleration; a tap, the auto tap and the jet
        // do.
        model.BoostSpeedReward.Start(30);
        model.BoostIncomeReward.Start(30);
        Assert.False(model.AnyAccelerationIsActive());

        model.LastTappedTime.Value = EngineClock.Now;
        game.Seconds(0.25);
        Assert.Equal(1, model.CurrentAccelerationCount());
        model.AutoTapReward.Start(30);
        model.JetBoost.Activate(false);
        Assert.Equal(3, model.CurrentAccelerationCount());

        // By now 1.25 seconds have passed since the tap and it no longer counts, which leaves the
        // auto tap and the jet.
        game.Seconds(1);
        Assert.False(model.IsTapping.CurrentValue);
        Assert.Equal(2, model.CurrentAccelerationCount());
    }
}
