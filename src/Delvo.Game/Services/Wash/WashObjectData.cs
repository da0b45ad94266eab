using Delvo.Game.Persistence.GameMaster;

namespace Delvo.Game.Services;

/// <summary>One wash object of a stage as the player sees it in a lap.</summary>
public sealed class WashObjectData
{
    internal WashObjectData(WashObjectDTO dto, bool isUnlock, float progress, bool isRewardUnlock)
    {
        Dto = dto;
        IsUnlock = isUnlock;
        Progress = progress;
        IsRewardUnlock = isRewardUnlock;
    }

    public WashObjectDTO Dto { get; }

    /// <summary>Found or unlocked in the lap.</summary>
    public bool IsUnlock { get; }

    /// <summary>The washed share, 0 to 1; 0 before it was unlocked.</summary>
    public float Progress { get; }

    /// <summary>Not found in the plates: the list unlocks it with a rewarded video.</summary>
    public bool IsRewardUnlock { get; }

    public bool IsClear => Progress >= 1;
}
