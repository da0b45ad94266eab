/*
 * Checks which events the analytics service sends, under which exact names, and what it counts and
 * stores. Each test acts on the service inside _game.Do and then reads the sent names with Design
 * or Events, or the stored row through DataInStage. The install outlives the game runs, so Restart
 * shows what is kept on disk rather than in memory, and the names sent before it remain in the
 * list. An event's first sending also sends a copy prefixed with Unique_, which is why many
 * expected lists hold pairs and others filter by prefix.
 */
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Startup.Analytics;
using static Delvo.Game.Startup.Analytics.AnalyticsService;

namespace Delvo.Game.Tests.Analytics;

public sealed class AnalyticsEventTests : IDisposable
{
    /// <summary>
    /// Holds the saved data across runs. xUnit builds a new test class for each case, so no case
    /// sees another's counters or sent events.
    /// </summary>
    private readonly Install _install = new();
    /// <summary>
    /// Not readonly, because Restart puts a new run in its place.
    /// </summary>
    private GameRun _game;

    public AnalyticsEventTests() => _game = _install.Start();

    /// <summary>
    /// Looked up at each use, so that after a Restart it is the service of the new run that is
    /// used.
    /// </summary>
    private static AnalyticsService Analytics => AnalyticsService.I;

    [Fact]
    public void Skipped_purchases_report_the_first_nine_then_every_fifth_and_only_in_the_first_ten_laps()
    {
        _game.Do(() =>
        {
            for (var i = 0; i < 15; i++) Analytics.SendSkipPurchaseRewardEvent(3, RewardType.SkipPurchaseAdd);
        });

        // The prefix filter leaves out the Unique_ copies, so each report appears once.
        var sent = _game.Design().Where(n => n.StartsWith("Reward", StringComparison.Ordinal)).ToList();
        // Fifteen calls give eleven names: 1 to 9 one by one, then 10 and 15.
        Assert.Equal([.. Enumerable.Range(1, 9).Select(c => $"Reward0003:SkipPurchaseAdd_{c:D4}"), "Reward0003:SkipPurchaseAdd_0010", "Reward0003:SkipPurchaseAdd_0015"], sent);

        _game.Do(() => Analytics.SendSkipPurchaseRewardEvent(11, RewardType.SkipPurchaseAdd));
        // The call on lap 11 still raises the counter from 15 to 16, while the list of reports
        // stays as it was.
        Assert.Equal(16, _game.Get(() => Analytics.DataInStage.SkipPurchaseAddCount));
        Assert.Equal(sent, _game.Design().Where(n => n.StartsWith("Reward", StringComparison.Ordinal)));
    }

    [Fact]
    public void Side_and_popup_offers_count_in_their_own_columns_and_kinds_without_one_change_nothing()
    {
        _game.Do(() =>
        {
            Analytics.SendSideButtonRewardEvent(1, RewardType.AutoTap);
            Analytics.SendPopupRewardEvent(1, RewardType.AutoTap);
            Analytics.SendPopupRewardEvent(1, RewardType.TreasureRoulette);
            Analytics.SendSideButtonRewardEvent(1, RewardType.MoreEngineLevel2);
            Analytics.SendSkipPurchaseRewardEvent(1, RewardType.NextShip);
            Analytics.SendSkipJetBoostCooldownRewardEvent(2);
        });

        // Six calls give four reports: a side offer of MoreEngineLevel2 and a skipped NextShip
        // have no column and send nothing.
        Assert.Equal(
            ["Reward0001:Side_AutoTap_0001", "Reward0001:Popup_AutoTap_0001", "Reward0001:Popup_TreasureRoulette_0001", "Reward0002:SkipJetBoostCooldown_0001"],
            _game.Design().Where(n => n.StartsWith("Reward", StringComparison.Ordinal)));
        var row = _game.Get(() => Analytics.DataInStage);
        // The same kind is counted apart for side and popup. The zero shows that the side offer of
        // MoreEngineLevel2 did not land in the popup's column.
        Assert.Equal((1, 1, 1, 0, 1), (row.SideAutoTapCount, row.PopupAutoTapCount, row.TreasureRouletteCount, row.PopupMoreEngineLevel2Count, row.SkipJetBoostCooldownCount));
    }

    [Theory]
    [InlineData(29, true)]
    [InlineData(31, false)]
    [InlineData(40, true)]
    public void Passing_figures_report_up_to_29_then_every_tenth(int count, bool sent)
    {
        // The figure comes from the caller and is not counted by the service, so one call is
        // enough: 29 is within the range reported one by one, 31 is not a multiple of ten, and 40
        // is.
        _game.Do(() => Analytics.SendProgressEvent(4, ProgressEventType.PassNPC, count));

        Assert.Equal(sent, _game.Design().Contains($"Progress0004:PassNPC_{count:D4}"));
    }

