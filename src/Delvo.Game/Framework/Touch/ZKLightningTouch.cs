using System.Numerics;
using Delvo.Platform.Graphics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Framework.Touch;

/// <summary>
/// Turns the pointer events on its node into gestures: down, up, drag (movement since the last
/// drag event), a press (held past <see cref="PressTimeThreshold"/>), a flick (a quick swipe) and a
/// cross-key step (the direction a drag starts in). Each gesture is switched on by its own Enable
/// call; calling one twice subscribes twice. A flick needs <see cref="EnableDown"/> too, the press
/// both <see cref="EnableDown"/> and <see cref="EnableUp"/>. Screen pixels, x right, y up.
/// </summary>
public sealed class ZKLightningTouch : Component
{
    public enum Direction
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    private readonly Subject<Unit> _onDown = new(), _onPress = new(), _onUp = new();
    private readonly Subject<Vector2> _onDrag = new();
    private readonly Subject<Direction> _onFlick = new(), _onCrossKey = new();
    private Vector2 _beginPos;
    private DateTimeOffset _beginTime;
    private float _pointerDownTime;
    private bool _pressEventFired;
    private PointerEventSource? _eventTrigger;

    public bool IsPointerDown { get; set; }

    public float PressTimeThreshold { get; set; } = 0.03f;

    public float FlickTimeThreshold { get; set; } = 0.2f;

    public float FlickDistThreshold { get; set; } = 5;

    /// <summary>Kept for callers that set it; no gesture reads it.</summary>
    public Vector2 DragThreshold { get; set; }

    public float CrossKeyThreshold { get; set; } = 5;

    public Observable<Unit> OnDown => _onDown;

    public Observable<Unit> OnPress => _onPress;

    public Observable<Unit> OnUp => _onUp;

    public Observable<Vector2> OnDrag => _onDrag;

    public Observable<Direction> OnFlick => _onFlick;

    public Observable<Direction> OnCrossKey => _onCrossKey;

    protected override void OnCreated() => EnsureEventTrigger();

    /// <summary>The node takes touches even where it draws nothing. A gesture switched on while the node is still being built finds its source here too.</summary>
    private PointerEventSource EnsureEventTrigger()
    {
        if (_eventTrigger is not null) return _eventTrigger;
        if (Node.Get<UiImage>() is not { } image) image = Node.Add(new UiImage { Color = Color.White.WithAlpha(0) });
        image.HitTarget = true;
        return _eventTrigger = Node.Get<PointerEventSource>() ?? Node.Add(new PointerEventSource());
    }

    public void EnableDown() => EnsureEventTrigger().OnPointerDown.Subscribe(e =>
    {
        _beginPos = e.Position;
        _beginTime = Host.WallClock.UtcNow;
        IsPointerDown = true;
        _onDown.OnNext(Unit.Default);
    }).AddTo(this);

    public void EnableUp() => EnsureEventTrigger().OnPointerUp.Subscribe(_ =>
    {
        _pressEventFired = false;
        IsPointerDown = false;
        _onUp.OnNext(Unit.Default);
    }).AddTo(this);

    public void EnableDrag() => EnsureEventTrigger().OnDrag.Subscribe(e => _onDrag.OnNext(e.Delta)).AddTo(this);

    public void EnableFlick() => EnsureEventTrigger().OnPointerUp.Subscribe(e =>
    {
        if (JudgeFlick(e.Position) is { } dir) _onFlick.OnNext(dir);
    }).AddTo(this);

    public void EnableCrossKey() => EnsureEventTrigger().OnBeginDrag.Subscribe(e =>
    {
        if (JudgeCrossKey(e.Delta) is { } dir) _onCrossKey.OnNext(dir);
    }).AddTo(this);

    /// <summary>A flick is judged from the last down, by the wall clock; ties of the axes go to the vertical.</summary>
    private Direction? JudgeFlick(Vector2 upPosition)
    {
        if ((Host.WallClock.UtcNow - _beginTime).TotalSeconds > FlickTimeThreshold) return null;
        var dx = _beginPos.X - upPosition.X;
        var dy = _beginPos.Y - upPosition.Y;
        if (MathF.Abs(dx) > MathF.Abs(dy))
            return MathF.Abs(dx) > FlickDistThreshold ? dx > 0 ? Direction.Left : Direction.Right : null;
        return MathF.Abs(dy) > FlickDistThreshold ? dy > 0 ? Direction.Down : Direction.Up : null;
    }

    private Direction? JudgeCrossKey(Vector2 move)
    {
        float ax = MathF.Abs(move.X), ay = MathF.Abs(move.Y);
        if (ax == ay) return null;
        if (ax > ay) return ax > CrossKeyThreshold ? move.X > 0 ? Direction.Right : Direction.Left : null;
        return ay > CrossKeyThreshold ? move.Y > 0 ? Direction.Up : Direction.Down : null;
    }

    /// <summary>
    /// The held time is reset only when a press fires, so time left from a short hold counts
    /// towards the next one; a hold fires at most one press.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!IsPointerDown || _pressEventFired) return;
        _pointerDownTime += Host.Clock.DeltaTime;
        if (_pointerDownTime <= PressTimeThreshold) return;
        _pressEventFired = true;
        _pointerDownTime = 0;
        _onPress.OnNext(Unit.Default);
    }

    protected override void OnDestroyed()
    {
        _onDown.Dispose();
        _onPress.Dispose();
        _onUp.Dispose();
        _onDrag.Dispose();
        _onFlick.Dispose();
        _onCrossKey.Dispose();
    }
}
