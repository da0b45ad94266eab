namespace Delvo.Desktop.Rendering;

/// <summary>
/// How large the world is drawn, as a share of the viewport's side, so that a frame keeps to the
/// time the game's frame rate leaves it. The interface is not affected: it is always drawn at the
/// window's resolution. It looks at the median of a few frames' work (drawing and the rest of the
/// frame, not the wait for the next one), steps down when that runs over the time a frame has, and
/// steps up only when several looks in a row say the larger picture would still fit with room to
/// spare, so that it settles instead of pumping. A machine that keeps the rate at full size stays there.
/// </summary>
public sealed class WorldScale
{
    /// <summary>The smallest share drawn: below it the world's edges and text go soft.</summary>
    public const float Floor = 0.6f;

    /// <summary>One step, small enough that a change of size is not seen.</summary>
    public const float Step = 0.05f;

    /// <summary>Frames taken together for one look.</summary>
    public const int FramesPerLook = 15;

    // The world is never drawn coarser to run faster than this: beyond it a sharp picture is worth more.
    private const int FastestServed = 60;

    // A look over this share of the frame's time steps down, two steps when far over.
    private const double Over = 0.92;
    private const double FarOver = 1.5;

    // A step up is taken when the frames, grown with the pixels they would draw, would stay under
    // this share of the frame's time, in this many looks in a row.
    private const double Roomy = 0.8;
    private const int RoomyLooks = 4;

    private readonly double[] _work = new double[FramesPerLook];
    private readonly double[] _sorted = new double[FramesPerLook];
    private int _frames;
    private int _roomyLooks;

    public float Scale { get; private set; } = 1;

    /// <summary>Takes in one frame's work in seconds, with the frame rate the game asks for; gives the scale for the next frame.</summary>
    public float Observe(double workSeconds, int askedRate)
    {
        _work[_frames++] = workSeconds;
        if (_frames < FramesPerLook) return Scale;
        _frames = 0;
        _work.CopyTo(_sorted, 0);
        Array.Sort(_sorted);
        var typical = _sorted[FramesPerLook / 2];
        var budget = 1.0 / Math.Clamp(askedRate, 1, FastestServed);
        if (typical > Over * budget)
        {
            _roomyLooks = 0;
            Set(Scale - (typical > FarOver * budget ? 2 : 1) * Step);
            return Scale;
        }
        // The work that grows with the picture grows with its area; taking all of it so errs on the safe side.
        var larger = MathF.Min(1, Scale + Step);
        var grown = typical * (larger / Scale) * (larger / Scale);
        _roomyLooks = larger > Scale && grown < Roomy * budget ? _roomyLooks + 1 : 0;
        if (_roomyLooks >= RoomyLooks)
        {
            _roomyLooks = 0;
            Set(larger);
        }
        return Scale;
    }

    // Kept to whole steps, so that rounding never leaves it a hair off full size.
    private void Set(float scale) => Scale = Math.Clamp(MathF.Round(scale / Step) * Step, Floor, 1);
}