    [Fact]
    public void Jet_boosts_stop_reporting_after_fifty_and_are_not_counted_past_lap_ten()
    {
        _game.Do(() =>
        {
            for (var i = 0; i < 51; i++) Analytics.SendJetBoostEvent(2);
            Analytics.SendJetBoostEvent(12);
        });

        // The counter goes on to 51 although only 50 were reported. The call on lap 12 would have
        // made it 52.
        Assert.Equal(51, _game.Get(() => Analytics.DataInStage.JetBoostCount));
        var boosts = _game.Design().Where(n => n.StartsWith("Event", StringComparison.Ordinal)).ToList();
        Assert.Equal(50, boosts.Count);
        Assert.Equal("Event0002:JetBoost_0050", boosts[^1]);
    }

    [Fact]
    public void A_lap_sends_one_start_event_however_often_the_stage_is_entered_also_after_a_restart()
    {
        _game.Do(() => Analytics.SendStartStageEventIfNotYet(1));
        Restart();
        _game.Do(() => Analytics.SendStartStageEventIfNotYet(1));
        // The first call sends the event and its Unique_ copy, so anything after two names would
        // come from the call made after the restart.
        Assert.Empty(_game.Design().Skip(2));

        _game.Do(() =>
        {
            Analytics.SendClearStageEvent(1);
            // Clearing also resets the mark that the stage has started. It has to come between the
            // two laps, or the start of lap 2 would be held back as already sent.
            Analytics.ClearAnalyticsCountsInStage();
            Analytics.SendStartStageEventIfNotYet(2);
        });

        Assert.Equal(["Start:0001", "Unique_Start:0001", "Clear:0001", "Unique_Clear:0001", "Start:0002", "Unique_Start:0002"], _game.Design());
    }

    [Fact]
    public void Clearing_the_stage_empties_its_counters_in_the_file()
    {
        _game.Do(() =>
        {
            Analytics.SendPopupRewardEvent(1, RewardType.NextSkin);
            Analytics.SendJetBoostEvent(1);
            Analytics.ClearAnalyticsCountsInStage();
        });
        // The restart makes the row come from the file, so a clearing done only in memory would be
        // caught.
        Restart();

        var row = _game.Get(() => Analytics.DataInStage);
        // The row keeps its Id of 1: it is emptied and not replaced by another.
        Assert.Equal((1, 0, 0, false), (row.Id, row.PopupNextSkinCount, row.JetBoostCount, row.IsStartedStage));
    }

    [Fact]
    public void Each_name_has_its_unique_copy_sent_once_per_install()
    {
        _game.Do(() =>
        {
            Analytics.SendEvent("WashGame:Clear:0003");
            Analytics.SendEvent("WashGame:Clear:0003");
            // This call sends only the Unique_ copy, without the plain name, and a name repeated
            // within one list goes out once.
            Analytics.SendUniqueEventIfNotYet(["MergeGame0001:Play:Level0001", "MergeGame0001:Play:Level0001"]);
        });
        Restart();
        // After the restart only the plain event is sent, because the record of its copy was
        // saved. A value passed along does not make it a new name.
        _game.Do(() => Analytics.SendEvent("WashGame:Clear:0003", 2f));

        Assert.Equal(
            ["WashGame:Clear:0003", "Unique_WashGame:Clear:0003", "WashGame:Clear:0003", "Unique_MergeGame0001:Play:Level0001", "WashGame:Clear:0003"],
            _game.Design());
        var copies = _game.Get(() => DBModel.I.Player.PlayerAnalyticsSentEvent.Values.Select(r => (r.Id, r.EventName)).ToList());
        // Names are stored without the Unique_ prefix, under Ids that count up from 1.
        Assert.Equal([(1, "WashGame:Clear:0003"), (2, "MergeGame0001:Play:Level0001")], copies);
    }

    [Theory]
    [InlineData(5f, new[] { 5, 7, 10, 15 })]
    [InlineData(0f, new[] { 7 })]
    public void Stage_clears_reach_attribution_on_listed_laps_and_multiples_of_the_interval(float interval, int[] reported)
    {
        // For the case of 0 the parameter is not set at all, and then only the listed lap 7 is
        // reported.
        if (interval != 0) _game.Parameters(("interval_attribution_clear_event", interval));
        _game.Do(() =>
        {
            DBModel.I.Game.AttributionEvent.Cache = [new AttributionEventDTO { Id = 1, OrderId = 7 }];
            // Laps 1 to 16 with an interval of 5 give 5, 10 and 15, and the listed lap 7 joins
            // them in its place.
            for (var lap = 1; lap <= 16; lap++) Analytics.SendAttributionClearEvent(lap);
        });

        Assert.Equal(reported.Select(l => $"Stage_Clear_{l}"), _game.Events("attribution"));
    }

