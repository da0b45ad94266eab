using Delvo.Content.Loading;
using Delvo.Content.Models;
using Delvo.Content.Popups;
using Delvo.Content.Stage;
using Delvo.Content.Theme;
using Delvo.Game.Startup;
using Delvo.Game.Startup.Ads;
using Delvo.Platform;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Startup;

/// <summary>
/// The scene the game starts in: a digger at work on its plate, the game's name over it, and
/// start-up's progress on the overlay's bar. It carries the app manager and the pacing of the
/// automatic interstitials, and runs the start-up sequence; loaded again, the managers it brings
/// give way to the ones that survived.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    /// <summary>The managers that the scene brings and that outlive it: popups, sound, vibration.</summary>
    private static readonly string[] Managers = [PopupContent.PopupLayerPath, PopupContent.AudioManagerPath, PopupContent.VibrateManagerPath];

    /// <summary>
    /// What building the scene reads, in the order it reads it: the clouds, the plate and the
    /// digger with its motions, then the font and the pictures of the popup layer and the overlay.
    /// </summary>
    private static readonly string[] Shown =
    [
        .. Enumerable.Range(0, 3).Select(ModelContent.CloudPath),
        ModelContent.PlatePath,
        DiggerTemplate.MeshesPath(1),
        DiggerAnimations.Path,
        ThemeContent.FontPath,
        .. new[] { "round", "icon_coin", "icon_key", "button_cream", "button_grey", "icon_gear", "rays", "pill" }.Select(name => ThemeContent.SpriteFolder + name),
    ];

    public static void Register(GameHost host) => host.Scenes.Register(Name, _ => Build(host));

    /// <summary>
    /// Starts making, on the resource store's worker, what the scene shows and then the stage's
    /// costliest assets. Asked before the window opens, it has them made while the main
    /// thread waits for the window and its renderer, so that the scene's first frame comes sooner.
    /// </summary>
    public static void Prepare(GameHost host)
    {
        foreach (var path in Shown) host.Resources.Prepare(path);
        StageWarmup.Prepare(host);
    }

    private static void Build(GameHost host)
    {
        Instantiate(host, DiggerStage.Path);
        new Node("GameManager").Add(new ZKGameManager());
        // Found, never made: the stage, the wash game and the battle ask this one for their pacing.
        new Node("AutoAdManager").Add(new AutoAdManager());
        new Node("Stage Warmup").Add(new StageWarmup());
        foreach (var manager in Managers) Instantiate(host, manager);
        var overlay = Instantiate(host, LoadingOverlay.Path);
        overlay.Add(new LoadingPresenter(overlay.Get<LoadingOverlay>()));
        DebugMenu.DebugContent.Place(host);
    }

    private static Node Instantiate(GameHost host, string path) =>
        (host.Resources.Load<Template>(path) ?? throw new InvalidOperationException($"The loading scene needs the template {path}.")).Instantiate();
}
