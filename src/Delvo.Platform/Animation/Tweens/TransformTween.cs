/*
 * Drives one channel of a Transform from the value it has when the tween begins. The fields for
 * the chosen channel must be set before Begin, which reads the start into _from or _fromRotation
 * and, for punches and the shake, fills _path with offsets. Apply then works out each frame's
 * value from that stored start, not from the last frame's, so rounding does not build up and
 * frames may be shown in any order. ClearValues readies the object for another use.
 */
using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Animation;

internal enum TransformChannel : byte
{
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    LocalRotation,
    EulerRotation,
    LocalEulerRotation,
    Jump,
    PunchScale,
    PunchRotation,
    ShakePosition,
}

/// <summary>
/// A tween of one side of a transform, without closures: moves, turns, scales, jumps, and the
/// punches and the shake, which run along a path of offsets worked out when they begin and end
/// where they began.
/// </summary>
internal sealed class TransformTween : TweenCore
{
    private Vector3 _from;
    private Quaternion _fromRotation;
    private Vector3[] _path = new Vector3[8];
    private int _pathCount;

    internal Transform Subject = null!;
    internal TransformChannel Channel;
    internal Vector3 End;
    internal Quaternion EndRotation;

    /// <summary>Which of x, y, z (bits 1, 2, 4) a move writes.</summary>
    internal byte Axes = 7;
    internal float JumpHeight;
    internal int JumpCount;
    internal Vector3 Strength;
    internal int Vibrato;
    internal float Elasticity;
    internal float Randomness;
    internal bool FadeOut;

    private bool IsPunch => Channel is TransformChannel.PunchScale or TransformChannel.PunchRotation;

    protected override void Begin()
    {
        var t = Subject;
        switch (Channel)
        {
            case TransformChannel.Position or TransformChannel.Jump: _from = t.Position; break;
            case TransformChannel.LocalPosition or TransformChannel.ShakePosition: _from = t.LocalPosition; break;
            case TransformChannel.LocalScale or TransformChannel.PunchScale: _from = t.LocalScale; break;
            case TransformChannel.Rotation: _fromRotation = t.Rotation; break;
            case TransformChannel.EulerRotation: _from = t.EulerAngles; break;
            case TransformChannel.LocalEulerRotation: _from = t.LocalEulerAngles; break;
            default: _fromRotation = t.LocalRotation; break;
        }
        if (IsPunch) BuildPunchPath();
        else if (Channel == TransformChannel.ShakePosition) BuildShakePath();
    }

    protected override void Apply(int loop, float fraction)
    {
        var t = Subject;
        var e = Eased(fraction);
        var passes = LoopType == LoopType.Incremental ? loop : 0;
        // Incremental loops add the whole change once per finished pass: from 0 to 10, loop 2 at e
        // = 0.5 gives 5 + 20 = 25. Lerp does not clamp, so eases that overshoot carry past End.
        // The rotation, punch and shake channels leave this value unused.
        var moved = Vector3.Lerp(_from, End, e) + (End - _from) * passes;
        switch (Channel)
        {
            case TransformChannel.Position: t.Position = Masked(t.Position, moved); break;
            case TransformChannel.LocalPosition: t.LocalPosition = Masked(t.LocalPosition, moved); break;
            case TransformChannel.LocalScale: t.LocalScale = Masked(t.LocalScale, moved); break;
            case TransformChannel.Rotation: t.Rotation = QuaternionOps.Offset(Quaternion.Slerp(_fromRotation, EndRotation, e), _fromRotation, EndRotation, passes); break;
            case TransformChannel.LocalRotation: t.LocalRotation = QuaternionOps.Offset(Quaternion.Slerp(_fromRotation, EndRotation, e), _fromRotation, EndRotation, passes); break;
            case TransformChannel.EulerRotation: t.EulerAngles = moved; break;
            case TransformChannel.LocalEulerRotation: t.LocalEulerAngles = moved; break;
            // The straight part follows the ease while the arc takes the raw fraction, so an ease
            // shifts the ground speed but not the timing of the hops.
            case TransformChannel.Jump: t.Position = moved + new Vector3(0, Arc(fraction), 0); break;
            case TransformChannel.ShakePosition: t.LocalPosition = _from + OnPath(e); break;
            case TransformChannel.PunchScale: t.LocalScale = _from + OnPath(e); break;
            default: t.LocalRotation = _fromRotation * MathX.Euler(OnPath(e)); break;
        }
    }

