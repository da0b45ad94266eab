/*
 * Follows rewarded videos from the request to its end: payment after the countdown, failure in its
 * several forms, and the reloading that comes after. ads.Rewarded asks for a video and returns an
 * outcome that records the callbacks in order, where Calls holds them all and Ends only the
 * closing ones. Faults are set and healed on the network between steps, and game seconds then
 * carry the countdown, the result time-out and the retry pauses forward.
 */
using Delvo.Game.Startup.Ads;
using Delvo.Game.Startup.Ads.House;
using Delvo.Game.Startup.Analytics;

namespace Delvo.Game.Tests.Ads;

public sealed class RewardedVideoTests
{
    [Fact]
    public void A_video_watched_to_the_end_pays_after_its_countdown_with_the_game_still_and_silent()
    {
        using var ads = new AdGame();
        ads.SetPlayerVolumes(0.6f, 0.4f);
        ads.StartAds();
        Assert.True(ads.Get(() => AdService.I.IsRewardReady()));

        var outcome = ads.Rewarded();
        ads.Game.Frames(2);
        Assert.Equal(["will show"], outcome.Calls);
        Assert.Equal((0f, 0f), ads.Volumes);
        Assert.Equal(0, ads.Game.Host.Clock.TimeScale);
        Assert.True(ads.Game.Shows("Reward in 3"));

        // 2.8 of the 3 seconds leave the countdown at its last figure with nothing paid; the 0.3
        // below take it past the end.
        ads.Game.Seconds(2.8);
        Assert.Empty(outcome.Ends);
        Assert.True(ads.Game.Shows("Reward in 1"));
        ads.Game.Seconds(0.3);
        // The reward is reported when the countdown ends, not when the player collects.
        Assert.Equal(["will show", "success"], outcome.Calls);
        Assert.True(ads.Game.Shows("Reward earned!"));

        ads.Game.Click("COLLECT");
        // Closing the paid video must not call back again; it only gives back sound and time and
        // takes the view away.
        Assert.Equal(["will show", "success"], outcome.Calls);
        Assert.Equal((0.6f, 0.4f), ads.Volumes);
        Assert.Equal(1, ads.Game.Host.Clock.TimeScale);
        Assert.False(ads.Game.Shows("Bonus video"));
        Assert.Equal(1, ads.Get(() => AnalyticsService.I.WatchedRewardedAdCount));
        Assert.Contains("Ads:Reward", ads.Design());
    }

    public static TheoryData<string> Failures => ["not started", "no video", "closed early", "display failed", "never appears"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_request_that_cannot_pay_ends_in_one_failure_with_the_sound_back(string how)
    {
        using var ads = new AdGame();
        ads.SetPlayerVolumes(0.6f, 0.4f);
        // Loading begins with StartAds, so this fault has to come first. The display and stall
        // faults come after it, because they strike a video that is already loaded.
        if (how == "no video") ads.Network.Fail(HouseAdFault.RewardedLoad);
        if (how != "not started") ads.StartAds();
        if (how == "display failed") ads.Network.Fail(HouseAdFault.RewardedDisplay);
        if (how == "never appears") ads.Network.Fail(HouseAdFault.RewardedStall);

        var outcome = ads.Rewarded();
        ads.Game.Frames(2);
        if (how == "closed early")
        {
            // Half of the 3-second countdown, so SKIP closes the video before it has paid.
            ads.Game.Seconds(1.5);
            ads.Game.Click("SKIP");
        }
        // Longer than the result time-out, which counts real time: the game may stand still meanwhile.
        ads.Game.Host.Clock.TimeScale = 0;
        ads.Game.Seconds(31);

        Assert.Equal(["failed"], outcome.Ends);
        Assert.Equal((0.6f, 0.4f), ads.Volumes);
        Assert.False(ads.Game.Shows("Bonus video"));
        // A show is counted when it is asked of a ready video, whatever comes of it.
        Assert.Equal(how is "not started" or "no video" ? 0 : 1, ads.Get(() => AnalyticsService.I.WatchedRewardedAdCount));
    }

    [Fact]
    public void After_a_video_that_never_appeared_the_next_one_is_loaded()
    {
        using var ads = new AdGame();
        ads.StartAds();
        ads.Network.Fail(HouseAdFault.RewardedStall);
        ads.Rewarded();
        // Runs past the result time-out, so the request is given up and a new load can begin.
        ads.Game.Seconds(31);
        ads.Network.Heal(HouseAdFault.RewardedStall);
        ads.Game.Seconds(1);

        Assert.True(ads.Get(() => AdService.I.IsRewardReady()));
    }

    [Fact]
    public void A_load_failure_after_a_request_has_ended_does_not_call_it_back()
    {
        using var ads = new AdGame();
        ads.StartAds();
        var first = ads.Rewarded();
        ads.Game.Frames(2);
        // The video is closed with its countdown still running, which ends the first request as
        // failed.
        ads.Game.Click("SKIP");
        // The video is loaded again after it was closed; this time that fails, and is retried.
        ads.Network.Fail(HouseAdFault.RewardedLoad);
        // Ten seconds hold several failed loads, as the first retry pauses are 2 and 4 seconds.
        // None of them may reach the request that has ended.
        ads.Game.Seconds(10);

        Assert.Equal(["will show", "failed"], first.Calls);

        ads.Network.Heal(HouseAdFault.RewardedLoad);
        ads.Game.Seconds(10);
        var second = ads.Rewarded();
        ads.Game.Seconds(3.2);
        ads.Game.Click("COLLECT");
        Assert.Equal(["will show", "success"], second.Calls);
        // The second video's success must not reach the first request's callbacks either.
        Assert.Equal(["will show", "failed"], first.Calls);
    }

    [Fact]
    public void A_failed_load_is_retried_after_2_4_and_8_seconds_and_a_success_starts_the_count_again()
    {
        using var ads = new AdGame();
        var failedAt = new List<double>();
        // Subscribed before StartAds so that the very first failure is timed as well; a missed one
        // would shift the list of pauses.
        ads.Network.Rewarded.LoadFailed += (_, _) => failedAt.Add(ads.Game.Host.Clock.UnscaledTime);
        ads.Network.Fail(HouseAdFault.RewardedLoad);
        ads.StartAds();
        ads.Game.Seconds(16);

        // From one failure to the next lies the retry pause plus the time the load itself takes,
        // so that is subtracted. Rounding to a tenth absorbs the length of a frame. Four failures
        // give the three pauses.
        var pauses = failedAt.Zip(failedAt.Skip(1), (a, b) => Math.Round(b - a - HouseAdNetwork.LoadSeconds, 1)).ToList();
        Assert.Equal([2.0, 4.0, 8.0], pauses);

        ads.Network.Heal(HouseAdFault.RewardedLoad);
        // 17 seconds outlast a pause doubled once more, to 16, with time left for the load.
        ads.Game.Seconds(17);
        Assert.True(ads.Get(() => AdService.I.IsRewardReady()));
        Assert.Equal(0, ads.Get(() => AdService.I.MediationVideoAdInstance.RetryAttempt));
    }
}
