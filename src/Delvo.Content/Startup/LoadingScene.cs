using Delvo.Content.Loading;
using Delvo.Content.Popups;
using Delvo.Content.Theme;
using Delvo.Game.Startup;
using Delvo.Platform;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Startup;

/// <summary>
/// The scene the game starts in: a digger at work on its plate, the game's name over it, and
/// start-up's progress on the overlay's bar. It carries the app manager and runs the start-up
/// sequence; loaded again, the manager it brings gives way to the one that survived.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    /// <summary>The managers that the scene brings and that outlive it: popups, sound, vibration.</summary>
    private static readonly string[] Managers = [PopupContent.PopupLayerPath, PopupContent.AudioManagerPath, PopupContent.VibrateManagerPath];

    public static void Register(GameHost host) => host.Scenes.Register(Name, _ => Build(host));

    private static void Build(GameHost host)
    {
        Instantiate(host, DiggerStage.Path);
        new Node("GameManager").Add(new ZKGameManager());
        new Node("Stage Warmup").Add(new StageWarmup());
        foreach (var manager in Managers) Instantiate(host, manager);
        var overlay = Instantiate(host, LoadingOverlay.Path);
        overlay.Add(new LoadingPresenter(overlay.Get<LoadingOverlay>()));
        DebugMenu.DebugContent.Place(host);
    }

    private static Node Instantiate(GameHost host, string path) =>
        (host.Resources.Load<Template>(path) ?? throw new InvalidOperationException($"The loading scene needs the template {path}.")).Instantiate();
}
