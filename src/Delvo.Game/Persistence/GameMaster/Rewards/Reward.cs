using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A rewarded-ad offer kind by code: its popup title and how long its boost lasts; at most one row per code.</summary>
public sealed class RewardDTO : MasterVO
{
    public int Id;
    [Default("0")]
    public string RewardType = "";
    [Default("0")]
    public string PopupTitle = "";
    public int EffectDuration;
}

public sealed class RewardDAO() : MasterDAO<RewardDTO>("reward");
