using System.Numerics;
using Delvo.Platform.Scenes;

namespace Delvo.Platform.Ui;

/// <summary>
/// What the event system tells a handler about the pointer. One instance is reused for every
/// event, so a handler must copy what it wants to keep.
/// </summary>
public sealed class PointerData
{
    /// <summary>Where the pointer is, in screen pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the last event, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches for a scroll: positive away from the player.</summary>
    public float Scroll { get; internal set; }

    /// <summary>The node that was hit under the pointer, if any.</summary>
    public Node? Hit { get; internal set; }

    public bool Dragging { get; internal set; }
}

public interface IPressHandler
{
    void OnPress(PointerData e);
}

public interface IReleaseHandler
{
    void OnRelease(PointerData e);
}

/// <summary>A press and release on the same handler, without a drag between them.</summary>
public interface ITapHandler
{
    void OnTap(PointerData e);
}

public interface IHoverEnterHandler
{
    void OnHoverEnter(PointerData e);
}

public interface IHoverExitHandler
{
    void OnHoverExit(PointerData e);
}

public interface IDragStartHandler
{
    void OnDragStart(PointerData e);
}

public interface IDragMoveHandler
{
    void OnDragMove(PointerData e);
}

public interface IDragEndHandler
{
    void OnDragEnd(PointerData e);
}

public interface IWheelHandler
{
    void OnWheel(PointerData e);
}

/// <summary>Finds what the pointer hits outside the interface, such as colliders of the 3D scene.</summary>
public interface IWorldPicker
{
    /// <summary>The node under the screen point, or nothing.</summary>
    Node? Pick(Vector2 screen);
}
