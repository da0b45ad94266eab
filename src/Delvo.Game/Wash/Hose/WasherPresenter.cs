using System.Numerics;
using Delvo.Game.Framework.Audio;
using Delvo.Game.Framework.Constants;
using Delvo.Game.Framework.Haptics;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Wash.Turntable;
using Delvo.Platform.Graphics;
using Delvo.Platform.Graphics.Painting;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.Wash.Hose;

/// <summary>
/// Aims the hose by the drag, casts the water ray from the nozzle every frame and, while the
/// player holds on, paints the clean look where it lands, with drops, dirt and a buzz.
/// </summary>
public sealed class WasherPresenter(Transform root, SpherePainter painter, int layerMask, Transform startPoint, Transform endPoint, HoseView hose) : Component
{
    // Aiming follows how far the pointer moved, not how long the frame took: a drag turns the hose
    // by the same angle at any frame rate.
    private const float AimStep = 1 / 60f;

    private WasherModel? _model;
    private WashObject? _washObject;
    private float _rotateX, _rotateY;
    private float _prevWashRate;
    private bool _isShot;
    private Texture? _tex;

    public bool IsShot => _isShot;

    public float RotateX => _rotateX;

    public float RotateY => _rotateY;

    public void Init(WasherModel model, WashObject? washObject)
    {
        _model = model;
        _washObject = washObject;
        var e = MathX.ToEuler(root.LocalRotation);
        (_rotateX, _rotateY) = (Wrap(e.X), Wrap(e.Y));
        _tex = ZKResource.LoadTexture(model.TexturePath, ZKResource.LoadType.BuildIn);
        // The clean texture is what the water lays down; the mask says where.
        if (washObject is not null && _tex is not null) washObject.Renderer.Material.Texture = _tex;
        hose.Init();
        model.IsUpgrade.Subscribe(hose.SetUpgrade).AddTo(this);
        Reset();
    }

    // The limits are signed angles, so a pitch of 350 must read as -10.
    private static float Wrap(float degrees)
    {
        var d = ((degrees % 360) + 360) % 360;
        return d > 180 ? d - 360 : d;
    }

    public void StartShot()
    {
        _isShot = true;
        ZKAudioManager.I?.PlayBGM("shower", true, ZKResource.LoadType.BuildIn);
    }

    public void Reset()
    {
        _isShot = false;
        hose.SetHoseWaterEffect(false);
        hose.SetWaterDrop(false, Vector3.Zero);
        hose.SetDirtyEffect(false, false, false, Vector3.Zero);
        hose.ChangeHitCirclePos(endPoint.Position);
        ZKAudioManager.I?.StopBGM();
    }

    public void Move(Vector2 dir)
    {
        if (_model is null) return;
        _rotateY = Math.Clamp(_rotateY + AimStep * _model.MoveSpeed * dir.X, _model.MinHorizontalRotateThreshold, _model.MaxHorizontalRotateThreshold);
        _rotateX = Math.Clamp(_rotateX - _model.MoveSpeed * AimStep * dir.Y, _model.MinVerticalRotateThreshold, _model.MaxVerticalRotateThreshold);
        root.LocalRotation = MathX.Euler(_rotateX, _rotateY, 0);
    }

    /// <summary>Every frame in every state of the scene, once the hose is set up: the water ray, and paint while spraying.</summary>
    protected override void OnUpdate()
    {
        if (_model is null) return;
        hose.SetHoseWaterEffect(_isShot);
        var from = startPoint.Position;
        var to = endPoint.Position - from;
        var length = to.Length();
        var dir = length <= 1e-5f ? Vector3.Zero : to / length;
        if (dir != Vector3.Zero && Physics.Raycast(new Ray(from, dir), out var hit, length, layerMask))
        {
            hose.ChangeHitCirclePos(hit.Point);
            hose.SetStreamLength(hit.Distance);
            if (!_isShot) return;
            ZKVibrateManager.I?.PlayVibrate(VibrateType.Medium);
            Paint(hit);
            return;
        }
        hose.SetWaterDrop(false, Vector3.Zero);
        hose.SetDirtyEffect(false, false, false, Vector3.Zero);
        hose.ChangeHitCirclePos(endPoint.Position);
        hose.SetStreamLength(length);
    }

    public void Paint(RaycastHit hit)
    {
        painter.Radius = _model?.Radius ?? painter.Radius;
        painter.Paint(hit.Point);
        var ratio = _washObject?.WashRatio ?? 0;
        var tag = hit.Collider.Node.Tag;
        var isGround = tag == GlobalTagName.WashGameGround;
        var isTarget = tag == GlobalTagName.WashGameTarget;
        hose.SetWaterDrop(isGround, hit.Point);
        hose.SetDirtyEffect(isTarget, isGround, ratio != _prevWashRate, hit.Point);
        _prevWashRate = ratio;
    }

    /// <summary>The clear: the hose stops and the whole object shows clean.</summary>
    public void Complete()
    {
        Reset();
        _washObject?.ReplaceTexture(_tex);
    }
}
