using System.Collections;
using System.Text.Json;
using Delvo.Game.Framework.Settings;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Startup.Analytics;
using Delvo.Game.Tests.Persistence;
using Delvo.Platform;
using Delvo.Platform.Scenes;
using Delvo.Platform.Services;
using Delvo.Platform.Storage;

namespace Delvo.Game.Tests.Analytics;

/// <summary>The game installed in folders of its own, which can be started again and again, as a player would.</summary>
public sealed class Install : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("delvo-analytics-").FullName;

    /// <summary>Starts the game: the local outside services, the player tables opened and loaded, the sent events read.</summary>
    public GameRun Start(LocalServiceSettings? services = null) => new(this, services ?? new LocalServiceSettings());

    public void Dispose()
    {
        try { Directory.Delete(Root, true); }
        catch (IOException) { }
    }
}

/// <summary>One run of an installed game, headless on a manual clock; any error the host reports fails the test.</summary>
public sealed class GameRun : IDisposable
{
    private readonly StoredGame _game;
    private Runner? _runner;

    public GameRun(Install install, LocalServiceSettings services)
    {
        _game = new StoredGame(root: install.Root, keepRoot: true);
        Outside = LocalServices.Register(Host, services);
        Do(() =>
        {
            Assert.Equal(DatabaseHealth.Ok, DBModel.I.Init());
            PlayerService.I.Init();
            AnalyticsSentEventService.I.Init();
        });
    }

    public GameHost Host => _game.Host;

    public ManualWallClock Clock => _game.Clock;

    public LocalServiceSet Outside { get; }

    public void Do(Action work) => _game.Run(work);

    public T Get<T>(Func<T> read) => _game.Run(read);

    /// <summary>Sets the master's parameters, as a download would.</summary>
    public void Parameters(params (string Key, float Number)[] rows) =>
        Do(() => DBModel.I.Game.Parameter.Cache = [.. rows.Select((r, i) => new ParameterDTO { Id = i + 1, Keyword = r.Key, Number = r.Number })]);

    /// <summary>Runs <paramref name="routine"/> as a component's routine, as a scene would.</summary>
    public Routine Routine(IEnumerator routine)
    {
        Routine started = null!;
        Do(() =>
        {
            _runner ??= new Node("runner").Add(new Runner());
            started = _runner.StartRoutine(routine);
        });
        return started;
    }

    public void Seconds(double seconds) => _game.Seconds(seconds);

    /// <summary>The names recorded for <paramref name="source"/>, oldest first.</summary>
    public List<string> Events(string source) =>
        [.. Outside.Log.ReadLines().Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("source").GetString() == source)
            .Select(e => e.GetProperty("name").GetString()!)];

    /// <summary>The design events of the primary service, without its own bookkeeping lines.</summary>
    public List<string> Design() => [.. Events("primary").Where(n => n is not ("initialize" or "custom_dimension_01" or "custom_dimension_02"))];

    public void Dispose() => _game.Dispose();

    private sealed class Runner : Component;
}
