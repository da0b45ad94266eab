using System.Numerics;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Services;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Stage.Cameras;

/// <summary>
/// The stage's world and display cameras and its two views: the main one, and a boost view closer
/// along the viewing direction that is live while the crew is accelerated. A switch makes a view
/// live by outbidding the current one's priority by one, so priorities only grow. It ends with the
/// stage scene.
/// </summary>
public sealed class CameraController : ZKSingletonComponent<CameraController>
{
    public const string RotationX = "camera_rotation_x", RotationY = "camera_rotation_y", RotationZ = "camera_rotation_z";
    public const string OffsetX = "camera_follow_offset_x", OffsetY = "camera_follow_offset_y", OffsetZ = "camera_follow_offset_z";
    public const string BoostZoomDistance = "camera_boost_zoom_distance";

    // The bid when no view is known, above any priority a scene object starts with.
    private const int UnknownPriority = 10000;

    private readonly Camera _mainCamera;
    private readonly Camera _uiCamera;
    private readonly VirtualCamera _mainVirtualCamera;
    private readonly VirtualCamera _boostVirtualCamera;
    private readonly Node _snowEnvironmentEffect;
    private readonly Node _rainEnvironmentEffect;
    private readonly Node? _weatherAnchor;
    private CameraBrain? _rigBrain;
    private VirtualCamera? _activeVirtualCamera;

    public CameraController(Camera mainCamera, Camera uiCamera, VirtualCamera mainVirtualCamera, VirtualCamera boostVirtualCamera, Node snowEnvironmentEffect, Node rainEnvironmentEffect, Node? weatherAnchor = null)
    {
        _weatherAnchor = weatherAnchor;
        _mainCamera = mainCamera;
        _uiCamera = uiCamera;
        _mainVirtualCamera = mainVirtualCamera;
        _boostVirtualCamera = boostVirtualCamera;
        _snowEnvironmentEffect = snowEnvironmentEffect;
        _rainEnvironmentEffect = rainEnvironmentEffect;
        IsDontDestroy = false;
    }

    public Camera MainCamera => _mainCamera;

    public Camera UICamera => _uiCamera;

    public VirtualCamera MainVirtualCamera => _mainVirtualCamera;

    public VirtualCamera BoostVirtualCamera => _boostVirtualCamera;

    /// <summary>The view this controller raised last; none before the first switch unless the rig already showed one.</summary>
    public VirtualCamera? ActiveVirtualCamera => _activeVirtualCamera;

    /// <summary>Sets both views from the master parameters; once, at the stage's start.</summary>
    public void Init()
    {
        _rigBrain = _mainCamera.Get<CameraBrain>();
        _activeVirtualCamera = _rigBrain?.LiveVirtualCamera;

        var p = ParameterService.I;
        var rotation = MathX.Euler(p.GetParam(RotationX), p.GetParam(RotationY), p.GetParam(RotationZ));
        var offset = new Vector3(p.GetParam(OffsetX), p.GetParam(OffsetY), p.GetParam(OffsetZ));
        var zoom = p.GetParam(BoostZoomDistance);

        Place(_mainVirtualCamera, rotation, offset);
        // Closer along the direction the views look, so the boost zooms straight in even when the
        // world camera still stands where the scene placed it rather than where the views point.
        Place(_boostVirtualCamera, rotation, offset + zoom * Vector3.Transform(Vector3.UnitZ, rotation));
    }

    /// <summary>Has both views follow <paramref name="target"/> (the crew) at their offsets, and the weather anchor stay on it.</summary>
    public void Follow(Transform? target)
    {
        _mainVirtualCamera.Follow = target;
        _boostVirtualCamera.Follow = target;
    }

    public void SwitchToMainCamera() => MaximizePriority(_mainVirtualCamera);

    public void SwitchToBoostCamera() => MaximizePriority(_boostVirtualCamera);

    /// <summary>Makes <paramref name="next"/> the live view: one above both the view raised last and the one the rig shows.</summary>
    public void MaximizePriority(VirtualCamera next)
    {
        ArgumentNullException.ThrowIfNull(next);
        var a = _activeVirtualCamera?.Priority ?? UnknownPriority;
        var b = _rigBrain?.LiveVirtualCamera?.Priority ?? UnknownPriority;
        next.Priority = Math.Max(a, b) + 1;
        _activeVirtualCamera = next;
    }

    public void EnableRain()
    {
        _rainEnvironmentEffect.SetActive(true);
        _snowEnvironmentEffect.SetActive(false);
    }

    public void EnableSnow()
    {
        _snowEnvironmentEffect.SetActive(true);
        _rainEnvironmentEffect.SetActive(false);
    }

    /// <summary>Turns on the effect a stage row's weather names; any other weather leaves both as they are.</summary>
    public void ApplyWeather(string weatherType)
    {
        if (weatherType == "Rain") EnableRain();
        else if (weatherType == "Snow") EnableSnow();
    }

    // The rain and snow fall through a box over the crew, so they go down the column with it.
    protected override void OnLateUpdate()
    {
        if (_weatherAnchor is not null && _mainVirtualCamera.Follow is { Node.IsDestroyed: false } crew) _weatherAnchor.Transform.Position = crew.Position;
    }

    private static void Place(VirtualCamera view, Quaternion rotation, Vector3 offset)
    {
        view.Transform.LocalRotation = rotation;
        view.LookAt = null;
        view.FollowOffset = offset;
    }
}
