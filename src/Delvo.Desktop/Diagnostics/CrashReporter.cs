using System.Globalization;

namespace Delvo.Desktop.Diagnostics;

/// <summary>
/// Turns an error nobody caught into a crash log in the data folder and one sentence saying
/// where it is. Errors that the game reported and survived go to a bounded log instead.
/// </summary>
internal sealed class CrashReporter(string folder, TextWriter stderr)
{
    private int _crashed;
    private int _toldOfErrors;

    public BoundedLog Errors { get; } = new(Path.Combine(folder, "errors.log"));

    /// <summary>Catches what escapes any thread: writes the log, says where, and ends the process.</summary>
    public void WatchUnhandled()
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            Crash(e.ExceptionObject as Exception ?? new InvalidOperationException($"{e.ExceptionObject}"));
            Environment.Exit(Launch.ExitCodes.Crashed);
        };
    }

    /// <summary>Writes the crash log and tells where; returns the path written (or tried).</summary>
    public string Crash(Exception ex)
    {
        var stamp = DateTimeOffset.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"crash-{stamp}.log");
        if (Interlocked.Exchange(ref _crashed, 1) == 1) return path;
        var text = $"Delvo crashed at {DateTimeOffset.Now:O}{Environment.NewLine}{ex}{Environment.NewLine}";
        try
        {
            File.WriteAllText(path, text);
        }
        catch (Exception writeFailed) when (writeFailed is IOException or UnauthorizedAccessException)
        {
            path = Path.Combine(Path.GetTempPath(), $"delvo-crash-{stamp}.log");
            try { File.WriteAllText(path, text); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                stderr.WriteLine($"Delvo crashed, and no crash log could be written: {ex.Message}");
                return path;
            }
        }
        stderr.WriteLine($"Delvo crashed; the details are in {path}");
        return path;
    }

    /// <summary>An error the game reported and went on from: logged; the first of a run is also told of.</summary>
    public void Reported(Exception ex, object? source)
    {
        Errors.Write($"Error in {source?.ToString() ?? "the game"}: {ex}");
        if (Interlocked.Exchange(ref _toldOfErrors, 1) == 0)
            stderr.WriteLine($"Delvo met an error and went on; the details are in {Errors.Path}");
#if DEBUG
        // A developer's build shows each one where it happens.
        stderr.WriteLine($"Error in {source}: {ex}");
#endif
    }
}
