/*
 * Checks the debug overlay's stored flags, its slider formulas and several of its pages. The two
 * theories call the slider mappings directly and need no game. The other tests boot a game and
 * play until the stage, and those that use a page open it by its digit key, tap rows by title and
 * read the outcome back from the services. A row can be found only while a list is open, so the
 * key press has to come before the tap. Where a value must outlive the session or be dropped with
 * it, the game is restarted and played to the stage again before the check.
 */
using Delvo.Content.Theme;
using Delvo.Game.DebugMenu;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.SaveData;
using Delvo.Game.Framework.Time;
using Delvo.Game.Persistence;
using Delvo.Game.Services;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Input;
using Delvo.Platform.Storage;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.DebugMenu;

/// <summary>The flag store, the slider mappings and the time pages.</summary>
public sealed class DebugPageTests
{
    /// <summary>
    /// The expected levels fit 1 + v * (max - 1), rounded half to even and kept at 1 or above. With
    /// five levels, 0.125 gives 1.5 and 0.375 gives 2.5, and both round to 2. A position below zero
    /// and a stage without levels both end at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 5, 1)]
    [InlineData(1f, 5, 5)]
    [InlineData(0.125f, 5, 2)]
    [InlineData(0.375f, 5, 2)]
    [InlineData(0.5f, 4, 2)]
    [InlineData(1f, 4, 4)]
    [InlineData(-3f, 4, 1)]
    [InlineData(1f, 0, 1)]
    public void A_level_slider_maps_its_position_onto_the_rows_halves_to_even(float v, int max, int level) =>
        Assert.Equal(level, InGame.Level(v, max));

    /// <summary>
    /// The sums fit 10^(14v) - 1 with the fraction cut off. At 0.125 the power is 10^1.75, about
    /// 56.2, which leaves 55, and the left end gives exactly 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0L)]
    [InlineData(0.125f, 55L)]
    [InlineData(0.5f, 9999999L)]
    [InlineData(1f, 99999999999999L)]
    public void The_money_slider_climbs_by_powers_of_ten(float v, long money) => Assert.Equal(money, InGame.MoneyOf(v));

    /// <summary>
    /// The order of reads matters here. The offset is read before its key is looked for, which
    /// shows that reading it stores nothing, while reading IsManualDateTime does leave its key in
    /// the store.
    /// </summary>
    [Fact]
    public void A_fresh_install_reads_every_flag_off_and_stores_only_the_manual_switch_it_was_asked_for()
    {
        using var boot = BootedGame.Start();
        boot.PlayUntilStage();
        boot.Do(() =>
        {
            var prefs = boot.Host.Singleton<Preferences>();
            var store = boot.Host.Singleton<SaveDataStore>();
            Assert.Equal((false, false, false, "dev"), (DebugService.IsSkipPurchase, DebugService.IsDebugRemoveAdMode, DebugService.IsForceUpdateMaster, DebugService.MasterEnv));
            Assert.False(prefs.HasKey(DebugService.MasterEnvKey) || prefs.HasKey(DebugService.IsSkipPurchaseKey));
            Assert.Equal(0, DebugService.GetManualDiffTime());
            Assert.False(store.Has(DebugService.ManualDiffTimeKey));
            Assert.False(DebugService.IsManualDateTime());
            Assert.True(store.Has(DebugService.IsManualDateTimeKey));

            // Only some stored numbers count as on: a 2 under this key still reads as false.
            prefs.SetInt(DebugService.IsDebugRemoveAdModeKey, 2);
            Assert.False(DebugService.IsDebugRemoveAdMode);
            // An offset of zero is written too, so the key now exists although the value equals
            // the default.
            DebugService.SetManualDateTime(false, 0);
            Assert.True(store.Has(DebugService.ManualDiffTimeKey));
            // This flag lives only as long as the session, so it reads false again after the
            // restart below.
            DebugService.IsLoginBonusSkipDateCheck = true;
        });
        boot.Restart();
        boot.PlayUntilStage();
        Assert.False(boot.Get(() => DebugService.IsLoginBonusSkipDateCheck));
    }

