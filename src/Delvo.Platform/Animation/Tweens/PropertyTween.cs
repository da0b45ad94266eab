using System.Numerics;

namespace Delvo.Platform.Animation;

/// <summary>The arithmetic a tweened value type needs.</summary>
internal interface IValueOps<T>
{
    static abstract T Lerp(T from, T to, float t);

    /// <summary>The value moved on by <paramref name="loops"/> times the change from <paramref name="from"/> to <paramref name="to"/>.</summary>
    static abstract T Offset(T value, T from, T to, int loops);
}

internal readonly struct FloatOps : IValueOps<float>
{
    public static float Lerp(float from, float to, float t) => from + (to - from) * t;

    public static float Offset(float value, float from, float to, int loops) => value + (to - from) * loops;
}

internal readonly struct Vector2Ops : IValueOps<Vector2>
{
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public static Vector2 Offset(Vector2 value, Vector2 from, Vector2 to, int loops) => value + (to - from) * loops;
}

/// <summary>A rotation moved on by whole turns, for incremental loops; slerp would fail to tell "no turn" from "a whole turn", so tweens that turn further use Euler angles.</summary>
internal static class QuaternionOps
{
    public static Quaternion Offset(Quaternion value, Quaternion from, Quaternion to, int loops)
    {
        var step = Quaternion.Normalize(Quaternion.Inverse(from) * to);
        var angle = 2 * MathF.Acos(Math.Clamp(step.W, -1f, 1f));
        var axis = new Vector3(step.X, step.Y, step.Z);
        if (axis.LengthSquared() < 1e-12f) return value;
        return Quaternion.Normalize(value * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * loops));
    }
}

/// <summary>A tween of one value read and written through delegates, or through static accessors of a holder, which need no closure.</summary>
internal sealed class PropertyTween<T, TOps> : TweenCore where T : struct where TOps : IValueOps<T>
{
    internal Func<T>? Getter;
    internal Action<T>? Setter;
    internal object? Holder;
    internal Func<object, T>? HolderGet;
    internal Action<object, T>? HolderSet;
    internal T From;
    internal T End;

    protected override void Begin() => From = Getter is not null ? Getter() : HolderGet!(Holder!);

    protected override void Apply(int loop, float fraction)
    {
        var v = TOps.Lerp(From, End, Eased(fraction));
        if (LoopType == LoopType.Incremental && loop > 0) v = TOps.Offset(v, From, End, loop);
        if (Setter is not null) Setter(v);
        else HolderSet!(Holder!, v);
    }

    protected override void ClearValues()
    {
        Getter = null;
        Setter = null;
        Holder = null;
        HolderGet = null;
        HolderSet = null;
        From = End = default;
    }
}
