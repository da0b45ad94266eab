using System.Runtime.InteropServices;
using Delvo.Content;
using Delvo.Desktop.Diagnostics;
using Delvo.Desktop.Rendering;
using Delvo.Desktop.Services;
using Delvo.Desktop.Sound;
using Delvo.Desktop.Window;
using Delvo.Game.Framework.Settings;
using Delvo.Platform;
using Delvo.Platform.Audio;
using Delvo.Platform.Services;
using R3;

namespace Delvo.Desktop.Launch;

/// <summary>
/// The program from its arguments to its exit code: options, settings, the data folder and its
/// lock, the display check, then the host, the window and the loop. Every way it cannot start
/// ends in one sentence on stderr and a non-zero code; an error nobody caught, in a crash log.
/// </summary>
internal static class Launcher
{
    /// <summary>The scene the game starts in, when the content has it.</summary>
    public const string FirstScene = "Loading";

    private const string EmptyScene = "Empty";

    public static int Run(string[] args, Func<ISceneDrawer> makeDrawer, TextWriter? stdout = null, TextWriter? stderr = null)
    {
        stdout ??= Console.Out;
        stderr ??= Console.Error;
        CrashReporter? crashes = null;
        try
        {
            var command = CommandLine.Parse(args);
            if (command.Help)
            {
                stdout.WriteLine(CommandLine.Usage);
                return ExitCodes.Ok;
            }
            var settings = DesktopSettings.Load(Path.Combine(AppContext.BaseDirectory, DesktopSettings.FileName));
            using var folder = DataFolder.Open(DataFolder.Choose(command.DataDirectory ?? settings.DataDirectory));
            crashes = new CrashReporter(folder.Path, stderr);
            crashes.WatchUnhandled();
            DisplayCheck.Ensure();
            var smoothing = command.Smoothing ?? CommandLine.SmoothingNamed(settings.EdgeSmoothing ?? "") ?? EdgeSmoothing.Auto;
            Play(folder, settings, Combine(command, settings), crashes, makeDrawer, command.WindowSize, smoothing);
            return ExitCodes.Ok;
        }
        catch (LaunchException ex)
        {
            stderr.WriteLine(ex.Message);
            return ex.ExitCode;
        }
        catch (Exception ex)
        {
            (crashes ?? new CrashReporter(Path.GetTempPath(), stderr)).Crash(ex);
            return ExitCodes.Crashed;
        }
    }

    private static void Play(DataFolder folder, DesktopSettings settings, LaunchSettings launch, CrashReporter crashes, Func<ISceneDrawer> makeDrawer, (int Width, int Height)? windowSize, EdgeSmoothing smoothing)
    {
        using var host = new GameHost(new HostOptions
        {
            DataDirectory = folder.Path,
            PackageDirectory = AppContext.BaseDirectory,
            WallClock = new SystemWallClock(),
            Seed = Random.Shared.Next(),
        });
        host.ErrorReported += crashes.Reported;
        Register(host, folder, launch);
        GameSettings.Use(host, launch.ContentUrl is { } url ? settings.Game with { ContentDeliveryUrl = url.EndsWith('/') ? url : url + "/" } : settings.Game);
        // Without a content server the packed files beside the program answer, and no port is opened.
        using var web = launch.ContentUrl is null ? null : new HttpWebClient(host);
        if (web is not null) host.Services.Register<IWebClient>(web);
        using var outside = DesktopOutsideServices.Register(host, new LocalServiceSettings
        {
            RemoteConfig = settings.RemoteConfig ?? new Dictionary<string, string>(),
            AbTestVariantId = settings.AbTestVariantId ?? "",
        });

        using var stop = new StopSignals();
        // The content comes in before the window opens, and what the first scene shows is begun on a
        // worker, so that it is made while this thread waits for the window and its renderer.
        host.Invoke(() =>
        {
            GameContent.Install(host);
            GameContent.PrepareStart(host);
        });
        using var window = GameWindow.Open(host, windowSize, smoothing);
        using var speakers = new Speakers(host.Singleton<AudioMixer>());
        using var drawer = makeDrawer();
        host.Invoke(() =>
        {
            if (host.Scenes.Exists(FirstScene))
            {
                host.Scenes.LoadNow(FirstScene);
                return;
            }
            // Content without a start scene still gets a running, empty game rather than none.
            host.Scenes.Register(EmptyScene, _ => { });
            host.Scenes.LoadNow(EmptyScene);
        });
        window.Run(drawer, speakers, () => stop.Asked);
        // The game pauses and hears that it quits while the window still stands; then the window goes.
        host.Dispose();
    }

    private static void Register(GameHost host, DataFolder folder, LaunchSettings launch)
    {
        var events = new BoundedLog(folder.File("events.log"));
        host.Services.Register(launch);
        host.Services.Register<IDeviceInfo>(new DesktopDevice());
        host.Services.Register<IUrlOpener>(new DesktopUrlOpener(pagesFolder: host.PackageDirectory));
        var haptics = new DesktopHaptics(events);
        host.Services.Register<IHaptics>(haptics);
        // What was counted last goes down when the game pauses, as it does before it quits.
        host.PauseChanged.Subscribe(paused => { if (paused) haptics.Flush(); });
        host.Services.Register<IAppLifetime>(new DesktopLifetime(host));
        host.Services.Register<IForcedCrash>(new DesktopForcedCrash());
    }

    /// <summary>What the game is told it was started with: the command line over the settings file.</summary>
    public static LaunchSettings Combine(CommandLine command, DesktopSettings settings) => new()
    {
        ContentUrl = command.ContentUrl ?? (string.IsNullOrWhiteSpace(settings.ContentUrl) ? null : settings.ContentUrl),
        DebugMenu = command.DebugMenu || settings.DebugMenu,
    };

    /// <summary>Ctrl-C and SIGTERM ask the loop to end cleanly; a second one ends the process at once.</summary>
    private sealed class StopSignals : IDisposable
    {
        private readonly PosixSignalRegistration[] _registrations;
        private volatile bool _asked;

        public StopSignals() =>
            _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Ask), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Ask)];

        public bool Asked => _asked;

        private void Ask(PosixSignalContext context)
        {
            context.Cancel = !_asked;
            _asked = true;
        }

        public void Dispose()
        {
            foreach (var r in _registrations) r.Dispose();
        }
    }
}
