using Delvo.Platform;

namespace Delvo.Testing;

/// <summary>
/// A headless host on a manual clock in a temporary data folder. Any error that the game
/// reports fails the test at the next step. <see cref="Restart"/> quits and starts a new host on
/// the same folder, as a player closing and opening the game would.
/// </summary>
public class TestHost : IDisposable
{
    private readonly List<Exception> _errors = [];
    private readonly bool _ownsFolder;

    public TestHost(int seed = 1, string? dataDirectory = null)
    {
        _ownsFolder = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("delvo-test-").FullName;
        Seed = seed;
        WallClock = new ManualWallClock(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
        Host = MakeHost();
    }

    public GameHost Host { get; private set; }

    public string DataDirectory { get; }

    public int Seed { get; }

    /// <summary>The calendar clock; it carries over a restart, so tests can move it between runs.</summary>
    public ManualWallClock WallClock { get; }

    public IReadOnlyList<Exception> Errors => _errors;

    private GameHost MakeHost()
    {
        var host = new GameHost(new HostOptions
        {
            DataDirectory = DataDirectory,
            PackageDirectory = DataDirectory,
            WallClock = WallClock,
            Seed = Seed,
        });
        host.ErrorReported += (ex, _) => _errors.Add(ex);
        return host;
    }

    /// <summary>Builds a scene from <paramref name="build"/> and makes it the active one.</summary>
    public void Scene(Action build, string name = "Test")
    {
        Host.Scenes.Register(name, _ => build());
        Host.Invoke(() => Host.Scenes.LoadNow(name));
        ThrowErrors();
    }

    public void Frames(int count = 1, double fps = 60)
    {
        for (var i = 0; i < count; i++) Host.Step(1 / fps);
        ThrowErrors();
    }

    public void Seconds(double seconds, double fps = 60) => Frames((int)Math.Round(seconds * fps), fps);

    /// <summary>Steps frames until <paramref name="done"/> holds; fails after <paramref name="timeoutSeconds"/> of game time.</summary>
    public void Until(Func<bool> done, double timeoutSeconds = 30, string? what = null)
    {
        var frames = (int)(timeoutSeconds * 60);
        for (var i = 0; i < frames; i++)
        {
            if (done()) return;
            Frames();
        }
        if (!done()) throw new TimeoutException($"Waited {timeoutSeconds} s for {what ?? "a condition"} in vain.");
    }

    /// <summary>Quits the running game and starts it again on the same data folder.</summary>
    public virtual void Restart()
    {
        Host.Dispose();
        ThrowErrors();
        Host = MakeHost();
    }

    protected void ThrowErrors()
    {
        if (_errors.Count == 0) return;
        var all = _errors.ToArray();
        _errors.Clear();
        throw new AggregateException("The game reported errors.", all);
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        if (!_ownsFolder) return;
        try { Directory.Delete(DataDirectory, true); }
        catch (IOException) { }
    }
}
