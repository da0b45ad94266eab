using Delvo.Platform.Time;

namespace Delvo.Platform.Tests;

/// <summary>A host on a manual clock in a temporary folder, failing the test on any reported error.</summary>
public sealed class TestHost : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("delvo-platform-").FullName;
    private readonly List<Exception> _errors = [];

    public TestHost(int seed = 1)
    {
        Host = new GameHost(new HostOptions
        {
            DataDirectory = _dir,
            PackageDirectory = _dir,
            WallClock = new ManualWallClock(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero)),
            Seed = seed,
        });
        Host.ErrorReported += (ex, _) => _errors.Add(ex);
    }

    public GameHost Host { get; }

    public IReadOnlyList<Exception> Errors => _errors;

    /// <summary>Builds a scene from <paramref name="build"/> and makes it the active one.</summary>
    public void Scene(Action build, string name = "Test")
    {
        Host.Scenes.Register(name, _ => build());
        Host.Invoke(() => Host.Scenes.LoadNow(name));
    }

    public void Frames(int count, double fps = 60)
    {
        for (var i = 0; i < count; i++) Host.Step(1 / fps);
        if (_errors.Count > 0) throw new AggregateException(_errors);
    }

    public void Seconds(double seconds, double fps = 60) => Frames((int)Math.Round(seconds * fps), fps);

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }
}
