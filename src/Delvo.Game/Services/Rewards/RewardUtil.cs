using System.Globalization;
using Delvo.Game.Framework.Numbers;

namespace Delvo.Game.Services;

/// <summary>How a reward item is shown: its icon's path and its count text; both empty for an unknown kind.</summary>
public static class RewardUtil
{
    public static string GetSpritePath(RewardData data) => data.Type switch
    {
        RewardData.RewardType.Coin => "Sprites/UI/icon_coinmount512",
        RewardData.RewardType.Weapon => "Sprites/Weapon/new_weapon",
        RewardData.RewardType.Skin => string.Create(CultureInfo.InvariantCulture, $"Sprites/Skin/{data.Id}"),
        _ => "",
    };

    public static string GetCountText(RewardData data) => data.Type switch
    {
        RewardData.RewardType.Coin => NumberUtil.Shorten(data.Count),
        RewardData.RewardType.Weapon or RewardData.RewardType.Skin => string.Create(CultureInfo.InvariantCulture, $"x{data.Count}"),
        _ => "",
    };
}
