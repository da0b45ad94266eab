using System.Globalization;
using Delvo.Game.Framework.Time;

namespace Delvo.Game.DebugMenu;

/// <summary>
/// The app clock, green while a manual time is recorded; a sync that forgets the manual time;
/// and the way to the manual-time page. The recorded time moves no clock of the game.
/// </summary>
public sealed class Time(Menu manualTimeMenu) : Menu
{
    private DebugItem? _clock;
    private long _shown = long.MinValue;

    protected override void OnCreated() => Title = "時刻設定";

    public override void Show()
    {
        var list = CreateList();
        _clock = list.AddItem("", (Action?)null);
        _shown = long.MinValue;
        Refresh();
        list.AddItem("サーバー時刻と同期", () => DebugService.SetManualDateTime(false, 0));
        list.AddItem("手動設定", () =>
        {
            if (manualTimeMenu.Root is null && Root is { } root) manualTimeMenu.SetRoot(root);
            manualTimeMenu.Show();
        });
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (_clock is not { IsDestroyed: false } clock) return;
        // Rewritten only when the second changes: the text is the same in between.
        var now = ZKTimeUtil.GetNow();
        if (now == _shown) return;
        _shown = now;
        var text = "設定時刻: " + ZKTimeUtil.GetDateTime(now).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
        clock.SetTitle(text, DebugService.IsManualDateTime() ? ColorEnum.Green : ColorEnum.White);
    }
}
