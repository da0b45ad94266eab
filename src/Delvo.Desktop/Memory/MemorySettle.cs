using System.Runtime;
using Delvo.Platform;
using R3;

namespace Delvo.Desktop.Memory;

/// <summary>
/// Gives memory back at the moments nobody sees a pause. The game allocates next to nothing
/// while it plays, so the collector may not run for hours, and what a scene's load left behind
/// (decoded images, built meshes, the last scene's objects) would stay resident all that time.
/// Half a second after a scene has loaded, when its first frames have uploaded what they draw,
/// and whenever the window is minimised, the managed heap is collected and compacted (large
/// objects too, which are otherwise never moved) and the C heap trimmed.
/// </summary>
internal sealed class MemorySettle : IDisposable
{
    private const int FramesAfterLoad = 30;

    private readonly IDisposable _loaded;
    private int _framesToSettle = -1;

    public MemorySettle(GameHost host) => _loaded = host.Scenes.Loaded.Subscribe(_ => _framesToSettle = FramesAfterLoad);

    /// <summary>Counts a drawn frame.</summary>
    public void AfterFrame()
    {
        if (_framesToSettle < 0 || --_framesToSettle > 0) return;
        _framesToSettle = -1;
        Now();
    }

    public static void Now()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeHeap.Trim();
    }

    public void Dispose() => _loaded.Dispose();
}
