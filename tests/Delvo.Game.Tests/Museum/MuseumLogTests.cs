/*
 * Checks the analytics events that MuseumLogService sends for visits, rich visitor rewards and the
 * cashier's pool, by comparing the texts collected in game.Events. OnLap prepares a game on a
 * given lap, and the lap appears in the visit and rich visitor events as a four-digit number.
 */
using Delvo.Game.Museum;
using Delvo.Game.Services;
using Delvo.Game.Tests.Services;

namespace Delvo.Game.Tests.Museum;

public sealed class MuseumLogTests
{
    /// <summary>
    /// The lap is one more than the stored clear count, so lap 3 is stored as 2 and reported as
    /// "0003".
    /// </summary>
    private static ServiceGame OnLap(int lap)
    {
        var game = new ServiceGame();
        PlayerService.I.Init();
        game.Player.PlayerAnalytics.Value!.CumulativeStageClearCount = lap - 1;
        return game;
    }

    /// <summary>
    /// The stay is rounded down to a multiple of five and capped: 47 seconds give 45, 3 give 0 and
    /// 600 give 100.
    /// </summary>
    [Theory]
    [InlineData(47, "0045")]
    [InlineData(3, "0000")]
    [InlineData(600, "0100")]
    public void A_visit_reports_its_enter_its_exit_and_its_stay_in_steps_of_five_seconds_up_to_a_hundred(int seconds, string stay)
    {
        using var game = OnLap(3);
        MuseumLogService.I.SendEnterLog();
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        MuseumLogService.I.SendExitLog();

        Assert.Equal(
            ["Museum:0003Enter:0001", "Unique_Museum:0003Enter:0001", "Museum:0003:Exit:0001", "Unique_Museum:0003:Exit:0001", $"Museum:0003:StayTime:{stay}", $"Unique_Museum:0003:StayTime:{stay}"],
            game.Events);
    }

    [Fact]
    public void Only_the_first_ten_visits_are_reported_and_counted_across_restarts()
    {
        using var game = OnLap(1);
        for (var i = 0; i < 10; i++)
        {
            MuseumLogService.I.SendEnterLog();
            MuseumLogService.I.SendExitLog();
        }
        game.Restart();
        // Clearing after the restart leaves just the events of the eleventh visit to be judged.
        game.Events.Clear();
        MuseumLogService.I.SendEnterLog();
        MuseumLogService.I.SendExitLog();

        Assert.Empty(game.Events);
        Assert.Equal(10, MuseumLogService.I.EnterCount);
    }

    [Fact]
    public void Rich_visitor_rewards_count_without_a_limit_and_the_pool_reports_its_tenths()
    {
        using var game = OnLap(2);
        for (var i = 0; i < 15; i++) MuseumLogService.I.SenddRichManRewardLog();
        // The rate is cut to whole tenths, so 0.73 is reported as 7 and 1 as 10. Sending 0.73
        // twice repeats the plain event but not its "Unique_" twin.
        MuseumLogService.I.SendMuseumPlayTimeRewardLog(0.73f);
        MuseumLogService.I.SendMuseumPlayTimeRewardLog(0.73f);
        MuseumLogService.I.SendMuseumPlayTimeRewardLog(1);

        Assert.Contains("Museum:0002:RichCharaRewardAdCount:0015", game.Events);
        Assert.Equal(2, game.Events.Count(e => e == "Museum:PlayTimeReward:0007"));
        Assert.Single(game.Events, "Unique_Museum:PlayTimeReward:0007");
        Assert.Contains("Museum:PlayTimeReward:0010", game.Events);
    }
}