    /// <summary>
    /// Axes that are not written get the value read this frame, not the one from Begin, so another
    /// tween or script can move them meanwhile.
    /// </summary>
    private Vector3 Masked(Vector3 current, Vector3 v) =>
        Axes == 7 ? v : new Vector3((Axes & 1) != 0 ? v.X : current.X, (Axes & 2) != 0 ? v.Y : current.Y, (Axes & 4) != 0 ? v.Z : current.Z);

    /// <summary>Height above the straight path: one parabola per jump, on unbent time so each arc stays whole.</summary>
    private float Arc(float fraction)
    {
        var count = Math.Max(1, JumpCount);
        // With two jumps, fraction 0.25 gives u = 0.5, the top of the first hop, where 4 * u * (1
        // - u) is 1. At fraction 1 the floor brings u back to 0, so the last hop lands.
        var u = fraction * count;
        u -= MathF.Floor(u);
        return JumpHeight * 4 * u * (1 - u);
    }

    private Vector3 OnPath(float e)
    {
        var n = _pathCount;
        // The clamp keeps an overshooting ease from indexing outside the path. With n = 5, e = 0.5
        // gives s = 2.5, halfway from _path[1] to _path[2]. At e = 1, j is held at n - 1 and the
        // lerp reaches the last point in full.
        var s = Math.Clamp(e, 0, 1) * n;
        var j = Math.Min(n - 1, (int)s);
        var prev = j == 0 ? Vector3.Zero : _path[j - 1];
        return Vector3.Lerp(prev, _path[j], s - j);
    }

    private int PathLength()
    {
        // Vibrato counts swings a second, so 10 over half a second makes 5 points. The minimum of
        // 2 keeps the n - 1 divisors in the builders above zero. The array only grows, so
        // _pathCount, not its length, marks the end of the path.
        var n = Math.Max(2, (int)(Vibrato * Duration));
        if (_path.Length < n) _path = new Vector3[n];
        _pathCount = n;
        return n;
    }

    /// <summary>Out along the punch, back past the start by the elasticity, each swing smaller, then home.</summary>
    private void BuildPunchPath()
    {
        var n = PathLength();
        for (var i = 0; i < n; i++)
        {
            // Falls evenly to 0 at the last point, which brings the punch home: n = 5 with
            // elasticity 1 gives 1, -0.75, 0.5, -0.25, 0.
            var size = (n - 1 - i) / (float)(n - 1);
            _path[i] = Strength * ((i & 1) == 0 ? size : -size * Elasticity);
        }
    }

    /// <summary>Each swing heads back the way the last came, turned by up to the randomness in degrees.</summary>
    private void BuildShakePath()
    {
        var n = PathLength();
        var random = Runner.Host.Cosmetic;
        var dir = RandomDirection(random);
        for (var i = 0; i < n - 1; i++)
        {
            if (i > 0)
            {
                var angle = random.Range(-Randomness, Randomness) * MathX.Deg2Rad;
                // Turning about a random axis lets the swing leave the line in any direction, yet
                // never by more than the angle; a randomness of 0 shakes back and forth along one
                // line.
                dir = Vector3.Transform(-dir, Quaternion.CreateFromAxisAngle(RandomDirection(random), angle));
            }
            var size = FadeOut ? (n - 1 - i) / (float)(n - 1) : 1;
            _path[i] = dir * Strength * size;
        }
        // Set outright because without FadeOut the swings keep full size and would not lead back
        // to the start.
        _path[n - 1] = Vector3.Zero;
    }

    private static Vector3 RandomDirection(Time.GameRandom random)
    {
        // An even z with an even angle around it spreads directions evenly over the sphere,
        // without crowding at the poles.
        var z = random.Range(-1f, 1f);
        var a = random.Range(0f, 2 * MathF.PI);
        var r = MathF.Sqrt(Math.Max(0, 1 - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    protected override void ClearValues()
    {
        // Lets go of the transform so that an idle tween does not keep it alive. _path stays
        // allocated for the next punch or shake, which overwrites the points it uses.
        Subject = null!;
        Axes = 7;
        JumpHeight = 0;
        JumpCount = 0;
        Strength = Vector3.Zero;
        Vibrato = 0;
        Elasticity = 0;
        Randomness = 0;
        FadeOut = false;
    }
}
