using Delvo.Content.Models;
using Delvo.Desktop.Rendering;
using Delvo.Platform;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Testing;
using Raylib_cs;
using Camera = Delvo.Platform.Graphics.Camera;
using Color = Raylib_cs.Color;

// Opens a window, plays a template for a while through the scene drawer, and saves the last
// frame as a PNG, so that a model can be looked at without starting the game.
// Arguments: output.png [template path, or "interface"] [seconds] [width] [height]
var output = args.Length > 0 ? args[0] : "shot.png";
var path = args.Length > 1 ? args[1] : "Prefabs/Loading/DiggerStage";
var seconds = args.Length > 2 ? double.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 0.8;
var width = args.Length > 3 ? int.Parse(args[3]) : 640;
var height = args.Length > 4 ? int.Parse(args[4]) : 1136;

if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
{
    Console.Error.WriteLine("No display: run this under Xvfb (scripts/shot-models.sh does).");
    return 2;
}

var dir = Directory.CreateTempSubdirectory("delvo-shot-").FullName;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "Delvo model shot");
using var host = new GameHost(new HostOptions { DataDirectory = dir, PackageDirectory = dir, WallClock = new ManualWallClock(DateTimeOffset.UnixEpoch) });
host.Screen.Width = width;
host.Screen.Height = height;
ModelContent.Register(host);
Delvo.Content.Stage.StageContent.Register(host);
Delvo.Content.Theme.ThemeContent.Register(host);
Delvo.Content.Rewards.RewardContent.Register(host);
Delvo.Content.Wash.WashContent.Register(host);
DrawList2D? overlay = null;
host.Scenes.Register("Shot", _ =>
{
    if (path.StartsWith("thumbs:", StringComparison.Ordinal))
    {
        overlay = WashPreview.Thumbs(host, path);
        return;
    }
    if (path == InterfaceCheck.Name)
    {
        overlay = InterfaceCheck.Build(host);
        return;
    }
    if (StagePreview.TryBuild(host, path) || WashPreview.TryBuild(host, path)) return;
    if (path == "lineup")
    {
        // The five levels side by side, to compare their colours and gear.
        var row = new Node("Lineup");
        for (var level = 1; level <= 5; level++)
        {
            var d = host.Resources.Load<Template>(DiggerTemplate.Path(level))!.Instantiate(row);
            d.Transform.LocalPosition = new System.Numerics.Vector3((3 - level) * 0.75f, 0, 0);
            d.Transform.LocalScale = new System.Numerics.Vector3(1 + (level - 1) * 0.1f);
            // SHOT_TOOLS=3 hands each level the tool three further on, to see the later tools held.
            var tools = int.Parse(Environment.GetEnvironmentVariable("SHOT_TOOLS") ?? "0", System.Globalization.CultureInfo.InvariantCulture);
            d.Get<Delvo.Game.Stage.Crew.Digger>()!.ChangeWeapon(Delvo.Content.Stage.DiggerContent.WeaponName(level + tools));
            var pose = Environment.GetEnvironmentVariable("SHOT_STATE") ?? "Idle";
            d.Transform.LocalRotation = Delvo.Platform.Scenes.MathX.Euler(0, float.Parse(Environment.GetEnvironmentVariable("SHOT_YAW") ?? "0", System.Globalization.CultureInfo.InvariantCulture), 0);
            d.Get<Delvo.Platform.Animation.Animator>()!.Play(pose, 0, level * 0.13f);
        }
        AddStudio(row);
        return;
    }
    if (path == "skins")
    {
        // Every head skin on the figure, five to a row, to compare them on a digger.
        var grid = new Node("Skins");
        var names = Delvo.Content.Skins.SkinModels.All.Keys.Where(n => n.StartsWith("Skin_", StringComparison.Ordinal)).ToList();
        for (var i = 0; i < names.Count; i++)
        {
            var d = host.Resources.Load<Template>(Delvo.Game.Skins.SkinSceneModel.MannequinPath)!.Instantiate(grid);
            d.Transform.LocalPosition = new System.Numerics.Vector3((2 - i % 5) * 0.8f, -(i / 5) * 1.25f + 2, 0);
            d.Transform.LocalRotation = Delvo.Platform.Scenes.MathX.Euler(0, 20, 0);
            d.Get<Delvo.Game.Stage.Crew.DiggerSkinPreview>()!.Init(names[i]);
        }
        AddStudio(grid);
        return;
    }
    var shown = host.Resources.Load<Template>(path)!.Instantiate();
    if (shown.GetInChildren<Camera>() is null) AddStudio(shown);
});
host.Invoke(() => host.Scenes.LoadNow("Shot"));
using var drawer = new SceneDrawer(_ => overlay);
var frames = Math.Max(1, (int)Math.Round(seconds * 60));
long drawBytes = 0;
var drawTime = TimeSpan.Zero;
for (var i = 0; i < frames; i++)
{
    host.Step(1 / 60.0);
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    // The first frames upload meshes and compile programs; the rest show the steady cost.
    var bytes = GC.GetAllocatedBytesForCurrentThread();
    var started = System.Diagnostics.Stopwatch.GetTimestamp();
    drawer.Draw(host, new FrameTarget(0, 0, width, height, EdgeSmoothing.Multisample));
    if (i >= 10)
    {
        drawTime += System.Diagnostics.Stopwatch.GetElapsedTime(started);
        drawBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
    }
    Raylib.EndDrawing();
}
Console.WriteLine($"Draw calls: {drawer.DrawCalls}");
if (frames > 10) Console.WriteLine($"Steady frames: {drawTime.TotalMilliseconds / (frames - 10):F2} ms to hand the frame to the card, {drawBytes / (frames - 10)} bytes allocated a frame");
Raylib.BeginDrawing();
drawer.Draw(host, new FrameTarget(0, 0, width, height, EdgeSmoothing.Multisample));
var image = Raylib.LoadImageFromScreen();
Raylib.ExportImage(image, Path.GetFullPath(output));
Raylib.UnloadImage(image);
Raylib.EndDrawing();
Raylib.CloseWindow();
Directory.Delete(dir, true);
Console.WriteLine($"Saved {Path.GetFullPath(output)}");
return 0;

// A model alone gets a camera in front of it, a sun from the upper left and a sky.
static void AddStudio(Node shown)
{
    var box = Bounds.Empty;
    foreach (var r in shown.GetAllInChildren<MeshRenderer>()) box = box.Encapsulate(r.WorldBounds);
    var camera = new Node("Studio camera") { Tag = Camera.MainTag };
    camera.Add(new Camera { FieldOfView = 30, NearClip = 0.05f, FogStart = 100, FogEnd = 200 });
    camera.Transform.LocalRotation = MathX.Euler(20, 180, 0);
    camera.Transform.LocalPosition = box.Center - camera.Transform.Forward * (MathF.Max(box.Size.Y, box.Size.X * 1.2f) * 2.4f + 0.5f);
    var sun = new Node("Studio sun");
    sun.Add(new Light());
    sun.Transform.LocalRotation = MathX.LookRotation(new System.Numerics.Vector3(0.6f, -1f, -0.5f), System.Numerics.Vector3.UnitY);
}
