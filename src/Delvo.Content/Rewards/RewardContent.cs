using Delvo.Content.Theme;
using Delvo.Game.Framework.Popups;
using Delvo.Platform;
using Delvo.Platform.Scenes;

namespace Delvo.Content.Rewards;

/// <summary>
/// Registers what brings the player back: the reward popups (coins, offline takings, the login
/// calendar) and the icons of reward items, the quests, the VIP digger and the skins.
/// </summary>
public static class RewardContent
{
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        Popup(host, Game.Framework.Popups.Popup.CoinRewardPopup, CoinRewardPopupTemplate.Build);
        Popup(host, Game.Framework.Popups.Popup.OfflineRewardPopup, OfflineRewardPopupTemplate.Build);
        Popup(host, Game.Framework.Popups.Popup.LoginBonusPopup, LoginBonusPopupTemplate.Build);
        host.Resources.Register("Sprites/UI/icon_coinmount512", () => ThemeAssets.Sprite("icon_coinheap"));
        host.Resources.Register("Sprites/Weapon/new_weapon", () => ThemeAssets.Sprite("icon_pick"));
        Quests.QuestContent.Register(host);
        Vip.VipContent.Register(host);
        Skins.SkinContent.Register(host);
    }

    /// <summary>Registers a popup's template at the path of its kind.</summary>
    public static void Popup(GameHost host, Popup kind, Func<Node?, Node> build) =>
        host.Resources.RegisterTemplate(ZKPopupManager.PathOf(kind) ?? throw new ArgumentException($"{kind} has no template path."), build);
}
