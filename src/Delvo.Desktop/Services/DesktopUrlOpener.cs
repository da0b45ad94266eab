using System.ComponentModel;
using System.Diagnostics;
using Delvo.Platform.Services;

namespace Delvo.Desktop.Services;

/// <summary>
/// Opens web and mail links, and the pages shipped in <paramref name="pagesFolder"/>, with the
/// desktop's own opener. The link goes to it as one argument of a program started directly, never
/// through a shell, so no character in it can run anything.
/// </summary>
internal sealed class DesktopUrlOpener(string? opener = null, string? pagesFolder = null) : IUrlOpener
{
    private readonly string _opener = opener ?? SystemOpener();

    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url, pagesFolder)) return false;
        var start = new ProcessStartInfo(_opener) { UseShellExecute = false };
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

    private static string SystemOpener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" :
        OperatingSystem.IsMacOS() ? "open" :
        "xdg-open";
}
