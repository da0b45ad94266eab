using System.Text;

namespace Delvo.Soak;

/// <summary>
/// The process's error stream, kept apart for each thread once installed, so that lanes side by
/// side each read what their own game said, and the soak's own output is not buried under the
/// lines of thousands of refused files. Only a finding quotes them.
/// </summary>
public sealed class StderrCapture : TextWriter
{
    [ThreadStatic] private static StringBuilder? _kept;
    private static readonly Lazy<TextWriter> Original = new(() => Console.Error);
    private static readonly Lock Gate = new();
    private static bool _installed;

    public override Encoding Encoding => Encoding.UTF8;

    /// <summary>From now on this thread's error lines are kept; the text kept so far is forgotten.</summary>
    public static void Begin()
    {
        Install();
        _kept = new StringBuilder();
    }

    public static void Install()
    {
        lock (Gate)
        {
            if (_installed) return;
            _ = Original.Value;
            Console.SetError(new StderrCapture());
            _installed = true;
        }
    }

    /// <summary>What this thread wrote since <see cref="Begin"/>.</summary>
    public static string Kept => _kept?.ToString() ?? "";

    public override void Write(char value) => Buffer().Append(value);

    public override void Write(string? value) => Buffer().Append(value);

    // A lane's lines since its last case; a long run keeps only the latest ones.
    private static StringBuilder Buffer()
    {
        _kept ??= new StringBuilder();
        if (_kept.Length > 1 << 16) _kept.Remove(0, _kept.Length - (1 << 15));
        return _kept;
    }
}
