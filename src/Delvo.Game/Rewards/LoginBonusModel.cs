using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;

namespace Delvo.Game.Rewards;

/// <summary>The login calendar as the stage found it when it started; receipts move the service on, not these values.</summary>
public sealed class LoginBonusModel
{
    public LoginBonusModel()
    {
        var service = LoginBonusService.I;
        GroupId = service.CurrentGroupId;
        StepId = service.CurrentStepId;
        Dtos = service.GetLoginBonus(GroupId);
        IsShowAllGet = ParameterService.I.GetBool("login_bonus_is_show_all_get");
    }

    public int GroupId { get; }

    /// <summary>The last step received in the group; 0 before the first.</summary>
    public int StepId { get; }

    public LoginBonusDTO[] Dtos { get; }

    public bool IsShowAllGet { get; }

    /// <summary>Deep enough in the stage, and a new day since the last receipt.</summary>
    public bool CanRecive(int depth) =>
        depth >= ParameterService.I.GetInt("login_bonus_unlock_depth") && LoginBonusService.I.CanRecive();

    public RewardData[] ReciveReward() => LoginBonusService.I.ReciveReward(GroupId);

    public RewardData[] ReciveAllReward() => LoginBonusService.I.ReciveAllReward(GroupId);
}
