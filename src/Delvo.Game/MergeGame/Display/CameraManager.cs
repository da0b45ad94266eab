using System.Numerics;
using Delvo.Platform.Animation;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.MergeGame.Display;

/// <summary>
/// The battle's camera: it rests over the grid, follows the walk forward at the units' speed up
/// to a limit (first a set distance, then 5 before the last break; it never moves back while
/// following), and glides back to the grid after a lost attempt.
/// </summary>
public sealed class CameraManager(float startDropDestZ, float moveMergePosDur = 1) : Component
{
    private bool _isMove;
    private float _maxZ;
    private Vector3 _mergePos;
    private float _speed = 5;

    public bool IsFollowing => _isMove;

    public float MaxZ => _maxZ;

    public void Init(float speed)
    {
        _maxZ = startDropDestZ;
        _mergePos = Transform.Position;
        _speed = speed;
        Host.Broker.Receive<ObstacleBreakEvent>().Subscribe(OnObstacleBreak).AddTo(this);
    }

    // After the units have moved this frame, so that the view never lags a frame behind.
    protected override void OnLateUpdate()
    {
        if (!_isMove || Transform.Position.Z >= _maxZ) return;
        Transform.Position += Vector3.UnitZ * _speed * Host.Clock.DeltaTime;
    }

    public void MoveDropChase() => _isMove = true;

    public void OnObstacleBreak(ObstacleBreakEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        _maxZ = e.Position.Z - 5;
    }

    public Tween MoveMergePos()
    {
        _isMove = false;
        _maxZ = startDropDestZ;
        return Transform.MoveTo(_mergePos, moveMergePosDur).SetEase(Ease.InOutSine).SetOwner(this);
    }
}
