using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Graphics;

/// <summary>
/// Sits on a real <see cref="Camera"/> and puts it where the live <see cref="VirtualCamera"/> is,
/// with its field of view. When another virtual camera goes live the camera blends there from
/// wherever it stood, along <see cref="DefaultBlend"/>; the first one is cut to.
/// </summary>
public sealed class CameraBrain : Component
{
    private Vector3 _fromPosition;
    private Quaternion _fromRotation;
    private float _fromFov;
    private float _blendTime;

    public CameraBlend DefaultBlend { get; set; } = new(BlendCurve.EaseInOut, 1f);

    /// <summary>Blends on unscaled time, so that they finish while the game stands still.</summary>
    public bool IgnoreTimeScale { get; set; }

    public VirtualCamera? LiveVirtualCamera { get; private set; }

    public bool IsBlending { get; private set; }

    /// <summary>How far the running blend has come, eased, from 0 to 1; 1 when none runs.</summary>
    public float BlendWeight { get; private set; } = 1;

    protected internal override void OnEnabled() => Host.System<CameraRig>().Brains.Add(this);

    protected internal override void OnDisabled() => Host.System<CameraRig>().Brains.Remove(this);

    /// <summary>Chooses the live virtual camera and moves the camera; the rig calls it once a frame.</summary>
    public void Step()
    {
        var best = Host.System<CameraRig>().Best();
        var camera = Get<Camera>();
        if (best != LiveVirtualCamera)
        {
            var first = LiveVirtualCamera is null;
            LiveVirtualCamera = best;
            if (best is null) return;
            IsBlending = !first && DefaultBlend.Curve != BlendCurve.Cut && DefaultBlend.Duration > 0;
            _fromPosition = Transform.Position;
            _fromRotation = Transform.Rotation;
            _fromFov = camera?.FieldOfView ?? best.FieldOfView;
            _blendTime = 0;
        }
        if (best is null) return;
        var to = best.Transform;
        if (IsBlending)
        {
            _blendTime += IgnoreTimeScale ? Host.Clock.UnscaledDeltaTime : Host.Clock.DeltaTime;
            var t = _blendTime / DefaultBlend.Duration;
            BlendWeight = DefaultBlend.Evaluate(t);
            if (t >= 1) IsBlending = false;
        }
        else
        {
            BlendWeight = 1;
        }
        var w = BlendWeight;
        Transform.Position = Vector3.Lerp(_fromPosition, to.Position, w);
        Transform.Rotation = Quaternion.Slerp(_fromRotation, to.Rotation, w);
        if (camera is not null) camera.FieldOfView = _fromFov + (best.FieldOfView - _fromFov) * w;
    }
}
