using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Tables;
using Delvo.Game.Services;

namespace Delvo.Game.Persistence;

/// <summary>The downloaded tuning of the game. Built without touching the database; the properties are never replaced.</summary>
public sealed class GameMasterModel
{
    public GameMasterModel()
    {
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

    public QuestDAO Quest { get; } = new();

    public MergeStageDAO MergeStage { get; } = new();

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

    /// <summary>The tables without whose rows no stage can start.</summary>
    public static readonly IReadOnlySet<string> Needed = new HashSet<string> { "stage", "plate", "ship", "ship_skin", "speed", "income", "propeller", "reward", "parameter" };

    /// <summary>
    /// Why downloaded tables could not carry a stage, or null: each needed table among them must
    /// have rows. A master that reads well but fails this would stop every start.
    /// </summary>
    public static string? EmptyFault(IReadOnlyList<ITable> tables) =>
        tables.FirstOrDefault(t => t.Count == 0 && Needed.Contains(t.TableName)) is { } empty ? $"{empty.TableName}: the game master has no rows" : null;

    /// <summary>
    /// Why these stages could not be played, or null: every stage is numbered from 1 and has
    /// plates of its own, and every kind of reward an offer may show has its row.
    /// </summary>
    public string? StageFault()
    {
        foreach (var type in InGameRewardService.CodedTypes)
        {
            var code = InGameRewardService.CodeOf(type);
            if (!Reward.Values.Any(r => r.RewardType == code)) return $"reward: no row for {code}";
        }
        // The crew is made of the engines of its ship's level: every ship a stage can have, from the
        // first on, needs engine rows of its own stage or the default ones.
        var engines = Propeller.Values.Select(p => (p.StageNumber, p.ShipLevel)).ToHashSet();
        foreach (var stage in Stage.Values)
        {
            if (stage.Id < 1 || stage.StageNumber < 1) return $"stage id {stage.Id}: a stage is numbered from 1";
            if (!Plate.Values.Any(p => p.StageNumber == stage.StageNumber)) return $"stage id {stage.Id}: the stage has no plates";
            var ships = Ship.Values.Count(s => s.StageNumber == stage.StageNumber) is var own and > 0 ? own : Ship.Values.Count(s => s.StageNumber == ShipService.DefaultStage);
            for (var level = 1; level <= Math.Max(1, ships); level++)
            {
                if (!engines.Contains((stage.StageNumber, level)) && !engines.Contains((ShipService.DefaultStage, level))) return $"stage id {stage.Id}: ship level {level} has no engines";
            }
        }
        return null;
    }
}
