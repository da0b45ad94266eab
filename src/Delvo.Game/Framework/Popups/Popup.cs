/*
 * Keys of the path table in ZKPopupManager, through which Create and Prepare find the template to
 * instantiate.
 */
namespace Delvo.Game.Framework.Popups;

/// <summary>The kinds of popup, each opened from its own template (see <see cref="ZKPopupManager"/>).</summary>
public enum Popup
{
    Common = 0,
    NormalSkinPopup = 1,
    SpecialSkinPopup = 2,
    SelectBoxPopup = 3,
    ItemPopup = 4,
    ConfirmationOfTermsPopup = 5,
    ConfigPopup = 6,
    GDPRConfigPopup = 7,
    CoinRewardPopup = 8,
    WashObjectListPopup = 9,
    WashObjectAppearPopup = 10,
    WashGameClearPopup = 11,
    WashGamePlayPopup = 12,
    /// <summary>
    /// Has no entry in that table, so Create logs a warning, restores the input block and gives
    /// null.
    /// </summary>
    ClearPopup = 13,
    TreasureBoxPopup = 14,
    QuestPopup = 15,
    MergeGameClearWeaponPopup = 16,
    SkinPopup = 17,
    OfflineRewardPopup = 18,
    MuseumUnlockPopup = 19,
    MuseumRewardPopup = 20,
    LoginBonusPopup = 21,
}
