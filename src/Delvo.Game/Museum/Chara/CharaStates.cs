using System.Numerics;
using Delvo.Game.Framework.Constants;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;

namespace Delvo.Game.Museum;

/// <summary>One state of the player's digger, told of each frame's stick direction and of the triggers it enters.</summary>
public interface IState
{
    void OnStart();

    void OnUpdate(Vector2 dir);

    void OnEnter(Collider c);

    void OnEnd();
}

public abstract class BaseState(CharaModel model, CharacterController controller, CharaView view, Transform transform) : IState
{
    protected readonly CharaModel _model = model;
    protected readonly CharacterController _controller = controller;
    protected readonly CharaView _view = view;
    protected readonly Transform _transform = transform;

    public virtual void OnStart() { }

    public virtual void OnUpdate(Vector2 dir) { }

    public virtual void OnEnter(Collider c) { }

    public virtual void OnEnd() { }
}

/// <summary>Standing idle while a gimmick runs: the stick and the triggers are ignored.</summary>
public sealed class ReadyState(CharaModel model, CharacterController controller, CharaView view, Transform transform) : BaseState(model, controller, view, transform)
{
    public override void OnStart() => _view.Play(CharaAnimStateName.Idle, -1, 0);
}

/// <summary>
/// Walking: the digger turns toward the stick's direction at its turning speed and walks along
/// its new facing at full speed, sliding along walls; walking into a gimmick that can be used
/// starts it and stands the digger still until it is done.
/// </summary>
public sealed class NormalState(CharaModel model, CharacterController controller, CharaView view, Transform transform) : BaseState(model, controller, view, transform)
{
    public override void OnUpdate(Vector2 dir)
    {
        var still = dir.LengthSquared() < 1e-10f;
        _view.Play(still ? CharaAnimStateName.Idle : CharaAnimStateName.Run, -1, 0);
        if (still) return;
        var target = new Vector3(dir.X, 0, dir.Y);
        var forward = RotateTowards(_transform.Forward with { Y = 0 }, target, _model.RotateSpeed * _transform.Node.Host.Clock.DeltaTime);
        _transform.Rotation = MathX.LookRotation(forward, Vector3.UnitY);
        _controller.SimpleMove(forward * _model.MoveSpeed);
    }

    public override void OnEnter(Collider c)
    {
        if (!_model.IsEnterable || c.Node.Tag != GlobalTagName.MuseumGimmick) return;
        if (c.Node.Get<BaseGimmick>() is not { CanActive: true } gimmick) return;
        // Standing still first: a gimmick may be done at once (a video that is not ready fails
        // inside Activate), and its completion must then find the digger standing, to free it.
        _model.ChangeState(CharaStateType.Ready);
        gimmick.Activate(() => _model.ChangeState(CharaStateType.Normal));
    }

    /// <summary>Turns a direction toward another by at most <paramref name="maxRadians"/>, keeping its length.</summary>
    internal static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians)
    {
        var length = current.Length();
        if (length < 1e-6f) return Vector3.Normalize(target);
        var from = current / length;
        var to = Vector3.Normalize(target);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1, 1));
        if (angle <= maxRadians || angle < 1e-6f) return to * length;
        var axis = Vector3.Cross(from, to);
        // Opposite directions have no single axis: turn about the vertical.
        axis = axis.LengthSquared() < 1e-10f ? Vector3.UnitY : Vector3.Normalize(axis);
        return Vector3.Transform(from, Quaternion.CreateFromAxisAngle(axis, maxRadians)) * length;
    }
}
