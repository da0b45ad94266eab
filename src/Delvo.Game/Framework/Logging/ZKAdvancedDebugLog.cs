/*
 * Passes text to EngineLogs under five independent switches: ZK_DEBUG_LOG alone keeps the info
 * lines and leaves warnings and errors compiled out. A switch counts where the call is compiled,
 * and without it the arguments are not evaluated either.
 */
using System.Diagnostics;

namespace Delvo.Game.Framework.Logging;

/// <summary>A levelled log with two topic channels, each level under its own build switch.</summary>
public static class ZKAdvancedDebugLog
{
    [Conditional("ZK_DEBUG_LOG")]
    public static void Log(string msg) => EngineLogs.Info(msg);

    [Conditional("ZK_DEBUG_LOG")]
    public static void Log(string msg, object context) => EngineLogs.Info(msg, context);

    /// <summary>
    /// A string argument binds to the string overload; other values land here, so 42 is logged as
    /// "42".
    /// </summary>
    [Conditional("ZK_DEBUG_LOG")]
    public static void Log(object value) => EngineLogs.Info(value?.ToString() ?? "");

    [Conditional("ZK_DEBUG_LOG_WARNING")]
    public static void LogWarning(string msg) => EngineLogs.Warning(msg);

    [Conditional("ZK_DEBUG_LOG_WARNING")]
    public static void LogWarning(object value) => EngineLogs.Warning(value?.ToString() ?? "");

    [Conditional("ZK_DEBUG_LOG_WARNING")]
    public static void LogWarning(string msg, object context) => EngineLogs.Warning(msg, context);

    [Conditional("ZK_DEBUG_LOG_ERROR")]
    public static void LogError(string msg) => EngineLogs.Error(msg);

    [Conditional("ZK_DEBUG_LOG_ERROR")]
    public static void LogError(object value) => EngineLogs.Error(value?.ToString() ?? "");

    [Conditional("ZK_DEBUG_LOG_ERROR")]
    public static void LogError(string msg, object context) => EngineLogs.Error(msg, context);

    /// <summary>
    /// ZKDebug.DBLog hangs on DB_LOG instead, so defining one switch does not turn on the other.
    /// </summary>
    [Conditional("DEBUG_DB_LOG")]
    public static void DBLog(string msg) => EngineLogs.Info(msg);

    [Conditional("AD_LOG")]
    public static void AdLog(string msg) => EngineLogs.Info(msg);
}
