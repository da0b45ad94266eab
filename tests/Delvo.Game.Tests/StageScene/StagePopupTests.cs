/*
 * Drives the real stage into moments where several popups compete, and checks who holds the stage
 * still and what is paid. The boxes and offers are mostly raised straight on the model or the
 * stage, so their timing is known, and are then answered by clicks on the captions. The
 * welcome-back test instead prepares the stored progress and starts the game again, because there
 * the order of popups on entry is what matters. Helpers run inside boot.Do or boot.Get when they
 * touch game state.
 */
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage;
using Delvo.Game.Tests.Rewards;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Tests.StageScene;

/// <summary>The stage's popups over one another and over the stage's end.</summary>
public sealed class StagePopupTests
{
    private static BootedGame Enter() => RealStage.Enter();

    private static InGameModel Model(BootedGame boot) => RealStage.Model(boot);

    /// <summary>
    /// The first box of this reward kind on the current stage that is not the goal box. The stage's
    /// table must have one, or First throws.
    /// </summary>
    private static StageTreasureBoxDTO FirstBox(BootedGame boot, string kind) =>
        boot.Get(() => FieldService.I.GetTreasureBoxes(Model(boot).StageNumber).First(b => b.TreasureRewardType == kind && b.IsGoal == 0));

    // One plate's break: it raises a progress offer and uncovers a box, which opens 1.5 s later.
    private static void BreakWithOfferAndBox(BootedGame boot, RewardType offer, string title, StageTreasureBoxDTO box) => boot.Do(() =>
    {
        var game = Game.Stage.Game.I!;
        game.ShowProgressOffer(offer, title, game.Model.Data.StageNumber);
        // Setting the model's box is what uncovers it. The node is an empty one made only to
        // satisfy the interface.
        game.Model.TreasureBox.Value = new Box(box, new Node("box"));
    });

    /// <summary>
    /// Looks at the pause flag and also compares depth and money over 4 seconds, so a stage that
    /// claims to be paused but still digs or earns fails as well.
    /// </summary>
    private static void AssertStandsStill(BootedGame boot, string why)
    {
        var model = Model(boot);
        var depth = boot.Get(() => model.CurrentDepth.CurrentValue);
        var money = boot.Get(() => model.Money.Value);
        boot.Game.Seconds(4);
        Assert.True(boot.Get(() => model.IsPause.CurrentValue), why);
        Assert.Equal((depth, money), boot.Get(() => (model.CurrentDepth.CurrentValue, model.Money.Value)));
    }

    [Theory]
    [InlineData("Weapon", "NEW WEAPON!")]
    [InlineData("Skin", "NEW SKIN!")]
    public void A_box_that_pushes_a_long_offer_aside_keeps_the_stage_still_under_its_own_titled_offer(string kind, string title)
    {
        using var boot = Enter();
        BreakWithOfferAndBox(boot, RewardType.LongAutoTap, "LONGER AUTO TAP", FirstBox(boot, kind));
        // Half a second is well before the box opens at 1.5 s, so the long offer is still alone.
        // The next wait brings the total to 2 s, past the opening.
        boot.Game.Seconds(0.5);
        Assert.True(boot.Game.Shows("LONGER AUTO TAP"));

        boot.Game.Seconds(1.5);
        Assert.False(boot.Game.Shows("LONGER AUTO TAP"));
        Assert.True(boot.Game.Shows(title), boot.Game.Showing());
        AssertStandsStill(boot, "the box's offer holds the stage although the long offer has gone");

        boot.Game.Click("TAKE IT");
        boot.Game.Seconds(1);
        Assert.False(boot.Get(() => Model(boot).IsPause.CurrentValue));
    }

