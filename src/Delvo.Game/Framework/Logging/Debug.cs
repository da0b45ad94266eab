/*
 * Forwards debug calls to EngineLogs as info, warning or error text, with an optional context
 * object passed along. The Conditional attribute makes the compiler drop a call, together with the
 * evaluation of its arguments, wherever the calling code is built without the symbol. Arguments
 * must therefore have no side effects the game relies on. The attribute also requires these
 * methods to return void.
 */
using System.Diagnostics;
using System.Numerics;
using Delvo.Platform.Graphics;

namespace Delvo.Game.Framework.Logging;

/// <summary>
/// The engine's debug interface under the same operation names, compiled in only under
/// "DEBUG_ENGINE". Lines and rays are written as text: the game has no debug overlay to draw them on.
/// Assertions check nothing.
/// </summary>
public static class Debug
{
    /// <summary>Always false, in every build.</summary>
    public static bool isDebugBuild => false;

    [Conditional("DEBUG_ENGINE")] public static void Log(object message) => EngineLogs.Info(Text(message));
    [Conditional("DEBUG_ENGINE")] public static void Log(object message, object context) => EngineLogs.Info(Text(message), context);
    [Conditional("DEBUG_ENGINE")] public static void LogWarning(object message) => EngineLogs.Warning(Text(message));
    [Conditional("DEBUG_ENGINE")] public static void LogWarning(object message, object context) => EngineLogs.Warning(Text(message), context);
    [Conditional("DEBUG_ENGINE")] public static void LogError(object message) => EngineLogs.Error(Text(message));
    [Conditional("DEBUG_ENGINE")] public static void LogError(object message, object context) => EngineLogs.Error(Text(message), context);
    /// <summary>
    /// The text goes through string.Format, so a placeholder without an argument, such as {1} with
    /// one value, throws FormatException.
    /// </summary>
    [Conditional("DEBUG_ENGINE")] public static void LogFormat(string format, params object[] args) => EngineLogs.Info(string.Format(format, args));
    [Conditional("DEBUG_ENGINE")] public static void LogFormat(object context, string format, params object[] args) => EngineLogs.Info(string.Format(format, args), context);
    [Conditional("DEBUG_ENGINE")] public static void LogWarningFormat(string format, params object[] args) => EngineLogs.Warning(string.Format(format, args));
    [Conditional("DEBUG_ENGINE")] public static void LogWarningFormat(object context, string format, params object[] args) => EngineLogs.Warning(string.Format(format, args), context);
    [Conditional("DEBUG_ENGINE")] public static void LogErrorFormat(string format, params object[] args) => EngineLogs.Error(string.Format(format, args));
    [Conditional("DEBUG_ENGINE")] public static void LogErrorFormat(object context, string format, params object[] args) => EngineLogs.Error(string.Format(format, args), context);
    /// <summary>
    /// ToString gives the type, message, inner exceptions and stack trace. Unlike a null message, a
    /// null exception throws here.
    /// </summary>
    [Conditional("DEBUG_ENGINE")] public static void LogException(Exception exception) => EngineLogs.Error(exception.ToString());
    [Conditional("DEBUG_ENGINE")] public static void LogException(Exception exception, object context) => EngineLogs.Error(exception.ToString(), context);
    /// <summary>
    /// Only writes a warning; execution carries on.
    /// </summary>
    [Conditional("DEBUG_ENGINE")] public static void Break() => EngineLogs.Warning("break");
    [Conditional("DEBUG_ENGINE")] public static void DebugBreak() => EngineLogs.Warning("debug break");
    [Conditional("DEBUG_ENGINE")] public static void ClearDeveloperConsole() => EngineLogs.Info("console cleared");

    /// <summary>
    /// A null color is written as white, and the text ends in ", on top" only when depthTest is
    /// false.
    /// </summary>
    [Conditional("DEBUG_ENGINE")]
    public static void DrawLine(Vector3 start, Vector3 end, Color? color = null, float duration = 0, bool depthTest = true) =>
        EngineLogs.Info($"line {start} to {end} in {color ?? Color.White} for {duration} s{(depthTest ? "" : ", on top")}");

    /// <summary>
    /// The second vector is an offset, not an end point: start (1, 0, 0) with dir (0, 2, 0) ends at
    /// (1, 2, 0). The inner DrawLine call is conditional too, so the symbol must also be defined
    /// when this class is compiled.
    /// </summary>
    [Conditional("DEBUG_ENGINE")]
    public static void DrawRay(Vector3 start, Vector3 dir, Color? color = null, float duration = 0, bool depthTest = true) =>
        DrawLine(start, start + dir, color, duration, depthTest);

    /// <summary>
    /// With the symbol defined the condition is still evaluated, but a false result goes
    /// unreported.
    /// </summary>
    [Conditional("DEBUG_ENGINE")] public static void Assert(bool condition, object? message = null, object? context = null) { }
    [Conditional("DEBUG_ENGINE")] public static void AssertFormat(bool condition, string format, params object[] args) { }
    [Conditional("DEBUG_ENGINE")] public static void LogAssertion(object message, object? context = null) { }
    [Conditional("DEBUG_ENGINE")] public static void LogAssertionFormat(string format, params object[] args) { }

    /// <summary>
    /// Turns null into an empty string, so logging a null message writes an empty line of text
    /// instead of throwing.
    /// </summary>
    private static string Text(object? message) => message?.ToString() ?? "";
}
