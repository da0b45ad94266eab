using System.Numerics;

namespace Delvo.Platform.Animation;

/// <summary>What a clip channel drives on its joint.</summary>
public enum ClipChannelKind
{
    Position,

    /// <summary>Euler degrees, so a key can turn more than half a circle from the last.</summary>
    Rotation,
    Scale,

    /// <summary>A named float of a component on the joint: "alpha" (an <see cref="IAlphaTarget"/>), "fill" (an <see cref="IFillTarget"/>) or any name an <see cref="IAnimatedFloat"/> knows.</summary>
    Float,
}

/// <summary>The keys of one side of one joint. A joint is named by its path of node names below the animator's node, "" for that node itself.</summary>
public sealed class ClipChannel(string joint, ClipChannelKind kind, string? property, Curve x, Curve? y, Curve? z)
{
    public string Joint { get; } = joint;

    public ClipChannelKind Kind { get; } = kind;

    public string? Property { get; } = property;

    public Curve X { get; } = x;

    public Curve? Y { get; } = y;

    public Curve? Z { get; } = z;

    internal Vector3 Evaluate(float time) => new(X.Evaluate(time), Y?.Evaluate(time) ?? 0, Z?.Evaluate(time) ?? 0);
}

/// <summary>An event of a clip: its time in seconds and what receivers are told.</summary>
public readonly record struct ClipEvent(float Time, AnimationEvent Event);

/// <summary>
/// Keyframes on named joints, and events at times, built in code:
/// <c>AnimationClip.Clip("Mining", 0.8f).Loop().Rotate("arm_r", (0f, a), (0.3f, b), (0.8f, a)).Event(0.45f, "Hit")</c>.
/// Keys are smooth unless <see cref="Interpolate"/> says otherwise for the channels that follow.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipChannel> _channels = [];
    private readonly List<ClipEvent> _events = [];
    private Interpolation _interpolation = Interpolation.Smooth;

    public AnimationClip(string name, float length)
    {
        if (!(length > 0)) throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts longer than 0 s.");
        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public bool IsLooping { get; private set; }

    public IReadOnlyList<ClipChannel> Channels => _channels;

    /// <summary>In time order; events at one time keep the order they were added in.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    public static AnimationClip Clip(string name, float length) => new(name, length);

    public AnimationClip Loop(bool loop = true)
    {
        IsLooping = loop;
        return this;
    }

    /// <summary>How the channels added after this call pass between their keys.</summary>
    public AnimationClip Interpolate(Interpolation mode)
    {
        _interpolation = mode;
        return this;
    }

    public AnimationClip Move(string joint, params ReadOnlySpan<(float Time, Vector3 Value)> keys) => AddVector(joint, ClipChannelKind.Position, keys);

    /// <summary>Local rotation keys in Euler degrees (applied about z, then x, then y).</summary>
    public AnimationClip Rotate(string joint, params ReadOnlySpan<(float Time, Vector3 Value)> keys) => AddVector(joint, ClipChannelKind.Rotation, keys);

    public AnimationClip Scale(string joint, params ReadOnlySpan<(float Time, Vector3 Value)> keys) => AddVector(joint, ClipChannelKind.Scale, keys);

    public AnimationClip Float(string joint, string property, params ReadOnlySpan<(float Time, float Value)> keys)
    {
        _channels.Add(new ClipChannel(joint, ClipChannelKind.Float, property, new Curve(_interpolation, keys), null, null));
        return this;
    }

    private AnimationClip AddVector(string joint, ClipChannelKind kind, ReadOnlySpan<(float Time, Vector3 Value)> keys)
    {
        Curve Axis(Func<Vector3, float> pick, ReadOnlySpan<(float Time, Vector3 Value)> ks)
        {
            var list = new (float, float)[ks.Length];
            for (var i = 0; i < ks.Length; i++) list[i] = (ks[i].Time, pick(ks[i].Value));
            return new Curve(_interpolation, list);
        }
        _channels.Add(new ClipChannel(joint, kind, null, Axis(v => v.X, keys), Axis(v => v.Y, keys), Axis(v => v.Z, keys)));
        return this;
    }

    /// <summary>An event at <paramref name="time"/> seconds (0 to <see cref="Length"/>); it fires once each pass that reaches it.</summary>
    public AnimationClip Event(float time, string name)
    {
        time = Math.Clamp(time, 0, Length);
        var at = _events.FindLastIndex(e => e.Time <= time) + 1;
        _events.Insert(at, new ClipEvent(time, new AnimationEvent(name)));
        return this;
    }
}
