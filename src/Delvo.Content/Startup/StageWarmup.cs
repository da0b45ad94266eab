using Delvo.Content.Sounds;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Startup;

/// <summary>
/// Makes the stage's costliest assets, one a frame, while start-up waits for the remote
/// configuration: the stage's music and its plates do not hang on the master data, so they are
/// made in time that would pass anyway, and the stage opens and digs that much sooner.
/// </summary>
internal sealed class StageWarmup : Component
{
    private static readonly string[] Paths =
    [
        "BGM/" + SoundLibrary.StageMusic,
        "Models/Stage/PlateShell",
        "Models/Stage/PlateFront",
        "Models/Stage/PlateDeco",
        "Models/Stage/PlateCover",
    ];

    private int _next;

    protected override void OnUpdate()
    {
        if (_next >= Paths.Length)
        {
            Enabled = false;
            return;
        }
        Host.Resources.Load<object>(Paths[_next++]);
    }
}
