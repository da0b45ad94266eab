using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>A quest unlocked in a stage, and whether it was cleared.</summary>
public sealed class PlayerQuestDTO : PlayerBaseDTO
{
    public int Id;
    public int StageNumber;
    [Default("0")]
    public string QuestType = "";
    public int Level;
    public int Depth;
    public bool IsClear;
}

public sealed class PlayerQuestDAO() : PlayerBaseDAO<PlayerQuestDTO>("player_quest", isSingleCol: false);
