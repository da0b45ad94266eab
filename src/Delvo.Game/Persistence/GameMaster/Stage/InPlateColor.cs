using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>One inner-plate colour of a stage; a stage's rows form its colour cycle in held order.</summary>
public sealed class InPlateColorDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    [Default("0")]
    public string Color = "";
}

public sealed class InPlateColorDAO() : MasterDAO<InPlateColorDTO>("in_plate_color");
