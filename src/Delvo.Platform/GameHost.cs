using Delvo.Platform.Diagnostics;
using Delvo.Platform.Input;
using Delvo.Platform.Scenes;
using Delvo.Platform.Services;
using Delvo.Platform.Time;
using R3;

namespace Delvo.Platform;

/// <summary>The steps of a frame that systems other than components hook into.</summary>
public enum FramePhase
{
    /// <summary>After the input is applied: pointer dispatch to the interface and to colliders.</summary>
    Input,

    /// <summary>Once per fixed step, after the components' fixed steps: physics and triggers.</summary>
    Fixed,

    Animators,
    Tweens,

    /// <summary>After the late updates: virtual cameras, layout.</summary>
    Late,
}

/// <summary>A system that runs once a frame in one phase, in the order systems were first asked for.</summary>
public abstract class FrameSystem
{
    public GameHost Host { get; internal set; } = null!;

    public abstract FramePhase Phase { get; }

    protected internal abstract void Run();
}

/// <summary>What the program (or a test) hands the host.</summary>
public sealed record HostOptions
{
    /// <summary>Where the player's files live; it must exist and be writable.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Files that ship beside the program (packed master data, the key file).</summary>
    public required string PackageDirectory { get; init; }

    public required IWallClock WallClock { get; init; }

    /// <summary>Seeds the game's chance; the cosmetic generator is seeded from it too.</summary>
    public int Seed { get; init; } = 1;
}

/// <summary>
/// One run of the game. Everything that lasts for the whole run hangs here (singletons, the
/// broker, the clocks, the scenes, the data folder), so a test can start, quit and start again
/// in one process.
///
/// The order of a frame, in <see cref="Step"/>, is the one place it is written down:
/// work posted from other threads; input; fixed steps (0.02 s) with their systems; first-frame
/// steps; updates and the reactive library's frame work; routines and timers; animators; tweens;
/// late updates and late systems; destruction; a pending scene load. Drawing reads the
/// scene afterwards.
/// </summary>
public sealed class GameHost : IDisposable
{
    private static readonly AsyncLocal<GameHost?> CurrentHost = new();
    private static GameHost? _lastMade;
    private readonly Dictionary<Type, object> _singletons = [];
    private readonly Dictionary<Type, FrameSystem> _systems = [];
    private readonly List<FrameSystem>[] _phases;
    private readonly Subject<bool> _pause = new();
    private readonly Subject<bool> _focus = new();
    private readonly Subject<Unit> _quitting = new();
    private readonly Action<Exception> _report;

    static GameHost()
    {
        ObservableSystem.DefaultFrameProvider = new CurrentFrameProvider();
        ObservableSystem.DefaultTimeProvider = new CurrentTimeProvider();
        ObservableSystem.RegisterUnhandledExceptionHandler(ex =>
        {
            if (TryCurrent is { } host) host.ReportError(ex, null);
        });
    }

    public GameHost(HostOptions options)
    {
        Options = options;
        Clock = new GameClock();
        Timers = new TimerQueue(Clock);
        WallClock = options.WallClock;
        TimeProvider = new HostTimeProvider(Clock, Timers, WallClock);
        FrameProvider = new HostFrameProvider(Clock);
        Random = new GameRandom(options.Seed);
        Cosmetic = new GameRandom(unchecked(options.Seed * 7919 + 17));
        MainThread = new MainThreadContext();
        // One delegate for the whole run: a method group would make a new one every frame.
        _report = ReportError;
        _phases = new List<FrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < _phases.Length; i++) _phases[i] = [];
        MakeCurrent();
        Runner = new ComponentRunner(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
    }

    /// <summary>The host of the running game. Tests that run in parallel each see their own.</summary>
    public static GameHost Current => TryCurrent ?? throw new InvalidOperationException("No game is running.");

    public static GameHost? TryCurrent => CurrentHost.Value ?? _lastMade;

    public HostOptions Options { get; }

    public string DataDirectory => Options.DataDirectory;

    public string PackageDirectory => Options.PackageDirectory;

    public GameClock Clock { get; }

    public TimerQueue Timers { get; }

    public IWallClock WallClock { get; }

    public HostTimeProvider TimeProvider { get; }

    public HostFrameProvider FrameProvider { get; }

    /// <summary>Chance that decides results; its state can be saved.</summary>
    public GameRandom Random { get; }

    /// <summary>Chance for looks alone, so that an effect never changes a result.</summary>
    public GameRandom Cosmetic { get; }

    public SceneManager Scenes { get; }

    public ResourceStore Resources { get; } = new();

    public MessageBroker Broker { get; } = new();

