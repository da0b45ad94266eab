/*
 * Maps login_bonus rows to typed objects; a row carries one reward type, id and count, so a step
 * with several items needs several rows.
 */
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>One reward item of a login-bonus step.</summary>
public sealed class LoginBonusDTO : MasterVO
{
    public int Id;
    public int LoginBonusId;
    public int GroupId;
    public int StepId;
    [Default("0")]
    public string RewardType = "";
    public int RewardId;
    public int RewardCount;
    public int IsRepeat;
}

public sealed class LoginBonusDAO() : MasterDAO<LoginBonusDTO>("login_bonus");
