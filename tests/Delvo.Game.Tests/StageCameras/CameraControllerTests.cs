/*
 * Tests CameraController on two kinds of rig: a small one that Build assembles in code, and the
 * shipped one made from the content path. The controller steers the cameras through the priorities
 * of two virtual cameras, and the CameraBrain picks the live one when a frame runs. Tests
 * therefore change things inside Host.Invoke and run frames before they look at the brain or the
 * camera's position. Tests of the shipped look load the real parameters before Init, which reads
 * them.
 */
using System.Numerics;
using Delvo.Content.Stage;
using Delvo.Content.Stage.Cameras;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Stage.Cameras;
using Delvo.Game.Tests.StageViews;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Tests.StageCameras;

/// <summary>
/// View switching, placement of the views and the weather effects.
/// </summary>
public sealed class CameraControllerTests
{
    /// <summary>
    /// Starting priorities in Build; main is higher, so its view is live until a switch.
    /// </summary>
    private const int MainStart = 10, BoostStart = 5;

    private sealed class Rig
    {
        public CameraController Controller = null!;
        public Node Crew = null!, Rain = null!, Snow = null!;
    }

    // The stage's cameras as a scene holds them: the main view starts above the boost view.
    private static Rig Build(TestHost t, bool snowOn = false)
    {
        // The rig is filled inside the scene callback and returned after it, so its null fields
        // are set by the time a test sees them.
        var rig = new Rig();
        t.Scene(() =>
        {
            var world = new Node("Main Camera") { Tag = Camera.MainTag };
            var main = world.Add(new Camera());
            // A cut instead of a gradual blend puts the camera in its new place within one frame,
            // which the distance checks rely on.
            world.Add(new CameraBrain { DefaultBlend = CameraBlend.Cut });
            var ui = new Node("UI Camera").Add(new Camera { Clear = CameraClear.DepthOnly, Depth = 1 });
            var mainView = new Node("Main View").Add(new VirtualCamera { Priority = MainStart });
            var boostView = new Node("Boost View").Add(new VirtualCamera { Priority = BoostStart });
            rig.Crew = new Node("Crew");
            rig.Rain = new Node("Rain");
            rig.Rain.SetActive(false);
            rig.Snow = new Node("Snow");
            rig.Snow.SetActive(snowOn);
            rig.Controller = new Node("Cameras").Add(new CameraController(main, ui, mainView, boostView, rig.Snow, rig.Rain));
        });
        return rig;
    }

