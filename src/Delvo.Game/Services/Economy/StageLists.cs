namespace Delvo.Game.Services;

/// <summary>Per-stage lists of master rows, and the stage -1 fallback that every per-stage table shares.</summary>
internal static class StageLists
{
    /// <summary>One list per key, each ordered by <paramref name="order"/>; rows of equal order keep their master order.</summary>
    public static Dictionary<TKey, List<T>> Build<T, TKey>(IEnumerable<T> rows, Func<T, TKey> key, Func<T, int> order) where TKey : notnull
    {
        var result = new Dictionary<TKey, List<T>>();
        // OrderBy is stable, which the equal-level rule relies on.
        foreach (var row in rows.OrderBy(order))
        {
            var k = key(row);
            if (!result.TryGetValue(k, out var list)) result[k] = list = [];
            list.Add(row);
        }
        return result;
    }

    /// <summary>The stage's own list when it has one, else that of stage -1, else nothing.</summary>
    public static TValue? Of<TValue>(IReadOnlyDictionary<int, TValue> byStage, int stageNumber) where TValue : class =>
        byStage.TryGetValue(stageNumber, out var own) ? own
        : byStage.TryGetValue(ShipService.DefaultStage, out var fallback) ? fallback
        : null;

    /// <summary>Element <paramref name="level"/> - 1; nothing out of range or without a list.</summary>
    public static T? At<T>(List<T>? list, int level) where T : class =>
        list is not null && level >= 1 && level <= list.Count ? list[level - 1] : null;
}
