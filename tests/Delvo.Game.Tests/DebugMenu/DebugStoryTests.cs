/*
 * Drives the debug pages on a real running stage and checks what they do to the stage model, the
 * progress, the wash objects, the quests and the saved data. Each test enters the stage through
 * Enter, opens a page by key, then types into rows or taps them and reads the model or a service
 * back. Some actions rebuild the stage or reboot the game. After those the model has to be fetched
 * again with Model, because the earlier reference belongs to the stage that is gone, and the page
 * has to be reopened, because its rows went with the closed list.
 */
using Delvo.Content.Theme;
using Delvo.Game.DebugMenu;
using Delvo.Game.Persistence;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Input;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.DebugMenu;

/// <summary>A developer on the real stage, started with the debug menu allowed, opening pages by their keys.</summary>
public sealed class DebugStoryTests
{
    /// <summary>
    /// Plays on for one second after the stage is reached, so that the tests start on a stage
    /// already running. The caller owns the returned game and must dispose it.
    /// </summary>
    private static BootedGame Enter(bool debugMenu = true)
    {
        var boot = BootedGame.Start(new BootSetup { RealStage = true, DebugMenu = debugMenu });
        boot.PlayUntilStage();
        boot.Game.Seconds(1);
        return boot;
    }

    /// <summary>
    /// Reads the model of the current stage at each call. Don't keep the result across a stage
    /// restart or a reboot.
    /// </summary>
    private static InGameModel Model(BootedGame boot) => boot.Get(() => Delvo.Game.Stage.Game.I!.Model);

    [Fact]
    public void Money_typed_on_the_stage_page_reaches_the_stage_and_levels_stay_within_its_rows()
    {
        using var boot = Enter();
        var model = Model(boot);
        boot.Press(Key.Digit1);
        var money = boot.Row<DebugSliderItem>("所持金");
        boot.Type(money, "5000");
        Assert.Equal(5000, boot.Get(() => model.Money.Value));
        // Letters are no sum: the field takes none of them and the money stays.
        boot.Type(money, "");
        // The field was emptied just before, so this also shows that an empty field does not set
        // the money to zero.
        boot.Host.Input.QueueText('x');
        boot.Game.Frames();
        Assert.Equal(5000, boot.Get(() => model.Money.Value));

        // Typed levels are clamped to what the stage offers: 999 ends at the highest ship level,
        // and 0 for SPEED ends at 1.
        var maxShip = boot.Get(() => ShipService.I.GetMaxShipLevel(model.Data.StageNumber));
        boot.Type(boot.Row<DebugSliderItem>("船レベル"), "999");
        Assert.Equal(maxShip, boot.Get(() => model.ShipLevel.Value));
        boot.Type(boot.Row<DebugSliderItem>("SPEED"), "0");
        Assert.Equal(1, boot.Get(() => model.SpeedLevel.Value));

        // Dragging the slider to its right end gives the last income level.
        var income = boot.Row<DebugSliderItem>("INCOME");
        // The tap scrolls the row into view, which the drag needs in order to land on the slider.
        // The 600 to the right is enough to reach its end.
        boot.Tap(income);
        boot.Game.Drag(income.Slider, new System.Numerics.Vector2(600, 0));
        Assert.Equal(boot.Get(() => ShipService.I.GetMaxIncomeLevel(model.Data.StageNumber)), boot.Get(() => model.IncomeLevel.Value));
        Assert.True(boot.ListOpen(), "moving and typing leave the list open");
        boot.Game.Frames(60);
        // A lower bound and not an exact sum, because the stage has been running for 60 frames and
        // its money may have grown.
        Assert.True(boot.Get(() => model.Money.Value) >= 5000, "the stage runs on with what was set");
        // No debt: a negative sum stops at nothing.
        boot.Type(boot.Row<DebugSliderItem>("所持金"), "-5");
        Assert.Equal(0, boot.Get(() => model.Money.Value));
    }

