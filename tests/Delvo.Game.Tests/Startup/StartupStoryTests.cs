using Delvo.Game.Framework.Constants;
using Delvo.Game.Services;
using Delvo.Game.Startup;
using Delvo.Game.Startup.Analytics;

namespace Delvo.Game.Tests.Startup;

public sealed class StartupStoryTests
{
    [Fact]
    public void A_fresh_install_loads_the_master_data_and_enters_the_stage_with_its_first_skin()
    {
        using var boot = BootedGame.Start();
        Assert.Equal(GlobalSceneName.Loading, boot.ActiveScene);

        boot.PlayUntilStage();

        Assert.True(boot.Get(() => GM.I!.IsInitialized));
        Assert.Equal(1, boot.Get(() => AnalyticsService.I.AppStartCount));
        var defaultSkin = boot.Get(() => ParameterService.I.GetInt("default_skin_id"));
        Assert.Equal(defaultSkin, boot.Get(() => PlayerService.I.PlayerSkinId));
        Assert.Equal(1, boot.Get(() => SkinService.I.GetPlayerSkinListCount()));
        Assert.True(boot.Get(() => PlayerService.I.GameStartedAt) > 0);
        Assert.True(boot.Get(() => PlayerService.I.Noti));
    }
}
