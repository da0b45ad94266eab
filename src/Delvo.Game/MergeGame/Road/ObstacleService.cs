using Delvo.Game.Framework.Singletons;
using Delvo.Game.Persistence;
using Delvo.Game.Persistence.GameMaster;

namespace Delvo.Game.MergeGame.Road;

/// <summary>The obstacle kinds, taken from the master once for the run. A missing id or level gives an empty row.</summary>
public sealed class ObstacleService : Singleton<ObstacleService>
{
    private readonly IReadOnlyList<MergeObstacleDTO> _mergeObstacle = DBModel.I.Game.MergeObstacle.Values;

    public MergeObstacleDTO GetParamById(int id) => _mergeObstacle.FirstOrDefault(r => r.Id == id) ?? new MergeObstacleDTO();

    public MergeObstacleDTO GetParam(int level) => _mergeObstacle.FirstOrDefault(r => r.Level == level) ?? new MergeObstacleDTO();

    public int GetMaxLevel() => _mergeObstacle.Count == 0 ? 1 : _mergeObstacle.Max(r => r.Level);
}
