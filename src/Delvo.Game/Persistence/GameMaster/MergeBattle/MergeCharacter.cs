using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A merge-battle unit kind by level: durability, power and weapon.</summary>
public sealed class MergeCharacterDTO : MasterVO
{
    public int Id;
    public int Level;
    public int Durability;
    public int Power;
    [Default("0")]
    public string Weapon = "";
}

public sealed class MergeCharacterDAO() : MasterDAO<MergeCharacterDTO>("merge_character");