    /// <summary>
    /// The action builds a new stage, which is why the models are compared by reference. Both
    /// CanAdd and CanMerge must be false on the new one, and the list must have closed.
    /// </summary>
    [Fact]
    public void Fill_engines_restarts_the_stage_with_a_crew_that_can_neither_grow_nor_merge()
    {
        using var boot = Enter();
        var before = Model(boot);
        boot.Press(Key.Digit1);
        boot.Tap(boot.Row<DebugItem>("エンジンMAX"));
        boot.Game.Seconds(2);
        var after = Model(boot);
        Assert.NotSame(before, after);
        Assert.Equal((false, false), boot.Get(() => (after.CanAdd, after.CanMerge)));
        Assert.False(boot.ListOpen());
    }

    [Fact]
    public void Clearing_the_stage_from_the_page_starts_the_next_lap()
    {
        using var boot = Enter();
        // The lap is noted before the action, since the check is for a step of exactly one and not
        // for a fixed number.
        var lap = boot.Get(() => ProgressService.I.CumulativeStageNumber);
        boot.Press(Key.Digit1);
        boot.Tap(boot.Row<DebugItem>("ステージをクリアする"));
        boot.Game.Seconds(2);
        Assert.Equal(lap + 1, boot.Get(() => ProgressService.I.CumulativeStageNumber));
        // The new stage hands its own model to the page.
        boot.Press(Key.Digit1);
        boot.Type(boot.Row<DebugSliderItem>("所持金"), "77");
        Assert.Equal(77, boot.Get(() => Model(boot).Money.Value));
    }

    [Fact]
    public void Wash_objects_unlock_one_by_id_or_all_at_once_and_an_unknown_id_unlocks_nothing()
    {
        using var boot = Enter();
        // Counts the unlocked objects of the current lap only, as the lap number is part of the
        // question.
        int Unlocked() => boot.Get(() => WashObjectService.I.GetUnlockCount(ProgressService.I.CumulativeStageNumber));
        var rows = boot.Get(() => DBModel.I.Game.WashObject.Values.Count);
        // With a single object, unlocking one and unlocking all would give the same count and the
        // test would prove nothing.
        Assert.True(rows > 1);

        boot.Press(Key.Digit3);
        var one = boot.Row<DebugInputFIeldItem>("アイテムを解放する");
        boot.Type(one, "99999");
        boot.Tap(one, "ok");
        Assert.Equal(0, Unlocked());
        // Confirming closes the list even when the id is unknown, so the page is opened and the
        // row looked up again for the next try.
        Assert.False(boot.ListOpen());

        boot.Press(Key.Digit3);
        one = boot.Row<DebugInputFIeldItem>("アイテムを解放する");
        var first = boot.Get(() => DBModel.I.Game.WashObject.Values[0].WashObjectId);
        boot.Type(one, first.ToString(System.Globalization.CultureInfo.InvariantCulture));
        boot.Tap(one, "ok");
        Assert.Equal(1, Unlocked());

        boot.Press(Key.Digit3);
        boot.Tap(boot.Row<DebugItem>("アイテムをすべて解放する"));
        Assert.Equal(rows, Unlocked());
        boot.Press(Key.Digit3);
        boot.Tap(boot.Row<DebugItem>("アイテムの進捗をすべてクリアする"));
        // The row's action marks every object as cleared: the clear count rises to the number of
        // rows and does not drop to zero.
        Assert.Equal(rows, boot.Get(() => WashObjectService.I.GetClearCount(ProgressService.I.CumulativeStageNumber)));
    }

