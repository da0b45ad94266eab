using Delvo.Game.Framework.Constants;
using Delvo.Game.Services;
using Delvo.Game.Startup.Ads;
using Delvo.Game.Tests.Startup;

namespace Delvo.Game.Tests.StageScene;

/// <summary>The interstitials that come on their own, by the shipped pacing rows, in the real stage.</summary>
public sealed class AutoInterstitialTests
{
    private const string Interstitial = "Did you know?";

    /// <summary>Leaves the mouse alone for a while, the calendar moving with the game.</summary>
    private static void Idle(BootedGame boot, double seconds, Func<bool>? until = null)
    {
        for (var s = 0; s < seconds && until?.Invoke() != true; s++)
        {
            boot.Game.WallClock.Advance(TimeSpan.FromSeconds(1));
            boot.Game.Seconds(1, fps: 20);
        }
    }

    [Fact]
    public void Idling_on_the_stage_brings_a_house_interstitial_once_the_start_wait_is_over_and_the_stage_stands_still_behind_it()
    {
        using var boot = BootedGame.Start(new BootSetup { RealStage = true });
        boot.PlayUntilStage();
        var leave = boot.Get(() => AutoAdManager.I!.Data!.LeaveInterval);
        var startWait = boot.Get(() => ParamOf("fullscreen_ad_show_game_start_time"));
        Assert.True(leave < startWait, "the first idle stretch ends inside the start-time wait");

        // The first stretch without a touch ends inside the wait after the start: the gate refuses it.
        Idle(boot, leave - 1);
        Assert.False(boot.Game.Shows(Interstitial));
        Idle(boot, 2);
        Assert.False(boot.Game.Shows(Interstitial));
        Assert.Equal(1, boot.Get(() => AutoAdManager.I!.AttemptCount(GlobalSceneName.InGame)));

        // The next stretch ends after it.
        Idle(boot, startWait, () => boot.Game.Shows(Interstitial));
        Assert.True(boot.Game.Shows(Interstitial), "an interstitial after the start-time wait");
        Assert.Equal(2, boot.Get(() => AutoAdManager.I!.AttemptCount(GlobalSceneName.InGame)));

        var model = boot.Get(() => Game.Stage.Game.I!.Model);
        // Whatever runs on the stage's clock (the crew, the offers' countdowns, a popup's entry) waits with it.
        var before = boot.Get(() => (model.Money.Value, Depth: model.CurrentDepth.CurrentValue, boot.Host.Clock.Time));
        boot.Game.Seconds(10);
        Assert.Equal(0, boot.Host.Clock.TimeScale);
        Assert.Equal(before, boot.Get(() => (model.Money.Value, model.CurrentDepth.CurrentValue, boot.Host.Clock.Time)));

        boot.Game.Click("CLOSE");
        Assert.False(boot.Game.Shows(Interstitial));
        Assert.Equal(1, boot.Host.Clock.TimeScale);
        boot.Game.Seconds(1);
        Assert.True(boot.Get(() => boot.Host.Clock.Time) > before.Time, "the stage's clock runs again");
    }

    [Fact]
    public void The_battle_and_the_wash_game_each_take_up_their_own_pacing_rows_and_the_museum_keeps_the_one_before()
    {
        using var battle = MergeGame.BattleGame.Start();
        var boot = battle.Boot;
        (string Key, string? Row) Pacing() => boot.Get(() => (AutoAdManager.I!.CurrentSceneName, AutoAdManager.I.Data?.SceneName));

        battle.Enter(1);
        Assert.Equal((GlobalSceneName.MergeGame, GlobalSceneName.MergeGame), Pacing());
        boot.Do(() => boot.Host.Scenes.Load(GlobalSceneName.Museum));
        boot.Game.Seconds(1);
        Assert.Equal((GlobalSceneName.MergeGame, GlobalSceneName.MergeGame), Pacing());
        boot.Do(() => WashObjectService.I.Select(WashObjectService.I.GetWashObject(13)!, false, GlobalSceneName.Museum));
        boot.Do(() => boot.Host.Scenes.Load(GlobalSceneName.WashGame));
        boot.Game.Seconds(1);
        Assert.Equal((GlobalSceneName.WashGame, GlobalSceneName.WashGame), Pacing());
    }

    private static float ParamOf(string key) => ParameterService.I.GetParam(key);
}
