using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.GameMaster;

/// <summary>An income upgrade level of a stage or stage -1: its base incomes and price.</summary>
public sealed class IncomeDTO : MasterVO
{
    public int Id;
    public int StageNumber;
    public int Level;
    public float BaseIncome;
    public float BaseIncomeTap;
    public float Price;
}

public sealed class IncomeDAO() : MasterDAO<IncomeDTO>("income");
