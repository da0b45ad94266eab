using Delvo.Platform;

namespace Delvo.Bench;

/// <summary>Waits the measuring scripts share; each yields once a frame.</summary>
internal static class Steps
{
    /// <summary>Frames recorded for a scene's figures.</summary>
    public const int Frames = 300;

    // The loop is let run as fast as it can while measuring, so that a frame's length is its work.
    private const int Unpaced = 10_000;

    /// <summary>Lets the scene run <paramref name="seconds"/> of real time, unpaced.</summary>
    public static IEnumerable<object?> Settle(GameHost host, double seconds)
    {
        host.Clock.TargetFrameRate = Unpaced;
        var until = host.Clock.UnscaledTime + seconds;
        while (host.Clock.UnscaledTime < until) yield return null;
    }

    public static IEnumerable<object?> Record(FrameRecorder recorder, int frames)
    {
        Console.WriteLine($"recording {frames} frames, the world at {recorder.WorldScale:0.00}");
        recorder.Record(frames);
        while (recorder.Recording) yield return null;
        Console.WriteLine($"recorded, the world at {recorder.WorldScale:0.00}");
    }

    /// <summary>Waits until <paramref name="done"/> holds, or fails after <paramref name="seconds"/>.</summary>
    public static IEnumerable<object?> Until(GameHost host, Func<bool> done, double seconds, string what)
    {
        Console.WriteLine($"waiting for {what}");
        var until = host.Clock.UnscaledTime + seconds;
        while (!done())
        {
            if (host.Clock.UnscaledTime > until) throw new TimeoutException($"The bench waited {seconds} s in vain for {what}.");
            yield return null;
        }
    }
}
