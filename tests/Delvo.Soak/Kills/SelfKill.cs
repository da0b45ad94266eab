using System.Diagnostics;
using Delvo.Game.Persistence.Sqlite;

namespace Delvo.Soak;

/// <summary>
/// Ends this process with SIGKILL, at once or from a watcher. The save's rollback journal is
/// created by the first write of a transaction and removed by its commit, so a kill sent when
/// it appears lands inside that transaction; a short random wait spreads the kills over its
/// writes, its syncs and its commit. The parent sees afterwards whether the journal was left
/// behind, which says the kill did land before the commit ended.
/// </summary>
public sealed class SelfKill(Random random)
{
    public const string JournalSuffix = "-journal";

    private FileSystemWatcher? _watcher;
    private int _seen;

    public static void Now()
    {
        Console.Out.Flush();
        Process.GetCurrentProcess().Kill();
    }

    /// <summary>After <paramref name="ms"/> milliseconds of real time, wherever the game is.</summary>
    public void After(int ms)
    {
        var thread = new Thread(() =>
        {
            Thread.Sleep(ms);
            Now();
        })
        { IsBackground = true };
        thread.Start();
    }

    /// <summary>Inside the <paramref name="nth"/> write transaction of the save from now on.</summary>
    public void InTransaction(string folder, int nth)
    {
        var spin = random.Next(0, 400);
        _watcher = new FileSystemWatcher(folder, Define.DB_NAME + JournalSuffix) { NotifyFilter = NotifyFilters.FileName };
        _watcher.Created += (_, _) =>
        {
            if (Interlocked.Increment(ref _seen) < nth) return;
            var until = Stopwatch.GetTimestamp() + spin * Stopwatch.Frequency / 1_000_000;
            while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
            Now();
        };
        _watcher.EnableRaisingEvents = true;
    }

    public bool Armed => _watcher is not null;
}
