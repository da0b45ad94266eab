namespace Delvo.Platform.Time;

/// <summary>
/// The frame clock of one run. Scaled time stands still at a time scale of 0; unscaled time
/// always follows the frames. Nothing here reads the machine's clock: the host feeds each
/// frame's real length in, so a test can drive a whole game on a manual clock.
/// </summary>
public sealed class GameClock
{
    /// <summary>The length of one fixed step, in scaled seconds.</summary>
    public const double FixedStep = 0.02;

    /// <summary>A frame longer than this is cut to it, so that a stall does not fling the game forward.</summary>
    public const double MaxFrame = 0.25;

    private double _timeScale = 1;

    /// <summary>Scaled seconds since the run began.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the run began.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Scaled length of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Unscaled length of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Frames begun since the run began; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Scaled time at which the current scene finished loading.</summary>
    public double SceneLoadTime { get; internal set; }

    /// <summary>Scaled seconds since the current scene loaded.</summary>
    public double TimeSinceSceneLoad => Time - SceneLoadTime;

    /// <summary>Frames a second the program aims for; the desktop paces its loop by it.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>How fast scaled time runs; 0 stops it (a rewarded video does that).</summary>
    public double TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || double.IsNaN(value) ? 0 : value;
    }

    /// <summary>Scaled time at which the fixed steps stand.</summary>
    public double FixedTime { get; private set; }

    internal void BeginFrame(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        if (realDelta > MaxFrame) realDelta = MaxFrame;
        FrameCount++;
        UnscaledDeltaTime = (float)realDelta;
        UnscaledTime += realDelta;
        var scaled = realDelta * _timeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
    }

    /// <summary>True while another fixed step is due; advances the fixed clock by one step.</summary>
    internal bool TryTakeFixedStep()
    {
        if (FixedTime + FixedStep > Time + 1e-9) return false;
        FixedTime += FixedStep;
        return true;
    }
}
