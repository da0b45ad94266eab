using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A quest of a stage: its level, the depth that unlocks it, its kind and the merge stage it opens.</summary>
public sealed class QuestDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int Level;
    public int Depth;
    [Default("0")]
    public string QuestType = "";
    public int QuestStageNumber;
}

public sealed class QuestDAO() : MasterDAO<QuestDTO>("quest");
