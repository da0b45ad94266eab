using Delvo.Game.Framework.Singletons;
using Delvo.Game.Framework.Util;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;
using Delvo.Game.Persistence.Player;
using Delvo.Game.Services.Rewards;
using Delvo.Platform;

namespace Delvo.Game.Services;

/// <summary>
/// The stage's rewarded-video offers: the reward row of each kind, the progress offers that pop up
/// at power thresholds, the conditions under which an offer may show, and which progress offers
/// already popped up. Master rows whose code is not one of the known codes are ignored. Where the
/// master data repeats a kind (or a stage and kind) the first row counts. A stage without rows of
/// its own falls back on the rows of stage -1. Built once per boot by <see cref="RefreshCache"/>.
/// </summary>
public sealed class InGameRewardService : Singleton<InGameRewardService>
{
    private static readonly Dictionary<RewardType, string> _rewardCodes = new()
    {
        [RewardType.None] = "-",
        [RewardType.AutoTap] = "auto_tap",
        [RewardType.BoostSpeed] = "boost_speed",
        [RewardType.BoostIncome] = "boost_income",
        [RewardType.AddEngine] = "add_engine",
        [RewardType.MoreEngineLevel2] = "more_engine_level_2",
        [RewardType.MoreEngineLevel3] = "more_engine_level_3",
        [RewardType.MoreEngineLevel4] = "more_engine_level_4",
        [RewardType.MoreEngineLevel5] = "more_engine_level_5",
        [RewardType.NextShip] = "next_ship",
        [RewardType.SkipPurchaseAdd] = "skip_purchase_add",
        [RewardType.SkipPurchaseMerge] = "skip_purchase_merge",
        [RewardType.SkipPurchaseUpgrade] = "skip_purchase_upgrade",
        [RewardType.SkipPurchaseSpeed] = "skip_purchase_speed",
        [RewardType.SkipPurchaseIncome] = "skip_purchase_income",
        [RewardType.SkipJetBoostCooldown] = "skip_jet_boost_cooldown",
        [RewardType.LongJetBoost] = "long_jet_boost",
        [RewardType.LongAutoTap] = "long_auto_tap",
        [RewardType.LongBoostSpeed] = "long_boost_speed",
        [RewardType.LongBoostIncome] = "long_boost_income",
        [RewardType.TreasureRoulette] = "treasure_roulette",
        [RewardType.FreeNextShip] = "free_next_ship",
        [RewardType.CenterBoostSpeed] = "center_boost_speed",
        [RewardType.NextSkin] = "next_skin",
        [RewardType.FreeNextSkin] = "free_next_skin",
    };

    private IReadOnlyDictionary<string, RewardType> _rewardTypeMap = new Dictionary<string, RewardType>();
    private IReadOnlyDictionary<RewardType, RewardDTO> _rewardDTOs = new Dictionary<RewardType, RewardDTO>();
    private IReadOnlyDictionary<int, List<ProgressRewardDTO>> _sortedProgressRewardDTOs = new Dictionary<int, List<ProgressRewardDTO>>();
    private IReadOnlyDictionary<(int Stage, RewardType Type), RewardConditionDTO> _rewardConditionDTOs = new Dictionary<(int, RewardType), RewardConditionDTO>();

    private static PlayerStageRewardDAO PlayerTable => DBModel.I.Player.PlayerStageReward;

    private static IReadOnlyList<PlayerStageRewardDTO> _playerDtos => PlayerTable.Values;

    public void RefreshCache()
    {
        var game = DBModel.I.Game;
        var map = _rewardCodes.ToDictionary(p => p.Value, p => p.Key, StringComparer.Ordinal);
        _rewardTypeMap = map;

        var rewards = new Dictionary<RewardType, RewardDTO>();
        foreach (var row in game.Reward.Values.Where(r => map.ContainsKey(r.RewardType))) rewards.TryAdd(map[row.RewardType], row);
        _rewardDTOs = rewards;

        _sortedProgressRewardDTOs = game.ProgressReward.Values
            .Where(r => map.ContainsKey(r.RewardType))
            .OrderBy(r => r.Power)
            .GroupBy(r => r.StageNumber)
            .ToDictionary(g => g.Key, g => g.ToList());

        var conditions = new Dictionary<(int, RewardType), RewardConditionDTO>();
        foreach (var row in game.RewardCondition.Values.Where(r => map.ContainsKey(r.RewardType))) conditions.TryAdd((row.StageNumber, map[row.RewardType]), row);
        _rewardConditionDTOs = conditions;
    }

