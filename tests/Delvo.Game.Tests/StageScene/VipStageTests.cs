using Delvo.Game.Framework.Constants;
using Delvo.Game.Skins;
using Delvo.Game.Tests.Startup;
using Delvo.Game.Vip;
using Delvo.Platform.Ui;

namespace Delvo.Game.Tests.StageScene;

/// <summary>The VIP digger on the real stage, hired by video and taken along to the skin screen and back.</summary>
public sealed class VipStageTests
{
    [Fact]
    public void A_hired_vip_survives_a_visit_to_the_skins_with_the_seconds_it_had_left()
    {
        using var boot = BootedGame.Start(new BootSetup { RealStage = true });
        boot.PlayUntilStage();
        var steady = new SteadyPlayer(boot);
        UiButton? Balloon() => boot.Game.All<VIPRewardButtonView>().Select(v => v.Node.GetInChildren<UiButton>()).FirstOrDefault(b => b is { IsInteractable: true });
        bool Tutorial() => boot.Get(() => Game.Stage.Display.TutorialOverlay.I is { IsActive: true });
        steady.PlayUntil(() => Balloon() is not null && !Tutorial(), 10 * 60);
        boot.Game.Seconds(0.5);
        boot.Game.Click(Balloon()!);
        boot.Game.PlayUntilShown("COLLECT", 10);
        boot.Game.Click("COLLECT");
        boot.Game.Seconds(5);
        var vip = boot.Get(() => Game.Stage.Game.I!.Model.VIPReward);
        Assert.True(boot.Get(() => vip.IsRewardActive), "the VIP digger is at work");
        // A tutorial that came up meanwhile is followed first, as a player would.
        steady.PlayUntil(() => !Tutorial(), 60);
        var left = boot.Get(() => vip.RemainTime);
        Assert.True(boot.Get(() => vip.IsRewardActive) && left > 0, "still at work before leaving");

        boot.Game.Click(boot.Game.All<SkinButtonView>()[0].Node.GetInChildren<UiButton>()!);
        boot.Game.Until(() => boot.ActiveScene == GlobalSceneName.Skin, 10, "the skins");
        boot.Game.Seconds(3);
        boot.Game.Click(boot.Game.All<UiButton>().First(b => b.Node.Name == "back" && b.IsInteractable));
        boot.Game.Until(() => boot.ActiveScene == GlobalSceneName.InGame && Game.Stage.Game.I is not null, 10, "the stage");
        boot.Game.Frames(2);

        vip = boot.Get(() => Game.Stage.Game.I!.Model.VIPReward);
        Assert.True(boot.Get(() => vip.IsRewardActive), "the VIP digger came back to work");
        // The skin screen does not eat into the VIP digger's time.
        Assert.InRange(boot.Get(() => vip.RemainTime), left - 1, left);
    }
}