    [Fact]
    public void The_free_half_of_a_long_offer_runs_its_buff_for_the_free_length_and_lets_the_stage_go_on()
    {
        using var boot = Enter();
        var model = Model(boot);
        var free = boot.Get(() => model.Data.Parameters.LongAutoTapFreeDuration);
        boot.Do(() => Game.Stage.Game.I!.ShowProgressOffer(RewardType.LongAutoTap, "LONGER AUTO TAP", model.Data.StageNumber));
        boot.Game.Seconds(1);

        boot.Game.Click("FREE");
        boot.Game.Frames(1);

        // One frame has passed since the click, so up to 0.1 s may already have run off. The upper
        // bound rules out the longer buff that the other half of the offer gives.
        Assert.InRange(boot.Get(() => model.AutoTapReward.RemainingTimeNow()), free - 0.1f, free);
        Assert.False(boot.Get(() => model.IsPause.CurrentValue));
        // The stored progress must carry the same remaining time as the model.
        Assert.Equal(free, boot.Get(() => ProgressService.I.TimeLeftAutoTapReward), 0.1f);
    }

    [Fact]
    public void A_box_popup_closed_over_an_open_offer_leaves_the_stage_still_until_the_offer_is_answered()
    {
        using var boot = Enter();
        var box = FirstBox(boot, "Coin");
        BreakWithOfferAndBox(boot, RewardType.MoreEngineLevel2, "A SECOND DIGGER", box);
        boot.Game.PlayUntilShown<TreasureBoxPopup>(3);
        boot.Game.Seconds(0.5);

        // The caption holds the coins as a whole number, so the cast has to match it: a reward of
        // 250 is looked for as "$250 is enough".
        boot.Game.Click($"${(int)box.RewardCoin} is enough");
        boot.Game.Seconds(0.5);
        Assert.True(boot.Game.Shows("A SECOND DIGGER"));
        AssertStandsStill(boot, "the offer still holds the stage after the box has closed");

        boot.Game.Click("WATCH");
        boot.WatchVideo();
        boot.Game.Seconds(1);
        Assert.False(boot.Get(() => Model(boot).IsPause.CurrentValue));
        // Two diggers show that the offer beneath still paid its reward after the box had been
        // closed over it.
        Assert.Equal(2, boot.Get(() => Model(boot).Propellers.Count));
    }

    // A find washed in the lap keeps the museum earning while the game is away.
    private static void WashFirstFind()
    {
        // Stage and lap are read at each call, so a later call in the next lap washes that lap's
        // find and not the old one.
        var (stage, lap) = (PlayerService.I.CurrentStageNum, ProgressService.I.CumulativeStageNumber);
        var find = WashObjectService.I.GetWashObjectDatas(stage, lap)[0].Dto;
        WashObjectService.I.Unlock(find.WashObjectId, stage, lap);
        WashObjectService.I.ChangeProgress(find.WashObjectId, lap, 1);
    }

