using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A unit a merge stage starts with, and its grid cell.</summary>
public sealed class MergeStageCharacterDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int Level;
    public int PosX;
    public int PosY;
}

public sealed class MergeStageCharacterDAO() : MasterDAO<MergeStageCharacterDTO>("merge_stage_character");
