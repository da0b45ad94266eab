namespace Delvo.Platform.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's own log. Lines go to <see cref="Sink"/> (the desktop points it at the log file)
/// while <see cref="Enabled"/> is true; start-up switches it off in a released game.
/// </summary>
public sealed class EngineLog
{
    public bool Enabled { get; set; } = true;

    public Action<LogLevel, string> Sink { get; set; } = static (level, line) => Console.Error.WriteLine($"[{level}] {line}");

    public void Write(LogLevel level, string message, object? context = null)
    {
        if (!Enabled) return;
        Sink(level, context is null ? message : $"{message} ({context})");
    }
}
