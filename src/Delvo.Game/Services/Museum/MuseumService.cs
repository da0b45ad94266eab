using System.Numerics;
using Delvo.Game.Framework.Singletons;
using Delvo.Game.Framework.Time;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;

namespace Delvo.Game.Services;

/// <summary>
/// What the rest of the game asks of the museum: whether it is open, its one-time opening
/// announcement, the play-time pool of the current stage and lap, the rich visitors of a visit and
/// where the player last stood. While the play-time reward is switched off, every pool operation
/// does nothing and reports zeros.
/// </summary>
public sealed class MuseumService : Singleton<MuseumService>
{
    private bool _isShowBtn;
    private long _richManAppearInterval;

    public bool IsPlayTimeRewardEnable { get; private set; }

    private static PlayerMuseumDAO Table => DBModel.I.Player.PlayerMuseum;

    private static PlayerMuseumDTO Row => Table.Value ?? throw new InvalidOperationException("The museum row is not loaded.");

    /// <summary>Reads the museum's switches once the master data is in.</summary>
    public void Init()
    {
        IsPlayTimeRewardEnable = ParameterService.I.GetBool("museum_play_time_reward_enable");
        _isShowBtn = ParameterService.I.GetBool("museum_inagme_btn_show");
        _richManAppearInterval = ParameterService.I.GetInt("museum_rich_man_appear_interval");
    }

    /// <summary>Open once an object was unlocked in the current lap and the museum button is switched on; the depth plays no part.</summary>
    public bool IsUnlock(int depth) =>
        _isShowBtn && WashObjectService.I.GetUnlockCount(ProgressService.I.CumulativeStageNumber) > 0;

    public bool IsCompleteUnlockAppeal() => Row.IsCompleteUnlockAppeal;

    public void CompleteUnlockAppeal()
    {
        Row.IsCompleteUnlockAppeal = true;
        Table.SaveAll();
    }

    /// <summary>Credits the play time (see <see cref="MuseumRewardService.UpdateRreward"/>) and returns the fill rate.</summary>
    public float UpdatePlayTimeRreward(bool isUpdatePlayStartTime)
    {
        if (!IsPlayTimeRewardEnable) return 0;
        var (stage, cleared) = StageAndCleared();
        return MuseumRewardService.I.UpdateRreward(stage, cleared, isUpdatePlayStartTime);
    }

    public (float Pool, float MaxCoin, int VisitorCount) GetPlayTimeReward()
    {
        if (!IsPlayTimeRewardEnable) return (0, 0, 0);
        var (stage, cleared) = StageAndCleared();
        return MuseumRewardService.I.GetReward(stage, cleared);
    }

    public void ResetPlayTimeReward()
    {
        if (IsPlayTimeRewardEnable) MuseumRewardService.I.ResetReward();
    }

    public void SetPlayStartTime()
    {
        if (IsPlayTimeRewardEnable) MuseumRewardService.I.SetPlayStartTime();
    }

    /// <summary>
    /// The rich visitors of this visit; none until the interval since the last rich-visitor reward
    /// has passed (one stamped ahead of the clock counts from now).
    /// </summary>
    public MuseumRichManDTO[] GetRichMans(int stageNum)
    {
        var row = Row;
        if (ZKTimeUtil.SettleFutureStamp(ref row.LastRichManRewardReciveTime)) Table.SaveAll();
        if (ZKTimeUtil.GetNow() - row.LastRichManRewardReciveTime < _richManAppearInterval) return [];
        return MuseumRichManService.I.GetRichMansByLottery(stageNum);
    }

    public void SetRichManRewardReciveTime()
    {
        Row.LastRichManRewardReciveTime = ZKTimeUtil.GetNow();
        Table.SaveAll();
    }

    public Vector3 GetPlayerPosition() => new(Row.LastPlayerPosX, 0, Row.LastPlayerPosZ);

    /// <summary>Keeps where the player stood on the floor; the height is dropped.</summary>
    public void SavePlayerPosition(Vector3 pos)
    {
        Row.LastPlayerPosX = pos.X;
        Row.LastPlayerPosZ = pos.Z;
        Table.SaveAll();
    }

    private static (int Stage, int Cleared) StageAndCleared() =>
        (PlayerService.I.CurrentStageNum, WashObjectService.I.GetClearCount(ProgressService.I.CumulativeStageNumber));
}
