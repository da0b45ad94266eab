using Delvo.Game.Framework.Popups;
using Delvo.Game.Framework.Util;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Game.Stage.Offers;
using Delvo.Game.Startup.Analytics;

namespace Delvo.Game.Stage;

public sealed partial class Game
{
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
        if (rewards.FindNextProgressRewardByPosition(stage, m.PrevPower) is not { } reward || power < reward.Power) return;
        var type = rewards.GetRewardTypeOfCode(reward.RewardType);
        if (!rewards.CanShowRewardedAdUI(stage, type, power) || !CanGiveReward(type) || rewards.IsUnlock(stage, reward.Power, type)) return;
        var title = TitleOf(type);
        rewards.Unlock(stage, reward.Power, type);
        ShowProgressOffer(type, title, stage);
    }

    // Apart from the checks above, which run at every break: the callbacks' captures are made only when an offer opens.
    private void ShowProgressOffer(RewardType type, string title, int stage)
    {
        var m = _model;
        m.SetPause(true);
        var t = Tuning;
        switch (type)
        {
            case RewardType.LongJetBoost or RewardType.LongAutoTap or RewardType.LongBoostSpeed or RewardType.LongBoostIncome:
                Offers.ShowJetBoost(title, type, () => ClaimFree(type), () => RewardManager.I.GiveReward(type), () => m.SetPause(false), false);
                break;
            default:
                Offers.Show(title, type, () => RewardManager.I.GiveReward(type), () =>
                {
                    m.SetPause(false);
                    if (type is not (RewardType.NextSkin or RewardType.FreeNextSkin)) return;
                    PlayerService.I.AddToPlayerNormalSkinParamCount();
                    playerController.ChangeSkin();
                }, false, stage, m.ShipLevel.Value);
                break;
        }

        void ClaimFree(RewardType longType)
        {
            var now = Now;
            switch (longType)
            {
                case RewardType.LongJetBoost: RequestJetBoost(false); return;
                case RewardType.LongAutoTap: Run(m.AutoTapReward, t.LongAutoTapFreeDuration); break;
                case RewardType.LongBoostSpeed: Run(m.BoostSpeedReward, t.LongBoostSpeedFreeDuration); break;
                case RewardType.LongBoostIncome: Run(m.BoostIncomeReward, t.LongBoostIncomeFreeDuration); break;
            }
            // The free half is a reward too: it is stored at once.
            m.Save();

            void Run(BaseBuffModel buff, float seconds)
            {
                buff.ActivatedTime.Value = now;
                buff.ExpiredTime.Value = now + seconds;
            }
        }
    }

    /// <summary>Opens a box the crew uncovered, 1.5 s after its plate broke.</summary>
    public void UnlockTreasureBox(IStageTreasureBox treasureBox)
    {
        ArgumentNullException.ThrowIfNull(treasureBox);
        var m = _model;
        var dto = treasureBox.Dto;
        if (!EnumExt.TryParse<TreasureRewardType>(dto.TreasureRewardType, out var kind))
        {
            Host.ReportError(new InvalidOperationException($"Treasure box {dto.Id} holds an unknown kind '{dto.TreasureRewardType}'."));
            return;
        }
        treasureBox.Node.SetActive(false);
        m.SetPause(true);
        AnalyticsService.I.SendEvent(AnalyticsEventNameUtil.InGameTreasureBoxUnlock(dto.Id));
        var goal = dto.IsGoal == 1;
        switch (kind)
        {
            case TreasureRewardType.Weapon when !goal && m.CanUpgradeShipSkin:
                Offers.Show("TreasureBoxPopup", RewardType.FreeNextShip, () => RewardManager.I.GiveReward(RewardType.FreeNextShip), () => m.SetPause(false), false, m.Data.StageNumber, m.ShipLevel.Value);
                break;
            case TreasureRewardType.Skin when !goal && SkinService.I.GetGachaSkin(SkinType.Normal) is not null:
                Offers.Show("TreasureBoxPopup", RewardType.FreeNextSkin, () => RewardManager.I.GiveReward(RewardType.FreeNextSkin), () =>
                {
                    m.SetPause(false);
                    playerController.ChangeSkin();
                    PlayerService.I.AddToPlayerNormalSkinParamCount();
                }, false, m.Data.StageNumber, m.ShipLevel.Value);
                break;
            default:
                // Coin boxes, the goal, used-up weapon and skin boxes, and boxes of no kind all spin the roulette.
                OpenTreasureBoxPopup(dto);
                break;
        }
    }

    private void OpenTreasureBoxPopup(Persistence.GameMaster.StageTreasureBoxDTO dto)
    {
        if (ZKPopupManager.I?.Create<TreasureBoxPopup>(Popup.TreasureBoxPopup) is not { } popup)
        {
            _model.SetPause(false);
            return;
        }
        popup.Init(_model, dto);
        popup.CloseEvent += () => _model.SetPause(false);
    }

    private void OfferMoreEngine(int level)
    {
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
        if (type == RewardType.None || !Allowed(type)) return;
        Offers.Show(TitleOf(type), type, () => RewardManager.I.GiveReward(type), null, false, _model.Data.StageNumber, _model.ShipLevel.Value);
    }
}
