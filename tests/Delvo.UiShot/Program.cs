using Delvo.Desktop.Rendering;
using Delvo.Platform.Ui;
using Delvo.Testing;
using Delvo.UiShot;
using Raylib_cs;

// Renders pages of the interface kit through the game's own scene drawer to PNG files, to look
// at them beside the art direction. Needs a display; on a machine without one run it under a
// virtual one:
//   Xvfb :98 -screen 0 1280x1280x24 & DISPLAY=:98 dotnet run --project tests/Delvo.UiShot -- out-folder [width height]
var output = args.Length > 0 ? args[0] : "ui-shots";
var width = args.Length > 2 ? int.Parse(args[1]) : 640;
var height = args.Length > 2 ? int.Parse(args[2]) : 1136;
Directory.CreateDirectory(output);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "Delvo interface kit");
using (var drawer = new SceneDrawer(host => host.System<UiSystem>().DrawList))
{
    foreach (var (name, build) in Pages.All)
    {
        using var game = TestGame.Start(Delvo.Content.Theme.ThemeContent.Register);
        game.Host.Screen.Width = width;
        game.Host.Screen.Height = height;
        game.Scene(() => build(game.Host));
        game.Seconds(0.5);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        drawer.Draw(game.Host, new FrameTarget(0, 0, width, height, EdgeSmoothing.Filter));
        var image = Raylib.LoadImageFromScreen();
        var path = Path.Combine(output, $"{name}.png");
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        Raylib.EndDrawing();
        Console.WriteLine($"Wrote {path} ({game.Host.System<UiSystem>().DrawList.Count} quads)");
    }
}
Raylib.CloseWindow();
