using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.DebugMenu;

/// <summary>A row with a switch: each click of the row flips it, then reports the new state.</summary>
public sealed class DebugToggleItem(Label title, UiButton btn, UiToggle toggle) : DebugItem(title, btn)
{
    public bool IsOn => toggle.Value;

    public void Init(string title, Action<bool>? callback, bool isOn)
    {
        base.Init(title, null);
        toggle.Value = isOn;
        Button.OnClick.Subscribe(_ =>
        {
            toggle.Value = !toggle.Value;
            callback?.Invoke(toggle.Value);
        }).AddTo(this);
    }
}
