using Delvo.Content.Ads;
using Delvo.Content.Consent;
using Delvo.Content.DebugMenu;
using Delvo.Content.MergeGame;
using Delvo.Content.Models;
using Delvo.Content.Museum;
using Delvo.Content.Popups;
using Delvo.Content.Stage;
using Delvo.Content.Startup;
using Delvo.Content.Theme;
using Delvo.Game.Persistence.Checks;
using Delvo.Platform;
using Delvo.Platform.Physics;

namespace Delvo.Content;

/// <summary>Registers every scene, template and asset of the game with a host, by resource path.</summary>
public static class GameContent
{
    public static void Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        // Taps that miss the interface reach the 3D scene's colliders (stands, units, the wash object).
        ColliderPicker.Install(host);
        ThemeContent.Register(host);
        ModelContent.Register(host);
        StageContent.Register(host);
        PopupContent.Register(host);
        Rewards.RewardContent.Register(host);
        AdContent.Register(host);
        ConsentContent.Register(host);
        InGameScene.Register(host);
        Wash.WashContent.Register(host);
        LoadingScene.Register(host);
        MuseumContent.Register(host);
        MergeGameContent.Register(host);
        DebugContent.Register(host);
        // The master's names of fields, boxes, skins, weapons and finds are checked against what is registered here.
        host.Services.Register(new KnownAssets(host.Resources.Contains));
    }

    /// <summary>Starts making, on a worker, what the first scene shows and the stage's costliest assets.</summary>
    public static void PrepareStart(GameHost host) => LoadingScene.Prepare(host);
}
