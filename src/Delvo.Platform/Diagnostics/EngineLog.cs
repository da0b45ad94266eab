namespace Delvo.Platform.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's own log. Lines go to the standard error stream while <see cref="Enabled"/> is
/// true; start-up switches it off in a released game.
/// </summary>
public sealed class EngineLog
{
    public bool Enabled { get; set; } = true;

    public void Write(LogLevel level, string message, object? context = null)
    {
        if (!Enabled) return;
        Console.Error.WriteLine($"[{level}] {(context is null ? message : $"{message} ({context})")}");
    }
}
