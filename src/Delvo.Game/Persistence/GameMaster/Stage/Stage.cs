using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A stage, numbered with its id equal to its stage number.</summary>
public sealed class StageDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int PositionKm;
    [Default("0")]
    public string FieldName = "";
    [Default("0")]
    public string WeatherType = "";
    [Default("0")]
    public string FirstPlateColor = "";
    public int IsRepeatable;
}

public sealed class StageDAO() : MasterDAO<StageDTO>("stage");
