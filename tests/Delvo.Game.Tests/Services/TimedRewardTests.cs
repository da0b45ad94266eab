/*
 * Checks how absences turn into coins, and how a VIP offer is taken, interrupted and resumed. Each
 * test works on its own ServiceGame, whose clock, master tables and player rows stand behind the
 * services reached through their static I. The offline tests first call Offline, which fills the
 * tables and runs Init, and most then call Away, which opens a period, moves the clock and closes
 * it. The result is read from the player's offline row or from GetReward.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.Tests.Services;

/// <summary>The offline reward and the VIP digger: rewards that span time away from the stage.</summary>
public sealed class TimedRewardTests
{
    /// <summary>
    /// Washes objects 1 to washed in lap 1, since the reward depends on their number; washed 0
    /// leaves the lap without one. Init comes last, when the parameters and the museum row are in
    /// place.
    /// </summary>
    private static ServiceGame Offline(int threshold = 10, int interval = 60, int washed = 1)
    {
        var game = new ServiceGame();
        game.Master.Parameter.Cache =
        [
            new() { Id = 1, Keyword = "offline_reward_enable_threshold_minutes", Number = threshold },
            new() { Id = 2, Keyword = "offline_reward_recive_interval_minutes", Number = interval },
            new() { Id = 3, Keyword = "offline_reward_recive_ad_bonus", Number = 2.5f },
        ];
        game.Master.OfflineMuseumReward.Cache = [new() { Id = 1, StageNumber = 1, Coin = 2, MaxCoin = 500 }];
        for (var id = 1; id <= washed; id++)
        {
            WashObjectService.I.Unlock(id, 1, 1);
            WashObjectService.I.ChangeProgress(id, 1, 1);
        }
        OfflineRewardService.I.Init();
        return game;
    }

    private static void Away(ServiceGame game, double minutes)
    {
        OfflineRewardService.I.StartOfflineTime();
        game.Minutes(minutes);
        OfflineRewardService.I.EndOfflineTime();
    }

    /// <summary>
    /// An absence must exceed 10 minutes, so exactly 10 gives 0, and 11.9 is cut to 11. A later
    /// long absence replaces the earlier one, so 30 then 20 gives 20, not 50; a short one of 5
    /// leaves that 20 alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10.0 }, 0)]
    [InlineData(new[] { 11.0 }, 11)]
    [InlineData(new[] { 11.9 }, 11)]
    [InlineData(new[] { 30.0, 20.0 }, 20)]
    [InlineData(new[] { 30.0, 20.0, 5.0 }, 20)]
    public void The_latest_absence_longer_than_the_threshold_counts_in_whole_minutes(double[] absences, long minutes)
    {
        using var game = Offline();
        foreach (var a in absences) Away(game, a);
        Assert.Equal(minutes, game.Player.PlayerOfflineReward.Value!.CurrentMinutes);
    }

    [Fact]
    public void Without_a_washed_object_in_the_lap_no_absence_counts()
    {
        using var game = Offline(washed: 0);
        Away(game, 300);
        Assert.Equal((null, 0f), OfflineRewardService.I.GetReward(1, 0));
        Assert.Equal(0, game.Player.PlayerOfflineReward.Value!.CurrentMinutes);
    }

    [Fact]
    public void A_clock_set_back_while_away_counts_nothing()
    {
        using var game = Offline();
        Away(game, -120);
        Assert.Equal(0, game.Player.PlayerOfflineReward.Value!.CurrentMinutes);
    }

    /// <summary>
    /// Three objects at 2 coins over 100 whole minutes (100.5 cut down) make 600, which a cap of
    /// 1000 lets through and a cap of 500 lowers.
    /// </summary>
    [Theory]
    [InlineData(500, 500)]
    [InlineData(1000, 600)]
    public void The_reward_is_coins_per_object_and_minute_up_to_the_cap(float cap, float coins)
    {
        using var game = Offline(washed: 3);
        game.Master.OfflineMuseumReward.Value!.MaxCoin = cap;
        Away(game, 100.5);

        var (row, reward) = OfflineRewardService.I.GetReward(1, 3);
        Assert.Equal((1, coins), (row!.Id, reward));
        // Stage 2 has no museum row, so there is nothing to pay however long the absence was.
        Assert.Equal((null, 0f), OfflineRewardService.I.GetReward(2, 3));
        Assert.Equal(2.5f, OfflineRewardService.I.AdBonusRate);
    }

    [Fact]
    public void An_app_ended_in_the_background_closes_its_period_at_the_next_start()
    {
        using var game = Offline();
        // The period is opened but not ended. Its start has to outlive the restart, so that Init
        // can count the 120 minutes and clear the start to 0.
        OfflineRewardService.I.StartOfflineTime();
        game.Restart();
        game.Minutes(120);

        OfflineRewardService.I.Init();

        var row = game.Player.PlayerOfflineReward.Value!;
        Assert.Equal((120L, 0L), (row.CurrentMinutes, row.LastOfflineStartTime));
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void Receipts_are_spaced_by_more_than_the_interval(double later, bool allowed)
    {
        using var game = Offline(interval: 60);
        Away(game, 30);
        // No receipt has been made yet, so the interval does not hold the first one back.
        Assert.True(OfflineRewardService.I.IsExpiredRecivelInterval());

        // A receipt sets the minutes to 0 and adds one to the count. Its argument is logged in
        // tenths: 0.45 gives Level 0004 and 1 gives 0010.
        OfflineRewardService.I.SetReciveTime(0.45f);
        OfflineRewardService.I.SetReciveTime(1);
        game.Minutes(later);

        Assert.Equal(allowed, OfflineRewardService.I.IsExpiredRecivelInterval());
        var row = game.Player.PlayerOfflineReward.Value!;
        Assert.Equal((0L, 2), (row.CurrentMinutes, row.ReciveCount));
        Assert.Equal(["OfflineReward:1:Level:0004", "OfflineReward:1:Count:0001", "OfflineReward:1:Level:0010", "OfflineReward:1:Count:0002"], game.Events.Where(e => e.StartsWith("Offline")));
        // With the minutes used up there is no reward, though stage 1 has its row and an object is
        // washed.
        Assert.Equal((null, 0f), OfflineRewardService.I.GetReward(1, 1));
    }

    [Fact]
    public void A_vip_offer_is_taken_once_per_lap_and_an_interrupted_one_resumes_only_in_its_lap()
    {
        using var game = new ServiceGame();
        VipRewardDTO three = new() { Id = 1, VipRewardId = 3, StageNumber = 1 }, four = new() { Id = 2, VipRewardId = 4, StageNumber = 1 };
        game.Master.VipReward.Cache = [three, four, new() { Id = 3, VipRewardId = 5, StageNumber = 2 }];
        var vip = VIPRewardService.I;

        vip.ActivateReward(three, 5);
        Assert.True(vip.IsLastActiveReward(3, 5));
        Assert.False(vip.IsLastActiveReward(3, 6));
        // A freshly activated offer is already the last one, but HasActiveReward turns true only
        // once it is interrupted with something left.
        Assert.False(vip.HasActiveReward(5));

        vip.InterruptReward(40);
        Assert.True(vip.HasActiveReward(5));
        Assert.False(vip.HasActiveReward(6));
        // Interrupting with 0 leaves nothing to resume.
        vip.InterruptReward(0);
        Assert.False(vip.HasActiveReward(5));

        vip.ActivateReward(four, 5);
        game.Restart();
        Assert.False(VIPRewardService.I.IsLastActiveReward(3, 5));
        Assert.True(VIPRewardService.I.IsLastActiveReward(4, 5));
        Assert.Null(VIPRewardService.I.ActiveReward);
        // Both rows of stage 1 have been taken by now, so neither is offered again.
        Assert.Empty(VIPRewardService.I.GetRewards(1));
    }
}
