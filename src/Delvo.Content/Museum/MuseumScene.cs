/*
 * Registers the Museum scene and builds it whenever the scene is entered. Build makes the world
 * first (cameras, light, room, door, cashier, stands), then the interface, then the player, who
 * needs the joystick. With those in hand it points the camera at the player and connects all of it
 * through FieldView, CameraPresenter and MuseumScenePresenter. The room's extents come from
 * HallModel, where z grows away from the camera: Back is the near side and Front the far wall.
 */
using System.Numerics;
using Delvo.Content.Theme;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Museum;
using Delvo.Game.Rewards;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using static Delvo.Content.Museum.HallModel;

namespace Delvo.Content.Museum;

/// <summary>
/// The scene "Museum": a warm hall seen from above and behind the player's digger, six stands in
/// two rows down the carpet, the cashier's desk on the right, the door on the left near the start,
/// and over it the joystick (anywhere on the lower screen), the back and wash buttons.
/// </summary>
public static class MuseumScene
{
    /// <summary>
    /// Build indexes StandPositions up to this count, so it must not exceed the array's length.
    /// </summary>
    public const int StandCount = 6;

    /// <summary>Where the stands stand: far enough apart, and from the walls, the door and the cashier, that visitors always stand on free floor.</summary>
    public static readonly Vector3[] StandPositions =
    [
        new(-5.6f, 0, -10), new(0, 0, -9), new(5.6f, 0, -10),
        new(-5.6f, 0, -3), new(0, 0, -2), new(5.6f, 0, -3),
    ];

    /// <summary>
    /// Only the builder is stored here; it loads resources when it runs, so the museum's content
    /// must be registered by then.
    /// </summary>
    public static void Register(GameHost host) => host.Scenes.Register(GlobalSceneName.Museum, _ => Build(host));

    private static void Build(GameHost host)
    {
        var world = new Node("Hall");
        var (camera, brain) = Cameras(world);
        Lights(world);
        Room(host, world);
        // The door stands at x -8.8, just inside the left wall's face at -9. A yaw of -90 turns
        // its -z side toward +x, so its trigger reaches into the hall.
        var exit = HallTemplates.Door(host, world, new Vector3(-HalfWidth + 0.2f, 0, -16), -90);
        // The cashier's trigger spans z -16.9 to -13.7 and the nearest stand's begins at -11.55,
        // so the player cannot be in both.
        var cashier = HallTemplates.Cashier(host, world, new Vector3(4.9f, 0, -15f));
        var stands = new List<DisplayStandGimmick>();
        // Stands are named from 1 but placed from index 0, and the list keeps the order of
        // StandPositions, so reordering that array changes which stand is which.
        for (var i = 0; i < StandCount; i++) stands.Add(HallTemplates.Stand(host, world, i + 1, StandPositions[i]));
        var visitors = new Node("Visitors", world);
        var richMen = new Node("RichMen", world);

        var ui = Interface(out var canvas, out var joystick, out var back, out var wash, out var flight);
        var player = Player(host, world, joystick);
        // Found by name among the camera rig's children, so the name must match the one given in
        // Cameras.
        var view = brain.Node.Parent!.Find("Playing View")!.Get<VirtualCamera>()!;
        view.Follow = view.LookAt = player.Transform;

        // Added after everything it refers to; "Visitors" and "RichMen" are still empty here and
        // are handed over as parents for figures.
        var field = world.Add(new FieldView(new FieldParts(exit, cashier, stands, visitors, richMen, flight, camera, canvas)));
        var cameraPresenter = world.Add(new CameraPresenter(camera, view));
        ui.Add(new MuseumScenePresenter(player, cameraPresenter, field, back.Button, wash.Button));
    }

    private static (Camera, CameraBrain) Cameras(Node world)
    {
        var rig = new Node("Cameras", world);
        var node = new Node("Main Camera", rig) { Tag = Camera.MainTag };
        var camera = node.Add(new Camera
        {
            FieldOfView = 60,
            NearClip = 0.5f,
            FarClip = 80,
            Clear = CameraClear.Sky,
            Sky = new SkyGradient(Color.Hex("#F7D9A8"), Color.Hex("#FCEBD0"), Color.Hex("#E7B98A")),
            FogStart = 30,
            FogEnd = 70,
        });
        var brain = node.Add(new CameraBrain { DefaultBlend = CameraBlend.Cut });
        // The virtual camera has no target yet; Build sets Follow and LookAt once the player
        // exists.
        new Node("Playing View", rig).Add(new VirtualCamera { Priority = 10, FieldOfView = 60 });
        return (camera, brain);
    }

    private static void Lights(Node world)
    {
        var sun = new Node("Sun", world);
        sun.Add(new Light
        {
            Color = Color.Hex("#FFE3B8"),
            Intensity = 0.9f,
            AmbientSky = Color.Hex("#B8B0E8") * 0.6f,
            AmbientGround = Color.Hex("#C8906A") * 0.5f,
            RimColor = Color.Hex("#FFF0D8"),
            RimStrength = 0.3f,
            ShadowStrength = 0.6f,
            ShadowDistance = 30,
        });
        // From the upper left, as through high windows: shadows fall right, onto the floor.
        sun.Transform.LocalRotation = MathX.LookRotation(new Vector3(0.7f, -1.2f, 0.35f), Vector3.UnitY);
    }

