using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Animation;

/// <summary>How a tween given Euler angles turns.</summary>
public enum RotateMode
{
    /// <summary>The shorter way to the end rotation.</summary>
    Shortest,

    /// <summary>Through every degree between the start angles and the end angles, so 0 to 720 turns twice.</summary>
    Beyond360,
}

/// <summary>The tweens of a transform. Each has the transform as its target and ends when its node is destroyed.</summary>
public static class TransformTweens
{
    /// <summary>Which axes an axis move writes.</summary>
    [Flags]
    public enum Axis : byte
    {
        X = 1,
        Y = 2,
        Z = 4,
    }

    private static TransformTween Make(Transform t, TransformChannel channel, float duration)
    {
        var tw = t.Node.Host.System<TweenRunner>().Rent<TransformTween>();
        tw.Subject = t;
        tw.Channel = channel;
        tw.Duration = Math.Max(0, duration);
        tw.Target = t;
        return tw;
    }

    private static Tween Move(Transform t, TransformChannel channel, Vector3 end, float duration, Axis axes = Axis.X | Axis.Y | Axis.Z)
    {
        var tw = Make(t, channel, duration);
        tw.End = end;
        tw.Axes = (byte)axes;
        return new Tween(tw);
    }

    public static Tween MoveTo(this Transform t, Vector3 end, float duration) => Move(t, TransformChannel.Position, end, duration);

    public static Tween LocalMoveTo(this Transform t, Vector3 end, float duration) => Move(t, TransformChannel.LocalPosition, end, duration);

    /// <summary>Moves one world coordinate (or several), leaving the others to whatever else moves them.</summary>
    public static Tween MoveAxisTo(this Transform t, Axis axis, float end, float duration) => Move(t, TransformChannel.Position, new Vector3(end), duration, axis);

    public static Tween LocalMoveAxisTo(this Transform t, Axis axis, float end, float duration) => Move(t, TransformChannel.LocalPosition, new Vector3(end), duration, axis);

    public static Tween ScaleTo(this Transform t, Vector3 end, float duration) => Move(t, TransformChannel.LocalScale, end, duration);

    public static Tween ScaleTo(this Transform t, float end, float duration) => Move(t, TransformChannel.LocalScale, new Vector3(end), duration);

    /// <summary>Moves to <paramref name="end"/> in <paramref name="count"/> hops that rise <paramref name="height"/> above the straight path.</summary>
    public static Tween JumpTo(this Transform t, Vector3 end, float height, int count, float duration) => Jump(t, TransformChannel.Jump, end, height, count, duration);

    private static Tween Jump(Transform t, TransformChannel channel, Vector3 end, float height, int count, float duration)
    {
        var tw = Make(t, channel, duration);
        tw.End = end;
        tw.JumpHeight = height;
        tw.JumpCount = Math.Max(1, count);
        return new Tween(tw);
    }

    /// <summary>Turns to world Euler angles in degrees.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest ? Turn(t, TransformChannel.Rotation, MathX.Euler(euler), duration) : Move(t, TransformChannel.EulerRotation, euler, duration);

    /// <summary>Turns to local Euler angles in degrees.</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest ? Turn(t, TransformChannel.LocalRotation, MathX.Euler(euler), duration) : Move(t, TransformChannel.LocalEulerRotation, euler, duration);

    private static Tween Turn(Transform t, TransformChannel channel, Quaternion end, float duration)
    {
        var tw = Make(t, channel, duration);
        tw.EndRotation = Quaternion.Normalize(end);
        return new Tween(tw);
    }

    /// <summary>Knocks the local scale by <paramref name="punch"/> and springs back: <paramref name="vibrato"/> swings a second,
    /// each overshooting the start by <paramref name="elasticity"/> (0 to 1) of the swing before.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(t, TransformChannel.PunchScale, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local rotation by Euler degrees.</summary>
    public static Tween PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        Punch(t, TransformChannel.PunchRotation, punch, duration, vibrato, elasticity);

    private static Tween Punch(Transform t, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var tw = Make(t, channel, duration);
        tw.Strength = punch;
        tw.Vibrato = Math.Max(1, vibrato);
        tw.Elasticity = Math.Clamp(elasticity, 0, 1);
        return new Tween(tw);
    }

    /// <summary>Shakes the local position up to <paramref name="strength"/> and ends where it began. Each of the
    /// <paramref name="vibrato"/> swings a second turns up to <paramref name="randomness"/> degrees off the way back;
    /// the chance is cosmetic, so a shake never changes a result.</summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1, int vibrato = 10, float randomness = 90, bool fadeOut = true)
    {
        var tw = Make(t, TransformChannel.ShakePosition, duration);
        tw.Strength = new Vector3(strength);
        tw.Vibrato = Math.Max(1, vibrato);
        tw.Randomness = Math.Clamp(randomness, 0, 180);
        tw.FadeOut = fadeOut;
        // A shake stays even in time; an ease would bunch its swings.
        tw.Ease = Ease.Linear;
        return new Tween(tw);
    }

    /// <summary>Kills every tween of this transform; the number killed.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => t.Node.Host.System<TweenRunner>().Kill(t, complete);
}
