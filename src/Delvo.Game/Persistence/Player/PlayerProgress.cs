using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>The progress of the stage being played: money, the ship, speed and income levels, the purchases and the depth.</summary>
public sealed class PlayerProgressDTO : PlayerBaseDTO
{
    public int Id;
    public bool IsInitialized;
    public float Money;
    public int ShipLevel = 1;
    public int ShipSkinNumber = 1;
    public int SpeedLevel = 1;
    public int IncomeLevel = 1;
    public int AddCount;
    public int MergeCount;
    public int CurrentDepth;
    public bool IsRewardWeapon;
    public float WeaponPower;
    public float WeaponIncome;
    public int LastBonusPlateLevel;
}

public sealed class PlayerProgressDAO() : PlayerBaseDAO<PlayerProgressDTO>("player_progress", isSingleCol: true);
