/*
 * Checks the takings that washed objects earn while the game is closed. WashedAndAway washes one
 * object, moves the clock and returns before the next start; a test then starts the stage, reads
 * the amounts on the popup's buttons and takes one of them. Money is compared after stage.Started,
 * and again after a restart where the receipt must have been stored. The last test opens the popup
 * alone in a PopupGame, where its two events are recorded and not paid.
 */
using Delvo.Game.Framework.Popups;
using Delvo.Game.Persistence;
using Delvo.Game.Rewards;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads.House;
using Delvo.Game.Tests.Startup;

namespace Delvo.Game.Tests.Rewards;

/// <summary>The museum's takings while the game was away, as the player meets them at the next start.</summary>
public sealed class OfflineRewardTests
{
    // The shipped tuning: 5 coins a minute for each washed object, a cap of 3000, three times with a video.
    private const int ThreeHours = 3 * 60 * 5;

    private static BootedGame WashedAndAway(TimeSpan away)
    {
        var boot = BootedGame.Start(RewardStage.Setup());
        boot.PlayUntilStarted();
        boot.Do(() =>
        {
            var lap = ProgressService.I.CumulativeStageNumber;
            var dto = WashObjectService.I.GetWashObjectDatas(PlayerService.I.CurrentStageNum, lap)[0].Dto;
            // The object is unlocked first and then brought to progress 1, which makes it count as
            // washed. This happens before the clock moves, so the whole absence earns.
            WashObjectService.I.Unlock(dto.WashObjectId, PlayerService.I.CurrentStageNum, lap);
            WashObjectService.I.ChangeProgress(dto.WashObjectId, lap, 1);
        });
        boot.AwayFor(away);
        return boot;
    }

