using Delvo.Game.Framework.Mvvm;
using Delvo.Game.Framework.Util;
using Delvo.Platform;

namespace Delvo.Game.MergeGame.Road;

/// <summary>
/// The road's obstacles: from the stage's ids, cut into rows of <c>column</c> in order, or from a
/// fixed layout, or, when that is empty too, a random one of every level.
/// </summary>
public sealed class ObstacleListModel : Model
{
    private readonly List<ObstacleModel> _obstacles = [];

    public ObstacleListModel(int column, int row, float unit, IReadOnlyList<int> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        Column = column;
        Row = row;
        var y = 0;
        foreach (var chunk in ids.Chunks(column))
        {
            var x = 0;
            foreach (var id in chunk) _obstacles.Add(new ObstacleModel(id, x++, y, ObstacleService.I.GetParamById(id)));
            y++;
        }
    }

    public ObstacleListModel(int column, int row, float unit, IReadOnlyList<ObstacleData> datas)
    {
        ArgumentNullException.ThrowIfNull(datas);
        Column = column;
        Row = row;
        var records = datas.Count > 0 ? datas : CreateDummyData(column, row);
        for (var i = 0; i < records.Count; i++) _obstacles.Add(new ObstacleModel(i, records[i]));
    }

    public IReadOnlyList<ObstacleModel> Obstacles => _obstacles;

    public int Column { get; }

    public int Row { get; }

    /// <summary>A row-by-row layout of random levels from 1 to the top level.</summary>
    public static IReadOnlyList<ObstacleData> CreateDummyData(int column, int row)
    {
        var maxLevel = ObstacleService.I.GetMaxLevel();
        var list = new List<ObstacleData>();
        for (var y = 0; y < row; y++)
        {
            for (var x = 0; x < column; x++) list.Add(new ObstacleData(new Cell(x, y), GameHost.Current.Random.Range(1, maxLevel + 1)));
        }
        return list;
    }

    public void Reset()
    {
        foreach (var o in _obstacles) o.Reset();
    }
}
