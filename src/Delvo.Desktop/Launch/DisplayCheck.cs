using System.Runtime.InteropServices;

namespace Delvo.Desktop.Launch;

/// <summary>
/// Makes sure a window can be opened before the graphics library tries: it ends the process
/// when it finds no display, so the question is asked of the X library first.
/// </summary>
internal static partial class DisplayCheck
{
    public static void Ensure()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                throw new LaunchException("Delvo needs an X display, and only Wayland was found: start XWayland or set DISPLAY.");
            throw new LaunchException("No display was found: Delvo needs a graphical desktop (DISPLAY is not set).");
        }
        nint handle;
        try
        {
            handle = XOpenDisplay(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            throw new LaunchException("The X library libX11.so.6 is missing: install the package libx11-6.");
        }
        if (handle == 0) throw new LaunchException($"The display {display} cannot be opened.");
        XCloseDisplay(handle);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
