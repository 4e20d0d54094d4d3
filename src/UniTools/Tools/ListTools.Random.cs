namespace UniTools;

// Random picks.
public static partial class ListTools
{
    public static T? GetRandom<T>(this IEnumerable<T> list) => list.Count() is > 0 and var count ? list.ElementAt(Rng.Range(0, count)) : default;

    public static T? GetRandom<T>(this IEnumerable<T> list, Predicate<T> match) => list.ToList().FindAll(match).GetRandom();

    /// <summary>With negative weights, all are raised until the lightest weighs 1.</summary>
    public static T? GetRandom<T>(this IEnumerable<T> list, Func<T, float> weight)
    {
        List<T> elements = [.. list];
        if (elements.Count == 0)
            return default;
        float offset = elements.Min(weight) is < 0 and var lightest ? 1 - lightest : 0;
        float total = elements.Aggregate(0f, (sum, element) => sum + (weight(element) + offset));
        if (total <= 0)
            throw new InvalidOperationException("Weight exception");

        float left = (float)(Rng.Fresh().NextDouble() * total);
        foreach (var element in elements)
        {
            if ((left -= weight(element) + offset) <= 0)
                return element;
        }
        // Rounding carried the draw past the end.
        return elements.FindLast(element => weight(element) + offset > 0);
    }

    /// <summary>Without repetition. An empty list gives null.</summary>
    public static List<T>? GetRandoms<T>(this IReadOnlyList<T> list, int count) => list.ToList().Shuffle()?.GetRange(0, Math.Min(count, list.Count));

    /// <summary>By weight, without repetition. A negative count asks for a random number of picks.</summary>
    public static List<T> GetRandoms<T>(this IReadOnlyList<T>? list, Func<T, float> weight, int count)
    {
        List<T> pool = [.. list ?? []], picks = [];
        if (count < 0 && pool.Count > 0)
            count = Rng.Range(1, pool.Count + 1);
        while (pool.Count > 0 && picks.Count < count)
        {
            picks.Add(pool.GetRandom(weight)!);
            pool.Remove(picks[^1]);
        }
        return picks;
    }

    public static List<T> GetRandomsWithMaxCount<T>(this IReadOnlyList<T>? list, Func<T, float> weight, int minCount, int maxCount) =>
        list.GetRandoms(weight, Rng.Range(minCount, maxCount));

    /// <summary>The seed fixes how many are picked, not which.</summary>
    public static List<T> GetRandomsWithMaxSeed<T>(this IReadOnlyList<T>? list, Func<T, float> weight, string seed, int minCount, int maxCount) =>
        list.GetRandoms(weight, RandomTools.RangeDeterministic(seed, minCount, maxCount));

    /// <summary>In place. An empty list gives null.</summary>
    public static List<T>? Shuffle<T>(this List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list.Count == 0 ? null : list;
    }
}
