/*
 * Counts rewarded actions in the stage's analytics row and reports them as reward events. The
 * senders for skipped purchases, side buttons and popups each pass a table that maps a reward kind
 * to one counter column. CountAndSend raises that counter, saves the row and hands the new count
 * to SendRewardEventByName, which decides by lap and count whether an event goes out. The
 * jet-boost cooldown has a single column, so its sender takes the same steps without a table.
 * Counting starts over when ClearAnalyticsCountsInStage replaces the row.
 */
using Delvo.Game.Persistence.Player;
using Delvo.Game.Services.Rewards;

namespace Delvo.Game.Startup.Analytics;

public sealed partial class AnalyticsService
{
    /// <summary>One counter column of the stage's analytics row.</summary>
    private delegate ref int Counter(PlayerAnalyticsInStageDTO row);

    private static readonly Dictionary<RewardType, Counter> SkipPurchaseCounters = new()
    {
        [RewardType.SkipPurchaseAdd] = r => ref r.SkipPurchaseAddCount,
        [RewardType.SkipPurchaseMerge] = r => ref r.SkipPurchaseMergeCount,
        [RewardType.SkipPurchaseUpgrade] = r => ref r.SkipPurchaseUpgradeCount,
        [RewardType.SkipPurchaseSpeed] = r => ref r.SkipPurchaseSpeedCount,
        [RewardType.SkipPurchaseIncome] = r => ref r.SkipPurchaseIncomeCount,
    };

    private static readonly Dictionary<RewardType, Counter> SideButtonCounters = new()
    {
        [RewardType.AutoTap] = r => ref r.SideAutoTapCount,
        [RewardType.BoostSpeed] = r => ref r.SideBoostSpeedCount,
        [RewardType.BoostIncome] = r => ref r.SideBoostIncomeCount,
        [RewardType.AddEngine] = r => ref r.SideAddEngineCount,
        [RewardType.NextShip] = r => ref r.SideNextShipCount,
    };

    /// <summary>
    /// AutoTap, BoostSpeed, BoostIncome and NextShip are keys in SideButtonCounters too, but point
    /// to other columns there, so the two totals of one kind stay separate.
    /// </summary>
    private static readonly Dictionary<RewardType, Counter> PopupCounters = new()
    {
        [RewardType.AutoTap] = r => ref r.PopupAutoTapCount,
        [RewardType.BoostSpeed] = r => ref r.PopupBoostSpeedCount,
        [RewardType.BoostIncome] = r => ref r.PopupBoostIncomeCount,
        [RewardType.MoreEngineLevel2] = r => ref r.PopupMoreEngineLevel2Count,
        [RewardType.MoreEngineLevel3] = r => ref r.PopupMoreEngineLevel3Count,
        [RewardType.MoreEngineLevel4] = r => ref r.PopupMoreEngineLevel4Count,
        [RewardType.MoreEngineLevel5] = r => ref r.PopupMoreEngineLevel5Count,
        [RewardType.NextShip] = r => ref r.PopupNextShipCount,
        [RewardType.LongJetBoost] = r => ref r.PopupLongJetBoostCount,
        [RewardType.LongAutoTap] = r => ref r.PopupLongAutoTapCount,
        [RewardType.LongBoostSpeed] = r => ref r.PopupLongBoostSpeedCount,
        [RewardType.LongBoostIncome] = r => ref r.PopupLongBoostIncomeCount,
        [RewardType.TreasureRoulette] = r => ref r.TreasureRouletteCount,
        [RewardType.FreeNextShip] = r => ref r.FreePopupNextShipCount,
        [RewardType.CenterBoostSpeed] = r => ref r.CenterBoostSpeedCount,
        [RewardType.NextSkin] = r => ref r.PopupNextSkinCount,
        [RewardType.FreeNextSkin] = r => ref r.FreePopupNextSkinCount,
    };

    /// <summary>A purchase skipped by watching a video; a kind that is no purchase is not counted.</summary>
    public void SendSkipPurchaseRewardEvent(int cumulativeStageNumber, RewardType rewardType) =>
        CountAndSend(SkipPurchaseCounters, cumulativeStageNumber, rewardType, rewardType.ToString());

    /// <summary>
    /// The prefix keeps the event names apart as well: AutoTap is reported as Side_AutoTap here and
    /// as Popup_AutoTap by the popup sender.
    /// </summary>
    public void SendSideButtonRewardEvent(int cumulativeStageNumber, RewardType rewardType) =>
        CountAndSend(SideButtonCounters, cumulativeStageNumber, rewardType, $"Side_{rewardType}");

    public void SendPopupRewardEvent(int cumulativeStageNumber, RewardType rewardType) =>
        CountAndSend(PopupCounters, cumulativeStageNumber, rewardType, $"Popup_{rewardType}");

    public void SendSkipJetBoostCooldownRewardEvent(int cumulativeStageNumber)
    {
        var row = DataInStage;
        row.SkipJetBoostCooldownCount++;
        InStage.Save(row);
        SendRewardEventByName(cumulativeStageNumber, nameof(RewardType.SkipJetBoostCooldown), row.SkipJetBoostCooldownCount);
    }

    /// <summary>Sent in laps 1 to 10 only, for the first nine counts and then every fifth.</summary>
    public void SendRewardEventByName(int cumulativeStageNumber, string rewardName, int count)
    {
        if (cumulativeStageNumber is < 1 or > MaxStageNumber) return;
        // Counts 10, 15 and 20 pass, while 11 to 14 stop here.
        if (count >= 10 && count % 5 != 0) return;
        // Lap 3, Side_AutoTap and count 15 give "Reward0003:Side_AutoTap_0015".
        SendEvent(string.Create(En, $"Reward{cumulativeStageNumber:D4}:{rewardName}_{count:D4}"));
    }

    // Every lap counts, also those that send nothing, so the row tells the whole stage.
    private void CountAndSend(Dictionary<RewardType, Counter> column, int lap, RewardType type, string name)
    {
        // A kind missing from the table leaves before the row is touched, so it is neither counted
        // nor sent.
        if (!column.TryGetValue(type, out var counter)) return;
        var row = DataInStage;
        // The local is an alias of the row's column; without ref the increment would change a copy
        // and the save would store the old count.
        ref var count = ref counter(row);
        count++;
        InStage.Save(row);
        SendRewardEventByName(lap, name, count);
    }
}
