using Delvo.Game.Framework.Singletons;
using Delvo.Game.Framework.Time;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Services;
using Delvo.Game.Startup.Analytics;

namespace Delvo.Game.Museum;

/// <summary>
/// Reports what players do in the museum: entering and leaving (for a player's first ten visits
/// only) with the time spent, objects unlocked by video, rich-visitor video rewards and how full the
/// cashier's pool was. The visit's entry time is kept in memory only.
/// </summary>
public sealed class MuseumLogService : Singleton<MuseumLogService>
{
    public const int MAX_ENTER_LOG_COUNT = 10;
    public const int MAX_EXIT_LOG_COUNT = 10;
    public const int STAY_SECONDS_UNIT = 5;
    public const int MAX_STAY_SECONDS = 100;

    private long _enterTime;

    private static PlayerMuseumLogDAO Table => DBModel.I.Player.PlayerMuseumLog;

    private static PlayerMuseumLogDTO Row => Table.Value ?? throw new InvalidOperationException("The museum log row is not loaded.");

    private static int Lap => ProgressService.I.CumulativeStageNumber;

    public int EnterCount => Row.EnterCount;

    public void SendEnterLog()
    {
        _enterTime = ZKTimeUtil.GetNow();
        var row = Row;
        if (row.EnterCount >= MAX_ENTER_LOG_COUNT) return;
        row.EnterCount++;
        Table.SaveAll();
        AnalyticsService.I.SendEvent(AnalyticsEventNameUtil.MuseumEnter(Lap, row.EnterCount));
    }

    public void SendExitLog()
    {
        var row = Row;
        if (row.ExitCount >= MAX_EXIT_LOG_COUNT) return;
        row.ExitCount++;
        Table.SaveAll();
        var seconds = MathF.Max(0, ZKTimeUtil.GetNow() - _enterTime);
        var stay = (long)MathF.Min(STAY_SECONDS_UNIT * MathF.Floor(seconds / STAY_SECONDS_UNIT), MAX_STAY_SECONDS);
        AnalyticsService.I.SendEvent(AnalyticsEventNameUtil.MuseumExit(Lap, row.ExitCount));
        AnalyticsService.I.SendEvent(AnalyticsEventNameUtil.MuseumStayTime(Lap, stay));
    }

    public void SendWashObjectUnlock(int washObjectId) =>
        AnalyticsService.I.SendEvent(AnalyticsEventNameUtil.MuseumWashObjectUnlock(Lap, washObjectId));

    /// <summary>Every reward is counted, without a limit; the name carries the new count.</summary>
    public void SenddRichManRewardLog()
    {
        var row = Row;
        var name = AnalyticsEventNameUtil.MuseumRichManRewardAdCount(Lap, row.RichManRewardCount + 1);
        row.RichManRewardCount++;
        Table.SaveAll();
        AnalyticsService.I.SendEvent(name);
    }

    /// <summary>The pool's fill in tenths: 0.73 reports 7, a full pool 10.</summary>
    public void SendMuseumPlayTimeRewardLog(float coinPoolRate) =>
        AnalyticsService.I.SendEvent(AnalyticsEventNameUtil.MuseumPlayTimeReward(Lap, (int)MathF.Floor(coinPoolRate * 10)));
}
