using System.Numerics;

namespace Delvo.Platform.Input;

public enum PointerEventKind { Down, Move, Up, Wheel }

/// <summary>One pointer happening, in screen pixels with the origin at the bottom left and y up.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, float Wheel = 0);

/// <summary>
/// Pointer and keys for the current frame. The window (or a test) queues what happened between
/// frames; the host applies it at the start of a frame, in order, so a press and its release
/// inside one frame both count.
/// </summary>
public sealed class InputState
{
    private readonly List<PointerEvent> _queued = [];
    private readonly List<Key> _queuedKeys = [];
    private readonly List<char> _queuedText = [];
    private readonly List<PointerEvent> _events = [];
    private readonly List<Key> _pressed = [];
    private readonly List<char> _text = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _queuedReleases = [];
    private readonly Lock _gate = new();

    /// <summary>Where the pointer is, in screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down during this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up during this frame.</summary>
    public bool PointerReleased { get; private set; }

    public float WheelDelta { get; private set; }

    /// <summary>This frame's pointer happenings, in the order they came.</summary>
    public IReadOnlyList<PointerEvent> Events => _events;

    /// <summary>Keys pressed during this frame, in order.</summary>
    public IReadOnlyList<Key> KeysPressed => _pressed;

    /// <summary>Characters typed during this frame.</summary>
    public IReadOnlyList<char> TextTyped => _text;

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public void QueuePointer(PointerEvent e)
    {
        lock (_gate) _queued.Add(e);
    }

    public void QueueKeyDown(Key key)
    {
        lock (_gate) _queuedKeys.Add(key);
    }

    public void QueueKeyUp(Key key)
    {
        lock (_gate) _queuedReleases.Add(key);
    }

    public void QueueText(char c)
    {
        lock (_gate) _queuedText.Add(c);
    }

    internal void BeginFrame()
    {
        _events.Clear();
        _pressed.Clear();
        _text.Clear();
        PointerPressed = PointerReleased = false;
        WheelDelta = 0;
        lock (_gate)
        {
            foreach (var e in _queued)
            {
                _events.Add(e);
                PointerPosition = e.Position;
                switch (e.Kind)
                {
                    case PointerEventKind.Down: PointerHeld = true; PointerPressed = true; break;
                    case PointerEventKind.Up: PointerHeld = false; PointerReleased = true; break;
                    case PointerEventKind.Wheel: WheelDelta += e.Wheel; break;
                }
            }
            _queued.Clear();
            foreach (var k in _queuedKeys)
            {
                _pressed.Add(k);
                _held.Add(k);
            }
            _queuedKeys.Clear();
            foreach (var k in _queuedReleases) _held.Remove(k);
            _queuedReleases.Clear();
            _text.AddRange(_queuedText);
            _queuedText.Clear();
        }
    }
}

/// <summary>The keys the game reads; the window maps its own key codes onto these.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Colon, Semicolon, Minus, Period, Comma, Slash,
    Space, Enter, Escape, Backspace, Tab, Delete,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
