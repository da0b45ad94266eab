/*
 * Pairs the per-stage counters with the DAO bound to player_analytics_in_stage, whose row is
 * written back as a whole through the field types. An existing table is extended by comparing
 * column counts, so a new counter must come last in the declared order; one put in the middle
 * would leave the file without its column.
 */
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence.Player;

/// <summary>Counters of the stage being played: how often each kind of offer was taken; emptied at every clear.</summary>
public sealed class PlayerAnalyticsInStageDTO : PlayerBaseDTO
{
    public int Id;
    public bool IsStartedStage;
    public int JetBoostCount;
    public int SkipPurchaseAddCount;
    public int SkipPurchaseMergeCount;
    public int SkipPurchaseUpgradeCount;
    public int SkipPurchaseSpeedCount;
    public int SkipPurchaseIncomeCount;
    public int SideAutoTapCount;
    public int SideBoostSpeedCount;
    public int SideBoostIncomeCount;
    public int SideAddEngineCount;
    public int SideNextShipCount;
    /// <summary>
    /// The column is named by hand, without an underscore between the level and count. Saved tables
    /// know it by this text, so renaming the field must leave the text alone.
    /// </summary>
    [Column("popup_more_engine_level2count")]
    public int PopupMoreEngineLevel2Count;
    [Column("popup_more_engine_level3count")]
    public int PopupMoreEngineLevel3Count;
    [Column("popup_more_engine_level4count")]
    public int PopupMoreEngineLevel4Count;
    [Column("popup_more_engine_level5count")]
    public int PopupMoreEngineLevel5Count;
    public int PopupAutoTapCount;
    public int PopupBoostSpeedCount;
    public int PopupBoostIncomeCount;
    public int PopupLongJetBoostCount;
    public int SkipJetBoostCooldownCount;
    public int TreasureRouletteCount;
    public int PopupNextShipCount;
    public int FreePopupNextShipCount;
    public int PopupLongAutoTapCount;
    public int PopupLongBoostSpeedCount;
    public int PopupLongBoostIncomeCount;
    public int CenterBoostSpeedCount;
    public int PopupNextSkinCount;
    public int FreePopupNextSkinCount;
}

public sealed class PlayerAnalyticsInStageDAO() : PlayerBaseDAO<PlayerAnalyticsInStageDTO>("player_analytics_in_stage", isSingleCol: true);
