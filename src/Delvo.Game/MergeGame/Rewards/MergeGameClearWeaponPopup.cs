using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Preview;
using Delvo.Game.Services;
using Delvo.Platform.Ui;

namespace Delvo.Game.MergeGame.Rewards;

/// <summary>The weapon won by a battle: the digging ship's next level's weapon, turning in the popup.</summary>
public sealed class MergeGameClearWeaponPopup(PopupParts parts, RenderTexturePreviewView preview, TextureImage img, UiButton reciveRewardBtn, Label clearWeaponTitle) : BasePopup(parts)
{
    public const string WeaponPath = "Prefabs/Weapon/";

    public const string TitleWord = "merge_game_clear_weapon_popup_title";

    public UiButton ReciveRewardBtn => reciveRewardBtn;

    /// <summary>Shows the weapon of ship level <paramref name="shipLevel"/> + 1 of the stage; the level is the one before the reward raises it.</summary>
    public void Init(int stageNumber, int shipLevel)
    {
        Init();
        clearWeaponTitle.Text = WordService.I.GetWord(TitleWord);
        var ship = ShipService.I.GetShipDTO(stageNumber, shipLevel + 1) ?? throw new InvalidOperationException($"Stage {stageNumber} has no ship level {shipLevel + 1}.");
        var skin = ShipService.I.GetShipSkinDTO(stageNumber, ship.Level) ?? throw new InvalidOperationException($"Stage {stageNumber} has no ship skin {ship.Level}.");
        preview.Node.SetActive(true);
        img.Node.SetActive(true);
        preview.Init(img);
        preview.Show(WeaponPath + skin.Name, true);
    }
}
