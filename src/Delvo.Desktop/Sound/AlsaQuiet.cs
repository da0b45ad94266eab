using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Delvo.Desktop.Sound;

/// <summary>
/// Keeps the Linux sound library from printing its own complaints to stderr when the machine has
/// no sound card: playing silently is an expected way to run, not an error to shout about.
/// </summary>
internal static unsafe partial class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetHandler(&Ignore);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such library: the sound device will simply not open, and nothing prints.
        }
    }

    // The library passes a format and its arguments; saying nothing needs none of them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int err, nint format) { }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);
}
