using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A VIP digger offer of a stage: its depth window, rate and stay.</summary>
public sealed class VipRewardDTO : MasterVO
{
    public int Id;
    public int VipRewardId;
    public int StageNumber;
    public int StartDepth;
    public int EndDepth;
    public float Power;
    public int Time;
}

public sealed class VipRewardDAO() : MasterDAO<VipRewardDTO>("vip_reward");
