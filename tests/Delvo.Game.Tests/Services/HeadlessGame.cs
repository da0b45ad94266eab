using Delvo.Platform;
using Delvo.Platform.Time;

namespace Delvo.Game.Tests.Services;

/// <summary>A run of the game without a window, on a manual clock in a temporary folder; any reported error fails the test.</summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("delvo-game-").FullName;
    private readonly List<Exception> _errors = [];

    public HeadlessGame()
    {
        Host = new GameHost(new HostOptions
        {
            DataDirectory = _dir,
            PackageDirectory = _dir,
            WallClock = new ManualWallClock(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero)),
        });
        Host.ErrorReported += (ex, _) => _errors.Add(ex);
    }

    public GameHost Host { get; }

    /// <summary>Registers a scene under <paramref name="name"/> and loads it at once.</summary>
    public void Load(string name, Action build)
    {
        if (!Host.Scenes.Exists(name)) Host.Scenes.Register(name, _ => build());
        Host.Invoke(() => Host.Scenes.LoadNow(name));
        ThrowErrors();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.Step(1 / 60.0);
        ThrowErrors();
    }

    private void ThrowErrors()
    {
        if (_errors.Count > 0) throw new AggregateException(_errors);
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }
}