    [Fact]
    public void The_welcome_back_beneath_the_goal_box_goes_with_its_stage_and_is_offered_again_unspent()
    {
        using var boot = Enter();
        var stage = boot.Get(() => Model(boot).StageNumber);
        // These values are read before anything changes, since the goal's payout and the move to
        // the next lap are measured against them.
        var goal = boot.Get(() => FieldService.I.GetClearDepth(stage));
        var goalCoins = boot.Get(() => (int)FieldService.I.GetTreasureBoxes(stage).First(b => b.IsGoal == 1).RewardCoin);
        var lap = boot.Get(() => ProgressService.I.CumulativeStageNumber);
        var bonusStep = boot.Get(() => LoginBonusService.I.CurrentStepId);
        // The order matters: the find and the progress are written first, because progress updates
        // are ignored after the last call.
        boot.Do(() =>
        {
            WashFirstFind();
            ProgressService.I.UpdateProgress(p =>
            {
                // At the goal depth the goal box is due as soon as the stage is entered again,
                // which puts it over the welcome back.
                p.CurrentDepth = goal;
                p.Money = 100;
            });
            // Closed with the goal box open: the stage's save on the way out is not made.
            ProgressService.I.IgnoreUpdatesUntilNextInit();
        });

        boot.AwayFor(TimeSpan.FromDays(1));
        boot.PlayUntilStage();
        boot.Game.PlayUntilShown<TreasureBoxPopup>(10);
        boot.Game.Seconds(0.5);
        Assert.True(boot.Game.Shows("3000 Get"), boot.Game.Showing());
        boot.Game.Click($"${goalCoins} is enough");
        // The lap number alone is not enough, as the next stage must also exist before the test
        // goes on.
        boot.Game.Until(() => boot.Get(() => ProgressService.I.CumulativeStageNumber) == lap + 1 && Game.Stage.Game.I is not null, 5, "the next stage");
        boot.Game.Seconds(3);

        // The next lap has washed nothing yet, so nothing waits for it; what was not taken is not spent.
        Assert.False(boot.Game.Shows("Welcome back!"), boot.Game.Showing());
        // Only the goal's coins are added to the 100 set earlier. The extra 100 leaves room for
        // what the new stage digs up in the meantime.
        Assert.InRange(boot.Money(), 100 + goalCoins, 100 + goalCoins + 100);
        // Minutes left on the record show that the offline reward is still there to be taken.
        Assert.True(boot.Get(() => DBModel.I.Player.PlayerOfflineReward.Value!.CurrentMinutes) > 0);
        Assert.Equal(bonusStep, boot.Get(() => LoginBonusService.I.CurrentStepId));

        // Washing a find in the new lap gives the kept minutes something to pay for, so the
        // welcome back can appear after the restart.
        boot.Do(WashFirstFind);
        boot.Restart();
        boot.PlayUntilStage();
        boot.Game.PlayUntilShown("Welcome back!", 10);
        // Read from the model while the popup is open, because the amount is part of the button's
        // caption and is also what the payment is checked against.
        var coins = boot.Get(() => (int)Model(boot).OfflineReward.Coin);
        var before = boot.Money();
        boot.Game.Click($"{coins} Get");
        boot.Game.Until(() => !boot.Get(() => Model(boot).IsPause.CurrentValue), 5, "the stage going on");
        Assert.InRange(boot.Money(), before + coins, before + coins + 100);

        // Another restart shows that the coins were saved and are not paid a second time. The
        // margin is wider since the stage has been digging for longer.
        boot.Restart();
        boot.PlayUntilStage();
        Assert.InRange(boot.Get(() => Model(boot).Money.Value), before + coins, before + coins + 200);
    }

    [Fact]
    public void A_box_popup_put_by_holds_its_roulette_still_and_swings_it_again_for_the_next_box()
    {
        using var boot = Enter();
        var box = FirstBox(boot, "Coin");
        // Each call wraps the same box data in a new node, so the second uncovering counts as
        // another box.
        void Uncover() => boot.Do(() => Model(boot).TreasureBox.Value = new Box(box, new Node("box")));
        Uncover();
        boot.Game.PlayUntilShown<TreasureBoxPopup>(3);
        var roulette = boot.Get(() => boot.Game.Find<ZK.Roulette.RouletteView>());
        var entered = 0;
        // Counts each bonus rate the arrow reports, which serves as a sign that the roulette is
        // moving.
        boot.Do(() => roulette.OnUpdateBonusRate.Subscribe(_ => entered++));
        boot.Game.Seconds(1);
        boot.Game.Click($"${(int)box.RewardCoin} is enough");
        boot.Game.Seconds(1);
        Assert.False(boot.Get(() => roulette.Node.ActiveInHierarchy));

        // The count is cleared only after the popup has gone, so the swings made while it was open
        // do not spoil the check for silence.
        entered = 0;
        boot.Game.Seconds(4);
        Assert.Equal(0, entered);

        Uncover();
        boot.Game.PlayUntilShown<TreasureBoxPopup>(3);
        boot.Game.Seconds(4);
        // The subscription belongs to the roulette found in the first popup, so a rising count
        // shows that this same view swings again.
        Assert.True(entered > 0, "the arrow swings over the next box");
    }

    /// <summary>
    /// A bare box for the tests, with just the data and a node, so none has to be dug out of the
    /// field.
    /// </summary>
    private sealed record Box(StageTreasureBoxDTO Dto, Node Node) : IStageTreasureBox;
}
