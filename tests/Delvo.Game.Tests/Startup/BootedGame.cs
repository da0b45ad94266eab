using Delvo.Content;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Startup;
using Delvo.Game.Startup.Ads.House;
using Delvo.MasterPack;
using Delvo.Platform;
using Delvo.Platform.Scenes;
using Delvo.Platform.Services;

namespace Delvo.Game.Tests.Startup;

/// <summary>How a booted game is set up before it starts: its build settings, outside services, zone and network.</summary>
public sealed record BootSetup
{
    public GameSettings Settings { get; init; } = GameSettings.Default;

    public LocalServiceSettings Services { get; init; } = new();

    /// <summary>The device's time zone; UTC when absent.</summary>
    public string? Zone { get; init; }

    /// <summary>A splash screen that the program shows first; absent, there is none.</summary>
    public ISplashScreen? Splash { get; init; }

    /// <summary>Adds to the stand-in stage (a plate column, say).</summary>
    public Action<Node>? Stage { get; init; }

    /// <summary>Enters the real digging stage rather than the stand-in.</summary>
    public bool RealStage { get; init; }

    /// <summary>Started with the developers' menu allowed, as <c>--debug-menu</c> does.</summary>
    public bool DebugMenu { get; init; }

    /// <summary>Stands in for the content server; absent, the packed files beside the program answer.</summary>
    public IWebClient? Web { get; init; }

    /// <summary>The wall clock at the start; absent, the test host's own start.</summary>
    public DateTimeOffset? Now { get; init; }

    /// <summary>The seed of the run's chance.</summary>
    public int Seed { get; init; } = 1;
}

/// <summary>
/// The real game, headless: the shipped master data and policy pages beside the program, the real
/// encrypted database in the data folder, the local outside services, the game's content, and a
/// small stand-in for the stage scene. It starts in the loading scene, as the program does.
/// <see cref="Restart"/> quits and starts again on the same folder.
/// </summary>
public sealed class BootedGame : IDisposable
{
    /// <summary>The text the stand-in stage shows.</summary>
    public const string StageText = "stage stand-in";

    private const string PolicyPages = "qvt";
    private static readonly Lazy<string> Packed = new(PackShippedMaster);
    private readonly string _folder;
    private readonly bool _keepsFolder;

    private BootedGame(BootSetup setup, Action<string>? beforeStart, string? folder)
    {
        Setup = setup;
        _keepsFolder = folder is not null;
        _folder = folder ?? Directory.CreateTempSubdirectory("delvo-boot-").FullName;
        if (folder is null) CopyAll(Packed.Value, _folder);
        beforeStart?.Invoke(_folder);
        // With a trailing separator, as the program's own folder comes.
        Game = TestGame.Start(Install, GlobalSceneName.Loading, setup.Seed, dataDirectory: _folder + Path.DirectorySeparatorChar);
    }

    /// <param name="beforeStart">Runs on the data folder before the game starts (to leave a file there, say).</param>
    public static BootedGame Start(BootSetup? setup = null, Action<string>? beforeStart = null) => new(setup ?? new BootSetup(), beforeStart, null);

    /// <summary>Starts on a folder that outlives the game (one made by <see cref="Prepare"/>); disposing leaves it in place.</summary>
    public static BootedGame Open(string folder, BootSetup? setup = null, Action<string>? beforeStart = null) => new(setup ?? new BootSetup(), beforeStart, folder);

    /// <summary>Puts the shipped master data, packed, into a new data folder that the caller keeps.</summary>
    public static void Prepare(string folder) => CopyAll(Packed.Value, folder);

    /// <summary>The data folder, which also holds the files beside the program.</summary>
    public string Folder => _folder;

    public BootSetup Setup { get; set; }

    public TestGame Game { get; }

    public GameHost Host => Game.Host;

    /// <summary>The outside services of the current run, with their failure switches.</summary>
    public LocalServiceSet Outside { get; private set; } = null!;

    /// <summary>The house ad network of the current run.</summary>
    public HouseAdNetwork Ads { get; private set; } = null!;

    /// <summary>Every link handed to the system, in every run.</summary>
    public List<string> Opened { get; } = [];

    /// <summary>Every haptic pulse played, in every run.</summary>
    public List<HapticPulse> Pulses => _haptics.Pulses;