    /// <summary>
    /// Three hours are 180 minutes at 5 coins, so 900, and 2700 with the video. The plain 900 stays
    /// below the cap of 3000.
    /// </summary>
    [Theory]
    [InlineData(false, ThreeHours)]
    [InlineData(true, ThreeHours * 3)]
    public void Hours_after_closing_with_a_washed_object_the_takings_wait_and_survive_an_instant_quit(bool withVideo, int paid)
    {
        using var boot = WashedAndAway(TimeSpan.FromHours(3));
        var stage = boot.PlayUntilStarted();
        var before = boot.Money();
        // The two buttons differ in spelling as well as amount: "GET" is the video's, "Get" the
        // plain one.
        Assert.True(boot.Game.Shows($"{ThreeHours * 3} GET") && boot.Game.Shows($"{ThreeHours} Get"), boot.Game.Showing());
        // The stage is paused while the popup waits and runs on once a receipt is taken.
        Assert.True(boot.Get(() => stage.Model.IsPause.CurrentValue));

        if (withVideo)
        {
            boot.Game.Click($"{ThreeHours * 3} GET");
            boot.WatchVideo();
        }
        else
        {
            boot.Game.Click($"{ThreeHours} Get");
        }
        boot.Game.Until(() => stage.Started);

        Assert.Equal(before + paid, boot.Money());
        Assert.False(boot.Get(() => stage.Model.IsPause.CurrentValue));
        // Closed before any plate broke: the coins were stored with the receipt.
        boot.Restart();
        boot.PlayUntilStarted();
        Assert.Equal(before + paid, boot.Money());
        Assert.False(boot.Game.Shows("Welcome back!"));
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_and_takes_nothing()
    {
        using var boot = WashedAndAway(-TimeSpan.FromHours(5));
        boot.PlayUntilStarted();
        Assert.False(boot.Game.Shows("Welcome back!"));
        // Five hours back must give 0 minutes, not -300, so no coins are taken away either.
        Assert.Equal(0, boot.Get(() => DBModel.I.Player.PlayerOfflineReward.Value!.CurrentMinutes));
        Assert.Equal(0, boot.Money());
    }

    [Fact]
    public void Takings_collected_with_the_clock_a_year_ahead_do_not_hold_back_the_next_ones_once_it_is_set_right()
    {
        // A year is 525600 minutes, worth 2628000 coins, so the cap of 3000 decides what is paid.
        using var boot = WashedAndAway(TimeSpan.FromDays(365));
        var stage = boot.PlayUntilStarted();
        boot.Game.Click("3000 Get");
        boot.Game.Until(() => stage.Started);
        Assert.Equal(3000, boot.Money());

        // The player sets the clock right and plays; two days later the takings wait for them.
        boot.Pause(true);
        boot.Game.WallClock.Advance(-TimeSpan.FromDays(365));
        boot.Restart();
        boot.PlayUntilStarted();
        Assert.False(boot.Game.Shows("Welcome back!"));
        // Two days are 2880 minutes, worth 14400 coins, which the cap cuts to 3000 again. This
        // moment still lies long before the date of the first receipt, so that date must not hold
        // the payment back.
        boot.AwayFor(TimeSpan.FromDays(2));
        stage = boot.PlayUntilStarted();
        Assert.True(boot.Game.Shows("3000 Get"), boot.Game.Showing());
        boot.Game.Click("3000 Get");
        boot.Game.Until(() => stage.Started);
        // Two capped payments: 3000 + 3000.
        Assert.Equal(6000, boot.Money());
        boot.Restart();
        boot.PlayUntilStarted();
        Assert.False(boot.Game.Shows("Welcome back!"));
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("not ready")]
    public void A_video_that_does_not_pay_leaves_both_receipts_to_the_player(string how)
    {
        using var boot = WashedAndAway(TimeSpan.FromHours(3));
        var stage = boot.PlayUntilStarted();
        // The video is made to stall before the button is pressed, so the click meets an ad that
        // is not ready.
        if (how == "not ready") boot.Ads.Fail(HouseAdFault.RewardedStall);
        boot.Game.Click($"{ThreeHours * 3} GET");
        if (how == "closed early")
        {
            boot.Game.PlayUntilShown("SKIP", 5);
            boot.Game.Click("SKIP");
        }
        boot.Game.Seconds(12);

        // A video that was not watched to its end pays nothing, not even the plain amount. Both
        // buttons must then work again.
        Assert.Equal(0, boot.Money());
        Assert.True(boot.Game.FindButton($"{ThreeHours * 3} GET").IsInteractable);
        boot.Game.Click($"{ThreeHours} Get");
        boot.Game.Until(() => stage.Started);
        Assert.Equal(ThreeHours, boot.Money());
    }

    [Fact]
    public void The_video_button_shows_the_bonus_from_whole_coins_and_either_receipt_pays_once()
    {
        // The reward templates are registered at the start, since this popup is opened without the
        // booted game.
        using var game = Tests.Popups.PopupGame.Start(Content.Rewards.RewardContent.Register);
        var paid = new List<string>();
        var popup = game.Open<OfflineRewardPopup>(Popup.OfflineRewardPopup, p =>
        {
            // 33 x 1.5 = 49.5, so the button must keep the fraction. The $1.00k on the popup fits
            // 1033 - 33 = 1000, the money without the takings.
            p.Init(33, 1033, 1.5f);
            p.ReciveEvent += () => paid.Add("video");
            p.ReciveNoAdEvent += () => paid.Add("plain");
        });
        Assert.True(game.Game.Shows("49.5 GET") && game.Game.Shows("33 Get"), game.Game.Showing());
        Assert.True(game.Game.Shows("$1.00k"), game.Game.Showing());

        game.Game.Click("33 Get");
        // After the first receipt the other button can no longer be clicked, and the test's Click
        // throws on it.
        Assert.Throws<InvalidOperationException>(() => game.Game.Click("49.5 GET"));
        game.Game.Seconds(3);

        Assert.Equal(["plain"], paid);
        Assert.True(popup.IsDestroyed);
    }
}
