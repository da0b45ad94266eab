using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>A progress offer that has popped up: its stage, the power at which it unlocked and its kind.</summary>
public sealed class PlayerStageRewardDTO : PlayerBaseDTO
{
    public int Id;
    public int StageNumber;
    public float Power;
    [Default("0")]
    public string RewardType = "";
}

public sealed class PlayerStageRewardDAO() : PlayerBaseDAO<PlayerStageRewardDTO>("player_stage_reward", isSingleCol: false);
