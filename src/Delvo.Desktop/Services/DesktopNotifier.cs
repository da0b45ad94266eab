using System.Diagnostics;
using Delvo.Platform.Services.Notifications;

namespace Delvo.Desktop.Services;

/// <summary>
/// Shows due notifications through the desktop's notifier program, started directly with its
/// arguments (never through a shell), so a title can hold any text. There is one only where
/// the program is on the search path.
/// </summary>
public sealed class DesktopNotifier : INotificationPresenter
{
    public const string ProgramName = "notify-send";

    private readonly string _program;

    private DesktopNotifier(string program) => _program = program;

    /// <summary>The notifier of this desktop, or nothing when it has none.</summary>
    public static DesktopNotifier? TryCreate(string? searchPath = null)
    {
        var path = searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, ProgramName);
            if (File.Exists(candidate)) return new DesktopNotifier(candidate);
        }
        return null;
    }

    public void Present(string title, string text)
    {
        var start = new ProcessStartInfo(_program) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add("--app-name=Delvo");
        // After "--" a title that starts with a dash is still a title, not an option.
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(text);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or IOException)
        {
            Console.Error.WriteLine($"The desktop notifier could not be started: {ex.Message}");
        }
    }
}