    /// <summary>
    /// Walks up from the test's output folder to the one that holds master/parameter.csv and puts
    /// its rows into the parameter cache. The header line is skipped, and numbers are read with the
    /// invariant culture so that the decimal point works on every machine.
    /// </summary>
    private static void ShippedParameters()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir!.FullName, "master", "parameter.csv"))) dir = dir.Parent;
        DBModel.I.Game.Parameter.Cache = File.ReadLines(Path.Combine(dir.FullName, "master", "parameter.csv")).Skip(1)
            .Select(line => line.Split(','))
            .Select(c => new ParameterDTO { Id = int.Parse(c[0]), Keyword = c[1], Number = float.Parse(c[2], System.Globalization.CultureInfo.InvariantCulture) })
            .ToList();
    }

    /// <summary>
    /// For "boost main boost", main is live at 10, so boost gets 11, then main 12, then boost 13.
    /// Switching to the view that is already current still adds one, as "boost boost" shows.
    /// </summary>
    [Theory]
    // Switches after the rig has shown the main view: each one outbids the live view by one.
    [InlineData(true, "main", "main", MainStart + 1, BoostStart)]
    [InlineData(true, "boost", "boost", MainStart, MainStart + 1)]
    [InlineData(true, "boost boost", "boost", MainStart, MainStart + 2)]
    [InlineData(true, "boost main", "main", MainStart + 2, MainStart + 1)]
    [InlineData(true, "boost main boost", "boost", MainStart + 2, MainStart + 3)]
    // Before the rig has shown any view there is nothing to outbid but the fixed bid.
    [InlineData(false, "boost", "boost", MainStart, 10001)]
    [InlineData(false, "main boost", "boost", 10001, 10002)]
    public void A_switch_makes_its_view_live_by_outbidding_the_current_one(bool shownFirst, string switches, string live, int mainPriority, int boostPriority)
    {
        using var t = new TestHost();
        var rig = Build(t);
        var c = rig.Controller;
        // The brain chooses a live view only when a frame runs; without this frame the first
        // switch bids 10001.
        if (shownFirst) t.Frames(1);

        // No frame passes between the switches, so each one has to outbid the priority that the
        // previous switch left.
        t.Host.Invoke(() =>
        {
            c.Init();
            foreach (var s in switches.Split(' '))
            {
                if (s == "main") c.SwitchToMainCamera();
                else c.SwitchToBoostCamera();
            }
        });
        t.Frames(1);

        var expected = live == "main" ? c.MainVirtualCamera : c.BoostVirtualCamera;
        Assert.Same(expected, c.MainCamera.Get<CameraBrain>()!.LiveVirtualCamera);
        Assert.Same(expected, c.ActiveVirtualCamera);
        Assert.Equal((mainPriority, boostPriority), (c.MainVirtualCamera.Priority, c.BoostVirtualCamera.Priority));
    }

    [Fact]
    public void The_shipped_views_look_down_on_the_crew_at_35_degrees_and_the_boost_comes_closer_on_the_same_line()
    {
        using var t = new TestHost();
        ShippedParameters();
        var rig = Build(t);
        var c = rig.Controller;
        t.Host.Invoke(() =>
        {
            c.Init();
            c.Follow(rig.Crew.Transform);
            c.SwitchToMainCamera();
            // The crew moves after Follow, so the checks below hold only if the view tracks it and
            // does not keep its first position.
            rig.Crew.Transform.Position = new Vector3(0, -30, 0);
        });
        t.Frames(1);

        var camera = c.MainCamera.Transform;
        // Forward has length 1, so its downward part is the sine of the pitch; the arcsine turns
        // it back into an angle, here in degrees.
        var pitch = MathF.Asin(-camera.Forward.Y) * 180 / MathF.PI;
        Assert.InRange(pitch, 34.5f, 35.5f);
        Assert.True(camera.Position.Y > rig.Crew.Transform.Position.Y, "the camera is above the crew");
        var toCrew = rig.Crew.Transform.Position - camera.Position;
        // The cross product of two unit vectors has the sine of their angle as its length, so 0.01
        // allows about half a degree off the centre.
        Assert.True(Vector3.Cross(Vector3.Normalize(toCrew), camera.Forward).Length() < 0.01f, "the crew is in the middle of the view");

        var mainDistance = toCrew.Length();
        t.Host.Invoke(c.SwitchToBoostCamera);
        t.Frames(1);
        toCrew = rig.Crew.Transform.Position - camera.Position;
        // The boost view is 3 units nearer, and the check after it shows that the crew stays in
        // the middle.
        Assert.Equal(mainDistance - 3, toCrew.Length(), 0.01f);
        Assert.True(Vector3.Cross(Vector3.Normalize(toCrew), camera.Forward).Length() < 0.01f, "the boost zooms straight in");
    }

    [Fact]
    public void Without_parameters_both_views_sit_on_the_crew_looking_straight_ahead()
    {
        using var t = new TestHost();
        var rig = Build(t);
        var c = rig.Controller;
        t.Host.Invoke(() =>
        {
            // A rotation is set first so that the test can tell whether Init overwrites it with
            // the parameters' values, which are missing here.
            c.MainVirtualCamera.Transform.LocalRotation = MathX.Euler(50, 10, 0);
            c.Init();
        });

        foreach (var view in new[] { c.MainVirtualCamera, c.BoostVirtualCamera })
        {
            Assert.Equal(Vector3.Zero, view.FollowOffset);
            Assert.Equal(Quaternion.Identity, view.Transform.LocalRotation);
            Assert.Null(view.LookAt);
        }
    }

    /// <summary>
    /// Names match by case: "rain" is unknown and leaves the snow as placed, while "Rain" also
    /// turns placed snow off.
    /// </summary>
    [Theory]
    [InlineData("Rain", false, true, false)]
    [InlineData("Snow", false, false, true)]
    [InlineData("Rain", true, true, false)]
    [InlineData("", true, false, true)]
    [InlineData("Sunny", false, false, false)]
    [InlineData("rain", true, false, true)]
    public void The_stage_weather_turns_on_its_own_effect_and_others_leave_both_as_placed(string weather, bool snowPlaced, bool rain, bool snow)
    {
        using var t = new TestHost();
        var rig = Build(t, snowOn: snowPlaced);

        t.Host.Invoke(() => rig.Controller.ApplyWeather(weather));

        Assert.Equal((rain, snow), (rig.Rain.ActiveSelf, rig.Snow.ActiveSelf));
    }

    [Fact]
    public void The_shipped_rig_shows_the_main_view_first_and_its_rain_keeps_over_the_crew_as_it_digs_down()
    {
        using var game = new StageViewGame();
        ShippedParameters();
        var (c, crew) = game.Scene(() => (game.Make(CameraContent.Path).Get<CameraController>()!, new Node("Crew")));
        game.Host.Invoke(() =>
        {
            c.Init();
            c.Follow(crew.Transform);
            c.SwitchToMainCamera();
            c.ApplyWeather("Rain");
            crew.Transform.Position = new Vector3(0, -12, 0);
        });
        game.Frames(2);

        Assert.Same(c, CameraController.I);
        Assert.Same(c.MainVirtualCamera, c.MainCamera.Get<CameraBrain>()!.LiveVirtualCamera);
        // The crew's position is included, so the camera must have followed it down to -12.
        Assert.Equal(crew.Transform.Position + c.MainVirtualCamera.FollowOffset, c.MainCamera.Transform.Position);
        var rain = c.Node.Find("Weather/Rain")!;
        Assert.True(rain.ActiveInHierarchy);
        Assert.False(c.Node.Find("Weather/Snow")!.ActiveInHierarchy);
        // The effect must lie above the crew, but no more than 5 units above the camera, after the
        // crew has moved down.
        Assert.True(rain.Transform.Position.Y > crew.Transform.Position.Y && rain.Transform.Position.Y < c.MainCamera.Transform.Position.Y + 5, "the rain falls from just above the crew");
    }
}