    private readonly RecordingHaptics _haptics = new();

    /// <summary>The game asked to end.</summary>
    public bool QuitAsked { get; private set; }

    public string ActiveScene => Host.Scenes.Active.Name;

    public LoadingPresenter? Presenter => Host.Scenes.FindFirst<LoadingPresenter>();

    /// <summary>Steps until the stage scene runs.</summary>
    public void PlayUntilStage(double timeoutSeconds = 30) =>
        Game.Until(() => ActiveScene == GlobalSceneName.InGame, timeoutSeconds, $"the stage.{Game.Showing()}");

    /// <summary>Steps until a popup shows the text and its entry has played, as a player would wait before tapping.</summary>
    public void PlayUntilPopup(string text)
    {
        Game.PlayUntilShown(text);
        Game.Seconds(0.5);
    }

    public T Get<T>(Func<T> read)
    {
        T result = default!;
        Host.Invoke(() => result = read());
        return result;
    }

    public void Do(Action work) => Host.Invoke(work);

    /// <summary>The player sends the game to the background (true) or brings it back.</summary>
    public void Pause(bool paused)
    {
        Host.SetPaused(paused);
        Game.Frames();
    }

    public void Restart()
    {
        QuitAsked = false;
        Game.Restart();
    }

    private void Install(GameHost host)
    {
        if (Setup.Zone is { } zone) ((ManualWallClock)host.WallClock).LocalZone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        else ((ManualWallClock)host.WallClock).LocalZone = TimeZoneInfo.Utc;
        // Only the first start is set; a restart finds the clock where the last run left it.
        if (Setup.Now is { } now)
        {
            ((ManualWallClock)host.WallClock).UtcNow = now;
            Setup = Setup with { Now = null };
        }
        GameSettings.Use(host, Setup.Settings);
        Outside = LocalServices.Register(host, Setup.Services);
        if (Setup.Web is { } web) host.Services.Register(web);
        if (Setup.Splash is { } splash) host.Services.Register(splash);
        Ads = HouseAdNetwork.Register(host);
        host.Services.Register<IUrlOpener>(new RecordingOpener(Opened, host.PackageDirectory));
        host.Services.Register<IHaptics>(_haptics);
        host.Services.Register<IAppLifetime>(new RecordingLifetime(() => QuitAsked = true));
        host.Services.Register(new LaunchSettings { DebugMenu = Setup.DebugMenu });
        GameContent.Install(host);
        if (!Setup.RealStage) host.Scenes.Register(GlobalSceneName.InGame, _ => Setup.Stage?.Invoke(new Node(StageText)));
    }

    private static string PackShippedMaster()
    {
        var dir = Directory.CreateTempSubdirectory("delvo-packed-").FullName;
        var problems = MasterPacker.Pack(new PackOptions(Path.Combine(RepositoryRoot(), "master"), dir, GlobalMasterEnv.Prd, TestSettings.Default), MasterPacker.DiscoverTables());
        if (problems.Count > 0) throw new InvalidOperationException("The shipped master data does not pack: " + string.Join("; ", problems));
        // The policy pages lie beside the program too.
        CopyAll(Path.Combine(RepositoryRoot(), "src", "Delvo.Desktop", PolicyPages), Path.Combine(dir, PolicyPages));
        return dir;
    }

    internal static void CopyAll(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    internal static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Delvo.slnx"))) dir = dir.Parent ?? throw new DirectoryNotFoundException("The repository root holds Delvo.slnx.");
        return dir.FullName;
    }

    public void Dispose()
    {
        Game.Dispose();
        if (_keepsFolder) return;
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }

    private sealed class RecordingOpener(List<string> opened, string pagesFolder) : IUrlOpener
    {
        public bool Open(string url)
        {
            if (!UrlPolicy.IsAllowed(url, pagesFolder)) return false;
            opened.Add(url);
            return true;
        }
    }

    private sealed class RecordingHaptics : IHaptics
    {
        public List<HapticPulse> Pulses { get; } = [];

        public void Pulse(HapticPulse pulse) => Pulses.Add(pulse);
    }

    private sealed class RecordingLifetime(Action quit) : IAppLifetime
    {
        public void Quit() => quit();
    }
}
