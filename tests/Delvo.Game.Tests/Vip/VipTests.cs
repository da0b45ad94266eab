/*
 * Boots the game into a reward stage with the VIP digger switched on and follows its offer from
 * the button through the rewarded video to the end of the boost. Both tests begin with Offered,
 * which brings the game to the point where the button is showing and hands over the running game,
 * to be disposed by the test. One test then carries a paid boost through a pause and a change of
 * scene; the other checks that an unpaid video leaves the offer open.
 */
using Delvo.Game.Framework.Constants;
using Delvo.Game.Tests.Rewards;
using Delvo.Game.Tests.Startup;
using Delvo.Game.Vip;

namespace Delvo.Game.Tests.Vip;

/// <summary>The VIP digger of the shipped first stage: offered from depth 8 to 20, doubling the crew's power for 30 s.</summary>
public sealed class VipTests
{
    private static (BootedGame Boot, RewardStage Stage) Offered()
    {
        var boot = BootedGame.Start(RewardStage.Setup(withVip: true));
        boot.PlayUntilStarted();
        // Depth 10 lies inside the offer's window of 8 to 20. The stage used from here on is the
        // one returned by the second PlayUntilStarted, after the depth is set.
        boot.SetDepth(10);
        var stage = boot.PlayUntilStarted();
        // Deep enough for the calendar too, which comes first.
        boot.Game.Click("Collect");
        boot.Game.Until(() => stage.Started && stage.VipButton!.Node.ActiveSelf, 5);
        return (boot, stage);
    }

    [Fact]
    public void A_VIP_digger_interrupted_by_another_screen_resumes_at_work_with_its_seconds_left()
    {
        var (boot, stage) = Offered();
        using var _ = boot;
        var vip = boot.Get(() => stage.Model.VIPReward);
        Assert.Equal(0, vip.CurrentRate);

        boot.Game.Click(stage.VipButton!.Node.GetInChildren<Platform.Ui.UiButton>()!);
        boot.WatchVideo();
        Assert.True(vip.IsRewardActive);
        Assert.Equal(2, vip.CurrentRate);
        Assert.False(stage.VipButton.Node.ActiveSelf);
        boot.Game.Seconds(10.5);
        // Of the 30 seconds, 10.5 are gone and about 19.5 remain, which RemainTime gives as 20.
        // The half second keeps the check away from the moment the number changes.
        Assert.Equal(20, vip.RemainTime);
        // A pause holds the countdown; the resume fires at once with the seconds left.
        var pause = boot.Get(stage.Model.ClaimPause);
        boot.Game.Seconds(5);
        boot.Do(pause.Release);
        boot.Game.Frames(2);
        Assert.Equal(20, vip.RemainTime);

        boot.Do(() => boot.Host.Scenes.LoadNow(GlobalSceneName.Skin));
        boot.Game.Seconds(3);
        boot.Do(() => boot.Host.Scenes.LoadNow(GlobalSceneName.InGame));
        boot.Game.Frames(2);
        // Stage and reward are looked up again after the return, so the checks read what the newly
        // loaded scene holds and not the references taken before it.
        var back = RewardStage.Of(boot);
        var resumed = boot.Get(() => back.Model.VIPReward);
        Assert.True(resumed.IsRewardActive);
        Assert.Equal(2, resumed.CurrentRate);
        Assert.Equal(20, resumed.RemainTime);
        var chara = boot.Get(() => back.Node.GetInChildren<VIPRewardCharaView>()!);
        Assert.Equal(VIPRewardCharaView.PointType.Active, chara.CurrentPositionType);
        Assert.True(chara.Figure!.Node.ActiveSelf);

        boot.Game.Seconds(20.5);
        Assert.False(resumed.IsRewardActive);
        Assert.Null(resumed.CurrentReward.CurrentValue);
        // The figure is still leaving when the reward ends, so its node is checked two seconds
        // later.
        boot.Game.Seconds(2);
        Assert.False(chara.Figure.Node.ActiveSelf);
        // Taken once in this lap: the same window offers it no more.
        boot.Do(() => resumed.UpdateReward(12));
        Assert.Null(resumed.CurrentReward.CurrentValue);
    }

    [Theory]
    [InlineData("closed early")]
    [InlineData("never starts")]
    public void A_video_that_does_not_pay_leaves_the_balloon_to_press_again(string how)
    {
        var (boot, stage) = Offered();
        using var _ = boot;
        var button = stage.VipButton!.Node.GetInChildren<Platform.Ui.UiButton>()!;
        // The fault has to be in place before the click, because the click is what asks for the
        // video.
        if (how == "never starts") boot.Ads.Fail(Game.Startup.Ads.House.HouseAdFault.RewardedStall);
        boot.Game.Click(button);
        if (how == "closed early")
        {
            boot.Game.PlayUntilShown("SKIP", 5);
            boot.Game.Click("SKIP");
        }
        boot.Game.Seconds(12);

        Assert.True(button.IsInteractable);
        Assert.False(boot.Get(() => stage.Model.VIPReward.IsRewardActive));
    }
}
