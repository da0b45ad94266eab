namespace Delvo.Game.Stage;

/// <summary>What a treasure box holds, by the name its master row gives.</summary>
public enum TreasureRewardType
{
    None = 0,
    Coin = 1,
    Weapon = 2,
    Skin = 3,
}
