using System.Numerics;
using Delvo.Platform.Input;

namespace Delvo.Platform.Ui;

/// <summary>
/// A floating stick on an area of the screen: a press anywhere on the area sets the stick's base
/// there, and dragging away from it tilts the stick toward the pointer, fully at
/// <see cref="Radius"/> design units. Letting go centres it. The arrow keys and WASD tilt it too,
/// while no finger holds it. <see cref="Direction"/> is x right, y up, of length 0 to 1.
/// The optional <paramref name="stickBase"/> and <paramref name="knob"/> show where it is held.
/// </summary>
public sealed class Joystick(UiNode? stickBase = null, UiNode? knob = null) : Scenes.Component, IPressHandler, IDragMoveHandler, IReleaseHandler, IDragEndHandler
{
    private readonly UiNode? _base = stickBase, _knob = knob;
    private Vector2 _pointer;
    private bool _held;

    /// <summary>How far, in the area's units, the pointer travels for a full tilt.</summary>
    public float Radius { get; set; } = 96;

    /// <summary>The tilt this frame.</summary>
    public Vector2 Direction { get; private set; }

    public void OnPress(PointerData e)
    {
        _held = true;
        _pointer = Local(e.Position);
        Place(_base, _pointer);
        Place(_knob, _pointer);
        Show(true);
        Direction = Vector2.Zero;
    }

    public void OnDragMove(PointerData e)
    {
        if (!_held) return;
        var offset = Local(e.Position) - _pointer;
        var length = offset.Length();
        var tilt = length > Radius ? offset / length : offset / Radius;
        Direction = tilt;
        Place(_knob, _pointer + tilt * Radius);
    }

    // A drag that ends off the area is told only here: the stick must still let go.
    public void OnDragEnd(PointerData e) => OnRelease(e);

    public void OnRelease(PointerData e)
    {
        _held = false;
        Direction = Vector2.Zero;
        Show(false);
    }

    protected internal override void OnCreated() => Show(false);

    protected internal override void OnDisabled()
    {
        _held = false;
        Direction = Vector2.Zero;
    }

    protected internal override void OnUpdate()
    {
        if (_held) return;
        var input = Host.Input;
        var keys = new Vector2(
            Held(input, Key.Right, Key.D) - Held(input, Key.Left, Key.A),
            Held(input, Key.Up, Key.W) - Held(input, Key.Down, Key.S));
        Direction = keys == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(keys);
    }

    private static float Held(InputState input, Key a, Key b) => input.IsHeld(a) || input.IsHeld(b) ? 1 : 0;

    private Vector2 Local(Vector2 screen) => ((UiTransform)Transform).ScreenToLocal(screen);

    private static void Place(UiNode? node, Vector2 local)
    {
        if (node is null) return;
        node.Rect.AnchoredPosition = local;
    }

    private void Show(bool shown)
    {
        _base?.SetActive(shown);
        _knob?.SetActive(shown);
    }
}
