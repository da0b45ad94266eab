using System.Numerics;
using Delvo.Platform.Input;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>
/// Turns the frame's pointer happenings into handler calls, in the input step so that a press
/// answers in the same frame. Hits go front to back through the canvases; a point that the
/// interface does not take goes to <see cref="WorldPicker"/>, whose nodes get the same handler
/// calls. Each call goes to the nearest handler of its kind at or above the hit node.
/// A drag starts once the pointer has moved <see cref="DragThreshold"/> pixels from where it went
/// down; a drag cancels the click.
/// </summary>
public sealed class PointerRouter : FrameSystem
{
    private readonly PointerData _data = new();
    private Node? _hovered;
    private Component? _pressHandler, _clickHandler, _dragHandler;
    private bool _down;
    private Vector2 _last;

    public override FramePhase Phase => FramePhase.Input;

    /// <summary>Takes the points that miss the interface; nothing by default.</summary>
    public IWorldPicker? WorldPicker { get; set; }

    /// <summary>Screen pixels the pointer must travel while down before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>Whether the last pointer press landed on the interface.</summary>
    public bool PressOnInterface { get; private set; }

    /// <summary>The node at a screen point, interface first, then the world picker.</summary>
    public Node? Pick(Vector2 screen, out bool onInterface)
    {
        var hit = Host.System<UiSystem>().HitTest(screen);
        onInterface = hit is not null;
        return hit ?? WorldPicker?.Pick(screen);
    }

    protected internal override void Run()
    {
        var events = Host.Input.Events;
        if (events.Count == 0) return;
        // A window resized since the last frame must be hit at its new size.
        Host.System<UiSystem>().FitCanvases();
        for (var i = 0; i < events.Count; i++) Handle(events[i]);
    }

    private void Handle(PointerEvent e)
    {
        _data.Delta = e.Position - _last;
        _data.Position = e.Position;
        _last = e.Position;
        _data.Scroll = 0;
        var hit = Pick(e.Position, out var onInterface);
        _data.Hit = hit;
        Hover(hit);
        switch (e.Kind)
        {
            case PointerEventKind.Down:
                Down(hit, onInterface);
                break;
            case PointerEventKind.Move:
                Move();
                break;
            case PointerEventKind.Up:
                Move();
                Up(hit);
                break;
            case PointerEventKind.Wheel:
                _data.Scroll = e.Wheel;
                if (Find<IWheelHandler>(hit) is { } s) Call(s, static (x, d) => ((IWheelHandler)x).OnWheel(d));
                break;
        }
    }

    private void Down(Node? hit, bool onInterface)
    {
        _down = true;
        PressOnInterface = onInterface;
        _data.PressPosition = _data.Position;
        _data.Dragging = false;
        _pressHandler = Find<IPressHandler>(hit);
        _clickHandler = Find<ITapHandler>(hit);
        _dragHandler = Find<IDragMoveHandler>(hit) ?? Find<IDragStartHandler>(hit);
        if (_pressHandler is not null) Call(_pressHandler, static (x, d) => ((IPressHandler)x).OnPress(d));
    }

    private void Move()
    {
        if (!_down || _dragHandler is null || !Alive(_dragHandler)) return;
        if (!_data.Dragging)
        {
            if (Vector2.Distance(_data.Position, _data.PressPosition) < DragThreshold) return;
            _data.Dragging = true;
            // A drag takes the gesture over: whatever was pressed (a row's button) lets go now.
            if (_pressHandler is IReleaseHandler && _pressHandler != _dragHandler && Alive(_pressHandler))
                Call(_pressHandler, static (x, d) => ((IReleaseHandler)x).OnRelease(d));
            _pressHandler = null;
            if (_dragHandler is IDragStartHandler) Call(_dragHandler, static (x, d) => ((IDragStartHandler)x).OnDragStart(d));
        }
        if (_dragHandler is IDragMoveHandler) Call(_dragHandler, static (x, d) => ((IDragMoveHandler)x).OnDragMove(d));
    }

    private void Up(Node? hit)
    {
        if (!_down) return;
        _down = false;
        if (_pressHandler is IReleaseHandler && Alive(_pressHandler)) Call(_pressHandler, static (x, d) => ((IReleaseHandler)x).OnRelease(d));
        else if (Find<IReleaseHandler>(hit) is { } other) Call(other, static (x, d) => ((IReleaseHandler)x).OnRelease(d));
        if (!_data.Dragging && _clickHandler is not null && Alive(_clickHandler) && Find<ITapHandler>(hit) == _clickHandler)
            Call(_clickHandler, static (x, d) => ((ITapHandler)x).OnTap(d));
        if (_data.Dragging && _dragHandler is IDragEndHandler && Alive(_dragHandler)) Call(_dragHandler, static (x, d) => ((IDragEndHandler)x).OnDragEnd(d));
        _data.Dragging = false;
        _pressHandler = _clickHandler = _dragHandler = null;
    }

    /// <summary>Sends exits to handlers the pointer left and enters to those it came over, nearest first.</summary>
    private void Hover(Node? hit)
    {
        if (hit == _hovered) return;
        var old = _hovered;
        _hovered = hit;
        for (var n = old; n is not null; n = n.Parent)
        {
            if (hit is not null && hit.Transform.IsChildOf(n.Transform)) break;
            SendAll<IHoverExitHandler>(n, static (x, d) => ((IHoverExitHandler)x).OnHoverExit(d));
        }
        for (var n = hit; n is not null; n = n.Parent)
        {
            if (old is not null && old.Transform.IsChildOf(n.Transform)) break;
            SendAll<IHoverEnterHandler>(n, static (x, d) => ((IHoverEnterHandler)x).OnHoverEnter(d));
        }
    }

    private void SendAll<T>(Node n, Action<Component, PointerData> call) where T : class
    {
        var comps = n.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is T && comps[i].IsActiveAndEnabled) Call(comps[i], call);
        }
    }

    private static Component? Find<T>(Node? from) where T : class
    {
        for (var n = from; n is not null; n = n.Parent)
        {
            if (!n.ActiveInHierarchy) return null;
            var comps = n.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return comps[i];
            }
        }
        return null;
    }

    private static bool Alive(Component c) => c.IsActiveAndEnabled;

    private void Call(Component target, Action<Component, PointerData> call)
    {
        try { call(target, _data); }
        catch (Exception ex) { Host.ReportError(ex, target); }
    }
}
