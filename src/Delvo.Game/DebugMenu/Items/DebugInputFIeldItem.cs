using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.DebugMenu;

/// <summary>A row with a number field and an OK button; OK reports the typed number, and text that is no 32-bit number reports nothing.</summary>
public sealed class DebugInputFIeldItem(Label title, UiButton btn, UiTextField input) : DebugItem(title, btn)
{
    public UiTextField Input => input;

    public void Init(string title, Action<int>? callback, int defaultValue)
    {
        base.Init(title, null);
        input.Text = defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Button.OnClick.Subscribe(_ =>
        {
            if (input.Text.Length == 0 || !TryParse(input.Text, out var value) || value is < int.MinValue or > int.MaxValue) return;
            callback?.Invoke((int)value);
        }).AddTo(this);
    }
}
