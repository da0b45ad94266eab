/*
 * Checks the automatic interstitials that AutoAdManager brings after a stretch of play or of
 * idling, and the choice of the pacing row by InterAdService. Started fills the pacing rows, adds
 * the manager in the loading scene and starts the ads; Enter then changes the scene and has the
 * manager pick the settings for it. The tests run seconds and read the manager's elapsed times,
 * attempt counts and current row. A rate of 0 is used where only the pacing matters: attempts are
 * counted, but no ad opens to stop the clock.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Startup.Ads;
using Delvo.Platform.Input;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Tests.Ads;

public sealed class PacingTests
{
    /// <summary>The game after start-up, with the pacing rows (scene, count, play seconds, idle seconds) and the interstitial gate open.</summary>
    private static AdGame Started(bool allScenes = false, float rate = 1, params (string Scene, int Count, float Interval, float Leave)[] rows)
    {
        // The caller owns the returned game and has to dispose of it.
        var ads = new AdGame();
        ads.Parameters((AdService.RateParam, rate), ("inter_ad_use_all_scene_interval", allScenes ? 1 : 0));
        ads.Do(() =>
        {
            // Rows get the Ids 1, 2 and so on in the order given, and are in place before Init is
            // called.
            DBModel.I.Game.InterAdInterval.Cache = [.. rows.Select((r, i) => new InterAdIntervalDTO { Id = i + 1, SceneName = r.Scene, Count = r.Count, Interval = r.Interval, LeaveInterval = r.Leave })];
            InterAdService.I.Init();
        });
        // The manager is added in the loading scene and is still the one in use after later scene
        // changes.
        ads.Game.Scene(() => new Node("ads").Add(new AutoAdManager()), GlobalSceneName.Loading);
        ads.StartAds();
        return ads;
    }

    private static void Enter(AdGame ads, string scene)
    {
        ads.Game.Scene(() => { }, scene);
        // Changing the scene does not by itself choose a new row; this call does. The museum test
        // changes the scene without it to keep the old pace.
        ads.Do(() => AutoAdManager.I!.ChangeSetting());
    }

    private static AutoAdManager Manager(AdGame ads) => ads.Get(() => AutoAdManager.I!);

    [Fact]
    public void A_stretch_of_play_brings_an_interstitial_and_the_game_stands_still_until_it_is_closed()
    {
        // The idle limit of 1000 seconds is out of reach here, so only the 60 seconds of play can
        // bring the ad.
        using var ads = Started(rows: ("InGame", 1, 60, 1000));
        Enter(ads, GlobalSceneName.InGame);

        ads.Game.Seconds(59);
        Assert.False(ads.Game.Shows("Did you know?"));
        // 59 seconds were too few; these two make 61 and pass the limit.
        ads.Game.Seconds(2);
        Assert.True(ads.Game.Shows("Did you know?"));
        Assert.Equal(0, ads.Game.Host.Clock.TimeScale);

        ads.Game.Seconds(120);
        // The stretch starts again from zero with the attempt and does not grow while the ad holds
        // the game still, even over 120 seconds.
        Assert.Equal(0, Manager(ads).ElapsedPlayTime);
        ads.Game.Click("CLOSE");
        Assert.Equal(1, ads.Game.Host.Clock.TimeScale);
        Assert.Equal(1, Manager(ads).AttemptCount(GlobalSceneName.InGame));
    }

    [Fact]
    public void A_finger_held_on_the_screen_keeps_the_idle_stretch_at_naught_but_not_the_play()
    {
        using var ads = Started(rate: 0, rows: ("InGame", 1, 100, 10));
        Enter(ads, GlobalSceneName.InGame);

        ads.Game.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, new(320, 600)));
        // Twice the idle limit of 10 seconds passes with the finger down. The idle time stays at
        // zero, while the play time grows to about 20.
        ads.Game.Seconds(20);
        Assert.Equal(0, Manager(ads).ElapsedLeaveTime);
        Assert.InRange(Manager(ads).ElapsedPlayTime, 19.9f, 20.1f);

        ads.Game.Host.Input.QueuePointer(new PointerEvent(PointerEventKind.Up, new(320, 600)));
        ads.Game.Seconds(10.1);
        // Play stands at about 30 of its 100 seconds, so this attempt can only come from the 10.1
        // idle seconds since the finger was lifted.
        Assert.Equal(1, Manager(ads).AttemptCount(GlobalSceneName.InGame));
    }

    [Fact]
    public void A_refused_attempt_still_counts_and_moves_on_to_the_next_row()
    {
        // The first row holds until one attempt is made, then the second applies with its longer
        // stretch of 20 seconds.
        using var ads = Started(rate: 0, rows: [("InGame", 1, 10, 1000), ("InGame", 3, 20, 1000)]);
        Enter(ads, GlobalSceneName.InGame);

        ads.Game.Seconds(10.1);
        Assert.Equal(1, Manager(ads).AttemptCount(GlobalSceneName.InGame));
        Assert.Equal(3, Manager(ads).Data!.Count);
        // A refused attempt must leave the clock running, or the seconds below would time nothing.
        Assert.Equal(1, ads.Game.Host.Clock.TimeScale);
        // 19.5 seconds fall short of the new row's 20, which shows that the old 10 no longer
        // applies.
        ads.Game.Seconds(19.5);
        Assert.Equal(1, Manager(ads).AttemptCount(GlobalSceneName.InGame));
        // 49.5 seconds have now passed since the first attempt, with further attempts after 20 and
        // 40, which makes three.
        ads.Game.Seconds(30);
        Assert.Equal(3, Manager(ads).AttemptCount(GlobalSceneName.InGame));
        // Three attempts use up the largest count, and the last row stays in force.
        Assert.Equal(20, Manager(ads).Data!.Interval);
    }

    [Theory]
    [InlineData(true, "All", 30, 100)]
    [InlineData(false, "WashGame", 0, 200)]
    public void Going_to_the_wash_game_keeps_one_pace_for_all_scenes_or_starts_its_own(bool allScenes, string key, float playedSeconds, float interval)
    {
        using var ads = Started(allScenes, 0, ("All", 1, 100, 100), ("InGame", 1, 150, 150), ("WashGame", 1, 200, 200));
        Enter(ads, GlobalSceneName.InGame);
        // 30 seconds lie below the limits of all three rows, so no attempt resets the stretch
        // before the scene changes.
        ads.Game.Seconds(30);

        Enter(ads, GlobalSceneName.WashGame);
        Assert.Equal(key, Manager(ads).CurrentSceneName);
        // With one pace for all scenes the 30 seconds carry over; with a pace per scene the
        // stretch starts at zero.
        Assert.InRange(Manager(ads).ElapsedPlayTime, playedSeconds - 0.1f, playedSeconds + 0.1f);
        Assert.Equal(interval, Manager(ads).Data!.Interval);
    }

    [Fact]
    public void A_scene_without_rows_gets_no_interstitials_and_the_museum_keeps_the_pace_it_came_with()
    {
        using var ads = Started(rate: 0, rows: ("InGame", 1, 50, 1000));
        Enter(ads, GlobalSceneName.WashGame);
        ads.Game.Seconds(120);
        Assert.Null(Manager(ads).Data);
        Assert.Equal(0, Manager(ads).AttemptCount(GlobalSceneName.WashGame));

        Enter(ads, GlobalSceneName.InGame);
        ads.Game.Seconds(30);
        // Enter is left out on purpose: without ChangeSetting the InGame row stays in force. The
        // 30 seconds there and 20.1 here pass its limit of 50, and the attempt is counted for
        // InGame.
        ads.Game.Scene(() => { }, GlobalSceneName.Museum);
        ads.Game.Seconds(20.1);
        Assert.Equal(1, Manager(ads).AttemptCount(GlobalSceneName.InGame));
    }

    [Fact]
    public void Nothing_is_timed_in_the_loading_scene_and_a_paid_video_restarts_both_stretches()
    {
        using var ads = Started(rate: 0, rows: ("InGame", 1, 50, 1000));
        Enter(ads, GlobalSceneName.InGame);
        ads.Game.Seconds(20);
        ads.Do(() => AutoAdManager.I!.ResetTime());
        Assert.Equal((0f, 0f), (Manager(ads).ElapsedPlayTime, Manager(ads).ElapsedLeaveTime));

        ads.Game.Scene(() => { }, GlobalSceneName.Loading);
        ads.Game.Seconds(100);
        Assert.Equal(0, Manager(ads).ElapsedPlayTime);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    [InlineData(9, 5)]
    public void The_row_in_force_is_the_first_above_the_attempts_made_and_the_last_stays(int attempts, int rowCount)
    {
        using var ads = new AdGame();
        // Out of order, and two rows of the largest count: the first of them in master order wins.
        ads.Do(() => DBModel.I.Game.InterAdInterval.Cache =
        [
            new() { Id = 1, SceneName = "InGame", Count = 5, Interval = 1 },
            new() { Id = 2, SceneName = "InGame", Count = 1 },
            new() { Id = 3, SceneName = "WashGame", Count = 2 },
            new() { Id = 4, SceneName = "InGame", Count = 3 },
            new() { Id = 5, SceneName = "InGame", Count = 5, Interval = 2 },
        ]);
        // The row is the first whose count is greater than the attempts made: 0 gives 1, 1 and 2
        // give 3, and 3 gives 5. For 9 none is greater, so the largest stays. The WashGame row
        // with count 2 would win for one attempt if scenes were not kept apart.
        var row = ads.Get(() => InterAdService.I.GetInterAdInterval("InGame", attempts))!;
        Assert.Equal(rowCount, row.Count);
        if (rowCount == 5) Assert.Equal(1, row.Interval);
    }
}
