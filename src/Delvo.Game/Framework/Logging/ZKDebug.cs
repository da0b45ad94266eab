using System.Diagnostics;
using Delvo.Platform;
using Delvo.Platform.Diagnostics;

namespace Delvo.Game.Framework.Logging;

/// <summary>
/// Coloured log lines by topic. Every call is compiled in only under its build switch, so a released
/// build (which defines none) keeps neither the call nor the work of its arguments.
/// </summary>
public static class ZKDebug
{
    public enum LogColor
    {
        Black, Blue, Brown, Cyan, Darkblue, Green, Grey, Lightblue, Lime, Magenta, Maroon, Navy, Olive, Orange, Purple, Red, Teal, Yellow,
    }

    public static string ColorText(string msg, LogColor col) => $"<color={col.ToString().ToLowerInvariant()}>{msg}</color>";

    [Conditional("DEBUG_ENGINE")]
    public static void Log(string msg) => EngineLogs.Info(msg);

    [Conditional("DEBUG_ENGINE")]
    public static void Log(string msg, LogColor col) => EngineLogs.Info(ColorText(msg, col));

    [Conditional("DEBUG_ENGINE")]
    public static void LogError(string msg) => EngineLogs.Error(ColorText(msg, LogColor.Red));

    [Conditional("DB_LOG")]
    public static void DBLog(string msg) => EngineLogs.Info(ColorText(msg, LogColor.Maroon));

    [Conditional("AD_LOG")]
    public static void AdLog(string msg) => EngineLogs.Info(ColorText("[AdService] " + msg, LogColor.Olive));

    [Conditional("AB_LOG")]
    public static void ABLog(string msg) => EngineLogs.Info(ColorText("[AssetBundle] " + msg, LogColor.Purple));

    /// <summary>Logs nothing, whatever the class name: the one caller that passed a name was silenced on purpose.</summary>
    [Conditional("AB_LOG")]
    public static void ABLog(string msg, string className) => _ = className == "ZKRemoteAssetBundleCache" && msg.Length >= 0;

    [Conditional("AB_LOG")]
    public static void LABLog(string msg) => EngineLogs.Info(ColorText("[Local AssetBundle] " + msg, LogColor.Olive));
}

/// <summary>The engine log of the running game, for the wrappers.</summary>
internal static class EngineLogs
{
    public static void Info(string msg, object? context = null) => GameHost.TryCurrent?.Log.Write(LogLevel.Info, msg, context);

    public static void Warning(string msg, object? context = null) => GameHost.TryCurrent?.Log.Write(LogLevel.Warning, msg, context);

    public static void Error(string msg, object? context = null) => GameHost.TryCurrent?.Log.Write(LogLevel.Error, msg, context);
}
