using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>Pacing of the automatic interstitials in a scene (or in every scene, "All") for a run of interstitials.</summary>
public sealed class InterAdIntervalDTO : MasterVO
{
    public int Id;
    [Default("0")]
    public string SceneName = "";
    public int Count;
    public float Interval;
    public float LeaveInterval;
    public float DelayTime;
}

public sealed class InterAdIntervalDAO() : MasterDAO<InterAdIntervalDTO>("inter_ad_interval");
