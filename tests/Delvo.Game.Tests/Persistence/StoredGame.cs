using Delvo.Game.Framework.Settings;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Tests.Startup;
using Delvo.Platform;
using Delvo.Platform.Storage;

namespace Delvo.Game.Tests.Persistence;

/// <summary>
/// A headless run in folders of its own: the data folder and the package folder beside the
/// program, which holds the key file. Any error the host reports fails the test.
/// </summary>
public sealed class StoredGame : IDisposable
{
    private readonly List<Exception> _errors = [];
    private readonly bool _keepRoot;

    /// <param name="keepRoot">Leave the folders when this run ends, for an install that is started again.</param>
    public StoredGame(GameSettings? settings = null, string? root = null, bool keepRoot = false)
    {
        _keepRoot = keepRoot;
        Root = root ?? Directory.CreateTempSubdirectory("delvo-game-").FullName;
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(PackageDir);
        Clock = new ManualWallClock(new DateTimeOffset(2026, 5, 10, 12, 0, 0, TimeSpan.Zero));
        Host = new GameHost(new HostOptions { DataDirectory = DataDir, PackageDirectory = PackageDir, WallClock = Clock });
        Host.ErrorReported += (ex, _) => _errors.Add(ex);
        Settings = settings ?? TestSettings.Default;
        GameSettings.Use(Host, Settings);
        if (!File.Exists(Path.Combine(PackageDir, DBModel.PackagedKeyFile)))
            UseKey(Settings.DbKey ?? throw new ArgumentException("A stored game packages the key of its settings, and these name none.", nameof(settings)));
    }

    public string Root { get; }

    public string DataDir => Path.Combine(Root, "data");

    public string PackageDir => Path.Combine(Root, "package");

    public string DatabaseFile => Path.Combine(DataDir, Define.DB_NAME);

    public ManualWallClock Clock { get; }

    public GameHost Host { get; }

    public GameSettings Settings { get; }

    public SQLiteHelper Sql => Run(() => SQLiteHelper.I);

    /// <summary>Packages a key file holding <paramref name="key"/>; the next database start copies it.</summary>
    public void UseKey(string key) =>
        SaveDataFile.WriteAll(Path.Combine(PackageDir, DBModel.PackagedKeyFile), new Dictionary<string, string> { ["DBKey"] = key });

    public T Run<T>(Func<T> work)
    {
        T result = default!;
        Host.Invoke(() => result = work());
        ThrowErrors();
        return result;
    }

    public void Run(Action work) => Run(() => { work(); return 0; });

    /// <summary>Starts <paramref name="start"/> in the frame loop and steps frames until its task has ended.</summary>
    public T Await<T>(Func<Task<T>> start, double realSeconds = 20)
    {
        Task<T> task = null!;
        Host.Invoke(() => task = start());
        var until = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!task.IsCompleted)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("The task did not end.");
            Host.Step(1 / 60.0);
            Thread.Sleep(1);
        }
        ThrowErrors();
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Steps frames of 1/60 s for <paramref name="seconds"/> of game time.</summary>
    public void Seconds(double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds * 60); i++) Host.Step(1 / 60.0);
        ThrowErrors();
    }

    private void ThrowErrors()
    {
        if (_errors.Count > 0) throw new AggregateException(_errors);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_keepRoot) return;
        try { Directory.Delete(Root, true); }
        catch (IOException) { }
    }
}
