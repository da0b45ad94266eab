using Delvo.Game.Stage;
using Delvo.Game.Tests.Startup;

namespace Delvo.Game.Tests.StageScene;

/// <summary>The real digging stage, entered from a fresh install.</summary>
internal static class RealStage
{
    /// <summary>Installs, starts and plays until the stage has been up for a second.</summary>
    public static BootedGame Enter()
    {
        var boot = BootedGame.Start(new BootSetup { RealStage = true });
        boot.PlayUntilStage();
        boot.Game.Seconds(1);
        return boot;
    }

    /// <summary>The play model of the stage running now.</summary>
    public static InGameModel Model(BootedGame boot) => boot.Get(() => Game.Stage.Game.I!.Model);
}
