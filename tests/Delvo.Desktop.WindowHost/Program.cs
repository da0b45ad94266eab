using Delvo.Desktop.Launch;
using Delvo.Desktop.Rendering;
using Delvo.Platform;
using Delvo.Platform.Audio;
using Delvo.Platform.Input;
using R3;
using Raylib_cs;

namespace Delvo.Desktop.WindowHost;

/// <summary>
/// Runs the program exactly as shipped, except that the scenes are drawn as plain sky. With
/// "--fail-drawing" first, drawing throws instead, to show what a crash does; with
/// "--world-picture", the real drawer draws a scene made for checking the world's picture.
/// </summary>
public static class Program
{
    public const string FailDrawing = "--fail-drawing";

    public static int Main(string[] args)
    {
        if (args is [WorldPictureCheck.Option, "--data-dir", var data]) return WorldPictureCheck.Run(data);
        var fail = args.Length > 0 && args[0] == FailDrawing;
        return Launcher.Run(fail ? args[1..] : args, () => new SkyDrawer(fail));
    }
}

/// <summary>
/// Fills the viewport with the sky colour, so that a test can find the game's area on screen, and
/// prints what input each frame brought and when the game paused or quit, for a test to read.
/// </summary>
internal sealed class SkyDrawer(bool fail) : ISceneDrawer
{
    public static readonly Color Sky = new(0x8F, 0xD6, 0xFF, 0xFF);

    private IDisposable? _listening;

    public void Draw(GameHost host, in FrameTarget target)
    {
        if (fail && host.Clock.FrameCount > 3) throw new InvalidOperationException("Drawing failed on purpose.");
        Raylib.DrawRectangle(target.X, target.Y, target.Width, target.Height, Sky);
        _listening ??= Disposable.Combine(
            host.PauseChanged.Subscribe(paused => Console.WriteLine($"paused {paused}")),
            host.Quitting.Subscribe(_ =>
            {
                var mixer = host.Singleton<AudioMixer>();
                Console.WriteLine(FormattableString.Invariant($"sound {(mixer.HasOutput ? "heard" : "unheard")} {mixer.FramesMixed / (double)mixer.OutputRate:0.00} s in {host.Clock.UnscaledTime:0.00} s"));
                Console.WriteLine("quitting");
            }));
        Report(host.Input);
    }

    private static void Report(InputState input)
    {
        foreach (var e in input.Events)
        {
            if (e.Kind == PointerEventKind.Move) continue;
            Console.WriteLine(FormattableString.Invariant($"pointer {e.Kind} {e.Position.X:0} {e.Position.Y:0} {e.Wheel:0}"));
        }
        foreach (var key in input.KeysPressed) Console.WriteLine($"key {key}");
        foreach (var c in input.TextTyped) Console.WriteLine($"text {c}");
    }

    public void Dispose() => _listening?.Dispose();
}
