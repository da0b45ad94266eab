using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;

namespace Delvo.Game.Services;

/// <summary>
/// The VIP digger offers of a stage. The player row remembers the last offer taken and its lap, so
/// that an offer is taken at most once per lap; the running offer and its remaining seconds live
/// in memory, so that a VIP digger interrupted by a side scene resumes in the same lap.
/// </summary>
public sealed class VIPRewardService : Singleton<VIPRewardService>
{
    public VipRewardDTO? ActiveReward { get; set; }

    public int ActiveRewardTotalStageNumber { get; set; }

    /// <summary>Seconds left when the offer was interrupted; 0 while it runs.</summary>
    public int ActiveRewardRemainTime { get; set; }

    private static PlayerVipRewardDAO Table => DBModel.I.Player.PlayerVipReward;

    private static PlayerVipRewardDTO Row => Table.Value ?? throw new InvalidOperationException("The VIP row is not loaded.");

    private static IReadOnlyList<VipRewardDTO> _rewards => DBModel.I.Game.VipReward.Values;

    public VipRewardDTO[] GetRewards(int stageNum) => _rewards.Where(r => r.StageNumber == stageNum).ToArray();

    /// <summary>An interrupted VIP digger of this lap is waiting to resume.</summary>
    public bool HasActiveReward(int totalStageNum) =>
        ActiveRewardTotalStageNumber == totalStageNum && ActiveRewardRemainTime > 0 && ActiveReward is not null;

    /// <summary>The offer was already taken in this lap.</summary>
    public bool IsLastActiveReward(int vipRewardId, int totalStageNum) =>
        Row.VipRewardId == vipRewardId && Row.TotalStageNumber == totalStageNum;

    public void ActivateReward(VipRewardDTO dto, int totalStageNum)
    {
        ActiveRewardRemainTime = 0;
        ActiveRewardTotalStageNumber = totalStageNum;
        ActiveReward = dto;
        Row.VipRewardId = dto.VipRewardId;
        Row.TotalStageNumber = totalStageNum;
        Table.SaveAll();
    }

    public void DeactivateReward()
    {
        ActiveReward = null;
        ActiveRewardTotalStageNumber = 0;
        ActiveRewardRemainTime = 0;
    }

    public void InterruptReward(int remainTime) => ActiveRewardRemainTime = remainTime;
}
