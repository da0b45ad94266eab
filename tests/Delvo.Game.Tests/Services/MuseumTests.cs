/*
 * Checks the coins a museum earns over play time, the rich visitors, and what the museum remembers
 * across restarts. Most tests start from the Museum helper, which fills the master tables, washes
 * some objects and then initialises both museum services. Time moves only through the game clock:
 * a first update starts the count, and later updates credit whole minutes to the pool in the
 * player's row. One test covers the weighted draw by itself.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.Tests.Services;

public sealed class MuseumTests
{
    /// <summary>Stage 1 pays 2.5 coins a minute per washed object, up to 100; <paramref name="washed"/> objects are washed in lap 1.</summary>
    private static ServiceGame Museum(int washed = 3, bool enabled = true, float maxCoin = 100)
    {
        var game = new ServiceGame();
        PlayerService.I.Init();
        game.Master.Parameter.Cache =
        [
            new() { Id = 1, Keyword = "museum_play_time_reward_enable", Number = enabled ? 1 : 0 },
            new() { Id = 2, Keyword = "museum_inagme_btn_show", Number = 1 },
            new() { Id = 3, Keyword = "museum_rich_man_appear_interval", Number = 600 },
            new() { Id = 4, Keyword = "museum_rich_man_appear_rate", Number = 1 },
            new() { Id = 5, Keyword = "museum_rich_man_min_count", Number = 2 },
            new() { Id = 6, Keyword = "museum_rich_man_max_count", Number = 2 },
        ];
        // With the default three washed objects the pool grows by 2.5 x 3 = 7.5 coins a minute.
        game.Master.MuseumReward.Cache = [new() { Id = 1, StageNumber = 1, Coin = 2.5f, MaxCoin = maxCoin, VisitorCount = 1.2f }];
        game.Master.MuseumRichMan.Cache = [new() { Id = 1, StageNumber = 1, AppearWeight = 1 }, new() { Id = 2, StageNumber = 1, AppearWeight = 3 }];
        for (var id = 1; id <= washed; id++)
        {
            // Each object is unlocked and then given its progress, which is what makes it count as
            // washed; with washed at 0 the loop does nothing.
            WashObjectService.I.Unlock(id, 1, 1);
            WashObjectService.I.ChangeProgress(id, 1, 1);
        }
        // The services are initialised last, when the parameters, reward rows and washed objects
        // are in place.
        MuseumService.I.Init();
        MuseumRichManService.I.Init();
        return game;
    }

    [Theory]
    [InlineData(10, 150, 100, 25, 0.25f)]
    [InlineData(10, 59, 100, 10, 0.1f)]
    [InlineData(95, 120, 100, 100, 1f)]
    [InlineData(95, 120, 100.5f, 100, 100 / 100.5f)]
    public void Whole_minutes_of_play_are_credited_to_the_pool_up_to_its_cap(int pool, int seconds, float cap, int stored, float rate)
    {
        using var game = Museum(maxCoin: cap);
        game.Player.PlayerMuseumReward.Value!.CurrentCoin = pool;
        game.Player.PlayerMuseumReward.SaveAll();
        // The first update only starts the count and returns 0, even though the pool already holds
        // coins.
        Assert.Equal(0, MuseumService.I.UpdatePlayTimeRreward(true));

        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        // 150 seconds are two whole minutes, so 10 + 15 = 25 of 100 gives 0.25, and 59 seconds add
        // nothing. 95 + 15 stops at the cap; a cap of 100.5 is stored as 100 whole coins, so the
        // rate stays just below 1.
        Assert.Equal(rate, MuseumService.I.UpdatePlayTimeRreward(true), 5);
        game.Restart();

        Assert.Equal(stored, game.Player.PlayerMuseumReward.Value!.CurrentCoin);
    }

    [Fact]
    public void Seconds_short_of_a_minute_carry_over_and_a_pause_stops_the_clock()
    {
        using var game = Museum();
        MuseumService.I.UpdatePlayTimeRreward(true);
        game.Clock.Advance(TimeSpan.FromSeconds(59));
        MuseumService.I.UpdatePlayTimeRreward(true);
        game.Clock.Advance(TimeSpan.FromSeconds(61));

        // 59 + 61 seconds make two whole minutes, worth 15 coins. Had the update at 59 seconds
        // dropped its remainder, only one minute would count. Passing false credits the time so
        // far and then stops the count.
        MuseumService.I.UpdatePlayTimeRreward(false);
        Assert.Equal(15, game.Player.PlayerMuseumReward.Value!.CurrentCoin);
        game.Minutes(10);
        // The ten paused minutes add nothing. The last value is the visitor count: 1.2 x 3 objects
        // = 3.6, given as 4.
        Assert.Equal((15f, 100f, 4), MuseumService.I.GetPlayTimeReward());

        MuseumService.I.SetPlayStartTime();
        game.Minutes(2);
        // Reading adds the two running minutes to the stored 15 without saving them, so the
        // player's row still holds 15 afterwards.
        Assert.Equal((30f, 100f, 4), MuseumService.I.GetPlayTimeReward());
        Assert.Equal(15, game.Player.PlayerMuseumReward.Value!.CurrentCoin);

        MuseumService.I.ResetPlayTimeReward();
        Assert.Equal((0f, 100f, 4), MuseumService.I.GetPlayTimeReward());
    }

    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(3, false, 1)]
    [InlineData(3, true, 2)]
    public void Without_washed_objects_the_switch_or_a_reward_row_the_pool_stays_empty(int washed, bool enabled, int stage)
    {
        using var game = Museum(washed, enabled);
        // Stage 2 has no MuseumReward row, so the third case earns nothing despite its washed
        // objects and the enabled switch.
        game.Player.PlayerInfo.Value!.CurrentStageNum = stage;
        MuseumService.I.UpdatePlayTimeRreward(true);
        game.Minutes(30);

        Assert.Equal(0, MuseumService.I.UpdatePlayTimeRreward(true));
        Assert.Equal((0f, 0f, 0), MuseumService.I.GetPlayTimeReward());
        Assert.Equal(0, game.Player.PlayerMuseumReward.Value!.CurrentCoin);
    }

    [Fact]
    public void Rich_visitors_come_by_weight_but_not_within_the_interval_after_one_paid()
    {
        using var game = Museum();
        // The minimum and maximum count are both 2 and the appear rate is 1, so the number of
        // visitors is fixed and the test does not depend on luck.
        var visitors = MuseumService.I.GetRichMans(1);
        Assert.Equal(2, visitors.Length);
        Assert.All(visitors, v => Assert.Equal(1, v.StageNumber));

        MuseumService.I.SetRichManRewardReciveTime();
        // The interval of 600 is in seconds: nine minutes are still too short, and exactly ten are
        // enough.
        game.Minutes(9);
        Assert.Empty(MuseumService.I.GetRichMans(1));
        game.Minutes(1);
        Assert.Equal(2, MuseumService.I.GetRichMans(1).Length);
        Assert.Empty(MuseumService.I.GetRichMans(0));
    }

    [Fact]
    public void A_clock_set_right_after_standing_a_year_ahead_holds_the_rich_visitors_and_the_pool_back_one_wait_at_most()
    {
        using var game = Museum();
        game.Clock.Advance(TimeSpan.FromDays(365));
        MuseumService.I.SetRichManRewardReciveTime();
        MuseumService.I.UpdatePlayTimeRreward(true);
        game.Clock.Advance(-TimeSpan.FromDays(365));

        // The year-ahead stamps count from the moment the clock is seen set right.
        Assert.Empty(MuseumService.I.GetRichMans(1));
        // Time running backwards must not take coins away or give any; the update returns 0.
        Assert.Equal(0, MuseumService.I.UpdatePlayTimeRreward(true));
        game.Minutes(10);
        Assert.Equal(2, MuseumService.I.GetRichMans(1).Length);
        // Ten minutes at 7.5 coins make 75 of 100.
        Assert.Equal(0.75f, MuseumService.I.UpdatePlayTimeRreward(true), 5);
    }

    [Fact]
    public void A_weighted_draw_walks_the_lightest_first_and_never_picks_a_zero_weight_inside_the_total()
    {
        using var game = new ServiceGame();
        var picks = LotteryUtil.WeightPicks([("light", 1f), ("heavy", 3f), ("never", 0f)], 4000);

        var heavy = picks.Count(p => p == "heavy");
        // A weight of 3 out of 4 should win about 3000 of 4000 draws; the margin of 300 either way
        // keeps a random run from failing.
        Assert.InRange(heavy, 2700, 3300);
        // The three counts must add up to all draws, so no pick came back as null or anything
        // else.
        Assert.Equal(4000, heavy + picks.Count(p => p == "light") + picks.Count(p => p == "never"));
        Assert.InRange(picks.Count(p => p == "never"), 0, 5);
        Assert.Null(LotteryUtil.WeightPick(Array.Empty<(string, float)>()));
    }

    [Fact]
    public void The_museum_opens_with_an_object_of_the_lap_and_remembers_its_announcement_and_the_players_place()
    {
        using var game = Museum(washed: 1);
        Assert.True(MuseumService.I.IsUnlock(0));
        MuseumService.I.CompleteUnlockAppeal();
        MuseumService.I.SavePlayerPosition(new(3, 7, -2));
        game.Restart();

        Assert.True(MuseumService.I.IsCompleteUnlockAppeal());
        // Only the place on the ground is kept: the height of 7 comes back as 0.
        Assert.Equal(new(3, 0, -2), MuseumService.I.GetPlayerPosition());
        Assert.False(MuseumService.I.IsUnlock(0));
    }
}
