/*
 * Makes the quest screens loadable: the popup is registered by its kind through RewardContent, the
 * button directly under its own path.
 */
using Delvo.Content.Rewards;
using Delvo.Platform;

namespace Delvo.Content.Quests;

/// <summary>Registers the quest list and the stage's quest button.</summary>
public static class QuestContent
{
    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        RewardContent.Popup(host, Game.Framework.Popups.Popup.QuestPopup, QuestPopupTemplate.Build);
        host.Resources.RegisterTemplate(QuestButtonTemplate.Path, QuestButtonTemplate.Build);
    }
}
