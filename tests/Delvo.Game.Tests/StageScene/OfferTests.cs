/*
 * Checks two ways in which offers and running boosts overlap on the real stage. One test gives a
 * long offer the release of a pause and then shows a second offer over it, so the pause can only
 * end if the displaced offer still calls its callback. The other starts a speed buff directly on
 * the model and plays until the side button for the same boost arrives.
 */
using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage;
using Delvo.Game.Stage.Display;
using Delvo.Game.Stage.Offers;
using Delvo.Game.Tests.Startup;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.StageScene;

/// <summary>The stage's offers over one another.</summary>
public sealed class OfferTests
{
    [Fact]
    public void A_long_offer_pushed_aside_by_a_newer_offer_still_lets_the_stage_that_paused_for_it_go_on()
    {
        using var boot = BootedGame.Start(new BootSetup { RealStage = true });
        boot.PlayUntilStage();
        boot.Game.Seconds(1);
        var model = boot.Get(() => Game.Stage.Game.I!.Model);
        var offers = boot.Get(() => RewardPopUpManager.I!);

        boot.Do(() =>
        {
            // The test claims the pause itself and hands its Release to the offer, so from here on
            // the stage stays still until the offer gives the pause back.
            var pause = model.ClaimPause();
            offers.ShowJetBoost("LONG AUTO TAP", RewardType.LongAutoTap, null, null, pause.Release, false);
        });
        boot.Game.Seconds(1);
        boot.Do(() => offers.Show("LEVEL 2 DIGGER", RewardType.MoreEngineLevel2, null, null, false, model.Data.StageNumber, model.ShipLevel.Value));
        boot.Game.Seconds(1);

        Assert.True(boot.Game.Shows("LEVEL 2 DIGGER"));
        Assert.False(boot.Game.Shows("LONG AUTO TAP"));
        Assert.False(boot.Get(() => model.IsPause.CurrentValue), "the stage goes on once the long offer is gone");
    }

    [Fact]
    public void A_side_boost_that_slides_in_while_its_buff_runs_stays_shut_until_the_buff_ends()
    {
        using var boot = BootedGame.Start(new BootSetup { RealStage = true });
        boot.PlayUntilStage();
        var model = boot.Get(() => Game.Stage.Game.I!.Model);
        var speed = boot.Get(() => UIPresenter.I!.Parts.BoostSpeedButton);
        // Inactive children are included because the button is fetched before the side boost has
        // slid in.
        var button = boot.Get(() => speed.Node.GetInChildren<UiButton>(includeInactive: true)!);
        // A long speed boost, as a progress offer gives, is running before the side boost is due.
        boot.Do(() => model.BoostSpeedReward.Start(120));
        var player = new SteadyPlayer(boot);

        // The limit of 110 is below the buff's 120, so the button has to arrive while the buff is
        // still running for the next two checks to mean anything.
        player.PlayUntil(() => boot.Get(() => speed.IsActive), 110);
        Assert.True(boot.Get(() => model.BoostSpeedReward.IsOngoing));
        Assert.False(boot.Get(() => button.Interactable));

        player.PlayUntil(() => boot.Get(() => !model.BoostSpeedReward.IsOngoing && button.Interactable), 150);
    }
}
