using System.Numerics;
using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.Framework.Touch;

/// <summary>What a pointer event tells: where the pointer is and how far it moved since the last event, in screen pixels.</summary>
public readonly record struct PointerSample(Vector2 Position, Vector2 Delta);

/// <summary>The pointer's down, up, drag-start and drag events on its own node, as streams.</summary>
public sealed class PointerEventSource : Component, IPressHandler, IReleaseHandler, IDragStartHandler, IDragMoveHandler
{
    private readonly Subject<PointerSample> _down = new(), _up = new(), _beginDrag = new(), _drag = new();

    public Observable<PointerSample> OnPointerDown => _down;

    public Observable<PointerSample> OnPointerUp => _up;

    public Observable<PointerSample> OnBeginDrag => _beginDrag;

    public Observable<PointerSample> OnDrag => _drag;

    public void OnPress(PointerData e) => _down.OnNext(Sample(e));

    public void OnRelease(PointerData e) => _up.OnNext(Sample(e));

    public void OnDragStart(PointerData e) => _beginDrag.OnNext(Sample(e));

    public void OnDragMove(PointerData e) => _drag.OnNext(Sample(e));

    private static PointerSample Sample(PointerData e) => new(e.Position, e.Delta);

    protected override void OnDestroyed()
    {
        _down.Dispose();
        _up.Dispose();
        _beginDrag.Dispose();
        _drag.Dispose();
    }
}
