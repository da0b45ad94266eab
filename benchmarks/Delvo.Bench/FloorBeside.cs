using Delvo.Platform;
using Delvo.Platform.Scenes;

namespace Delvo.Bench;

/// <summary>
/// The floor measured inside the game's own run, just before a scene is measured, so that both
/// frames are timed under the same load on the machine. Whatever the game keeps across scenes
/// (its popup and banner canvases) is switched off meanwhile, so the floor draws nothing else.
/// </summary>
internal static class FloorBeside
{
    /// <summary>Shows the floor, records its frames and leaves its median frame in <paramref name="median"/>[0].</summary>
    public static IEnumerable<object?> Measure(GameHost host, FrameRecorder recorder, double[] median)
    {
        FloorRun.Register(host);
        var kept = new List<Node>();
        foreach (var root in host.Scenes.Persistent.Roots)
            if (root.ActiveSelf) kept.Add(root);
        foreach (var root in kept) root.SetActive(false);
        try
        {
            foreach (var wait in OtherScenes.Load(host, FloorRun.Scene)) yield return wait;
            foreach (var wait in Steps.Settle(host, 2)) yield return wait;
            foreach (var wait in Steps.Record(recorder, Steps.Frames)) yield return wait;
            median[0] = Bench.Measure.Median(recorder.Frame, recorder.Count);
            Console.WriteLine($"floor: {Bench.Measure.Format(recorder.ProcessorPerFrame)} processor seconds a frame");
        }
        finally
        {
            foreach (var root in kept) root.SetActive(true);
        }
    }
}
