/*
 * Opens the reward popups of a stage: one when a power threshold is passed, one for an uncovered
 * treasure box and one after a merge. The entry points are called from the subscriptions made in
 * Bind. Progress offers and treasure boxes take a pause claim, and each path has to release it
 * again, through the popup's close callback or at once if no popup opens; the offer after a merge
 * takes none.
 */
using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Util;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage.Offers;
using Delvo.Game.Startup.Analytics;

namespace Delvo.Game.Stage;

public sealed partial class Game
{
    /// <summary>
    /// Throws when missing, unlike the ZKPopupManager lookup below, which treats that as no popup.
    /// </summary>
    private static RewardPopUpManager Offers => RewardPopUpManager.I ?? throw new InvalidOperationException("The stage has no offer popups.");

    private static string TitleOf(RewardType type) =>
        InGameRewardService.I.GetRewardDTO(type)?.PopupTitle ?? throw new InvalidOperationException($"The reward {type} has no row.");

    // The lowest threshold above the power of the previous break: one break offers at most one reward.
    private void OfferProgressReward()
    {
        var m = _model;
        var stage = m.Data.StageNumber;
        var power = m.CalculateBaseSpeedTapSpeed();
        var rewards = InGameRewardService.I;
        // With a previous power of 90, thresholds of 100 and 110 and a power of 120, only the 100
        // reward is considered; at a power of 95 nothing is.
        if (rewards.FindNextProgressRewardByPosition(stage, m.PrevPower) is not { } reward || power < reward.Power) return;
        var type = rewards.GetRewardTypeOfCode(reward.RewardType);
        if (!rewards.CanShowRewardedAdUI(stage, type, power) || !CanGiveReward(type) || rewards.IsUnlock(stage, reward.Power, type)) return;
        // Looked up before Unlock, so a reward without a title throws before it is marked as
        // offered.
        var title = TitleOf(type);
        rewards.Unlock(stage, reward.Power, type);
        ShowProgressOffer(type, title, stage);
    }

    // Apart from the checks above, which run at every break: the callbacks' captures are made only when an offer opens.
    internal void ShowProgressOffer(RewardType type, string title, int stage)
    {
        var m = _model;
        var pause = m.ClaimPause();
        switch (type)
        {
            case RewardType.LongJetBoost or RewardType.LongAutoTap or RewardType.LongBoostSpeed or RewardType.LongBoostIncome:
                Offers.ShowJetBoost(title, type, () => _effects.ClaimFree(type), () => RewardManager.I.GiveReward(type), pause.Release, false);
                break;
            default:
                Offers.Show(title, type, () => RewardManager.I.GiveReward(type), () =>
                {
                    pause.Release();
                    // The claim is given back for any type; only the two skin rewards go on to
                    // change the skin.
                    if (type is not (RewardType.NextSkin or RewardType.FreeNextSkin)) return;
                    PlayerService.I.AddToPlayerNormalSkinParamCount();
                    playerController.ChangeSkin();
                }, false, stage, m.ShipLevel.Value);
                break;
        }
    }

    /// <summary>Opens a box the crew uncovered, 1.5 s after its plate broke.</summary>
    public void UnlockTreasureBox(IStageTreasureBox treasureBox)
    {
        ArgumentNullException.ThrowIfNull(treasureBox);
        var m = _model;
        var dto = treasureBox.Dto;
        // Parsed before the box is hidden and the pause claimed, so an unknown kind leaves nothing
        // to undo.
        if (!EnumExt.TryParse<TreasureRewardType>(dto.TreasureRewardType, out var kind))
        {
            Host.ReportError(new InvalidOperationException($"Treasure box {dto.Id} holds an unknown kind '{dto.TreasureRewardType}'."));
            return;
        }
        treasureBox.Node.SetActive(false);
        var pause = m.ClaimPause();
        AnalyticsService.I.SendEvent(AnalyticsEventNameUtil.InGameTreasureBoxUnlock(dto.Id));
        // A goal box fails both guards below and ends in default whatever its kind.
        var goal = dto.IsGoal == 1;
        // The free weapon and skin of a box are offered under the words of their prize.
        switch (kind)
        {
            case TreasureRewardType.Weapon when !goal && m.CanUpgradeShipSkin:
                Offers.Show(WordService.I.GetWord(ParametersData.WordKeys.TreasureWeaponTitle), RewardType.FreeNextShip, () => RewardManager.I.GiveReward(RewardType.FreeNextShip), pause.Release, false, m.Data.StageNumber, m.ShipLevel.Value);
                break;
            case TreasureRewardType.Skin when !goal && SkinService.I.GetGachaSkin(SkinType.Normal) is not null:
                Offers.Show(WordService.I.GetWord(ParametersData.WordKeys.TreasureSkinTitle), RewardType.FreeNextSkin, () => RewardManager.I.GiveReward(RewardType.FreeNextSkin), () =>
                {
                    pause.Release();
                    playerController.ChangeSkin();
                    PlayerService.I.AddToPlayerNormalSkinParamCount();
                }, false, m.Data.StageNumber, m.ShipLevel.Value);
                break;
            default:
                // Coin boxes, the goal, used-up weapon and skin boxes, and boxes of no kind all spin the roulette.
                OpenTreasureBoxPopup(dto, pause);
                break;
        }
    }

    // The box's popup holds the stage still until it closes; one that cannot open holds nothing.
    private void OpenTreasureBoxPopup(Persistence.GameMaster.StageTreasureBoxDTO dto, PauseClaim pause)
    {
        // Either no manager or no popup lands here; without the release the claim would stay with
        // nobody left to give it back.
        if (ZKPopupManager.I?.Create<TreasureBoxPopup>(Popup.TreasureBoxPopup) is not { } popup)
        {
            pause.Release();
            return;
        }
        popup.Init(_model, dto);
        popup.CloseEvent += pause.Release;
        popup.HoldUntilGone(pause);
    }

    private void OfferMoreEngine(int level)
    {
        // Levels 2 to 5 have an offer each; 6 and up is reported as an error, while 1 and below
        // falls to None and ends quietly.
        if (level > 5)
        {
            Host.ReportError(new InvalidOperationException("レベル5を超えるプロペラは想定されていません"));
            return;
        }
        var type = level switch
        {
            2 => RewardType.MoreEngineLevel2,
            3 => RewardType.MoreEngineLevel3,
            4 => RewardType.MoreEngineLevel4,
            5 => RewardType.MoreEngineLevel5,
            _ => RewardType.None,
        };
        // None is tested first, so neither Allowed nor TitleOf is asked about it; TitleOf throws
        // for a type without a row.
        if (type == RewardType.None || !Allowed(type)) return;
        // No close callback is passed, since no pause was claimed here.
        Offers.Show(TitleOf(type), type, () => RewardManager.I.GiveReward(type), null, false, _model.Data.StageNumber, _model.ShipLevel.Value);
    }
}
