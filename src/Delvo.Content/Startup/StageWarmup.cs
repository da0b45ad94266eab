using Delvo.Content.Sounds;
using Delvo.Content.Stage;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Startup;

/// <summary>
/// Makes the stage's costliest assets, one a frame, while start-up waits for the remote
/// configuration: the stage's music and its plates do not hang on the master data, so they are
/// made in time that would pass anyway, and the stage opens and digs that much sooner. The tools,
/// the gems of bonus plates and the treasure chests come up only later in the dig (a better ship,
/// its offer, a bonus plate, a box); made here, none of them is built on the frame it first shows.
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
        .. Enumerable.Range(1, DiggerContent.WeaponCount).Select(DiggerContent.WeaponMeshPath),
        "Models/Stage/Gem",
        .. TreasureContent.Boxes.SelectMany(box => new[] { $"Models/Stage/{box}_Body", $"Models/Stage/{box}_Lid" }),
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
