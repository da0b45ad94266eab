using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>A bonus plate of a stage, laid out by depth or by crew power, whose gems pay coins.</summary>
public sealed class BonusPlateDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int Level;
    public int Power;
    public int Depth;
    [Default("0")]
    public string Color = "";
    public int BreakCount;
    public float RewardCoin;
    public int ContinueCount;
}

public sealed class BonusPlateDAO() : MasterDAO<BonusPlateDTO>("bonus_plate");
