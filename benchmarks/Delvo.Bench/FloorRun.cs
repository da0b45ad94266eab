using System.Numerics;
using Delvo.Desktop.Rendering;
using Delvo.Desktop.Services;
using Delvo.Desktop.Sound;
using Delvo.Desktop.Window;
using Delvo.Platform;
using Delvo.Platform.Audio;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Time;
using Delvo.Platform.Ui;

namespace Delvo.Bench;

/// <summary>
/// The yardstick the game's figures are divided by: the program's window, with its edge smoothing
/// and its renderer, drawing one lit ground plane with its shadow pass and nothing else. It starts
/// no game content, so its start and its memory are the least a window of ours can cost.
/// </summary>
internal static class FloorRun
{
    /// <summary>The floor's scene, registered under this name in any host that measures against it.</summary>
    public const string Scene = "BenchFloor";

    public static int Run(Results results, string dataDirectory)
    {
        using var host = new GameHost(new HostOptions
        {
            DataDirectory = dataDirectory,
            PackageDirectory = AppContext.BaseDirectory,
            WallClock = new SystemWallClock(),
        });
        host.ErrorReported += (ex, _) => Console.Error.WriteLine(ex);
        using var window = GameWindow.Open(host, smoothing: EdgeSmoothing.Multisample);
        using var speakers = new Speakers(host.Singleton<AudioMixer>());
        using var drawer = new BenchDrawer(new SceneDrawer(h => h.System<UiSystem>().DrawList), (h, r) => Script(h, r, results));
        host.Invoke(() =>
        {
            Register(host);
            host.Scenes.LoadNow(Scene);
        });
        window.Run(drawer, speakers, () => false);
        return 0;
    }

    private static IEnumerable<object?> Script(GameHost host, FrameRecorder recorder, Results results)
    {
        results.Add("floor_first_frame_seconds", Measure.SinceProcessStart());
        foreach (var wait in Steps.Settle(host, 2)) yield return wait;
        foreach (var wait in Steps.Record(recorder, Steps.Frames)) yield return wait;
        results.Add("floor_frame_median", Measure.Median(recorder.Frame, recorder.Count));
        results.Add("floor_draw_calls", recorder.MostDrawCalls);
        results.Add("floor_resident_bytes", Measure.Resident());
    }

    public static void Register(GameHost host)
    {
        if (!host.Scenes.Exists(Scene)) host.Scenes.Register(Scene, _ => Build());
    }

    // Framed as the stage frames its dig: a camera looking down on the ground, the sun to one side.
    private static void Build()
    {
        var camera = new Node("Camera") { Tag = Camera.MainTag };
        camera.Add(new Camera { FieldOfView = 34, NearClip = 0.3f, FarClip = 90, FogStart = 18, FogEnd = 50 });
        camera.Transform.LocalRotation = MathX.Euler(32, 0, 0);
        camera.Transform.LocalPosition = -camera.Transform.Forward * 14;
        var sun = new Node("Sun");
        sun.Add(new Light());
        sun.Transform.LocalRotation = MathX.LookRotation(new Vector3(0.85f, -1f, 0.35f), Vector3.UnitY);
        var ground = new Node("Ground");
        ground.Add(new MeshRenderer(MeshKit.RoundedBox(new Vector3(40, 0.2f, 40), 0.05f, 1).Paint(Color.Hex("#58B940")).ToMesh("Ground"), new Material()));
        ground.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
    }
}
