using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;

namespace Delvo.Game.Services;

/// <summary>
/// The economy tables of the stages, as lookups by stage and level. A level is a position in the
/// stage's list ordered by level (level n is the n-th row), not the value of the level column. A
/// stage without rows of its own in a table uses that table's rows of stage -1; a level outside
/// the stage's own list gives nothing, it does not fall back. Built once per boot by
/// <see cref="RefreshCache"/>; the lists hold the live master rows.
/// </summary>
public sealed class ShipService : Singleton<ShipService>
{
    /// <summary>The stage number whose rows stand for every stage without rows of its own.</summary>
    public const int DefaultStage = -1;

    private IReadOnlyDictionary<int, List<ShipDTO>> _shipDTOs = new Dictionary<int, List<ShipDTO>>();
    private IReadOnlyDictionary<int, List<ShipSkinDTO>> _shipSkinDTOs = new Dictionary<int, List<ShipSkinDTO>>();
    private IReadOnlyDictionary<(int Stage, int ShipLevel), List<PropellerDTO>> _propellerDTOs = new Dictionary<(int, int), List<PropellerDTO>>();
    private IReadOnlyDictionary<int, List<PropellerAddDTO>> _propellerAddDTOs = new Dictionary<int, List<PropellerAddDTO>>();
    private IReadOnlyDictionary<int, List<PropellerMergeDTO>> _propellerMergeDTOs = new Dictionary<int, List<PropellerMergeDTO>>();
    private IReadOnlyDictionary<int, List<SpeedDTO>> _speedDTOs = new Dictionary<int, List<SpeedDTO>>();
    private IReadOnlyDictionary<int, List<IncomeDTO>> _incomeDTOs = new Dictionary<int, List<IncomeDTO>>();

    public void RefreshCache()
    {
        var game = DBModel.I.Game;
        _shipDTOs = StageLists.Build(game.Ship.Values, r => r.StageNumber, r => r.Level);
        _shipSkinDTOs = StageLists.Build(game.ShipSkin.Values, r => r.StageNumber, r => r.ShipSkinNumber);
        _propellerDTOs = StageLists.Build(game.Propeller.Values, r => (r.StageNumber, r.ShipLevel), r => r.Level);
        _propellerAddDTOs = StageLists.Build(game.PropellerAdd.Values, r => r.StageNumber, r => r.Count);
        _propellerMergeDTOs = StageLists.Build(game.PropellerMerge.Values, r => r.StageNumber, r => r.Count);
        _speedDTOs = StageLists.Build(game.Speed.Values, r => r.StageNumber, r => r.Level);
        _incomeDTOs = StageLists.Build(game.Income.Values, r => r.StageNumber, r => r.Level);
    }

    public ShipDTO? GetShipDTO(int stageNumber, int level) => StageLists.At(StageLists.Of(_shipDTOs, stageNumber), level);

    public ShipSkinDTO? GetShipSkinDTO(int stageNumber, int shipSkinNumber) => StageLists.At(StageLists.Of(_shipSkinDTOs, stageNumber), shipSkinNumber);

    public int GetMaxShipLevel(int stageNumber) => StageLists.Of(_shipDTOs, stageNumber)?.Count ?? 0;

    public int GetMaxShipSkinNumber(int stageNumber) => StageLists.Of(_shipSkinDTOs, stageNumber)?.Count ?? 0;

    /// <summary>The engine levels of a ship level, of the stage or else of stage -1; nothing when neither has them.</summary>
    public IReadOnlyList<PropellerDTO>? GetPropellerDTOs(int stageNumber, int shipLevel) =>
        _propellerDTOs.TryGetValue((stageNumber, shipLevel), out var own) ? own
        : _propellerDTOs.TryGetValue((DefaultStage, shipLevel), out var fallback) ? fallback
        : null;

    public int GetMaxPropellerLevel(int stageNumber, int shipLevel) => GetPropellerDTOs(stageNumber, shipLevel)?.Count ?? 0;

    /// <summary>The price after <paramref name="currentCount"/> purchases; once the list runs out, its last price; +infinity without a list.</summary>
    public float GetNextAddPrice(int stageNumber, int currentCount) => NextPrice(StageLists.Of(_propellerAddDTOs, stageNumber), currentCount, r => r.Price);

    public float GetNextMergePrice(int stageNumber, int currentCount) => NextPrice(StageLists.Of(_propellerMergeDTOs, stageNumber), currentCount, r => r.Price);

    public SpeedDTO? GetSpeedDTO(int stageNumber, int level) => StageLists.At(StageLists.Of(_speedDTOs, stageNumber), level);

    public int GetMaxSpeedLevel(int stageNumber) => StageLists.Of(_speedDTOs, stageNumber)?.Count ?? 0;

    public IncomeDTO? GetIncomeDTO(int stageNumber, int level) => StageLists.At(StageLists.Of(_incomeDTOs, stageNumber), level);

    public int GetMaxIncomeLevel(int stageNumber) => StageLists.Of(_incomeDTOs, stageNumber)?.Count ?? 0;

    /// <summary>The price of the ship upgrade from <paramref name="currentLevel"/>; +infinity once the last level is reached, so it is never affordable.</summary>
    public float GetNextShipPrice(int stageNumber, int currentLevel) => UpgradePrice(GetShipDTO(stageNumber, currentLevel + 1)?.Price);

    public float GetNextSpeedPrice(int stageNumber, int currentLevel) => UpgradePrice(GetSpeedDTO(stageNumber, currentLevel + 1)?.Price);

    public float GetNextIncomePrice(int stageNumber, int currentLevel) => UpgradePrice(GetIncomeDTO(stageNumber, currentLevel + 1)?.Price);

    private static float UpgradePrice(float? price) => price ?? float.PositiveInfinity;

    private static float NextPrice<T>(List<T>? list, int currentCount, Func<T, float> price)
    {
        // A finished list must never be affordable.
        if (list is not { Count: > 0 }) return float.PositiveInfinity;
        // Widened so that a count near int.MaxValue cannot wrap to a low index.
        var index = (int)Math.Clamp(currentCount + 1L, 0, list.Count - 1);
        return price(list[index]);
    }
}
