using System.Globalization;

namespace Delvo.Desktop.Diagnostics;

/// <summary>
/// A log file that never outgrows its bound: past <see cref="MaxBytes"/> the file becomes
/// "name.1" (replacing the older one) and a fresh file begins. Safe to write from any thread.
/// </summary>
internal sealed class BoundedLog(string path, long maxBytes = BoundedLog.DefaultMaxBytes)
{
    public const long DefaultMaxBytes = 1 << 20;

    private readonly Lock _gate = new();

    public string Path { get; } = path;

    public long MaxBytes { get; } = maxBytes;

    /// <summary>Appends one entry, stamped with the machine's time; a failure to write is swallowed, since logging must never end the game.</summary>
    public void Write(string entry)
    {
        var line = $"{DateTimeOffset.Now.ToString("yyyy-MM-dd HH:mm:ss.fff zzz", CultureInfo.InvariantCulture)} {entry}{Environment.NewLine}";
        lock (_gate)
        {
            try
            {
                var info = new FileInfo(Path);
                if (info.Exists && info.Length + line.Length > MaxBytes) File.Move(Path, Path + ".1", overwrite: true);
                File.AppendAllText(Path, line);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Nowhere left to say it; the game goes on.
            }
        }
    }
}
