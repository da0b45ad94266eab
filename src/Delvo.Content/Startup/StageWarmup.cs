using Delvo.Content.Sounds;
using Delvo.Content.Stage;
using Delvo.Platform;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Startup;

/// <summary>
/// Has the stage's costliest assets made on the resource store's worker while start-up waits for
/// the remote configuration: its music, its plates with their wall's bands and the ship's deck,
/// which the stage's start needs, and its tools, the gems of bonus plates and the treasure chests,
/// which come up only later in the dig (a better ship, its offer, a bonus plate, a box). None hangs
/// on the master data, so they are made in time that would pass anyway; the stage opens and digs
/// that much sooner, and none of them is built on the frame that first shows it. The program asks
/// for them before its window opens (<see cref="LoadingScene.Prepare"/>); the scene asks again
/// whenever it is loaded, which costs nothing once they are made.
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
        PlateContent.WallTexture,
        ShipContent.DeckPath,
        .. Enumerable.Range(1, DiggerContent.WeaponCount).Select(DiggerContent.WeaponMeshPath),
        "Models/Stage/Gem",
        .. TreasureContent.Boxes.SelectMany(box => new[] { $"Models/Stage/{box}_Body", $"Models/Stage/{box}_Lid" }),
    ];

    protected override void OnStarted() => Prepare(Host);

    /// <summary>Starts the making of the stage's assets; each is made once, however often this is asked.</summary>
    public static void Prepare(GameHost host)
    {
        foreach (var path in Paths) host.Resources.Prepare(path);
    }
}
