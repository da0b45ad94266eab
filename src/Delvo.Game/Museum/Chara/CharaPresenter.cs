using System.Numerics;
using Delvo.Platform.Physics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Museum;

/// <summary>
/// Steers the player's digger: each frame the joystick's direction, normalised so that a slight
/// tilt walks at full speed, goes to the current state, and so do the triggers the digger enters.
/// It sits on the digger's node, beside its character controller.
/// </summary>
public sealed class CharaPresenter(Joystick joystick, CharacterController controller, PlayerCharaView view) : Component, ITriggerHandler
{
    private readonly Joystick _joystick = joystick;
    private readonly CharacterController _controller = controller;
    private readonly PlayerCharaView _view = view;
    private readonly Dictionary<CharaStateType, IState> _stateDic = [];
    private CharaModel? _model;
    private IState? _prevState;
    private IState? _currentState;

    public Vector3 Position => Transform.LocalPosition;

    public CharaModel? Model => _model;

    public void Init(CharaModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        _model = model;
        _view.Init(model.Level, model.WeaponName, model.Skin);
        _stateDic[CharaStateType.Ready] = new ReadyState(model, _controller, _view, Transform);
        _stateDic[CharaStateType.Normal] = new NormalState(model, _controller, _view, Transform);
        Transform.LocalPosition = model.StartPosition;
        model.CurrentStateType.Subscribe(OnChangeState).AddTo(this);
        Observable.Timer(TimeSpan.FromSeconds(CharaModel.ENTERABLE_TIME)).Subscribe(_ => model.IsEnterable = true).AddTo(this);
        model.ChangeState(CharaStateType.Normal);
    }

    private void OnChangeState(CharaStateType type)
    {
        if (!_stateDic.TryGetValue(type, out var next)) return;
        _prevState = _currentState;
        _currentState = next;
        _prevState?.OnEnd();
        _currentState.OnStart();
    }

    protected override void OnUpdate()
    {
        if (_currentState is null) return;
        var dir = _joystick.Direction;
        dir = dir.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(dir);
        _currentState.OnUpdate(dir);
    }

    public void OnTriggerEnter(Collider other) => _currentState?.OnEnter(other);

    public void OnTriggerExit(Collider other) { }
}
