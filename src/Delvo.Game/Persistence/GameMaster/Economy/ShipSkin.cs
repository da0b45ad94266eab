using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A ship skin (weapon) of a stage or of stage -1: its template and income terms.</summary>
public sealed class ShipSkinDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int ShipSkinNumber;
    [Default("0")]
    public string Name = "";
    public float Income;
    public float RewardMultiplierIncome;
}

public sealed class ShipSkinDAO() : MasterDAO<ShipSkinDTO>("ship_skin");
