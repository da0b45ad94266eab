/*
 * Boots a game with the real stage and checks saved data, purchases, vibration, stage clears,
 * weather, frame rate and draw count. State is read with boot.Get and changed with boot.Do, while
 * time passes only when a test asks for frames, seconds or a condition. Tests that dig for long
 * hand the pointer to SteadyPlayer, which takes one action per quarter second. A restart or a
 * clear builds a new stage model, so a model held from before must be fetched again. The crew digs
 * and earns on its own, so money is compared with a range and not an exact sum.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.SaveData;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Cameras;
using Delvo.Game.Stage.Display;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Services;
using Delvo.Platform.Storage;

namespace Delvo.Game.Tests.StageScene;

/// <summary>The real digging stage, entered from a fresh install and played through pointer events.</summary>
public sealed class StageSceneTests
{
    private static BootedGame Enter() => RealStage.Enter();

    private static InGameModel Model(BootedGame boot) => RealStage.Model(boot);

    // A save edited or left behind by other master data: it plays on the nearest stage and depth
    // that the game has, and digs on from there.
    [Theory]
    [InlineData(0, 5, 1, 5)]
    [InlineData(-1, 5, 1, 5)]
    [InlineData(999, 5, 10, 5)]
    [InlineData(1, -50, 1, 0)]
    [InlineData(1, 9999, 1, 200)]
    public void A_saved_stage_or_depth_outside_the_game_plays_within_it(int savedStage, int savedDepth, int stage, int depth)
    {
        // Both values are edited in one save, so each row can push one of them out of range: stage
        // 999 comes back as 10 with depth 5 kept, and depth -50 comes back as 0 with stage 1 kept.
        var (boot, folder) = StartEdited($"UPDATE player_info SET current_stage_num = {savedStage};", $"UPDATE player_progress SET current_depth = {savedDepth};");
        using var _ = boot;
        var model = Model(boot);

        Assert.Equal((stage, depth), boot.Get(() => (model.StageNumber, model.CurrentDepth.CurrentValue)));
        // The service has to hold the corrected number too, not just the model, since other code
        // asks it for the stage.
        Assert.Equal(stage, boot.Get(() => PlayerService.I.CurrentStageNum));
        // Brought to the goal, the stage opens its goal box and can be cleared.
        if (depth == boot.Get(() => FieldService.I.GetClearDepth(stage))) boot.Game.PlayUntilShown<TreasureBoxPopup>(10);
        else new SteadyPlayer(boot).PlayUntil(() => boot.Get(() => model.CurrentDepth.CurrentValue) > depth, 60);
        Directory.Delete(folder, true);
    }

    // A sum beyond a float reads as infinity, which buys everything and never changes again; one
    // that is no number, or below 0 as presses faster than frames once left it, would buy nothing.
    [Theory]
    [InlineData("1e39", float.MaxValue)]
    [InlineData("'Infinity'", float.MaxValue)]
    [InlineData("-1e39", 0f)]
    [InlineData("'NaN'", 0f)]
    [InlineData("-176", 0f)]
    [InlineData("1234.5", 1234.5f)]
    public void A_saved_sum_beyond_what_the_game_holds_plays_within_it(string saved, float money)
    {
        // The value goes into the SQL as written, so 1e39 is a number while 'Infinity' and 'NaN'
        // carry quotes and arrive as text. 1e39 fits a double but not a float, whose largest value
        // is about 3.4e38.
        var (boot, folder) = StartEdited($"UPDATE player_progress SET money = {saved};");
        using var _ = boot;
        var model = Model(boot);

        // The crew digs from the first frame, so a few coins may have come in already.
        Assert.InRange(boot.Get(() => model.Money.Value), money, money + 1000);
        // Gives the views time to draw the sum before their texts are searched.
        boot.Game.Seconds(0.5);
        Assert.False(boot.Game.Shows("Infinity") || boot.Game.Shows("NaN"), boot.Game.Showing());
        // What the stage stores next is a sum it can play with.
        boot.Do(model.Save);
        // At float.MaxValue the range shrinks to that one value: neighbouring floats are about
        // 2e31 apart there, so adding 1000 rounds back to the same number, and infinity would
        // still fail.
        Assert.InRange(boot.Get(() => ProgressService.I.GetCurrentProgress().Money), money, money + 1000);
        Directory.Delete(folder, true);
    }

    // A save that a first run made and the statements then changed, as a player might by hand;
    // the second run is in the stage.
    private static (BootedGame Boot, string Folder) StartEdited(params string[] statements)
    {
        // Each call gets its own folder, so edited saves do not mix. The caller receives the
        // running game and the folder and has to release both.
        var folder = Directory.CreateTempSubdirectory("delvo-edited-").FullName;
        BootedGame.Prepare(folder);
        // The first run must reach the stage, so that the rows exist for UPDATE to change, and
        // must be disposed before the database is edited from outside.
        using (var first = BootedGame.Open(folder, new BootSetup { RealStage = true })) first.PlayUntilStage();
        // The database opens with a key that the first run left in the save file, so it is read
        // only after that run.
        var key = SaveDataFile.Read(Path.Combine(folder, SaveDataUtility.FileName), SaveDataUtility.DBKeyTag);
        var sql = new SQLiteHelper(Path.Combine(folder, Define.DB_NAME), () => key);
        // A statement that fails stops the test here; otherwise it would go on with an unedited
        // save and blame the game.
        foreach (var statement in statements) Assert.Equal(Define.SQLITE_OK, sql.ExecuteWithTransaction(statement));

        var boot = BootedGame.Open(folder, new BootSetup { RealStage = true });
        boot.PlayUntilStage();
        return (boot, folder);
    }

    [Fact]
    public void A_new_player_digs_earns_and_buys_a_second_digger_with_the_bar()
    {
        using var boot = Enter();
        var model = Model(boot);
        Assert.Equal("LEVEL 1", boot.Game.Find<StageProgressView>().Node.GetInChildren<Platform.Ui.Label>()!.Text);
        // The crew digs on its own; the first digger costs what a few plates pay.
        boot.Game.Until(() => boot.Get(() => model.CanAddWithEnoughMoney), 120, "money for a digger");
        // The bar shows the frame's state at the frame's start: one more frame, and it offers coins.
        boot.Game.Frames(1);
        // Sum and price are both read before the click, because the purchase takes the money and
        // may move the price.
        var before = boot.Get(() => model.Money.Value);
        var price = boot.Get(() => model.AddPrice.CurrentValue);
        boot.Game.Click("Digger");
        boot.Game.Seconds(1);
        // Two diggers are the one the crew starts with plus the one bought; AddCount below counts
        // the purchase alone.
        Assert.Equal(2, boot.Get(() => model.Propellers.Count));
        Assert.Equal(1, boot.Get(() => model.AddCount.Value));
        // The lower bound allows 0.01 for float rounding, the upper one 1000 coins for what the
        // crew digs in the second after the click.
        Assert.InRange(boot.Get(() => model.Money.Value), before - price - 0.01f, before - price + 1000);
        Assert.True(boot.Get(() => model.CurrentDepth.CurrentValue) > 0, "plates broke");
        Assert.False(boot.Get(() => TutorialOverlay.I!.IsActive), "the first purchase ends the tutorial");
    }

    [Fact]
    public void Each_hit_that_cracks_a_plate_ticks_in_the_hand_and_each_break_thumps_until_vibration_is_switched_off()
    {
        using var boot = Enter();
        var model = Model(boot);
        // Drops the pulses from entering the stage, so that the list and the depth read next start
        // from the same moment.
        boot.Pulses.Clear();
        var depth = boot.Get(() => model.CurrentDepth.CurrentValue);
        boot.Game.Until(() => boot.Get(() => model.CurrentDepth.CurrentValue) >= depth + 2, 60, "two plates to break");
        // Counted and not taken as 2, since the wait ends at two plates or more.
        var broken = boot.Get(() => model.CurrentDepth.CurrentValue) - depth;
        Assert.Equal(broken, boot.Pulses.Count(p => p == HapticPulse.Heavy));
        // A plate cracks before it breaks, so the first pulse must be the light one.
        Assert.Equal(HapticPulse.Selection, boot.Pulses[0]);
        Assert.True(boot.Pulses.Count(p => p == HapticPulse.Selection) >= broken, "a crack before every break");

        // This is a toggle, so it switches vibration off only because it was on, which the pulses
        // counted above have shown.
        boot.Do(PlayerService.I.SwitchEnableVibe);
        boot.Pulses.Clear();
        // Waits for a break beyond those already counted, so that an empty list means a silent
        // break and not a lack of digging.
        boot.Game.Until(() => boot.Get(() => model.CurrentDepth.CurrentValue) > depth + broken, 60, "one more plate to break");
        Assert.Empty(boot.Pulses);
    }

    [Fact]
    public void A_clear_carries_the_money_into_the_next_lap_on_a_fresh_crew()
    {
        using var boot = Enter();
        var model = Model(boot);
        // A sum set by hand can be recognised in the next lap; 1234 must come back with at most 66
        // coins dug on top.
        boot.Do(() => model.Money.Value = 1234);
        var lap = boot.Get(() => ProgressService.I.CumulativeStageNumber);
        // Publishing the event clears the stage at once, without digging down to the goal.
        boot.Do(() => boot.Host.Broker.Publish(GlobalEventName.Clear));
        boot.Game.Seconds(2);
        var next = Model(boot);
        // A new model shows that the stage was built again and not merely reset.
        Assert.NotSame(model, next);
        Assert.Equal(lap + 1, boot.Get(() => ProgressService.I.CumulativeStageNumber));
        Assert.InRange(boot.Get(() => next.Money.Value), 1234, 1300);
        Assert.Equal((1, 1, 1, 0), boot.Get(() => (next.ShipLevel.Value, next.SpeedLevel.Value, next.Propellers.Count, next.CurrentDepth.CurrentValue)));

        // What the clear stored survives a restart.
        boot.Restart();
        boot.PlayUntilStage();
        Assert.Equal(lap + 1, boot.Get(() => ProgressService.I.CumulativeStageNumber));
        // The range is wider than before the restart, because the crew has been digging for longer
        // by now.
        Assert.InRange(boot.Get(() => Model(boot).Money.Value), 1234, 1400);
    }

    [Fact]
    public void Each_stage_shows_the_weather_its_row_names()
    {
        using var boot = Enter();
        // Rain alone, snow alone and neither, so a stage that showed both or mixed them up would
        // fail.
        foreach (var (stage, rain, snow) in new[] { (4, true, false), (3, false, true), (1, false, false) })
        {
            boot.Do(() =>
            {
                PlayerService.I.SetCurrentStageNumber(stage);
                // Holds back progress updates until the next start, so that the stage being left
                // cannot store its own progress over this setup.
                ProgressService.I.IgnoreUpdatesUntilNextInit();
            });
            boot.Restart();
            boot.PlayUntilStage();
            var shown = boot.Get(() =>
            {
                var weather = CameraController.I!.Node.Find("Weather")!;
                // The stage number is part of the compared value only so that a failure tells
                // which stage was wrong.
                return (stage, weather.Find("Rain")!.ActiveSelf, weather.Find("Snow")!.ActiveSelf);
            });
            Assert.Equal((stage, rain, snow), shown);
        }
    }

    [Fact]
    public void A_game_closed_after_the_goal_plate_opens_the_goal_box_again_and_it_pays_once()
    {
        using var boot = Enter();
        var stage = boot.Get(() => Model(boot).StageNumber);
        var goal = boot.Get(() => FieldService.I.GetClearDepth(stage));
        var lap = boot.Get(() => ProgressService.I.CumulativeStageNumber);
        // Writes the state between breaking the goal plate and taking the reward: depth at the
        // goal, 100 coins, lap not yet advanced.
        boot.Do(() => ProgressService.I.UpdateProgress(p =>
        {
            p.CurrentDepth = goal;
            p.Money = 100;
        }));
        // As if the game died here: the stage's save on the way out is not made.
        boot.Do(ProgressService.I.IgnoreUpdatesUntilNextInit);
        boot.Restart();
        boot.PlayUntilStage();
        boot.Game.PlayUntilShown<TreasureBoxPopup>(10);
        // The expected reward comes from the same field data as the game's, so a change in balance
        // does not break the test.
        var coins = boot.Get(() => FieldService.I.GetTreasureBoxes(stage).First(b => b.IsGoal == 1).RewardCoin);
        boot.Game.Seconds(1);
        // The caption shows whole coins, so the reward is cut to an int to find the button. This
        // answer takes the coins without a video.
        boot.Game.Click(boot.Game.FindButton($"${(int)coins} is enough"));
        boot.Game.Seconds(2);
        Assert.Equal(lap + 1, boot.Get(() => ProgressService.I.CumulativeStageNumber));
        var next = Model(boot);
        // If the box held 150 coins, the range would be 250 to 300, and a second payment would
        // give 400 and fail.
        Assert.InRange(boot.Get(() => next.Money.Value), 100 + coins, 100 + coins + 50);
        Assert.Equal(0, boot.Get(() => next.CurrentDepth.CurrentValue));
    }
}

/// <summary>
/// Long playthroughs by pointer alone, where progress comes from what SteadyPlayer digs and buys.
/// </summary>
public sealed class StageClearTests
{
    /// <summary>
    /// Looks through the views present now, so it is simply false while no progress view exists, as
    /// may happen between two stages.
    /// </summary>
    private static bool Level2(BootedGame boot) =>
        boot.Game.All<StageProgressView>().Any(v => v.Node.GetInChildren<Platform.Ui.Label>()!.Text == "LEVEL 2");

    [Fact]
    public void A_player_digs_a_fresh_install_through_every_purchase_and_boost_into_level_2()
    {
        using var boot = BootedGame.Start(new BootSetup { RealStage = true });
        boot.PlayUntilStage();
        var model = boot.Get(() => Game.Stage.Game.I!.Model);
        Assert.True(boot.Game.Shows("Tap here to hire a digger!") || boot.Get(() => !model.CanAddWithEnoughMoney), "the tutorial waits for the first digger");
        var player = new SteadyPlayer(boot) { TakesBoosts = true, Wanted = { "Digger", "Merge", "Ship", "Speed", "Income" } };
        // Latched, because the player soon answers the popup and it may be gone by the time the
        // other conditions hold.
        var sawBox = false;
        // Reads the captured variable at each call, so it follows the model assigned to it after
        // the restart.
        bool Done(Func<InGameModel, bool> what) => boot.Get(() => what(model));
        // The condition is checked before each quarter-second turn, so 15 minutes of game time
        // allow 3600 turns before a TimeoutException.
        player.PlayUntil(() =>
        {
            sawBox |= boot.Game.All<TreasureBoxPopup>().Count > 0;
            return Done(m => m.ShipLevel.Value >= 2 && m.MergeCount.Value >= 1 && m.SpeedLevel.Value >= 2 && m.IncomeLevel.Value >= 2) && sawBox
                && Done(m => m.AutoTapReward.ExpiredTime.Value > 0 && m.BoostSpeedReward.ExpiredTime.Value > 0 && m.BoostIncomeReward.ExpiredTime.Value > 0)
                && Done(m => m.JetBoost.CooldownEndTime.Value > 0);
        }, 15 * 60);
        Assert.True(Done(m => m.AddCount.Value >= 1), "a digger was bought");

        // Closed and started again, the stage is where it was.
        var (money, depth, crew) = boot.Get(() => (model.Money.Value, model.CurrentDepth.CurrentValue, string.Join(",", model.Propellers.Select(p => p.Level))));
        boot.Restart();
        boot.PlayUntilStage();
        model = boot.Get(() => Game.Stage.Game.I!.Model);
        Assert.Equal(depth, boot.Get(() => model.CurrentDepth.CurrentValue));
        Assert.InRange(boot.Get(() => model.Money.Value), money, money + 1000);
        Assert.Equal(crew, boot.Get(() => string.Join(",", model.Propellers.Select(p => p.Level))));

        // Without boosts and with nothing wanted, this player buys whatever it can afford and
        // declines videos, so level 2 must be reachable for free.
        player = new SteadyPlayer(boot);
        player.PlayUntil(() => Level2(boot), 15 * 60);
        Assert.Equal(2, boot.Get(() => ProgressService.I.CumulativeStageNumber));
    }
}

/// <summary>
/// Compares income between frame rates, to catch digging that is counted per frame instead of by
/// time.
/// </summary>
public sealed class FrameRateTests
{
    // Money earned by an untouched crew in one minute of play at the given frame rate, and the pay of one swing.
    private static (float Earned, float Swing) Minute(int fps)
    {
        using var boot = BootedGame.Start(new BootSetup { RealStage = true });
        boot.PlayUntilStage();
        boot.Game.Seconds(1);
        var model = boot.Get(() => Game.Stage.Game.I!.Model);
        var start = boot.Get(() => model.Money.Value);
        // Both runs cover 60 seconds of game time: 1800 frames at 30 a second, 8640 at 144.
        boot.Game.Frames(60 * fps, fps);
        var swing = boot.Get(() => model.CalculateIncomeOnePerson(model.Propellers[0].Income, true));
        return (boot.Get(() => model.Money.Value) - start, swing);
    }

    [Fact]
    public void An_untouched_crew_earns_the_same_minute_at_30_and_at_144_frames_a_second()
    {
        var slow = Minute(30);
        var fast = Minute(144);
        Assert.True(slow.Earned > 0, "the crew earns without a tap");
        // The minute may end just before or just after a blow, so one swing's pay either way is
        // allowed.
        Assert.InRange(fast.Earned, slow.Earned - slow.Swing, slow.Earned + slow.Swing);
    }
}

public sealed class StageDrawTests
{
    [Fact]
    public void Five_diggers_in_the_jet_boost_stay_under_the_draw_budget()
    {
        using var boot = BootedGame.Start(new BootSetup { RealStage = true });
        boot.PlayUntilStage();
        boot.Game.Seconds(2);
        boot.Do(() =>
        {
            var game = Game.Stage.Game.I!;
            // Levels 2 to 5 add four diggers to the one already there. Five different levels also
            // bring the different digger models into the picture.
            for (var level = 2; level <= 5; level++) game.PlayerController.AddEngine(level, true, null);
            game.Model.JetBoost.Activate(false);
        });
        boot.Game.Seconds(2);
        // Checks the crew before counting, since a smaller one would pass the budget too easily.
        Assert.Equal(5, boot.Get(() => Game.Stage.Game.I!.Model.Propellers.Count));
        var list = new Platform.Graphics.RenderList();
        boot.Do(() => list.Build(Platform.Graphics.RenderWorld.Of(boot.Host).MainCamera!));
        // As the window counts: each mesh once, and again for the shadow; texts go in one batch.
        var draws = list.Opaque.Count + list.Transparent.Count + list.ShadowCasters.Count;
        // The budget is fewer than 150 draws; the lower bound of 1 keeps an empty list from
        // passing.
        Assert.InRange(draws, 1, 149);
    }
}
