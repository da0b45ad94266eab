/*
 * Turns values into text and hands them to EngineLogs, which writes to the running host's log and
 * does nothing when no host is current. The switch is tested where a call is compiled: without it
 * the call vanishes and its arguments are never evaluated, so they must hold no work the game
 * needs.
 */
using System.Diagnostics;

namespace Delvo.Game.Framework.Logging;

/// <summary>A short stand-in for the engine's debug interface, compiled in only under "ENGINE_DEBUG_LOG".</summary>
public static class DebugLog
{
    [Conditional("ENGINE_DEBUG_LOG")]
    public static void Log(object message) => EngineLogs.Info(message?.ToString() ?? "");

    [Conditional("ENGINE_DEBUG_LOG")]
    public static void Log(object message, object context) => EngineLogs.Info(message?.ToString() ?? "", context);

    [Conditional("ENGINE_DEBUG_LOG")]
    public static void LogError(object message) => EngineLogs.Error(message?.ToString() ?? "");

    [Conditional("ENGINE_DEBUG_LOG")]
    public static void LogError(object message, object context) => EngineLogs.Error(message?.ToString() ?? "", context);

    [Conditional("ENGINE_DEBUG_LOG")]
    public static void LogWarning(object message) => EngineLogs.Warning(message?.ToString() ?? "");

    [Conditional("ENGINE_DEBUG_LOG")]
    public static void LogWarning(object message, object context) => EngineLogs.Warning(message?.ToString() ?? "", context);

    /// <summary>
    /// The text is formatted before the host is looked up, so a malformed format throws even with
    /// no host; "{0}/{1}" with 3 and 5 logs "3/5".
    /// </summary>
    [Conditional("ENGINE_DEBUG_LOG")]
    public static void LogFormat(string format, params object[] args) => EngineLogs.Info(string.Format(format, args));

    [Conditional("ENGINE_DEBUG_LOG")]
    public static void LogFormat(object context, string format, params object[] args) => EngineLogs.Info(string.Format(format, args), context);

    [Conditional("ENGINE_DEBUG_LOG")]
    public static void LogException(Exception exception) => EngineLogs.Error(exception.ToString());

    /// <summary>Checks nothing: assertions were never part of this log.</summary>
    [Conditional("ENGINE_DEBUG_LOG")]
    public static void Assert(bool condition, object? context = null) { }
}
