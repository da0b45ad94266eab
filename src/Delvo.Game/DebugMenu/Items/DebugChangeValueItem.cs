using Delvo.Platform.Scenes;
using Delvo.Platform.Ui;
using R3;

namespace Delvo.Game.DebugMenu;

/// <summary>A row with plus and minus buttons, reported as true and false; the row itself does nothing.</summary>
public sealed class DebugChangeValueItem(Label title, UiButton btn, UiButton plus, UiButton minus) : DebugItem(title, btn)
{
    public void Init(string title, Action<bool>? callback)
    {
        base.Init(title, null);
        if (callback is null) return;
        plus.OnClick.Subscribe(_ => callback(true)).AddTo(this);
        minus.OnClick.Subscribe(_ => callback(false)).AddTo(this);
    }
}
