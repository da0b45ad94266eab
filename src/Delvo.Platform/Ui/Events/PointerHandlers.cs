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

public interface IPointerDownHandler
{
    void OnPointerDown(PointerData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerData e);
}

/// <summary>A press and release on the same handler, without a drag between them.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerData e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerData e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerData e);
}

public interface IDragHandler
{
    void OnDrag(PointerData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerData e);
}

public interface IScrollHandler
{
    void OnScroll(PointerData e);
}

/// <summary>Finds what the pointer hits outside the interface, such as colliders of the 3D scene.</summary>
public interface IPointerRaycaster
{
    /// <summary>The node under the screen point, or nothing.</summary>
    Node? Raycast(Vector2 screen);
}
