/*
 * Checks the login calendar by replaying days: the clock is moved with AwayFor, the stage is
 * started again, and the bonus popup is answered with Collect or with Get all after a video.
 * DeepEnough prepares the player, and each test then starts the stage once more to meet the popup.
 * Money, step and group are read from the services after stage.Started, which comes once the popup
 * has been answered. Restarting on the same day serves to prove that a receipt was stored.
 */
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads.House;
using Delvo.Game.Tests.Startup;

namespace Delvo.Game.Tests.Rewards;

/// <summary>The daily calendar, over the shipped master rows: a first week of seven days, then a repeating one.</summary>
public sealed class LoginBonusTests
{
    /// <summary>A player deep enough in the stage for the calendar, coming back on the day of the first start: the first day waits.</summary>
    private static BootedGame DeepEnough()
    {
        var boot = BootedGame.Start(RewardStage.Setup());
        boot.PlayUntilStarted();
        // The needed depth comes from the master parameter, so the tests keep working when that
        // value is tuned.
        boot.SetDepth(boot.Get(() => ParameterService.I.GetInt("login_bonus_unlock_depth")));
        return boot;
    }

    [Fact]
    public void Eight_days_of_login_pay_each_day_once_and_the_eighth_opens_the_next_calendar()
    {
        using var boot = DeepEnough();
        // Day 4 pays no coins, so its total stays the same. The last 300 is the first day of the
        // next calendar, not an eighth day of this one.
        float[] coins = [100, 200, 300, 0, 700, 1000, 1500, 300];
        var money = 0f;
        for (var day = 1; day <= 8; day++)
        {
            // Day 1 is already waiting, so the clock moves from day 2 on.
            if (day > 1) boot.AwayFor(TimeSpan.FromDays(1));
            var stage = boot.PlayUntilStarted();
            Assert.True(boot.Game.Shows("Daily Bonus"), $"day {day}: {boot.Game.Showing()}");
            // Steps count from 0 and start over after a week: day 7 is step 6, day 8 is step 0
            // again.
            Assert.Equal((day - 1) % 7, boot.Get(() => LoginBonusService.I.CurrentStepId));
            boot.Game.Click("Collect");
            boot.Game.Until(() => stage.Started);
            money += coins[day - 1];
            Assert.Equal(money, boot.Money());

            // A restart on the same day must not offer the bonus a second time.
            boot.Restart();
            boot.PlayUntilStarted();
            Assert.False(boot.Game.Shows("Daily Bonus"), $"day {day} again");
        }
        Assert.Equal(2, boot.Get(() => ShipLevel()));
        Assert.Equal(2, boot.Get(() => PlayerService.I.PlayerSkinId));
        Assert.True(boot.Get(() => SkinService.I.IsPlayerUnlock(2)));
        // The eighth receipt belongs to the second calendar, so the group is 2 and its next step
        // is 1.
        Assert.Equal(2, boot.Get(() => LoginBonusService.I.CurrentGroupId));
        Assert.Equal(1, boot.Get(() => LoginBonusService.I.CurrentStepId));
    }

    private static int ShipLevel() => ProgressService.I.GetCurrentProgress().ShipLevel;

    [Fact]
    public void A_clock_set_back_after_a_receipt_offers_nothing_until_the_next_real_day()
    {
        using var boot = DeepEnough();
        var stage = boot.PlayUntilStarted();
        boot.Game.Click("Collect");
        boot.Game.Until(() => stage.Started);

        boot.AwayFor(-TimeSpan.FromDays(3));
        boot.PlayUntilStarted();
        Assert.False(boot.Game.Shows("Daily Bonus"));
        Assert.Equal(100, boot.Money());
        Assert.Equal(1, boot.Get(() => LoginBonusService.I.CurrentStepId));

        // Three days back and four forward is one day after the receipt, so day 2 is due.
        boot.AwayFor(TimeSpan.FromDays(4));
        boot.PlayUntilStarted();
        Assert.True(boot.Game.Shows("day2"));
    }

    [Fact]
    public void A_clock_that_stood_a_year_ahead_at_a_receipt_lets_the_next_day_pay_once_it_is_set_right()
    {
        using var boot = DeepEnough();
        // The receipt is now made with a clock 365 days ahead of the real day.
        boot.AwayFor(TimeSpan.FromDays(365));
        var stage = boot.PlayUntilStarted();
        boot.Game.Click("Collect");
        boot.Game.Until(() => stage.Started);

        // Set right, the same day brings nothing more; the next day pays day 2, once.
        boot.AwayFor(-TimeSpan.FromDays(365));
        boot.PlayUntilStarted();
        Assert.False(boot.Game.Shows("Daily Bonus"));
        // This is one day after the real receipt day but still 364 days before the date the clock
        // showed then. Waiting for that date to pass would shut the player out for a year.
        boot.AwayFor(TimeSpan.FromDays(1));
        stage = boot.PlayUntilStarted();
        Assert.True(boot.Game.Shows("day2"), boot.Game.Showing());
        boot.Game.Click("Collect");
        boot.Game.Until(() => stage.Started);
        Assert.Equal(100 + 200, boot.Money());
        boot.Restart();
        boot.PlayUntilStarted();
        Assert.False(boot.Game.Shows("Daily Bonus"));
    }

    [Fact]
    public void Get_all_after_a_video_pays_every_day_left_and_begins_the_next_calendar()
    {
        using var boot = DeepEnough();
        var stage = boot.PlayUntilStarted();
        boot.Game.Seconds(1);
        boot.Game.Click("Get all");
        boot.WatchVideo();
        boot.Game.Until(() => stage.Started);

        // All seven days add up to 3800 coins, with day 4 adding none.
        Assert.Equal(100 + 200 + 300 + 700 + 1000 + 1500, boot.Money());
        Assert.Equal(2, boot.Get(() => ShipLevel()));
        Assert.Equal(2, boot.Get(() => LoginBonusService.I.CurrentGroupId));
        // The skin is swapped once on the stage, even though several days are paid together.
        Assert.Equal(1, stage.SkinChanges);
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("never starts")]
    public void A_video_that_does_not_pay_gives_both_buttons_back(string how)
    {
        using var boot = DeepEnough();
        var stage = boot.PlayUntilStarted();
        boot.Game.Seconds(1);
        // The fault must be set before the click that asks for the video.
        if (how == "never starts") boot.Ads.Fail(HouseAdFault.RewardedStall);
        boot.Game.Click("Get all");
        if (how == "closed early")
        {
            boot.Game.PlayUntilShown("SKIP", 5);
            boot.Game.Click("SKIP");
        }
        // Twelve seconds cover both cases, including the time until a video that never starts is
        // given up.
        boot.Game.Seconds(12);

        Assert.True(boot.Game.FindButton("Get all").IsInteractable);
        // Collect still pays day 1 alone after the failed video: 100.
        boot.Game.Click("Collect");
        boot.Game.Until(() => stage.Started);
        Assert.Equal(100, boot.Money());
    }
}
