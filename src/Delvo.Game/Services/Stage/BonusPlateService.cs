using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;

namespace Delvo.Game.Services;

/// <summary>The coin-paying bonus plates of a stage, placed by depth or once the crew is strong enough. Stateless.</summary>
public sealed class BonusPlateService : Singleton<BonusPlateService>
{
    private static IReadOnlyList<BonusPlateDTO> _bonusPlates => DBModel.I.Game.BonusPlate.Values;

    /// <summary>Level -1 (an ordinary saved plate) finds nothing.</summary>
    public BonusPlateDTO? GetBonusPlateByLevel(int stageNum, int level) =>
        _bonusPlates.FirstOrDefault(r => r.StageNumber == stageNum && r.Level == level);

    /// <summary>A row placed at this depth wins; otherwise the latest row, in master order, that the power reaches.</summary>
    public BonusPlateDTO? GetBonusPlate(int stageNumber, int depth, float power) =>
        _bonusPlates.FirstOrDefault(r => r.StageNumber == stageNumber && r.Depth == depth)
        ?? _bonusPlates.LastOrDefault(r => r.StageNumber == stageNumber && r.Power != -1 && r.Power <= power);
}
