using Delvo.Game.Framework.Time;

namespace Delvo.Game.DebugMenu;

/// <summary>
/// Steps a chosen date and time up or down by one year, month, day, hour, minute or second and
/// records its distance from the app clock as the manual offset. The six rows keep showing the
/// app clock itself, which the offset does not move.
/// </summary>
public sealed class ManualTimeMenu : Menu
{
    private static readonly string[] Labels = ["年: ", "月: ", "日: ", "時: ", "分: ", "秒: "];
    private readonly DebugChangeValueItem?[] _items = new DebugChangeValueItem?[6];
    private DateTime _now;
    private long _shown = long.MinValue;

    protected override void OnCreated() => Title = "時刻設定";

    public override void Show()
    {
        _now = ZKTimeUtil.GetDateTime(ZKTimeUtil.GetNow());
        var list = CreateList();
        for (var i = 0; i < Labels.Length; i++)
        {
            var field = i;
            _items[i] = list.AddItem(Labels[i] + Part(_now, i), up =>
            {
                _now = Step(_now, field, up ? 1 : -1);
                UpdateTime(_now);
            });
        }
        _shown = long.MinValue;
        Refresh();
    }

    /// <summary>Years and months by the calendar (the day kept within the month), the rest as lengths of time.</summary>
    public static DateTime Step(DateTime date, int field, int by) => field switch
    {
        0 => date.AddYears(by),
        1 => date.AddMonths(by),
        2 => date.AddDays(by),
        3 => date.AddHours(by),
        4 => date.AddMinutes(by),
        _ => date.AddSeconds(by),
    };

    public static void UpdateTime(DateTime date)
    {
        DebugService.SetManualDateTime(true, 0);
        DebugService.SetManualDateTime(true, ZKTimeUtil.GetUnixTime(date) - ZKTimeUtil.GetNow());
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var now = ZKTimeUtil.GetNow();
        if (now == _shown) return;
        _shown = now;
        var clock = ZKTimeUtil.GetDateTime(now);
        for (var i = 0; i < _items.Length; i++)
        {
            if (_items[i] is { IsDestroyed: false } item) item.SetTitle(Labels[i] + Part(clock, i), ColorEnum.White);
        }
    }

    private static int Part(DateTime d, int field) => field switch
    {
        0 => d.Year,
        1 => d.Month,
        2 => d.Day,
        3 => d.Hour,
        4 => d.Minute,
        _ => d.Second,
    };
}
