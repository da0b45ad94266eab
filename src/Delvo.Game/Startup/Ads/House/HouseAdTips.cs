/*
 * Holds the lines from which HouseAdNetwork draws one at random each time it opens a house view or
 * shows a kept one again.
 */
namespace Delvo.Game.Startup.Ads.House;

/// <summary>What the house ads tell the player: tips about the game itself.</summary>
public static class HouseAdTips
{
    /// <summary>
    /// Must keep at least one entry, since the draw indexes it directly; the range follows Length,
    /// so adding a tip needs no other change.
    /// </summary>
    public static readonly string[] All =
    [
        "Tap anywhere to make your crew dig faster!",
        "Merge two diggers of the same level into one stronger digger.",
        "Upgrade your income and every hit pays more coins.",
        "Clean your finds in the wash and put them on show in the museum.",
        "Museum visitors pay to see your finds, even while you dig.",
        "Spin the roulette of a treasure box for a heap of coins.",
        "Come back every day: the login bonus grows.",
        "Your crew keeps digging while you are away. Collect it when you return!",
        "The jet boost blasts straight through the rock.",
        "Finish quests to open the merge battle.",
    ];
}
