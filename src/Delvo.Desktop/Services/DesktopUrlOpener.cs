using System.ComponentModel;
using System.Diagnostics;
using Delvo.Platform.Services;

namespace Delvo.Desktop.Services;

/// <summary>
/// Opens web and mail links with the desktop's own opener. The link goes to it as one argument
/// of a program started directly, never through a shell, so no character in it can run anything.
/// </summary>
internal sealed class DesktopUrlOpener : IUrlOpener
{
    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url)) return false;
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var _ = Process.Start(start);
            return true;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" :
        OperatingSystem.IsMacOS() ? "open" :
        "xdg-open";
}