    /// <summary>The kind of a master code; a code outside the known ones gives <see cref="RewardType.None"/>, which the stage gives nothing for.</summary>
    public RewardType GetRewardTypeOfCode(string code) => _rewardTypeMap.TryGetValue(code, out var type) ? type : RewardType.None;

    public RewardDTO? GetRewardDTO(RewardType rewardType) => _rewardDTOs.GetValueOrDefault(rewardType);

    /// <summary>Every kind that the master can name, each of which an offer may show with its row's title.</summary>
    public static IEnumerable<RewardType> CodedTypes => _rewardCodes.Keys.Where(t => t != RewardType.None);

    /// <summary>The master code of a kind, as the reward table names it.</summary>
    public static string CodeOf(RewardType type) => _rewardCodes[type];

    /// <summary>The first progress offer of the stage, in power order, whose threshold lies above <paramref name="positionKm"/>.</summary>
    public ProgressRewardDTO? FindNextProgressRewardByPosition(int stageNumber, float positionKm) => FindNextProgressReward(stageNumber, positionKm);

    public ProgressRewardDTO? FindNextProgressRewardByPower(int stageNumber, float power) => FindNextProgressReward(stageNumber, power);

    private ProgressRewardDTO? FindNextProgressReward(int stageNumber, float value)
    {
        // Falls back only when the stage has no progress offers at all, not once its own run out.
        var list = StageLists.Of(_sortedProgressRewardDTOs, stageNumber);
        if (list is null) return null;
        var i = MiscUtil.SearchSorted(list, index => list[index].Power > value);
        return i < list.Count ? list[i] : null;
    }

    /// <summary>
    /// Whether an offer of this kind may show now: without a condition row (of the stage, else of
    /// stage -1) always; otherwise once the power and the time since the scene loaded reach it.
    /// </summary>
    public bool CanShowRewardedAdUI(int stageNumber, RewardType rewardType, float power)
    {
        if (!_rewardConditionDTOs.TryGetValue((stageNumber, rewardType), out var row)
            && !_rewardConditionDTOs.TryGetValue((ShipService.DefaultStage, rewardType), out row))
        {
            return true;
        }
        return power >= row.RequiredPower && SceneTime >= row.RequiredPlayTime;
    }

    /// <summary>Game seconds since the scene loaded: it stands still while a video has the time scale at 0.</summary>
    internal static double SceneTime => GameHost.Current.Clock.TimeSinceSceneLoad;

    /// <summary>Records a progress offer as popped up, for good; saves the record each time.</summary>
    public void Unlock(int stageNum, float power, RewardType type)
    {
        var row = GetPlayerDTO(stageNum, power, type);
        if (row is null)
        {
            row = new PlayerStageRewardDTO { Id = PlayerTable.CreateIndex(), StageNumber = stageNum, Power = power, RewardType = type.ToString() };
            PlayerTable.Add(row);
        }
        PlayerTable.Save(row);
    }

    public bool IsUnlock(int stageNum, float power, RewardType type) => GetPlayerDTO(stageNum, power, type) is not null;

    /// <summary>The record of exactly this stage, threshold (float equality) and kind.</summary>
    public PlayerStageRewardDTO? GetPlayerDTO(int stageNum, float power, RewardType type)
    {
        // Asked at every break: a loop by index and the kind's stored name, so the check makes no garbage.
        var name = NameOf(type);
        var rows = _playerDtos;
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            if (r.StageNumber == stageNum && r.Power == power && r.RewardType == name) return r;
        }
        return null;
    }

    private static readonly Dictionary<RewardType, string> Names = Enum.GetValues<RewardType>().ToDictionary(t => t, t => t.ToString());

    private static string NameOf(RewardType type) => Names.TryGetValue(type, out var name) ? name : type.ToString();
}
