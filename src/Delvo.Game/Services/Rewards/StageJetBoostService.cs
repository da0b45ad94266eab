using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;

namespace Delvo.Game.Services;

/// <summary>When the jet-boost button may appear: the stage's row, else stage -1's; never without a row. The first row of a stage counts.</summary>
public sealed class StageJetBoostService : Singleton<StageJetBoostService>
{
    private IReadOnlyDictionary<int, StageJetBoostDTO> _jetBoostDTOs = new Dictionary<int, StageJetBoostDTO>();

    public void RefreshCache()
    {
        var rows = new Dictionary<int, StageJetBoostDTO>();
        foreach (var row in DBModel.I.Game.StageJetBoost.Values) rows.TryAdd(row.StageNumber, row);
        _jetBoostDTOs = rows;
    }

    public bool CanEnableJetBoost(int stageNumber, float power)
    {
        var row = StageLists.Of(_jetBoostDTOs, stageNumber);
        return row is not null && power >= row.RequiredPower && InGameRewardService.SceneTime >= row.RequiredPlayTime;
    }
}
