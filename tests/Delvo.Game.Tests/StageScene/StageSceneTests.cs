using Delvo.Game.Framework.Constants;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Display;
using Delvo.Game.Tests.Startup;

namespace Delvo.Game.Tests.StageScene;

/// <summary>The real digging stage, entered from a fresh install and played through pointer events.</summary>
public sealed class StageSceneTests
{
    private static BootedGame Enter()
    {
        var boot = BootedGame.Start(new BootSetup { RealStage = true });
        boot.PlayUntilStage();
        boot.Game.Seconds(1);
        return boot;
    }

    private static InGameModel Model(BootedGame boot) => boot.Get(() => Game.Stage.Game.I!.Model);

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
        var before = boot.Get(() => model.Money.Value);
        var price = boot.Get(() => model.AddPrice.CurrentValue);
        boot.Game.Click("Digger");
        boot.Game.Seconds(1);
        Assert.Equal(2, boot.Get(() => model.Propellers.Count));
        Assert.Equal(1, boot.Get(() => model.AddCount.Value));
        Assert.InRange(boot.Get(() => model.Money.Value), before - price - 0.01f, before - price + 1000);
        Assert.True(boot.Get(() => model.CurrentDepth.CurrentValue) > 0, "plates broke");
        Assert.False(boot.Get(() => TutorialOverlay.I!.IsActive), "the first purchase ends the tutorial");
    }

    [Fact]
    public void A_clear_carries_the_money_into_the_next_lap_on_a_fresh_crew()
    {
        using var boot = Enter();
        var model = Model(boot);
        boot.Do(() => model.Money.Value = 1234);
        var lap = boot.Get(() => ProgressService.I.CumulativeStageNumber);
        boot.Do(() => boot.Host.Broker.Publish(GlobalEventName.Clear));
        boot.Game.Seconds(2);
        var next = Model(boot);
        Assert.NotSame(model, next);
        Assert.Equal(lap + 1, boot.Get(() => ProgressService.I.CumulativeStageNumber));
        Assert.InRange(boot.Get(() => next.Money.Value), 1234, 1300);
        Assert.Equal((1, 1, 1, 0), boot.Get(() => (next.ShipLevel.Value, next.SpeedLevel.Value, next.Propellers.Count, next.CurrentDepth.CurrentValue)));

        // What the clear stored survives a restart.
        boot.Restart();
        boot.PlayUntilStage();
        Assert.Equal(lap + 1, boot.Get(() => ProgressService.I.CumulativeStageNumber));
        Assert.InRange(boot.Get(() => Model(boot).Money.Value), 1234, 1400);
    }

    [Fact]
    public void A_game_closed_after_the_goal_plate_opens_the_goal_box_again_and_it_pays_once()
    {
        using var boot = Enter();
        var stage = boot.Get(() => Model(boot).StageNumber);
        var goal = boot.Get(() => FieldService.I.GetClearDepth(stage));
        var lap = boot.Get(() => ProgressService.I.CumulativeStageNumber);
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
        var coins = boot.Get(() => FieldService.I.GetTreasureBoxes(stage).First(b => b.IsGoal == 1).RewardCoin);
        boot.Game.Seconds(1);
        boot.Game.Click(boot.Game.FindButton($"${(int)coins} is enough"));
        boot.Game.Seconds(2);
        Assert.Equal(lap + 1, boot.Get(() => ProgressService.I.CumulativeStageNumber));
        var next = Model(boot);
        Assert.InRange(boot.Get(() => next.Money.Value), 100 + coins, 100 + coins + 50);
        Assert.Equal(0, boot.Get(() => next.CurrentDepth.CurrentValue));
    }
}