    [Fact]
    public void Deleting_the_data_reboots_into_a_fresh_game_that_keeps_the_login_bonus_and_answers_each_ad_once()
    {
        using var boot = Enter();
        var model = Model(boot);
        boot.Do(() =>
        {
            // Money, an unlocked object and a bonus count are changed first, and the bonus is
            // saved explicitly, so that the deletion has data to remove and data to keep.
            model.Money.Value = 123456;
            model.Save();
            WashObjectService.I.Unlock(DBModel.I.Game.WashObject.Values[0].WashObjectId, PlayerService.I.CurrentStageNum, ProgressService.I.CumulativeStageNumber);
            var bonus = DBModel.I.Player.PlayerLoginBonus;
            bonus.Value!.TotalReciveCount = 7;
            bonus.SaveAll();
        });

        boot.Press(Key.Digit1);
        boot.Tap(boot.Row<DebugItem>("データ削除"));
        // Leaving the InGame scene proves that the reboot has begun. Only then does waiting for
        // the stage mean the new one.
        boot.Game.Until(() => boot.ActiveScene != Delvo.Game.Framework.Constants.GlobalSceneName.InGame, 10, "the reboot");
        boot.PlayUntilStage();
        boot.Game.Seconds(1);

        var fresh = Model(boot);
        // A limit and not an exact value, as the new stage has already run for a second. The
        // 123456 set above lies far beyond it.
        Assert.True(boot.Get(() => fresh.Money.Value) < 1000, "the money is a new player's");
        Assert.Equal(0, boot.Get(() => WashObjectService.I.GetUnlockCount(ProgressService.I.CumulativeStageNumber)));
        Assert.Equal(7, boot.Get(() => DBModel.I.Player.PlayerLoginBonus.Value!.TotalReciveCount));

        boot.Game.Until(() => boot.Get(() => AdService.I.IsRewardReady()), 30, "a video");
        var calls = new List<string>();
        // The callbacks are passed as success, failed, will show, but they run as will show and
        // then success. The exact list also proves that failed is not called and that success
        // comes only once.
        boot.Do(() => AdService.I.ShowRewardVideoAd(() => calls.Add("success"), () => calls.Add("failed"), () => calls.Add("will show")));
        boot.Game.Seconds(4);
        Assert.Equal(["will show", "success"], calls);

        // The data stays fresh after a real restart too.
        boot.Restart();
        boot.PlayUntilStage();
        Assert.True(boot.Get(() => Model(boot).Money.Value) < 1000);
    }

    [Fact]
    public void A_merge_quest_opens_by_a_level_the_stage_has_and_a_level_it_lacks_opens_nothing()
    {
        using var boot = Enter();
        var stage = boot.Get(() => Model(boot).Stage.StageNumber);
        var type = nameof(QuestType.MergeGame);
        var top = boot.Get(() => QuestService.I.GetLastQuestLevel(stage, type));
        // The two levels the stage lacks come first, then the highest one it has. If top were 8,
        // then 9 and 0 must add nothing and 8 must add one quest, so the final list holds only 8.
        foreach (var level in new[] { top + 1, 0, top })
        {
            boot.Press(Key.Digit6);
            var unlock = boot.Row<DebugInputFIeldItem>("クエストを解放する");
            boot.Type(unlock, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            boot.Tap(unlock, "ok");
        }
        Assert.Equal([top], boot.Get(() => DBModel.I.Player.PlayerQuest.Values.Where(q => q.QuestType == type).Select(q => q.Level).ToList()));
    }

    [Fact]
    public void Every_page_opens_by_its_key_and_draws_every_character_of_its_titles()
    {
        using var boot = Enter();
        var pages = new List<string>();
        foreach (var key in new[] { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Colon })
        {
            boot.Press(key);
            var list = boot.Game.All<DebugListView>().Single(l => !l.Node.IsDestroyed);
            var texts = list.Node.GetAllInChildren<Label>().Select(l => l.Text).Where(t => t.Length > 0).ToList();
            // The second label that has text stands for the page. The ten keys must give ten
            // different ones, so two keys opening the same page would fail the count below.
            pages.Add(texts.Count > 1 ? texts[1] : "");
            foreach (var text in texts)
            {
                // Looks up each character in the debug font, so a new title with a character the
                // font lacks fails here and is named in the message.
                var missing = text.Where(c => !ThemeAssets.DebugFont.TryGetGlyph(c, out _, out _)).ToList();
                Assert.True(missing.Count == 0, $"\"{text}\" lacks glyphs for {string.Concat(missing)}");
            }
            // Closes the list before the next key, since Single above accepts only one open list.
            boot.Press(Key.Space);
        }
        Assert.Contains("ステージをクリアする", pages);
        Assert.Equal(10, pages.Distinct().Count());
    }

    /// <summary>
    /// With the option off, the presenter itself is absent, so the keys have nothing to react to.
    /// </summary>
    [Fact]
    public void Without_the_option_the_keys_open_nothing()
    {
        using var boot = Enter(debugMenu: false);
        boot.Press(Key.Digit1);
        boot.Press(Key.Digit3);
        Assert.Empty(boot.Game.All<DebugPresenter>());
        Assert.False(boot.ListOpen());
    }
}