    public InputState Input { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public ServiceRegistry Services { get; } = new();

    public MainThreadContext MainThread { get; }

    /// <summary>The engine's own log, which start-up may switch off.</summary>
    public EngineLog Log { get; } = new();

    internal ComponentRunner Runner { get; }

    internal RoutineRunner Routines { get; }

    /// <summary>Minimised: the program stops stepping frames while this is true.</summary>
    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>True when paused, false when resumed.</summary>
    public Observable<bool> PauseChanged => _pause;

    public Observable<bool> FocusChanged => _focus;

    /// <summary>Fires once, before the program ends.</summary>
    public Observable<Unit> Quitting => _quitting;

    /// <summary>Every error that a component, routine or subscription threw.</summary>
    public event Action<Exception, object?>? ErrorReported;

    /// <summary>Makes this the host that new nodes and reactive streams on this flow belong to.</summary>
    public void MakeCurrent()
    {
        // Setting the flow-local value copies the execution context, so set it only when it changes.
        if (CurrentHost.Value != this) CurrentHost.Value = this;
        _lastMade = this;
    }

    /// <summary>The one instance of a process-wide service for this run, made on first use.</summary>
    public T Singleton<T>() where T : class, new()
    {
        if (_singletons.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        _singletons[typeof(T)] = made;
        return made;
    }

    /// <summary>Puts <paramref name="instance"/> in place of the process-wide service T for this run (tests hand in their own roots so).</summary>
    public void SetSingleton<T>(T instance) where T : class => _singletons[typeof(T)] = instance;

    /// <summary>The system of type T, made and hooked into its phase on first use.</summary>
    public T System<T>() where T : FrameSystem, new()
    {
        if (_systems.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T { Host = this };
        _systems[typeof(T)] = made;
        _phases[(int)made.Phase].Add(made);
        return made;
    }

    /// <summary>Runs one frame that lasted <paramref name="realDelta"/> seconds (cut to <see cref="GameClock.MaxFrame"/>).</summary>
    public void Step(double realDelta)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        MakeCurrent();
        try
        {
            Clock.BeginFrame(realDelta);
            MainThread.Drain(_report);
            Input.BeginFrame();
            RunPhase(FramePhase.Input);
            while (Clock.TryTakeFixedStep())
            {
                Runner.RunFixed();
                RunPhase(FramePhase.Fixed);
            }
            Runner.RunStart();
            Runner.RunUpdate();
            FrameProvider.Run(_report);
            Routines.Run();
            Timers.RunDue(_report);
            RunPhase(FramePhase.Animators);
            RunPhase(FramePhase.Tweens);
            Runner.RunLate();
            RunPhase(FramePhase.Late);
            Runner.RunDestruction();
            Scenes.ApplyPending();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    private void RunPhase(FramePhase phase)
    {
        var list = _phases[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try { list[i].Run(); }
            catch (Exception ex) { ReportError(ex, list[i]); }
        }
    }

    /// <summary>Runs <paramref name="action"/> with this host current and the main-thread context set, outside a frame.</summary>
    public void Invoke(Action action)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        MakeCurrent();
        try { action(); }
        finally { SynchronizationContext.SetSynchronizationContext(outer); }
    }

    public void ReportError(Exception ex) => ReportError(ex, null);

    public void ReportError(Exception ex, object? source)
    {
        if (ErrorReported is null)
        {
            Console.Error.WriteLine($"Error in {source}: {ex}");
            return;
        }
        ErrorReported(ex, source);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Invoke(() => _pause.OnNext(paused));
    }

    public void SetFocus(bool focus)
    {
        if (HasFocus == focus) return;
        HasFocus = focus;
        Invoke(() => _focus.OnNext(focus));
    }

    /// <summary>Asks the program to end after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Pauses, tells everyone the run is ending, and tears the scenes down.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        Invoke(() =>
        {
            SetPaused(true);
            _quitting.OnNext(Unit.Default);
            foreach (var root in Scenes.Active.Roots.ToArray()) Runner.DestroyNow(root);
            foreach (var root in Scenes.Persistent.Roots.ToArray()) Runner.DestroyNow(root);
        });
        IsDisposed = true;
        foreach (var s in _singletons.Values)
        {
            if (s is IDisposable d) d.Dispose();
        }
        if (CurrentHost.Value == this) CurrentHost.Value = null;
        if (_lastMade == this) _lastMade = null;
    }

    private sealed class CurrentFrameProvider : FrameProvider
    {
        public override long GetFrameCount() => Current.FrameProvider.GetFrameCount();

        public override void Register(IFrameRunnerWorkItem callback) => Current.FrameProvider.Register(callback);
    }

    private sealed class CurrentTimeProvider : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => Current.TimeProvider.GetUtcNow();

        public override TimeZoneInfo LocalTimeZone => Current.TimeProvider.LocalTimeZone;

        public override long TimestampFrequency => Current.TimeProvider.TimestampFrequency;

        public override long GetTimestamp() => Current.TimeProvider.GetTimestamp();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            Current.TimeProvider.CreateTimer(callback, state, dueTime, period);
    }
}
