using System.Diagnostics;
using Delvo.Platform;

namespace Delvo.Bench;

/// <summary>
/// Times the window's frames from outside the game. A callback posted to the host's main thread
/// runs first thing in every step and posts itself again, so it marks where each frame begins;
/// the drawer marks where drawing begins. A frame is one mark to the next: the step (the logic),
/// the drawing, and the window's own work. Recording allocates nothing, so whatever the thread
/// allocates between two marks is the game's.
/// </summary>
internal sealed class FrameRecorder
{
    private const int Capacity = 4096;

    private static readonly SendOrPostCallback Tick = static state => ((FrameRecorder)state!).OnFrameStart();

    private readonly GameHost _host;
    private readonly Action _perFrame;
    private long _frameStart;
    private long _drawStart;
    private long _allocatedAtStart;
    private int _drawCalls;
    private FrameFlags _flags;
    private int _wanted;
    private TimeSpan _processorAtStart;

    public FrameRecorder(GameHost host, Action perFrame)
    {
        _host = host;
        _perFrame = perFrame;
        host.MainThread.Post(Tick, this);
    }

    /// <summary>Seconds of each recorded frame, from one step's start to the next.</summary>
    public double[] Frame { get; } = new double[Capacity];

    /// <summary>Seconds of each recorded frame's step: everything before drawing.</summary>
    public double[] Logic { get; } = new double[Capacity];

    /// <summary>Bytes the main thread allocated in each recorded frame.</summary>
    public long[] Allocated { get; } = new long[Capacity];

    public FrameFlags[] Flags { get; } = new FrameFlags[Capacity];

    public int Count { get; private set; }

    public bool Recording => Count < _wanted;

    /// <summary>Processor seconds the whole process (the renderer's threads too) spent per recorded frame:
    /// steadier than the frames' lengths on a machine that others load.</summary>
    public double ProcessorPerFrame { get; private set; }

    /// <summary>The most draw calls of any frame recorded.</summary>
    public int MostDrawCalls { get; private set; }

    /// <summary>Starts recording the next <paramref name="frames"/> frames, forgetting the last recording.</summary>
    public void Record(int frames)
    {
        _wanted = Math.Min(frames, Capacity);
        _processorAtStart = Measure.ProcessorTime();
        Count = 0;
        MostDrawCalls = 0;
        _frameStart = 0;
    }

    /// <summary>Asked at the end of every frame whether the game stored anything in it; such a frame is noted as a save.</summary>
    public Func<bool>? Saved { get; set; }

    /// <summary>Something happened in the frame under way that sets it apart (a swing landed, a save ran).</summary>
    public void Note(FrameFlags flag) => _flags |= flag;

    public void DrawStarts() => _drawStart = Stopwatch.GetTimestamp();

    public void DrawEnded(int drawCalls, float worldScale)
    {
        _drawCalls = drawCalls;
        WorldScale = worldScale;
    }

    /// <summary>The share of the viewport's side the last frame drew the world at.</summary>
    public float WorldScale { get; private set; } = 1;

    private void OnFrameStart()
    {
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (Saved?.Invoke() == true) _flags |= FrameFlags.Save;
        if (_frameStart != 0 && Recording)
        {
            Frame[Count] = Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
            Logic[Count] = _drawStart > _frameStart ? Stopwatch.GetElapsedTime(_frameStart, _drawStart).TotalSeconds : 0;
            Allocated[Count] = allocated - _allocatedAtStart;
            Flags[Count] = _flags;
            MostDrawCalls = Math.Max(MostDrawCalls, _drawCalls);
            Count++;
            if (!Recording) ProcessorPerFrame = (Measure.ProcessorTime() - _processorAtStart).TotalSeconds / Count;
        }
        _flags = FrameFlags.None;
        _host.MainThread.Post(Tick, this);
        _perFrame();
        // The bench's own work of this frame is left out of it.
        _frameStart = Stopwatch.GetTimestamp();
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }
}

[Flags]
internal enum FrameFlags
{
    None = 0,
    Swing = 1,
    Save = 2,
}
