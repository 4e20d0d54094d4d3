namespace UniTools;

/// <summary>Safe reads, iteration and resizing. These change an observable list silently.</summary>
public static partial class ListTools
{
    public static ReactiveList<T> ToReactiveList<T>(this IEnumerable<T> source) => [.. source];

    /// <summary>An index past either end gives that end, and an empty list the default.</summary>
    public static T? AtSafe<T>(this IReadOnlyList<T> list, int idx) => list.Count == 0 ? default : list[Math.Clamp(idx, 0, list.Count - 1)];

    public static T Last<T>(this IReadOnlyList<T> list) => list[^1];

    public static bool HasIndex<T>(this List<T> list, int idx) => idx >= 0 && idx < list.Count;

    /// <summary>A new list, largest key first; ties keep their order.</summary>
    public static List<T> SortWith<T, TKey>(this List<T> list, Func<T, TKey> keySelector) => [.. list.OrderByDescending(keySelector)];

    public static void ForEach<T>(this IReadOnlyList<T> list, Action<T>? action)
    {
        foreach (var element in list)
            action?.Invoke(element);
    }

    public static void ForEach<T>(this T[]? arr, Action<T> action) => Array.ForEach(arr ?? [], action);

    public static void ForEachWithIndexes<T>(this IReadOnlyList<T> list, Action<T, int> action)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(action);
        for (int i = 0; i < list.Count; i++)
            action(list[i], i);
    }

    /// <summary>Removes the first match and gives it.</summary>
    public static T? Remove<T>(this IList<T> list, Predicate<T> match)
    {
        foreach (var element in list)
        {
            if (match(element) && list.Remove(element))
                return element;
        }
        return default;
    }

    public static bool ContainsAll<T>(this IEnumerable<T> largeList, IEnumerable<T> smallList) => smallList.All(largeList.ToHashSet().Contains);

    public static bool AddIfNotContains<T>(this List<T> list, T element)
    {
        if (list.Contains(element))
            return false;
        list.Add(element);
        return true;
    }

    public static List<T> Resize<T>(this List<T> list, int size, Func<int, T> getValue) => list.ResizeList(size, getValue);

    public static List<T> Resize<T>(this List<T> list, int size, T defaultValue) => list.ResizeList(size, _ => defaultValue);

    /// <param name="getValue">Gets 0 for the first new element, wherever that lands.</param>
    public static List<T> ResizeList<T>(this List<T> source, int size, Func<int, T> getValue)
    {
        if (size < source.Count)
            source.RemoveRange(size, source.Count - size);
        for (int added = 0; source.Count < size; added++)
            source.Add(getValue(added));
        return source;
    }
}
