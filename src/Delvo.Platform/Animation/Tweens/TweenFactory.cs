using System.Numerics;

namespace Delvo.Platform.Animation;

public readonly partial struct Tween
{
    private static TweenRunner Runner => GameHost.Current.System<TweenRunner>();

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) => Property<float, FloatOps>(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Property<Vector2, Vector2Ops>(getter, setter, end, duration);


    private static Tween Property<T, TOps>(Func<T> getter, Action<T> setter, T end, float duration) where T : struct where TOps : IValueOps<T>
    {
        var t = Runner.Rent<PropertyTween<T, TOps>>();
        t.Getter = getter;
        t.Setter = setter;
        t.End = end;
        t.Duration = Math.Max(0, duration);
        return new Tween(t);
    }

    /// <summary>A value of <paramref name="holder"/> through static accessors: no closure, and the holder is the target.</summary>
    private static Tween Held<T, TOps>(object holder, Func<object, T> get, Action<object, T> set, T end, float duration) where T : struct where TOps : IValueOps<T>
    {
        var t = Runner.Rent<PropertyTween<T, TOps>>();
        t.Holder = holder;
        t.HolderGet = get;
        t.HolderSet = set;
        t.End = end;
        t.Duration = Math.Max(0, duration);
        t.Target = holder;
        return new Tween(t);
    }

    /// <summary>Fades an alpha to <paramref name="end"/>; the faded object is the target.</summary>
    public static Tween Fade(IAlphaTarget target, float end, float duration) =>
        Held<float, FloatOps>(target, static o => ((IAlphaTarget)o).Alpha, static (o, v) => ((IAlphaTarget)o).Alpha = v, end, duration);

    /// <summary>Tweens a fill amount to <paramref name="end"/>; the filled object is the target.</summary>
    public static Tween Fill(IFillTarget target, float end, float duration) =>
        Held<float, FloatOps>(target, static o => ((IFillTarget)o).FillAmount, static (o, v) => ((IFillTarget)o).FillAmount = v, end, duration);

    /// <summary>An empty sequence to append tweens, gaps and callbacks to. It plays at once, like a single tween.</summary>
    public static Tween Sequence() => new(Runner.Rent<SequenceTween>());

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of tween time.</summary>
    public static Tween Call(float delay, Action action) => Sequence().AppendInterval(delay).AppendCallback(action);

    /// <summary>Kills every tween whose target is <paramref name="target"/>; the number killed.</summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    private SequenceTween? Seq => Core switch
    {
        null => null,
        SequenceTween s => s,
        _ => throw new InvalidOperationException("Only a sequence takes parts."),
    };

    /// <summary>Adds a part after everything laid out so far.</summary>
    public Tween Append(Tween part)
    {
        if (Seq is { } s && part.Core is { } p) s.Append(p);
        return this;
    }

    /// <summary>Adds a part that starts with the part appended or inserted last.</summary>
    public Tween Join(Tween part)
    {
        if (Seq is { } s && part.Core is { } p) s.Join(p);
        return this;
    }

    public Tween AppendInterval(float seconds)
    {
        Seq?.AppendInterval(seconds);
        return this;
    }

    public Tween AppendCallback(Action callback)
    {
        if (Seq is { } s) s.InsertCallback(s.Duration, callback);
        return this;
    }
}
