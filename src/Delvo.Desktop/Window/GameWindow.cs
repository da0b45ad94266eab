using System.Diagnostics;
using Delvo.Desktop.Launch;
using Delvo.Desktop.Memory;
using Delvo.Desktop.Rendering;
using Delvo.Desktop.Sound;
using Delvo.Platform;
using Raylib_cs;

namespace Delvo.Desktop.Window;

/// <summary>
/// The window and its loop: one host frame, then one drawn frame into the game's viewport, then
/// waiting for the next frame's time while polling input and topping up the sound. Minimised,
/// the game is paused, its memory settled, nothing is drawn and the loop sleeps, waking ten
/// times a second. The window itself has one sample a pixel: the world's edges are smoothed in
/// its own picture, in the way chosen for the renderer once the window is open, and the world is
/// drawn at the size that keeps each frame within the frame rate's time (<see cref="WorldScale"/>).
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Delvo";

    /// <summary>The bars beside the game's viewport: the interface's ink, calm behind any scene.</summary>
    public static readonly Color Backdrop = new(0x23, 0x28, 0x4A, 0xFF);

    private const double MinimisedNap = 0.1;

    // The window is made at half the design size, then sized to the monitor before it shows.
    private const int ScreenWidthAtStart = 320;
    private const int ScreenHeightAtStart = 568;

    private readonly GameHost _host;
    private readonly WindowInput _input;
    private readonly MemorySettle _settle;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly WorldScale _scale = new();
    private Viewport _viewport;
    private float _windowToRender = 1;
    private bool _closeAsked;

    private GameWindow(GameHost host, EdgeSmoothing smoothing)
    {
        _host = host;
        Smoothing = smoothing;
        _input = new WindowInput(host.Input);
        _settle = new MemorySettle(host);
    }

    /// <summary>How the world's edges are smoothed, settled for this renderer when the window opened.</summary>
    public EdgeSmoothing Smoothing { get; }

    /// <summary>The share of the viewport's side the world is drawn at now.</summary>
    public float WorldScale => _scale.Scale;

    /// <summary>Opens the window titled "Delvo" at <paramref name="size"/>, or else at the largest portrait size that fits the monitor,
    /// smoothing edges as <paramref name="smoothing"/> asks (by default as suits the renderer).</summary>
    public static GameWindow Open(GameHost host, (int Width, int Height)? size = null, EdgeSmoothing smoothing = EdgeSmoothing.Auto)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Without AlwaysRun the library stops returning from its poll while minimised, and the loop with it.
        // Hidden until it has its real size, so it does not flash up small first.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(ScreenWidthAtStart, ScreenHeightAtStart, Title);
        if (!Raylib.IsWindowReady()) throw new LaunchException("The window could not be opened: the display offers no OpenGL.");
        Raylib.SetExitKey(KeyboardKey.Null);
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (size is { } asked && CommandLine.TooLarge(asked, screenWidth, screenHeight) is { } refused)
        {
            Raylib.CloseWindow();
            throw refused;
        }
        var (w, h) = size ?? WindowFit.Opening(screenWidth, screenHeight);
        Raylib.SetWindowSize(w, h);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)origin.X + (Raylib.GetMonitorWidth(monitor) - w) / 2, (int)origin.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - h) / 2));
        Raylib.SetWindowMinSize(ScreenWidthAtStart / 2, ScreenHeightAtStart / 2);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var window = new GameWindow(host, EdgeSmoothingChoice.Resolve(smoothing, GlNative.RendererName(), GlNative.CanMultisample));
        window.Measure();
        return window;
    }

    /// <summary>Runs frames until the window is closed, the game quits or <paramref name="stopAsked"/> turns true.</summary>
    public void Run(ISceneDrawer drawer, Speakers speakers, Func<bool> stopAsked)
    {
        var last = Now;
        var nextFrame = last;
        while (!_closeAsked && !_host.QuitRequested && !stopAsked())
        {
            if (Raylib.IsWindowMinimized())
            {
                Minimised(speakers);
                last = nextFrame = Now;
                continue;
            }
            if (_host.IsPaused)
            {
                _host.SetPaused(false);
                speakers.Resume();
            }
            var focused = (bool)Raylib.IsWindowFocused();
            if (focused != _host.HasFocus) _host.SetFocus(focused);
            Measure();

            var now = Now;
            _host.Step(now - last);
            last = now;

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Backdrop);
            if (_viewport.Width > 0) drawer.Draw(_host, new FrameTarget(_viewport.X, _viewport.Y, _viewport.Width, _viewport.Height, Smoothing, _scale.Scale));
            Raylib.EndDrawing();
            AfterPoll();
            speakers.Feed();
            _settle.AfterFrame();

            var rate = _host.Clock.TargetFrameRate > 0 ? _host.Clock.TargetFrameRate : 60;
            // The frame's work, from its step to the picture's swap, is what the world's size must keep in time.
            _scale.Observe(Now - now, rate);
            nextFrame += 1.0 / rate;
            // Far behind (a long load): start counting afresh rather than rushing frames out.
            if (Now - nextFrame > 0.1) nextFrame = Now;
            WaitUntil(nextFrame, speakers);
        }
    }

    private double Now => _clock.Elapsed.TotalSeconds;

    private void Minimised(Speakers speakers)
    {
        if (!_host.IsPaused)
        {
            _input.ReleaseAll(_input.LastPointer);
            _host.SetPaused(true);
            speakers.Pause();
            MemorySettle.Now();
        }
        Thread.Sleep(TimeSpan.FromSeconds(MinimisedNap));
        Raylib.PollInputEvents();
        _closeAsked |= Raylib.WindowShouldClose();
    }

    private void WaitUntil(double deadline, Speakers speakers)
    {
        while (true)
        {
            // Within half a millisecond is on time; a millisecond's nap costs nothing and misses by little.
            if (deadline - Now <= 0.0005) return;
            Thread.Sleep(1);
            Raylib.PollInputEvents();
            AfterPoll();
            speakers.Feed();
        }
    }

    /// <summary>Takes in what a poll of the window's events brought. Each poll clears the library's close
    /// flag and its key queues, so they are read after every one.</summary>
    private void AfterPoll()
    {
        _closeAsked |= Raylib.WindowShouldClose();
        _input.Read(_viewport, _host.Screen.Width, _host.Screen.Height, _windowToRender);
    }

    /// <summary>Fits the viewport to the window's current size and tells the game its screen size.</summary>
    private void Measure()
    {
        var renderW = Raylib.GetRenderWidth();
        var renderH = Raylib.GetRenderHeight();
        var screenW = Raylib.GetScreenWidth();
        _windowToRender = screenW > 0 ? renderW / (float)screenW : 1;
        _viewport = Viewport.Fit(renderW, renderH);
        if (_viewport.Width <= 0) return;
        _host.Screen.Width = _viewport.Width;
        _host.Screen.Height = _viewport.Height;
    }

    public void Dispose()
    {
        _settle.Dispose();
        Raylib.CloseWindow();
    }
}