    [Theory]
    [InlineData("2024_env_ctrl", "prdCtrl")]
    [InlineData("2024_env_CTRL", "prd")]
    [InlineData("", "prd")]
    public void The_control_group_marks_the_second_dimension(string variant, string dimension)
    {
        using var install = new Install();
        // The variant is handed over at start-up, so the run made by the constructor cannot be
        // used.
        using var game = install.Start(new() { AbTestVariantId = variant });

        game.Do(() => Analytics.SetMasterEnvCustomDimension02("prd"));

        // The match is case-sensitive: "ctrl" in the variant adds Ctrl to the environment name,
        // while "CTRL" and an empty variant leave it as it is.
        Assert.Equal(dimension, game.Get(() => Analytics.GetABTestingMasterEnv("prd")));
        Assert.Contains(game.Outside.Log.ReadLines(), l => l.Contains("custom_dimension_02") && l.Contains($"\"value\":\"{dimension}\""));
    }

    [Fact]
    public void Full_screen_shows_are_counted_and_reported_and_other_kinds_are_refused()
    {
        _game.Do(() =>
        {
            // Sending and counting are separate calls: this one reports without raising a counter,
            // and the counts below send nothing. So one rewarded show is both counted and
            // reported.
            Analytics.SendShowAds(AdsType.Reward);
            Analytics.CountShowAds(AdsType.Reward);
            Analytics.CountShowAds(AdsType.Interstitial);
            Analytics.CountShowAds(AdsType.Interstitial);
            Analytics.IncreaseAppStartCount();
        });
        Restart();

        // The game has started twice by now, yet the count is 1: only IncreaseAppStartCount raises
        // it.
        Assert.Equal((1, 2, 1), _game.Get(() => (Analytics.WatchedRewardedAdCount, Analytics.WatchedInterAdCount, Analytics.AppStartCount)));
        Assert.Equal(["Ads:Reward", "Unique_Ads:Reward"], _game.Design());
        // The exception is caught inside Do, where it is thrown. Banners have no counter, so
        // asking to count one is refused.
        _game.Do(() => Assert.Throws<NotImplementedException>(() => Analytics.CountShowAds(AdsType.Banner)));
    }

    [Fact]
    public void Lost_events_do_not_stop_the_game_and_their_copy_is_still_remembered()
    {
        _game.Outside.Faults.Fail(Platform.Services.LocalCall.PrimaryEvent);

        _game.Do(() => Analytics.SendClearStageEvent(9));

        Assert.Empty(_game.Design());
        // The name is remembered even though the event never arrived, so its unique copy counts as
        // sent from then on.
        Assert.True(_game.Get(() => AnalyticsSentEventService.I.HasSent("Clear:0009")));
    }

    [Fact]
    public void Feature_names_keep_their_exact_forms()
    {
        // Numbers in names are mostly padded to four digits, not counting the sign, so -3 becomes
        // -0003. The treasure box number and the clear time go in unpadded. A changed form would
        // count as a new name and send its unique copy again.
        Assert.Equal(
            ["InGame_TreasureBox:Unlock:12", "WashGame:Unlock", "WashGame:Play:0007", "MergeGame0002:Level0003_Retry:0004", "MergeGame0002:Level0003_Time:98765",
             "Reward0002:PresentBox_0003", "Museum:0005Enter:0001", "Museum:0005:StayTime:0012", "Museum:PlayTimeReward:0002", "OfflineReward:5:Level:0003",
             "LoginBonus:ReciveCount:-0003"],
            [AnalyticsEventNameUtil.InGameTreasureBoxUnlock(12), AnalyticsEventNameUtil.WashGameUnlock(), AnalyticsEventNameUtil.WashGamePlay(7),
             AnalyticsEventNameUtil.MergeGameClearRetry(2, 3, 4), AnalyticsEventNameUtil.MergeGameClearTime(2, 3, 98765), AnalyticsEventNameUtil.MergeGamePresentReward(2, 3),
             AnalyticsEventNameUtil.MuseumEnter(5, 1), AnalyticsEventNameUtil.MuseumStayTime(5, 12), AnalyticsEventNameUtil.MuseumPlayTimeReward(5, 2),
             AnalyticsEventNameUtil.OfflineRewardLevel(5, 3), AnalyticsEventNameUtil.LoginBonusReciveCount(-3)]);
    }

    private void Restart()
    {
        // The old run is closed before the next one starts on the same install, so two never share
        // its files.
        _game.Dispose();
        _game = _install.Start();
    }

    public void Dispose()
    {
        // The run goes before the install, since it still uses the install's data while closing.
        _game.Dispose();
        _install.Dispose();
    }
}
