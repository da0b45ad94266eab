using System.Collections;
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Resources;
using Delvo.Game.Framework.Util;
using Delvo.Game.MergeGame.Rewards;
using Delvo.Game.Persistence.Sqlite;
using Delvo.Game.Services;
using Delvo.Game.Stage;
using Delvo.Platform.Scenes;
using R3;

namespace Delvo.Game.MergeGame;

public sealed partial class MergeGameVM
{
    /// <summary>
    /// The first unit in the goal wins; later arrivals end at once. After 1.5 s the quest is marked
    /// and its reward paid in one write, so that a crash can lose neither without the other, and
    /// the reward's popup leaves the scene when it is closed.
    /// </summary>
    public IEnumerator GameClear(GameClearEvent ev)
    {
        if (_prop.State.CurrentValue == MergeGameState.GameClear) yield break;
        _prop.ChangeState(MergeGameState.GameClear);
        yield return Wait.Seconds(1.5);
        var quest = _quest;
        var clearedBefore = QuestService.I.IsClear(quest.StageNumber, quest.QuestType, quest.Level);
        _prop.SetPlayTime();
        var service = MergeGameService.I;
        service.SendClearLog();
        service.SendClearTimeLog(_prop.FixedPlayTime);
        service.SendClearRetryLog(_prop.RetryCount.CurrentValue);
        var progress = ProgressService.I.GetCurrentProgress();
        EnumExt.TryParse<TreasureRewardType>(_prop.MergeStage.TreasureRewardType, out var kind);
        using var batch = SQLiteHelper.I.Batch();
        QuestService.I.Clear(quest.StageNumber, quest.QuestType, quest.Level);
        switch (kind)
        {
            case TreasureRewardType.Weapon when !clearedBefore && PayWeapon(progress.ShipLevel, progress.ShipSkinNumber):
            case TreasureRewardType.Skin when !clearedBefore && PaySkin():
                break;
            case TreasureRewardType.None:
                ExitScene();
                break;
            default:
                PayCoins(progress.Money);
                break;
        }
        batch.Commit();
    }

    // The digging stage being played is the one the player info names.
    private bool PayWeapon(int shipLevel, int shipSkinNumber)
    {
        var stage = PlayerService.I.CurrentStageNum;
        if (shipSkinNumber >= ShipService.I.GetMaxShipSkinNumber(stage)) return false;
        var popup = Open<MergeGameClearWeaponPopup>(Popup.MergeGameClearWeaponPopup);
        popup?.Init(stage, shipLevel);
        ProgressService.I.AddShipLevel();
        LeaveOnClose(popup);
        return true;
    }

    private bool PaySkin()
    {
        if (SkinService.I.GetGachaSkin(SkinType.Normal) is not { } skin) return false;
        var popup = Open<SkinPopup>(Popup.SkinPopup);
        popup?.Init(skin.Name);
        SkinService.I.CreatePlayerSkin(skin.Id);
        PlayerService.I.SetPlayerSkinId(skin.Id);
        PlayerService.I.AddToPlayerNormalSkinParamCount();
        LeaveOnClose(popup);
        return true;
    }

    private void PayCoins(float money)
    {
        var coins = _prop.MergeStage.RewardCoin;
        var popup = Open<BasePopup>(Popup.CoinRewardPopup);
        ProgressService.I.AddMoney(coins);
        if (popup is ICoinRewardPopup coinPopup)
        {
            coinPopup.Init(coins, money + coins);
            coinPopup.ReciveEvent += ExitScene;
        }
        else LeaveOnClose(popup);
    }

    /// <summary>The popup of a kind; nothing when the kind has no template, so that the battle still leaves.</summary>
    private static T? Open<T>(Popup kind) where T : class =>
        ZKPopupManager.PathOf(kind) is { } path && ZKResource.LoadTemplate(path, ZKResource.LoadType.BuildIn) is not null && ZKPopupManager.I is { } manager
            ? manager.Create<T>(kind, false)
            : null;

    private void LeaveOnClose(BasePopup? popup)
    {
        if (popup is null)
        {
            ExitScene();
            return;
        }
        popup.CloseEvent += ExitScene;
        // A popup closed by another of its buttons leaves too, once.
        popup.OnHide.Subscribe(_ =>
        {
            if (!Host.Scenes.IsLoading) ExitScene();
        }).AddTo(this);
    }
}
