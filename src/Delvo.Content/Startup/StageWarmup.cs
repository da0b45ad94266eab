using Delvo.Content.Sounds;
using Delvo.Content.Stage;
using Delvo.Game.Framework.Constants;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Startup;

/// <summary>
/// Makes the stage's costliest assets ahead of need. While start-up waits for the remote
/// configuration it makes what the stage's start needs: the music on a worker, the plates' meshes
/// one a frame; they do not hang on the master data, so they are made in time that would pass
/// anyway, and the stage opens and digs that much sooner. The tools, the gems of bonus plates and
/// the treasure chests come up only later in the dig (a better ship, its offer, a bonus plate, a
/// box): it stays for them, and makes them a frame each once the stage has run a few seconds,
/// so that none holds up the start nor is built on the frame it first shows.
/// </summary>
internal sealed class StageWarmup : Component
{
    private const string Music = "BGM/" + SoundLibrary.StageMusic;

    // Past the stage's first few seconds: its start and its opening popups have been and gone.
    private const double DigSeconds = 4;

    private static readonly string[] ForTheStart =
    [
        "Models/Stage/PlateShell",
        "Models/Stage/PlateFront",
        "Models/Stage/PlateDeco",
        "Models/Stage/PlateCover",
        // Made by the worker by now, the music is only taken in.
        Music,
    ];

    private static readonly string[] ForTheDig =
    [
        .. Enumerable.Range(1, DiggerContent.WeaponCount).Select(DiggerContent.WeaponMeshPath),
        "Models/Stage/Gem",
        .. TreasureContent.Boxes.SelectMany(box => new[] { $"Models/Stage/{box}_Body", $"Models/Stage/{box}_Lid" }),
    ];

    private int _start, _dig;

    protected override void OnStarted()
    {
        Node.KeepAcrossLoads();
        Host.Resources.Prepare(Music);
    }

    protected override void OnUpdate()
    {
        if (_start < ForTheStart.Length)
        {
            Host.Resources.Load<object>(ForTheStart[_start++]);
            return;
        }
        if (Host.Scenes.Active.Name != GlobalSceneName.InGame || Host.Clock.TimeSinceSceneLoad < DigSeconds) return;
        Host.Resources.Load<object>(ForTheDig[_dig++]);
        if (_dig == ForTheDig.Length) Node.Destroy();
    }
}
