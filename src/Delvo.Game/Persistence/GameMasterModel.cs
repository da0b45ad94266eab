/*
 * Gathers the game's master tables in one object, reachable in two ways: by a typed property for
 * code that wants one table, and through Tables for work that visits them all. Both ways lead to
 * the same DAO instances, so rows loaded through the list are seen through the properties. A new
 * table needs a property and an entry in the list; with the property alone, group loading and
 * saving would pass it by.
 */
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Tables;

namespace Delvo.Game.Persistence;

/// <summary>The downloaded tuning of the game. Built without touching the database; the properties are never replaced.</summary>
public sealed class GameMasterModel
{
    /// <summary>
    /// Property initializers run before this body, so each DAO already exists when the list
    /// collects it.
    /// </summary>
    public GameMasterModel()
    {
        // TableGroup.Snapshot and Restore match tables to saved state by index alone, so the list
        // must keep its order and length between the two calls. Its CacheFromJson also casts each
        // entry to IMasterTable.
        Tables =
        [
            Word,
            Parameter,
            AbTest,
            SdkIds,
            AttributionEvent,
            Push,
            IapProduct,
            Skin,
            BoxCoin,
            GdprPartnerLink,
            Stage,
            Plate,
            BonusPlate,
            InPlateColor,
            StageWashObject,
            WashObject,
            StageTreasureBox,
            Ship,
            ShipSkin,
            Propeller,
            PropellerAdd,
            PropellerMerge,
            Speed,
            Income,
            Reward,
            ProgressReward,
            RewardCondition,
            StageJetBoost,
            InterAdInterval,
            NpcObject,
            Quest,
            MergeStage,
            MergeStageCharacter,
            MergeStageObstacle,
            MergeCharacter,
            MergeObstacle,
            VipReward,
            MuseumReward,
            MuseumRichMan,
            OfflineMuseumReward,
            LoginBonus,
        ];
    }

    public WordDAO Word { get; } = new();

    public ParameterDAO Parameter { get; } = new();

    public AbTestDAO AbTest { get; } = new();

    public SdkIdsDAO SdkIds { get; } = new();

    public AttributionEventDAO AttributionEvent { get; } = new();

    public PushDAO Push { get; } = new();

    public IapProductDAO IapProduct { get; } = new();

    public SkinDAO Skin { get; } = new();

    public BoxCoinDAO BoxCoin { get; } = new();

    public GdprPartnerLinkDAO GdprPartnerLink { get; } = new();

    public StageDAO Stage { get; } = new();

    public PlateDAO Plate { get; } = new();

    public BonusPlateDAO BonusPlate { get; } = new();

    public InPlateColorDAO InPlateColor { get; } = new();

    /// <summary>
    /// Rows place an object in a stage and refer to it by WashObjectId, which equals the Id of the
    /// row in WashObject.
    /// </summary>
    public StageWashObjectDAO StageWashObject { get; } = new();

    public WashObjectDAO WashObject { get; } = new();

    public StageTreasureBoxDAO StageTreasureBox { get; } = new();

    public ShipDAO Ship { get; } = new();

    public ShipSkinDAO ShipSkin { get; } = new();

    public PropellerDAO Propeller { get; } = new();

    public PropellerAddDAO PropellerAdd { get; } = new();

    public PropellerMergeDAO PropellerMerge { get; } = new();

    public SpeedDAO Speed { get; } = new();

    public IncomeDAO Income { get; } = new();

    public RewardDAO Reward { get; } = new();

    public ProgressRewardDAO ProgressReward { get; } = new();

    public RewardConditionDAO RewardCondition { get; } = new();

    public StageJetBoostDAO StageJetBoost { get; } = new();

    public InterAdIntervalDAO InterAdInterval { get; } = new();

    public NpcObjectDAO NpcObject { get; } = new();

    /// <summary>
    /// A quest row holds two stage numbers: StageNumber is the stage it belongs to,
    /// QuestStageNumber the merge stage it opens.
    /// </summary>
    public QuestDAO Quest { get; } = new();

    public MergeStageDAO MergeStage { get; } = new();

    /// <summary>
    /// Several rows may share a StageNumber, one for each starting unit of that merge stage.
    /// </summary>
    public MergeStageCharacterDAO MergeStageCharacter { get; } = new();

    public MergeStageObstacleDAO MergeStageObstacle { get; } = new();

    public MergeCharacterDAO MergeCharacter { get; } = new();

    public MergeObstacleDAO MergeObstacle { get; } = new();

    public VipRewardDAO VipReward { get; } = new();

    public MuseumRewardDAO MuseumReward { get; } = new();

    public MuseumRichManDAO MuseumRichMan { get; } = new();

    public OfflineMuseumRewardDAO OfflineMuseumReward { get; } = new();

    public LoginBonusDAO LoginBonus { get; } = new();

    /// <summary>Every table, in the order in which they are loaded, converted and written.</summary>
    public IReadOnlyList<ITable> Tables { get; }
}
