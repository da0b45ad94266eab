using Delvo.Game.Framework.Constants;
using Delvo.Game.Services;
using Delvo.Game.Tests.Startup;
using Delvo.Game.Tests.Wash;

namespace Delvo.Game.Tests.StageScene;

/// <summary>From the real stage into the washing game, by the museum, and back, through pointer events only.</summary>
public sealed class FindAndWashTests
{
    [Fact]
    public void A_player_digs_out_an_object_washes_it_is_paid_once_and_comes_back_by_the_museum_to_the_stage_as_it_was()
    {
        using var player = new WashPlayer(new BootSetup { RealStage = true });
        var boot = player.Boot;
        var steady = new SteadyPlayer(boot);
        steady.PlayUntil(() => boot.Game.Shows("You found it!"), 10 * 60);
        var (depth, engines) = boot.Get(() => (Game.Stage.Game.I!.Model.CurrentDepth.CurrentValue, Game.Stage.Game.I!.Model.Propellers.Count));
        boot.Game.Seconds(0.5);
        boot.Game.Click("Wash it");
        boot.Game.Until(() => player.Scene == GlobalSceneName.WashGame && player.Washing is { Model.IsPlaying: true }, 10, "the washing game");
        var money = player.Money;
        var reward = boot.Get(() => player.Washing!.Model!.Data!.RewardCoin);

        boot.Game.Seconds(1);
        player.Sweep(() => boot.Game.Shows("Sparkling!") || boot.Game.Shows(" GET"), 90);
        // With another object to wash the clear offers it, else the coins alone are counted in.
        boot.Game.Until(() => boot.Game.ShowsButton("Back") || boot.Game.ShowsButton(" GET"), 10, "the clear's answer");
        if (boot.Game.ShowsButton("Back")) boot.Game.Click("Back");
        else boot.Game.Click(boot.Game.FindButton(" GET"));
        boot.Game.Seconds(1);
        // The first object ever found is shown off in the museum first; its door leads back.
        boot.Game.Until(() => player.Scene == GlobalSceneName.Museum, 10, "the museum");
        boot.Game.Seconds(2);
        boot.Game.Click(boot.Game.All<Platform.Ui.UiButton>().First(b => b.Node.Name == "Back" && b.IsInteractable));
        boot.Game.Until(() => player.Scene == GlobalSceneName.InGame && Game.Stage.Game.I is not null, 10, $"the stage (in {player.Scene}).{boot.Game.Showing()}");
        boot.Game.Seconds(1);

        Assert.Equal(money + reward, player.Money, 0.5f);
        var model = boot.Get(() => Game.Stage.Game.I!.Model);
        Assert.InRange(boot.Get(() => model.CurrentDepth.CurrentValue), depth, depth + 1);
        Assert.Equal(engines, boot.Get(() => model.Propellers.Count));
        Assert.True(boot.Get(() => WashObjectService.I.GetPlayerDTO(1, player.Lap)?.Progress >= 1), "the object counts as washed");
        // Playing on pays nothing more for it.
        steady.PlayUntil(() => boot.Get(() => model.CurrentDepth.CurrentValue) >= depth + 3, 5 * 60);
        Assert.False(boot.Game.Shows("You found it!") && boot.Game.Shows("Old Teapot"));
    }
}
