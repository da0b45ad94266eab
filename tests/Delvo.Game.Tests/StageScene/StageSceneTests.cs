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
}