    [Fact]
    public void A_day_stepped_on_the_manual_page_is_recorded_as_an_offset_and_the_clock_line_turns_green_until_synced()
    {
        using var boot = BootedGame.Start(new BootSetup { DebugMenu = true });
        boot.PlayUntilStage();
        boot.Press(Key.Digit4);
        Assert.Equal(Color(boot, "設定時刻: "), new Platform.Graphics.Color(1, 1, 1, 1));
        boot.Tap(boot.Row<DebugItem>("手動設定"));
        var day = boot.Game.All<DebugChangeValueItem>().Single(i => i.TitleText.StartsWith("日: ", StringComparison.Ordinal));
        // The clock moves while the page is open. The page adds a day to the moment T it took on
        // opening, and the offset is measured from T + 3, hence 86400 - 3 = 86397.
        boot.Game.WallClock.Advance(TimeSpan.FromSeconds(3));
        boot.Tap(day, "plus");
        // The page's own moment was taken when it opened, three seconds before the click.
        Assert.Equal(86400 - 3, boot.Get(DebugService.GetManualDiffTime));
        Assert.True(boot.Get(DebugService.IsManualDateTime));

        boot.Press(Key.Digit4);
        // The offset moves no clock: the line still shows the app's own time, in green.
        var clock = ZKTimeUtil.GetDateTime(boot.Get(ZKTimeUtil.GetNow)).ToString("yyyy/MM/dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(boot.Game.Shows("設定時刻: " + clock), boot.Game.Showing());
        Assert.Equal(new Platform.Graphics.Color(0, 1, 0, 1), Color(boot, "設定時刻: "));
        // Syncing clears the offset, and the page is opened afresh to read the line's new colour.
        boot.Tap(boot.Row<DebugItem>("サーバー時刻と同期"));
        boot.Press(Key.Digit4);
        Assert.Equal(new Platform.Graphics.Color(1, 1, 1, 1), Color(boot, "設定時刻: "));
        Assert.Equal(0, boot.Get(DebugService.GetManualDiffTime));
    }

    [Fact]
    public void Another_master_environment_is_recorded_and_the_game_reboots_into_the_one_start_up_picks()
    {
        using var boot = BootedGame.Start(new BootSetup { DebugMenu = true });
        boot.PlayUntilStage();
        var env = boot.Get(() => PlayerService.I.MasterEnv);
        boot.Press(Key.Digit8);
        Assert.True(boot.Game.Shows("マスタ環境: " + env));
        boot.Tap(boot.Row<DebugItem>("stgマスタを読み込む"));
        // Waits for the Loading scene first, so that the steps below meet the rebooted game and
        // not the stage that was still running.
        boot.Game.Until(() => boot.ActiveScene == GlobalSceneName.Loading, 5, "the reboot");
        boot.PlayUntilStage();
        Assert.Equal(("stg", true), boot.Get(() => (DebugService.MasterEnv, DebugService.IsForceUpdateMaster)));
        // The request for stg is recorded, yet the player's environment is the same as before the
        // reboot.
        Assert.Equal(env, boot.Get(() => PlayerService.I.MasterEnv));
    }

    [Fact]
    public void The_login_bonus_reset_starts_the_bonus_over()
    {
        using var boot = BootedGame.Start(new BootSetup { DebugMenu = true });
        boot.PlayUntilStage();
        boot.Do(() =>
        {
            // Four values that all differ from zero, so that a field left out of the reset would
            // show up in the final check.
            var row = DBModel.I.Player.PlayerLoginBonus.Value!;
            (row.GroupIndex, row.CurrentStepId, row.TotalReciveCount, row.LastReciveTime) = (2, 3, 9, 12345);
        });
        boot.Press(Key.Digit5);
        boot.Tap(boot.Row<DebugItem>("ログボをリセットする"));
        boot.Restart();
        boot.PlayUntilStage();
        var row = boot.Get(() => DBModel.I.Player.PlayerLoginBonus.Value!);
        Assert.Equal((0, 0, 0, 0L), (row.GroupIndex, row.CurrentStepId, row.TotalReciveCount, row.LastReciveTime));
    }

    /// <summary>
    /// Single throws unless exactly one label starts with this text, so the page that shows it must
    /// be open, and open only once.
    /// </summary>
    private static Platform.Graphics.Color Color(BootedGame boot, string start) =>
        boot.Game.All<Label>().Single(l => l.Text.StartsWith(start, StringComparison.Ordinal)).Color;
}
