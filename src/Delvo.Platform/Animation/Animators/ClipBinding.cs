/*
 * Resolves where a clip's curve values go in the scene and writes them there. The constructor
 * fills two arrays parallel to the channels, a transform for position, rotation and scale or a
 * component for a named float. Animator.Bind keeps one binding per clip, so layers playing the
 * same clip share it. LayerPlayer calls Sample with time already wrapped or clamped to the clip,
 * and layers run in index order, so a partial weight blends over what earlier layers wrote.
 */
using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Animation;

/// <summary>
/// A clip's channels tied to the joints and components below one animator's node, found once,
/// so that sampling is arithmetic alone. A joint that is missing leaves its channel idle.
/// </summary>
internal sealed class ClipBinding
{
    private readonly ClipChannel[] _channels;
    private readonly Transform?[] _joints;
    private readonly object?[] _floats;

    public ClipBinding(AnimationClip clip, Node root)
    {
        // A snapshot: channels added to the clip after this binding is made are not sampled by it.
        _channels = [.. clip.Channels];
        _joints = new Transform?[_channels.Length];
        _floats = new object?[_channels.Length];
        for (var i = 0; i < _channels.Length; i++)
        {
            var ch = _channels[i];
            var joint = ch.Joint is "" or "." ? root.Transform : root.Transform.Find(ch.Joint);
            if (ch.Kind != ClipChannelKind.Float)
            {
                _joints[i] = joint;
                continue;
            }
            // The dedicated interface wins; a joint without it can still take "alpha" or "fill"
            // through IAnimatedFloat.
            _floats[i] = ch.Property switch
            {
                "alpha" => (object?)joint?.Node.Get<IAlphaTarget>() ?? joint?.Node.Get<IAnimatedFloat>(),
                "fill" => (object?)joint?.Node.Get<IFillTarget>() ?? joint?.Node.Get<IAnimatedFloat>(),
                _ => joint?.Node.Get<IAnimatedFloat>(),
            };
        }
    }

    /// <summary>
    /// The cases must match those of SampleFloat, or a blend would start from a different value
    /// than the one written.
    /// </summary>
    private float ReadFloat(int i)
    {
        var property = _channels[i].Property!;
        return _floats[i] switch
        {
            IAlphaTarget a when property == "alpha" => a.Alpha,
            IFillTarget f when property == "fill" => f.FillAmount,
            IAnimatedFloat af => af.GetAnimatedFloat(property),
            _ => 0,
        };
    }

    /// <summary>Poses the joints at <paramref name="time"/> seconds into the clip; below a weight of 1 it blends from the pose they hold.</summary>
    public void Sample(float time, float weight)
    {
        if (weight <= 0) return;
        var whole = weight >= 1;
        for (var i = 0; i < _channels.Length; i++)
        {
            var ch = _channels[i];
            if (ch.Kind == ClipChannelKind.Float)
            {
                SampleFloat(i, ch.X.Evaluate(time), weight);
                continue;
            }
            if (_joints[i] is not { } t) continue;
            var v = ch.Evaluate(time);
            switch (ch.Kind)
            {
                case ClipChannelKind.Position: t.LocalPosition = whole ? v : Vector3.Lerp(t.LocalPosition, v, weight); break;
                case ClipChannelKind.Scale: t.LocalScale = whole ? v : Vector3.Lerp(t.LocalScale, v, weight); break;
                // Only rotation gets here, since floats were handled above. Euler keys become a
                // quaternion before blending, so a partial weight takes the slerp path between
                // orientations.
                default:
                    var q = MathX.Euler(v);
                    t.LocalRotation = whole ? q : Quaternion.Slerp(t.LocalRotation, q, weight);
                    break;
            }
        }
    }

    private void SampleFloat(int i, float v, float weight)
    {
        var property = _channels[i].Property!;
        // With 1 held, a key of 0 and weight 0.25, this writes 0.75; at full weight the held value
        // is not read.
        var value = weight >= 1 ? v : MathX.Lerp(ReadFloat(i), v, weight);
        switch (_floats[i])
        {
            case IAlphaTarget a when property == "alpha": a.Alpha = value; break;
            case IFillTarget f when property == "fill": f.FillAmount = value; break;
            case IAnimatedFloat af: af.SetAnimatedFloat(property, value); break;
        }
    }
}
