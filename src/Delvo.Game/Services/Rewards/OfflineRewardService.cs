using System.Globalization;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Framework.Time;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Startup.Analytics;

namespace Delvo.Game.Services;

/// <summary>
/// Museum coins earned while the app is in the background. A pause opens an offline period when
/// the lap has a washed object; the resume (or the next start, when the app was ended meanwhile)
/// closes it and keeps its whole minutes when they exceed the threshold. The latest absence that
/// counts replaces an earlier one not yet received. Receipts are spaced by a minimum interval.
/// </summary>
public sealed class OfflineRewardService : Singleton<OfflineRewardService>
{
    private long _reciveInterval;
    private long _enableThreshold;

    /// <summary>The multiplier of a reward received with a rewarded video.</summary>
    public float AdBonusRate { get; set; }

    private static PlayerOfflineRewardDAO Table => DBModel.I.Player.PlayerOfflineReward;

    private static PlayerOfflineRewardDTO _playerReward => Table.Value ?? throw new InvalidOperationException("The offline-reward row is not loaded.");

    private static IReadOnlyList<OfflineMuseumRewardDTO> _offlineMuseumRewards => DBModel.I.Game.OfflineMuseumReward.Values;

    /// <summary>Reads the tuning and closes a period left open by an app that was ended in the background.</summary>
    public void Init()
    {
        AdBonusRate = ParameterService.I.GetParam("offline_reward_recive_ad_bonus");
        _reciveInterval = ParameterService.I.GetInt("offline_reward_recive_interval_minutes");
        _enableThreshold = ParameterService.I.GetInt("offline_reward_enable_threshold_minutes");
        EndOfflineTime();
    }

    public void StartOfflineTime()
    {
        // Without a washed object nothing is earned, so no period is opened.
        if (WashObjectService.I.GetClearCount(ProgressService.I.CumulativeStageNumber) <= 0) return;
        _playerReward.LastOfflineStartTime = ZKTimeUtil.GetNow();
        Table.SaveAll();
    }

    public void EndOfflineTime()
    {
        var row = _playerReward;
        if (row.LastOfflineStartTime <= 0) return;
        var minutes = MinutesSince(row.LastOfflineStartTime);
        if (minutes > _enableThreshold) row.CurrentMinutes = minutes;
        row.LastOfflineStartTime = 0;
        Table.SaveAll();
    }

    /// <summary>The reward waiting for a stage, capped by its row; (nothing, 0) without minutes or without a row. Changes nothing.</summary>
    public (OfflineMuseumRewardDTO? Row, float Coins) GetReward(int stageNum, int washObjectClearCount)
    {
        var minutes = _playerReward.CurrentMinutes;
        if (minutes <= 0) return (null, 0);
        var row = _offlineMuseumRewards.FirstOrDefault(r => r.StageNumber == stageNum);
        if (row is null) return (null, 0);
        var coins = row.Coin * washObjectClearCount * minutes;
        return (row, Math.Min(coins, row.MaxCoin));
    }

    /// <summary>
    /// True for the first receipt ever, and once more whole minutes than the interval have passed
    /// since the last; a receipt stamped ahead of the clock counts from now.
    /// </summary>
    public bool IsExpiredRecivelInterval()
    {
        var row = _playerReward;
        if (row.LastReciveTime <= 0) return true;
        if (ZKTimeUtil.SettleFutureStamp(ref row.LastReciveTime)) Table.SaveAll();
        return (float)MinutesSince(row.LastReciveTime) > _reciveInterval;
    }

    /// <summary>Records a receipt; <paramref name="rate"/> is the share of the cap that was paid.</summary>
    public void SetReciveTime(float rate)
    {
        var row = _playerReward;
        row.CurrentMinutes = 0;
        row.LastReciveTime = ZKTimeUtil.GetNow();
        row.LastOfflineStartTime = 0;
        row.ReciveCount += 1;
        Table.SaveAll();
        SendReciveLog(row.ReciveCount, rate);
    }

    public void SendReciveLog(int count, float rate)
    {
        var lap = ProgressService.I.CumulativeStageNumber;
        var level = (int)MathF.Floor(rate * 10);
        AnalyticsService.I.SendEvent(AnalyticsEventNameUtil.OfflineRewardLevel(lap, level));
        AnalyticsService.I.SendEvent(AnalyticsEventNameUtil.OfflineRewardCount(lap, count));
    }

    public string Time2Date(long time) => ZKTimeUtil.GetDateTime(time).ToString("MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Whole minutes from <paramref name="time"/> to now; 0 for a clock that went backwards.</summary>
    private static long MinutesSince(long time)
    {
        var seconds = (float)(ZKTimeUtil.GetNow() - time);
        return (long)MathF.Floor(Math.Max(0, seconds) / 60);
    }
}
