using Delvo.Platform;

namespace Delvo.Game.Framework.Util;

public static class SequenceExt
{
    /// <summary>Consecutive runs of <paramref name="size"/> elements, the last one shorter; lazy. A size below 1 gives runs of 1.</summary>
    public static IEnumerable<IEnumerable<T>> Chunks<T>(this IEnumerable<T> list, int size)
    {
        size = Math.Max(1, size);
        var rest = list;
        while (rest.Any())
        {
            yield return rest.Take(size);
            rest = rest.Skip(size);
        }
    }

    /// <summary>A random element from the host's chance; the default value, without drawing, when empty.</summary>
    public static T? RandomAt<T>(this IEnumerable<T> list)
    {
        var items = list as IReadOnlyList<T> ?? list.ToList();
        return items.Count == 0 ? default : items[GameHost.Current.Random.Range(0, items.Count)];
    }
}

public static class EnumExt
{
    /// <summary>True when <paramref name="s"/> names, or numbers, a declared value of <typeparamref name="T"/>.</summary>
    public static bool TryParse<T>(string s, out T te) where T : struct, Enum =>
        Enum.TryParse(s, false, out te) && Enum.IsDefined(te);

    public static T Random<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var random = GameHost.Current.Random;
        return values.Length == 0 ? default : values.OrderBy(_ => random.Range(0, int.MaxValue)).First();
    }

    public static int GetLength<T>() where T : struct, Enum => Enum.GetValues<T>().Length;
}
