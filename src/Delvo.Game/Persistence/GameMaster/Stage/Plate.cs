using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A plate level of a stage: its colours, how hard it is and up to which crew power it is laid out.</summary>
public sealed class PlateDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int Level;
    [Column("color1"), Default("0")]
    public string Color1 = "";
    [Column("color2"), Default("0")]
    public string Color2 = "";
    public int BreakCount;
    public float Power;
    public int NextLevelPlateCount;
}

public sealed class PlateDAO() : MasterDAO<PlateDTO>("plate");