    private static void Room(GameHost host, Node world)
    {
        var r = host.Resources;
        var toy = r.Load<Material>(Stage.StageMaterials.Toy)!;
        // The floor and wall meshes are only drawn; what stops the player is the set of plain
        // boxes below, so a change of shape must be made in both.
        new Node("Floor", world).Add(new MeshRenderer(r.Load<Mesh>(MuseumContent.FloorPath)!, toy) { CastShadows = false });
        new Node("Walls", world).Add(new MeshRenderer(r.Load<Mesh>(MuseumContent.WallsPath)!, toy) { CastShadows = false });
        // Solid sides, and an unseen one on the near side that the camera looks through.
        Solid(world, "Left wall", new Vector3(-HalfWidth - 0.5f, 1.5f, (Front + Back) / 2), new Vector3(1, 3, Front - Back));
        // Its centre is half its 1-unit thickness outside HalfWidth, so the inner face lies
        // exactly at x 9, level with the drawn wall.
        Solid(world, "Right wall", new Vector3(HalfWidth + 0.5f, 1.5f, (Front + Back) / 2), new Vector3(1, 3, Front - Back));
        Solid(world, "Far wall", new Vector3(0, 1.5f, Front + 0.5f), new Vector3(HalfWidth * 2 + 2, 3, 1));
        // The drawn floor runs on to z -31, but this box has its inner face at Back, -21, and
        // keeps the player out of the stretch under the camera.
        Solid(world, "Near side", new Vector3(0, 1.5f, Back - 0.5f), new Vector3(HalfWidth * 2 + 2, 3, 1));
        // The top is at y 0, level with the parquet. It runs one unit past Back and Front, beneath
        // the end walls, so there is no gap at the edges.
        Solid(world, "Ground", new Vector3(0, -0.5f, (Front + Back) / 2), new Vector3(HalfWidth * 2 + 2, 1, Front - Back + 2));
    }

    private static void Solid(Node world, string name, Vector3 at, Vector3 size)
    {
        var n = new Node(name, world);
        n.Transform.LocalPosition = at;
        n.Add(new BoxCollider { Size = size });
    }

    private static CharaPresenter Player(GameHost host, Node world, Joystick joystick)
    {
        var node = new Node("Player", world);
        // The centre is half the height, which puts the capsule's bottom at the node's origin, so
        // y 0 means feet on the ground.
        var controller = node.Add(new CharacterController { Radius = 0.4f, Height = 1.6f, Center = new Vector3(0, 0.8f, 0) });
        var view = node.Add(new PlayerCharaView(new Node("Body", node)));
        return node.Add(new CharaPresenter(joystick, controller, view));
    }

    /// <summary>
    /// Returns the interface's root and passes out the parts that Build connects to the player, the
    /// field and the scene presenter.
    /// </summary>
    private static UiNode Interface(out UiCanvas canvas, out Joystick joystick, out FatButton back, out FatButton wash, out CoinGatherAnimView flight)
    {
        var root = new UiNode("Museum UI");
        canvas = root.Add(new UiCanvas(10));
        var area = Kit.Fill(root, "Joystick area");
        // The area covers the lower 86 percent of the screen and leaves the top strip, with the
        // Back button's corner, free of the joystick.
        area.Rect.AnchorMax = new Vector2(1, 0.86f);
        // Fully transparent, so that only the stick's base and knob are seen.
        area.Add(new UiImage { Color = Color.White.WithAlpha(0) });
        var stickBase = Kit.Node(area, "Stick base", new Vector2(200));
        Kit.Image(stickBase, "circle", Theme.Theme.Ink.WithAlpha(0.35f));
        var knob = Kit.Node(area, "Stick knob", new Vector2(96));
        Kit.Image(knob, "circle", Color.White.WithAlpha(0.9f));
        joystick = area.Add(new Joystick(stickBase, knob) { Radius = 80 });

        back = FatButton.Create(root, "Back", "", ButtonKind.Close, "icon_close", new Vector2(Theme.Theme.SmallButton));
        Corner(back, new Vector2(0, 1), new Vector2(Theme.Theme.Margin + 40, -Theme.Theme.Margin - 40));
        wash = FatButton.Create(root, "Wash", "Wash", ButtonKind.Go, "icon_play", new Vector2(208, Theme.Theme.ButtonHeight));
        // Offsets count from the anchored corner, so a button on the right needs a negative x.
        // Here 104 is half the button's width of 208, which leaves Margin between its edge and the
        // screen's.
        Corner(wash, new Vector2(1, 0), new Vector2(-Theme.Theme.Margin - 104, Theme.Theme.Margin + 48 + 96));

        flight = Rewards.CoinFlight.ToWallet(root, Vector2.Zero);
        return root;
    }

    private static void Corner(FatButton button, Vector2 anchor, Vector2 at)
    {
        // The anchor is in fractions of the parent, with (0, 1) the top left and (1, 0) the bottom
        // right, so the button keeps to its corner at any screen size.
        var rect = button.Node.Transform.Cast();
        rect.Anchor = anchor;
        rect.AnchoredPosition = at;
    }
}
