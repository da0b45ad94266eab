using Delvo.Game.Framework.Singletons;
using Delvo.Platform.Input;
using Delvo.Platform.Ui;

namespace Delvo.Game.DebugMenu;

/// <summary>
/// Reads the keyboard for the debug menu each frame: a digit 1 to 9 or the colon key opens the
/// page in that place of the main menu when no list is open, and Space closes the oldest open
/// list. While a text field has the keyboard, keys are typing and open or close nothing.
/// It is placed only in a game started with the debug menu allowed.
/// </summary>
public sealed class DebugPresenter : ZKSingletonComponent<DebugPresenter>
{
    // Key codes of the keyboard's digit row: "1" is 49 and the colon key follows "9".
    private const int FirstPageCode = 49, LastPageCode = 58;

    private MainMenu? _menu;

    public MainMenu Menu => _menu ?? Get<MainMenu>() ?? throw new InvalidOperationException("The debug presenter sits on a node without the main menu.");

    protected override void OnStarted()
    {
        _menu = Menu;
        _menu.Init();
    }

    protected override void OnUpdate()
    {
        var input = Host.Input;
        if (input.KeysPressed.Count == 0 || UiTextField.Focused is not null) return;
        for (var code = FirstPageCode; code <= LastPageCode; code++)
        {
            if (input.WasPressed(KeyOf(code))) OnClickKeyBoard(code);
        }
        if (input.WasPressed(Key.Space)) Menu.FirstOpenList()?.Destroy();
    }

    /// <summary>Opens the page at the key's place when no list is open; any other key does nothing.</summary>
    public void OnClickKeyBoard(int code)
    {
        if (code is < FirstPageCode or > LastPageCode) return;
        var index = code - FirstPageCode;
        if (Menu.FirstOpenList() is null && index < Menu.Menus.Count) Menu.Menus[index].Show();
    }

    private static Key KeyOf(int code) => code == LastPageCode ? Key.Colon : Key.Digit1 + (code - FirstPageCode);
}
