using Delvo.Content.Loading;
using Delvo.Content.Theme;
using Delvo.Platform;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Startup;

/// <summary>The scene the game starts in: a digger at work on its plate, the game's name over it, and start-up's progress.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static void Register(GameHost host) => host.Scenes.Register(Name, _ => Build(host));

    private static void Build(GameHost host)
    {
        Instantiate(host, DiggerStage.Path);
        Instantiate(host, LoadingOverlay.Path);
    }

    private static void Instantiate(GameHost host, string path) =>
        (host.Resources.Load<Template>(path) ?? throw new InvalidOperationException($"The loading scene needs the template {path}.")).Instantiate();
}
