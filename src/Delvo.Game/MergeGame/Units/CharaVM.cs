/*
 * Turns pointer and physics callbacks into changes of a CharaModel, and that model's changes into
 * position and animation. The model's state picks which input counts: dragging needs Merge, while
 * walking and hitting need Drop with durability left. A release is only announced; CharaListVM
 * passes it to the list, which answers through the model's cell or by removing the unit. Breaking
 * through, being knocked back and reaching the goal all start from a trigger contact.
 */
using System.Numerics;
using Delvo.Game.Framework.Mvvm;
using Delvo.Game.MergeGame.Road;
using Delvo.Game.MergeGame.Views;
using Delvo.Platform.Animation;
using Delvo.Platform.Graphics;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.MergeGame.Units;

/// <summary>
/// One unit in the scene. On the grid the pointer drags it over the ground and lets it go; on the
/// road it walks forward each physics step, hits what it walks into, is knocked back while both
/// it and the obstacle last, and stops in the goal, which it announces once.
/// </summary>
public sealed class CharaVM(CharaView view, Collider collider, Rigidbody rb, int groundMask) : VM<CharaModel>, ITriggerHandler, IDragMoveHandler, IDragEndHandler, ITapHandler
{
    public const string GoalTag = "Goal";

    private readonly Subject<CharaModel> _onGrabStart = new();
    private readonly Subject<GrabEndEvent> _onGrabEnd = new();
    private bool _isKnokback;

    public Observable<CharaModel> OnGrabStart => _onGrabStart;

    public Observable<GrabEndEvent> OnGrabEnd => _onGrabEnd;

    public int Id => _prop?.Id ?? 0;

    public CharaModel? Model => _prop;

    public CharaView View => view;

    public Collider Collider => collider;

    public override void Init(CharaModel prop)
    {
        ArgumentNullException.ThrowIfNull(prop);
        view.Init();
        base.Init(prop);
        if (prop.IsPlayBornEffect) view.Play(CharaAnimType.Appear);
    }

    /// <summary>
    /// State, cell and level arrive at once on subscribing, which places and dresses a new unit;
    /// durability skips that first value so that only a later drop to 0 counts as dying. With a
    /// unit size of 1.2, cell (2, 3) becomes x 2.4 and z 3.6.
    /// </summary>
    protected override void Bind()
    {
        _prop.State.Subscribe(OnState).AddTo(this);
        _prop.Grid.Subscribe(c => Transform.LocalPosition = new Vector3(_prop.Unit * c.X, Transform.LocalPosition.Y, _prop.Unit * c.Y)).AddTo(this);
        _prop.Level.Subscribe(view.SetLevel).AddTo(this);
        _prop.Durability.Skip(1).Where(d => d <= 0).Subscribe(_ => view.Play(CharaAnimType.Dead)).AddTo(this);
    }

    private void OnState(CharaState state)
    {
        switch (state)
        {
            case CharaState.Merge:
                // A knockback still running would drag the unit off its cell after a reset, so it
                // is stopped here, and the flag is cleared by hand rather than left to the tween's
                // completion.
                Transform.KillTweens();
                _isKnokback = false;
                view.Reset();
                break;
            case CharaState.Drop:
                view.Play(CharaAnimType.Move);
                break;
            case CharaState.Goal:
                view.Play(CharaAnimType.Idle);
                break;
        }
    }

    protected override void OnFixedUpdate()
    {
        // Walking pauses during a knockback, since both would move the same transform.
        if (_prop is null || !_prop.CanMove || _isKnokback) return;
        rb.MovePosition(Transform.Position + Vector3.UnitZ * _prop.Speed * (float)Delvo.Platform.Time.GameClock.FixedStep);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (_prop is null || !_prop.CanMove) return;
        OnEnter(other);
    }

    public void OnTriggerExit(Collider other) { }

    public void OnEnter(Collider other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Node.Tag == ObstacleVM.Tag) EnterObstacle(other.Node.GetInParent<ObstacleVM>());
        else if (other.Node.Tag == GoalTag) OnEnterGoal();
    }

    public void EnterObstacle(ObstacleVM? obstacle)
    {
        if (obstacle is null) return;
        // Both sides pay before the outcome is read. Power 10 against 25 hit points leaves 15, 5,
        // then 0; with a wastage of 1, a unit of durability 5 is knocked back twice and walks on
        // with 2.
        var broken = obstacle.Hit(_prop.Power);
        _prop.ReduceDurability(obstacle.Wastage);
        view.Play(CharaAnimType.Attack);
        if (_prop.Durability.CurrentValue <= 0 || broken) return;
        _isKnokback = true;
        var p = Transform.Position;
        Transform.MoveTo(new Vector3(p.X, p.Y, p.Z - _prop.KnokbackDist), _prop.KnokbackTime).SetOwner(this).OnComplete(() =>
        {
            _isKnokback = false;
            if (_prop.CanMove) view.Play(CharaAnimType.Move);
        });
    }

    public void OnEnterGoal()
    {
        // The state changes before the event goes out, so a repeated contact ends here and the
        // unit announces its goal once per walk.
        if (_prop.State.CurrentValue == CharaState.Goal) return;
        _prop.ChangeState(CharaState.Goal);
        Host.Broker.Publish(new GameClearEvent());
    }

    public void OnDragMove(PointerData e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (_prop is null || !_prop.CanGrab || RenderWorld.Of(Host).MainCamera is not { } camera) return;
        if (!Platform.Physics.Physics.Raycast(camera.ScreenPointToRay(e.Position), out var hit, float.PositiveInfinity, groundMask)) return;
        Transform.Position = new Vector3(hit.Point.X, 0, hit.Point.Z);
        view.SetSelected(true);
        // Fires on every move that meets the ground, not just the first, so listeners must bear
        // repeats.
        _onGrabStart.OnNext(_prop);
    }

    // A drag lets go where it ends; a tap without a drag resolves to the unit's own cell.
    public void OnDragEnd(PointerData e) => Release();

    public void OnTap(PointerData e) => Release();

    private void Release()
    {
        if (_prop is null || !_prop.CanGrab) return;
        // Deselected before announcing, because a merge destroys this unit's node inside that
        // call.
        view.SetSelected(false);
        var p = Transform.LocalPosition;
        _onGrabEnd.OnNext(new GrabEndEvent(p, _prop));
    }

    protected override void OnDestroyed()
    {
        _onGrabStart.Dispose();
        _onGrabEnd.Dispose();
    }
}
