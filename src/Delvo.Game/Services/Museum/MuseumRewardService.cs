using Delvo.Game.Framework.Singletons;
using Delvo.Game.Framework.Time;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;

namespace Delvo.Game.Services;

/// <summary>
/// The museum cashier's pool: coins per whole minute of play and washed object, credited when the
/// rest of the game asks, up to the stage's cap. The play clock lives in memory only (0 = stopped);
/// the pool is stored. A stage without a museum reward row has an empty pool.
/// </summary>
public sealed class MuseumRewardService : Singleton<MuseumRewardService>
{
    private long _playStartTime;

    private static PlayerMuseumRewardDAO Table => DBModel.I.Player.PlayerMuseumReward;

    private static PlayerMuseumRewardDTO Row => Table.Value ?? throw new InvalidOperationException("The museum pool row is not loaded.");

    public MuseumRewardDTO? GetMuseumReward(int stageNum) =>
        DBModel.I.Game.MuseumReward.Values.FirstOrDefault(r => r.StageNumber == stageNum);

    /// <summary>
    /// Credits the whole minutes since the clock started and returns the pool's fill rate. With
    /// <paramref name="isUpdatePlayStartTime"/> the clock runs on from now, else it stops. Less than
    /// a minute credits nothing and keeps the start, so the seconds carry over.
    /// </summary>
    public float UpdateRreward(int stageNum, int washObjClearCnt, bool isUpdatePlayStartTime)
    {
        if (stageNum < 1 || washObjClearCnt < 1) return 0;
        var reward = GetMuseumReward(stageNum);
        if (reward is null) return 0;
        // A clock started while the wall clock stood ahead runs from now, or the pool would stand still until that date.
        ZKTimeUtil.SettleFutureStamp(ref _playStartTime);
        var now = ZKTimeUtil.GetNow();
        if (_playStartTime <= 0)
        {
            _playStartTime = isUpdatePlayStartTime ? now : 0;
            return 0;
        }
        var add = WholeMinutes(now) * (reward.Coin * washObjClearCnt);
        var row = Row;
        if (!(add > 0)) return FillRate(row.CurrentCoin, reward.MaxCoin);
        _playStartTime = isUpdatePlayStartTime ? now : 0;
        row.CurrentCoin = ToCoins(MathF.Floor(Math.Min(row.CurrentCoin + add, reward.MaxCoin)));
        Table.SaveAll();
        return FillRate(row.CurrentCoin, reward.MaxCoin);
    }

    /// <summary>The pool with the minutes not yet credited, the cap and the visitors; reads only.</summary>
    public (float Pool, float MaxCoin, int VisitorCount) GetReward(int stageNum, int washObjClearCnt)
    {
        if (stageNum <= 0 || washObjClearCnt <= 0) return (0, 0, 0);
        var reward = GetMuseumReward(stageNum);
        if (reward is null) return (0, 0, 0);
        var now = ZKTimeUtil.GetNow();
        var pending = _playStartTime > 0 && _playStartTime < now ? WholeMinutes(now) * (reward.Coin * washObjClearCnt) : 0;
        var visitors = (int)Math.Clamp(MathF.Ceiling(reward.VisitorCount * washObjClearCnt), 0, int.MaxValue);
        return (Math.Min(Row.CurrentCoin + pending, reward.MaxCoin), reward.MaxCoin, visitors);
    }

    /// <summary>Empties the pool (the cashier paid, or the stage was cleared); the clock runs from now.</summary>
    public void ResetReward()
    {
        SetPlayStartTime();
        Row.CurrentCoin = 0;
        Table.SaveAll();
    }

    public void SetPlayStartTime() => _playStartTime = ZKTimeUtil.GetNow();

    private float WholeMinutes(long now) => MathF.Floor((float)(now - _playStartTime) / 60);

    // A cap of 0 (bad master data) would divide by zero: the pool then reads as empty.
    private static float FillRate(int pool, float maxCoin) => maxCoin > 0 ? pool / maxCoin : 0;

    // The pool is a 32-bit column; a cap beyond it must not wrap to a negative pool.
    private static int ToCoins(float coins) => coins >= int.MaxValue ? int.MaxValue : coins <= 0 ? 0 : (int)coins;
}
