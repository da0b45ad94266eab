using System.Numerics;
using Delvo.Platform.Input;
using Raylib_cs;

namespace Delvo.Desktop.Window;

/// <summary>
/// Reads the window's mouse and keyboard after every poll of its events and queues them on the
/// host as the game's pointer and keys. The loop polls often while it waits for the next frame,
/// because a press and release that fall into one poll cannot be told apart from nothing.
/// </summary>
internal sealed class WindowInput(InputState input)
{
    private readonly List<(KeyboardKey Code, Key Key)> _held = [];
    private bool _pointerDown;
    private Vector2 _lastPointer = new(float.NaN);

    /// <summary>Call after each poll of the window's events; the queues it reads are emptied by the next poll.</summary>
    public void Read(Viewport viewport, int screenWidth, int screenHeight, float windowToRender)
    {
        var at = viewport.ToScreen(Raylib.GetMousePosition() * windowToRender, screenWidth, screenHeight);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (at != _lastPointer && down == _pointerDown)
        {
            input.QueuePointer(new PointerEvent(PointerEventKind.Move, at));
        }
        if (down != _pointerDown)
        {
            input.QueuePointer(new PointerEvent(down ? PointerEventKind.Down : PointerEventKind.Up, at));
            _pointerDown = down;
        }
        _lastPointer = at;
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.QueuePointer(new PointerEvent(PointerEventKind.Wheel, at, wheel));

        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var raw = (KeyboardKey)code;
            var key = KeyMap.ToKey(raw);
            if (key == Key.None) continue;
            input.QueueKeyDown(key);
            if (!_held.Contains((raw, key))) _held.Add((raw, key));
        }
        for (var i = _held.Count - 1; i >= 0; i--)
        {
            if (!Raylib.IsKeyUp(_held[i].Code)) continue;
            input.QueueKeyUp(_held[i].Key);
            _held.RemoveAt(i);
        }
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x20 || c > 0x10FFFF || c is >= 0xD800 and <= 0xDFFF) continue;
            if (KeyMap.FromTyped(c) is not Key.None and var typed)
            {
                // A key known only by its character has no code to watch for its release: it is let go at once.
                input.QueueKeyDown(typed);
                input.QueueKeyUp(typed);
            }
            if (c <= 0xFFFF)
            {
                input.QueueText((char)c);
                continue;
            }
            var pair = char.ConvertFromUtf32(c);
            input.QueueText(pair[0]);
            input.QueueText(pair[1]);
        }
    }

    /// <summary>Lets go of everything held: a minimised or closing window hears no releases.</summary>
    public void ReleaseAll(Vector2 at)
    {
        if (_pointerDown) input.QueuePointer(new PointerEvent(PointerEventKind.Up, at));
        _pointerDown = false;
        foreach (var (_, key) in _held) input.QueueKeyUp(key);
        _held.Clear();
    }

    public Vector2 LastPointer => float.IsNaN(_lastPointer.X) ? default : _lastPointer;
}
