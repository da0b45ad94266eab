using Delvo.Platform.Input;
using Raylib_cs;

namespace Delvo.Desktop.Window;

/// <summary>The window's key codes as the game's keys.</summary>
internal static class KeyMap
{
    private static readonly Dictionary<KeyboardKey, Key> Map = Build();

    public static Key ToKey(KeyboardKey code) => Map.GetValueOrDefault(code, Key.None);

    /// <summary>
    /// The game's key for a typed character, for the keys that no key code names on every layout:
    /// a colon is shift and semicolon on one keyboard, shift and period on another, a key of its own
    /// on a third, so it is known by what it types.
    /// </summary>
    public static Key FromTyped(int character) => character == ':' ? Key.Colon : Key.None;

    private static Dictionary<KeyboardKey, Key> Build()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        for (var i = 0; i < 26; i++) map[KeyboardKey.A + i] = Key.A + i;
        for (var i = 0; i < 10; i++)
        {
            map[KeyboardKey.Zero + i] = Key.Digit0 + i;
            map[KeyboardKey.Kp0 + i] = Key.Digit0 + i;
        }
        for (var i = 0; i < 12; i++) map[KeyboardKey.F1 + i] = Key.F1 + i;
        (KeyboardKey, Key)[] rest =
        [
            (KeyboardKey.Semicolon, Key.Semicolon), (KeyboardKey.Minus, Key.Minus), (KeyboardKey.KpSubtract, Key.Minus),
            (KeyboardKey.Period, Key.Period), (KeyboardKey.KpDecimal, Key.Period), (KeyboardKey.Comma, Key.Comma),
            (KeyboardKey.Slash, Key.Slash), (KeyboardKey.KpDivide, Key.Slash),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
        ];
        foreach (var (code, key) in rest) map[code] = key;
        return map;
    }
}
