using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Startup.Analytics;
using Delvo.Game.Tests.Persistence;
using Delvo.Platform;
using Delvo.Platform.Services.Analytics;

namespace Delvo.Game.Tests.Services;

/// <summary>
/// A headless run over a real, freshly made database of the player tables, on a manual wall
/// clock; master rows are laid in by hand. <see cref="Restart"/> starts the game again on the same
/// files, so a test can see what was stored.
/// </summary>
public sealed class ServiceGame : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("delvo-services-").FullName;
    private StoredGame _game;

    public ServiceGame() => _game = Start(null);

    public ManualWallClock Clock => _game.Clock;

    /// <summary>The design events sent in this run, in order, with their values; once-per-install copies included.</summary>
    public List<string> Events { get; } = [];

    public GameHost Host => _game.Host;

    public PlayerModel Player => DBModel.I.Player;

    public GameMasterModel Master => DBModel.I.Game;

    public void Minutes(double minutes) => Clock.Advance(TimeSpan.FromMinutes(minutes));

    /// <summary>Game time passes (frames of a quarter second), as it does in a scene.</summary>
    public void Seconds(double seconds)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += 0.25) Host.Step(0.25);
    }

    /// <summary>Ends this run and starts the game again on the same files, at the same wall-clock time; the master rows are gone.</summary>
    public void Restart()
    {
        var now = Clock.UtcNow;
        _game.Host.Dispose();
        _game = Start(now);
    }

    private StoredGame Start(DateTimeOffset? now)
    {
        var game = new StoredGame(root: _root);
        if (now is { } t) game.Clock.UtcNow = t;
        game.Host.MakeCurrent();
        game.Host.Services.Register<IPrimaryAnalytics>(new RecordingAnalytics(Events));
        Assert.Equal(DatabaseHealth.Ok, DBModel.I.Init());
        AnalyticsSentEventService.I.Init();
        return game;
    }

    public void Dispose() => _game.Dispose();
}

/// <summary>The primary analytics service as a list of what it was told.</summary>
internal sealed class RecordingAnalytics(List<string> events) : IPrimaryAnalytics
{
    public bool IsRemoteConfigsReady => false;

    public void Initialize() { }

    public void DesignEvent(string name) => events.Add(name);

    public void DesignEvent(string name, float value) => events.Add($"{name}={value}");

    public void SetCustomDimension01(string value) { }

    public void SetCustomDimension02(string value) { }

    public string GetRemoteConfigsValueAsString(string key, string defaultValue) => defaultValue;

    public string GetABTestingVariantId() => "";
}
