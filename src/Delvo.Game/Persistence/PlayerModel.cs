/*
 * Gathers one DAO for each player table and offers them in two ways: by property, for code that
 * needs a certain table, and through Tables, for work that runs over the whole set. Both ways lead
 * to the same instances, so whatever a DAO holds is shared between them. A new table needs a
 * property and an entry in the list.
 */
using Delvo.Game.Persistence.Player;
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence;

/// <summary>The player's own tables. Built without touching the database; the properties are never replaced.</summary>
public sealed class PlayerModel
{
    public PlayerModel()
    {
        // Property initializers run before the constructor's body, so each DAO already exists when
        // the list is filled. A DAO left out here would still be reachable by its property, but a
        // pass over Tables would skip it, leaving its table neither created nor loaded by that
        // pass.
        Tables =
        [
            PlayerInfo,
            PlayerAnalytics,
            PlayerAnalyticsInStage,
            PlayerAnalyticsSentEvent,
            PlayerSkin,
            PlayerProgress,
            PlayerProgressShipPropeller,
            PlayerWashObject,
            PlayerStagePlate,
            PlayerStageReward,
            PlayerQuest,
            PlayerVipReward,
            PlayerMuseum,
            PlayerMuseumReward,
            PlayerMuseumLog,
            PlayerOfflineReward,
            PlayerLoginBonus,
        ];
    }

    public PlayerInfoDAO PlayerInfo { get; } = new();

    public PlayerAnalyticsDAO PlayerAnalytics { get; } = new();

    public PlayerAnalyticsInStageDAO PlayerAnalyticsInStage { get; } = new();

    public PlayerAnalyticsSentEventDAO PlayerAnalyticsSentEvent { get; } = new();

    public PlayerSkinDAO PlayerSkin { get; } = new();

    public PlayerProgressDAO PlayerProgress { get; } = new();

    public PlayerProgressShipPropellerDAO PlayerProgressShipPropeller { get; } = new();

    public PlayerWashObjectDAO PlayerWashObject { get; } = new();

    public PlayerStagePlateDAO PlayerStagePlate { get; } = new();

    public PlayerStageRewardDAO PlayerStageReward { get; } = new();

    public PlayerQuestDAO PlayerQuest { get; } = new();

    public PlayerVipRewardDAO PlayerVipReward { get; } = new();

    public PlayerMuseumDAO PlayerMuseum { get; } = new();

    public PlayerMuseumRewardDAO PlayerMuseumReward { get; } = new();

    public PlayerMuseumLogDAO PlayerMuseumLog { get; } = new();

    public PlayerOfflineRewardDAO PlayerOfflineReward { get; } = new();

    public PlayerLoginBonusDAO PlayerLoginBonus { get; } = new();

    /// <summary>Every table, in the order in which they are created, extended and loaded.</summary>
    public IReadOnlyList<ITable> Tables { get; }
}
