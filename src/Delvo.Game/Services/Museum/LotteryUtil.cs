using Delvo.Platform;

namespace Delvo.Game.Services;

/// <summary>Weighted draws on the game's random source.</summary>
public static class LotteryUtil
{
    /// <summary>
    /// One draw: the lighter items are walked first, and a draw that walks past them all (it landed
    /// exactly on the total, or rounding) takes the lightest. Nothing from an empty sequence.
    /// </summary>
    public static T? WeightPick<T>(IEnumerable<(T Item, float Weight)> pairs)
    {
        var sorted = pairs.OrderBy(p => p.Weight).ToList();
        if (sorted.Count == 0) return default;
        var r = GameHost.Current.Random.Range(0f, sorted.Sum(p => p.Weight));
        foreach (var (item, weight) in sorted)
        {
            if (r < weight) return item;
            r -= weight;
        }
        return sorted[0].Item;
    }

    /// <summary><paramref name="cnt"/> independent draws over the whole sequence, in draw order; an item can come more than once.</summary>
    public static T?[] WeightPicks<T>(IEnumerable<(T Item, float Weight)> pairs, int cnt)
    {
        var list = pairs.ToList();
        var result = new T?[Math.Max(0, cnt)];
        for (var i = 0; i < result.Length; i++) result[i] = WeightPick(list);
        return result;
    }
}
