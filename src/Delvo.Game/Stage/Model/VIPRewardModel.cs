using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using R3;

namespace Delvo.Game.Stage;

/// <summary>
/// The VIP digger's offer and its running reward, which multiplies the crew's power. An offer
/// shows inside its depth window unless it was the last one taken in this lap; a reward cut short
/// by leaving the scene resumes with its seconds left in the next stage scene of the same lap.
/// The countdown itself belongs to the VIP digger's presenter, which sets <see cref="RemainTime"/>.
/// </summary>
public sealed class VIPRewardModel
{
    private readonly ReactiveProperty<VipRewardDTO?> _currentReward = new(null);
    private readonly VipRewardDTO[] _rewards;
    private readonly int _totalStageNum;

    public VIPRewardModel(int stageNum, int totalStageNum)
    {
        _rewards = VIPRewardService.I.GetRewards(stageNum);
        _totalStageNum = totalStageNum;
        var service = VIPRewardService.I;
        if (service.HasActiveReward(totalStageNum))
        {
            RemainTime = service.ActiveRewardRemainTime;
            _currentReward.Value = service.ActiveReward;
            IsRewardActive = true;
        }
        else
        {
            service.DeactivateReward();
        }
    }

    /// <summary>The offered or running reward; none when there is neither.</summary>
    public ReadOnlyReactiveProperty<VipRewardDTO?> CurrentReward => _currentReward;

    public bool IsRewardActive { get; private set; }

    /// <summary>Whole seconds left of the running reward.</summary>
    public int RemainTime { get; private set; }

    /// <summary>The power factor while the reward runs, else 0, which the formula ignores.</summary>
    public float CurrentRate => IsRewardActive && _currentReward.Value is { } reward ? reward.Power : 0;

    /// <summary>Offers or withdraws by depth; a running reward is left alone, and a withdrawal does not look for the next offer.</summary>
    public void UpdateReward(int depth)
    {
        if (IsRewardActive) return;
        if (_currentReward.Value is { } offered)
        {
            if (depth >= offered.EndDepth) _currentReward.Value = null;
            return;
        }
        var next = Array.Find(_rewards, r => r.StartDepth <= depth && depth < r.EndDepth);
        if (next is not null && !VIPRewardService.I.IsLastActiveReward(next.VipRewardId, _totalStageNum)) _currentReward.Value = next;
    }

    public void ActivateReward()
    {
        if (_currentReward.Value is not { } reward) return;
        VIPRewardService.I.ActivateReward(reward, _totalStageNum);
        IsRewardActive = true;
        RemainTime = reward.Time;
    }

    public void FinishReward()
    {
        VIPRewardService.I.DeactivateReward();
        IsRewardActive = false;
        _currentReward.Value = null;
        RemainTime = 0;
    }

    /// <summary>Keeps the seconds left for the next stage scene of this lap.</summary>
    public void InterruptReward() => VIPRewardService.I.InterruptReward(RemainTime);

    public void SetRemainTime(int time) => RemainTime = time;
}
