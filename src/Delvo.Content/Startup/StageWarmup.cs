using Delvo.Content.Sounds;
using Delvo.Content.Stage;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Startup;

/// <summary>
/// Makes the stage's costliest assets while start-up waits for the remote configuration: the
/// stage's music on a worker, its meshes one a frame. They do not hang on the master data, so
/// they are made in time that would pass anyway, and the stage opens and digs that much sooner;
/// the music, the longest of them, holds up no frame of the wait. The tools,
/// the gems of bonus plates and the treasure chests come up only later in the dig (a better ship,
/// its offer, a bonus plate, a box); made here, none of them is built on the frame it first shows.
/// </summary>
internal sealed class StageWarmup : Component
{
    private const string Music = "BGM/" + SoundLibrary.StageMusic;

    private static readonly string[] Paths =
    [
        "Models/Stage/PlateShell",
        "Models/Stage/PlateFront",
        "Models/Stage/PlateDeco",
        "Models/Stage/PlateCover",
        .. Enumerable.Range(1, DiggerContent.WeaponCount).Select(DiggerContent.WeaponMeshPath),
        "Models/Stage/Gem",
        .. TreasureContent.Boxes.SelectMany(box => new[] { $"Models/Stage/{box}_Body", $"Models/Stage/{box}_Lid" }),
        // Made by the worker by now, the music is only taken in.
        Music,
    ];

    private int _next;

    protected override void OnStarted() => Host.Resources.Prepare(Music);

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
