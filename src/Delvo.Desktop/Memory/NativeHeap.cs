using System.Runtime.InteropServices;

namespace Delvo.Desktop.Memory;

/// <summary>
/// The C library's heap, which the graphics driver and the window library allocate from. A block
/// freed in the middle of it stays resident until the heap is trimmed, and what the renderer
/// frees there is megabytes at a time (a texture, a render target), so after such a free the
/// heap's empty pages are handed back. Only the GNU C library can; elsewhere this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static int _queued;
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Trims on a worker, so that a frame never waits for it; asked again while one is on its way, it does nothing more.</summary>
    public static void TrimSoon()
    {
        if (_unavailable || Interlocked.Exchange(ref _queued, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            Trim();
            Volatile.Write(ref _queued, 0);
        }, null);
    }

    public static void Trim()
    {
        if (_unavailable) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl has no trim): its heap is left as it manages it.
            _unavailable = true;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
