using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Services;
using Delvo.Game.Services.Rewards;
using Delvo.Platform;

namespace Delvo.Game.Stage;

/// <summary>
/// What each reward does to the stage, and whether it would do anything now. The stage controller
/// applies every <see cref="GiveRewardRequestMessage"/> through <see cref="GiveReward"/>. Buff
/// rewards restart their buff from now rather than extend it. A reward that raises a level gives
/// nothing once the last row is reached, even when its video was already watched: a level past
/// the rows has no price, ship or engine row.
/// </summary>
public sealed class RewardEffects(InGameModel model, IRewardCrew crew)
{
    private ParametersData Tuning => model.Data.Parameters;

    public bool CanGiveReward(RewardType rewardType) => rewardType switch
    {
        RewardType.AutoTap or RewardType.LongAutoTap => IsOver(model.AutoTapReward),
        RewardType.BoostSpeed or RewardType.LongBoostSpeed or RewardType.CenterBoostSpeed => IsOver(model.BoostSpeedReward),
        RewardType.BoostIncome or RewardType.LongBoostIncome => IsOver(model.BoostIncomeReward),
        RewardType.AddEngine or RewardType.SkipPurchaseAdd
            or RewardType.MoreEngineLevel2 or RewardType.MoreEngineLevel3 or RewardType.MoreEngineLevel4 or RewardType.MoreEngineLevel5 => model.CanAdd,
        RewardType.NextShip or RewardType.FreeNextShip => model.CanUpgradeNextShip,
        RewardType.SkipPurchaseMerge => model.CanMerge,
        RewardType.SkipPurchaseUpgrade => model.CanUpgradeShip,
        RewardType.SkipPurchaseSpeed => model.CanUpgradeSpeed,
        RewardType.SkipPurchaseIncome => model.CanUpgradeIncome,
        RewardType.SkipJetBoostCooldown => model.JetBoost.CanEnable && !model.JetBoost.IsCooldownFinished,
        RewardType.LongJetBoost => model.JetBoost.CanEnable,
        RewardType.NextSkin or RewardType.FreeNextSkin => SkinService.I.GetGachaSkin(SkinType.Normal) is not null,
        _ => false,
    };

    /// <summary>Applies a reward; <paramref name="rewardDTO"/> matters only to the three side-offer buffs, which take their length from it.</summary>
    public void GiveReward(RewardType rewardType, RewardDTO? rewardDTO)
    {
        switch (rewardType)
        {
            case RewardType.AutoTap: StartFromRow(model.AutoTapReward, rewardDTO); break;
            case RewardType.BoostSpeed: StartFromRow(model.BoostSpeedReward, rewardDTO); break;
            case RewardType.BoostIncome: StartFromRow(model.BoostIncomeReward, rewardDTO); break;
            case RewardType.AddEngine or RewardType.SkipPurchaseAdd: crew.AddEngine(null, false, null); break;
            case RewardType.MoreEngineLevel2: crew.AddEngine(2, true, null); break;
            case RewardType.MoreEngineLevel3: crew.AddEngine(3, true, null); break;
            case RewardType.MoreEngineLevel4: crew.AddEngine(4, true, null); break;
            case RewardType.MoreEngineLevel5: crew.AddEngine(5, true, null); break;
            case RewardType.NextShip or RewardType.FreeNextShip:
                if (model.CanUpgradeNextShip) crew.UpgradeShip(null, resetPropeller: false);
                break;
            case RewardType.SkipPurchaseMerge: crew.MergeEngine(null); break;
            case RewardType.SkipPurchaseUpgrade:
                if (model.CanUpgradeNextShip) crew.UpgradeShip(null, resetPropeller: true);
                break;
            case RewardType.SkipPurchaseSpeed: model.UpgradeSpeed(); break;
            case RewardType.SkipPurchaseIncome: model.UpgradeIncome(); break;
            case RewardType.SkipJetBoostCooldown: model.JetBoost.SkipCooldown(); break;
            case RewardType.LongJetBoost: RequestJetBoost(true); break;
            case RewardType.LongAutoTap: model.AutoTapReward.Start(Tuning.LongAutoTapFreeDuration * Tuning.LongAutoTapDurationRewardMultiplier); break;
            case RewardType.LongBoostSpeed: model.BoostSpeedReward.Start(Tuning.LongBoostSpeedFreeDuration * Tuning.LongBoostSpeedDurationRewardMultiplier); break;
            case RewardType.LongBoostIncome: model.BoostIncomeReward.Start(Tuning.LongBoostIncomeFreeDuration * Tuning.LongBoostIncomeDurationRewardMultiplier); break;
            // The multiplier lengthens the buff; it does not scale the speed.
            case RewardType.CenterBoostSpeed: model.BoostSpeedReward.Start(Tuning.CenterBoostSpeedDuration * Tuning.CenterBoostSpeedMultiplier); break;
            case RewardType.NextSkin or RewardType.FreeNextSkin: WearNextSkin(); break;
        }
    }

    /// <summary>The free half of a long offer: a jet boost of normal length, or a buff of the free length. Stored at once, as a paid reward is.</summary>
    public void ClaimFree(RewardType rewardType)
    {
        switch (rewardType)
        {
            case RewardType.LongJetBoost: RequestJetBoost(false); break;
            case RewardType.LongAutoTap: model.AutoTapReward.Start(Tuning.LongAutoTapFreeDuration); break;
            case RewardType.LongBoostSpeed: model.BoostSpeedReward.Start(Tuning.LongBoostSpeedFreeDuration); break;
            case RewardType.LongBoostIncome: model.BoostIncomeReward.Start(Tuning.LongBoostIncomeFreeDuration); break;
            default: return;
        }
        model.Save();
    }

    public static void RequestJetBoost(bool multiplyDuration) => GameHost.Current.Broker.Publish(new JetBoostRequestMessage(multiplyDuration));

    private static bool IsOver(BaseBuffModel buff) => EngineClock.Now >= buff.ExpiredTime.Value;

    // Without its row a side-offer buff has no length, so it gives nothing.
    private static void StartFromRow(BaseBuffModel buff, RewardDTO? row)
    {
        if (row is not null) buff.Start(row.EffectDuration);
    }

    // Only records and selects the skin; the crew puts it on when the offering popup closes.
    private static void WearNextSkin()
    {
        if (SkinService.I.GetGachaSkin(SkinType.Normal) is not { } skin) return;
        SkinService.I.CreatePlayerSkin(skin.Id);
        PlayerService.I.SetPlayerSkinId(skin.Id);
    }
}
