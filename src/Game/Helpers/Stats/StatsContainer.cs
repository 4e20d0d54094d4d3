namespace Game;

/// <summary>Numbers by stat type, with element-wise arithmetic. A type that it lacks reads as 0.</summary>
[Serializable]
public sealed partial class StatsContainer(List<Stat> stats)
{
    readonly List<Stat> stats = stats;

    public StatsContainer() : this([]) { }

    public IEnumerable<Stat> Stats => stats;

    public float this[StatType type]
    {
        get => GetStat(type)?.info.value ?? 0;
        set
        {
            if (GetStat(type) is { } stat)
                stat.info.value = value;
            else if (value != 0)
                stats.Add(new(new() { value = value }, type));
        }
    }

    public static StatsContainer operator +(StatsContainer a, StatsContainer b) => Calculate(a, b, (x, y) => x + y);

    public static StatsContainer operator -(StatsContainer a, StatsContainer b) => Calculate(a, b, (x, y) => x - y);

    public static StatsContainer operator *(StatsContainer a, StatsContainer b) => Calculate(a, b, (x, y) => x * y);

    // A type that both lack stays absent, rather than becoming 0 / 0.
    public static StatsContainer operator /(StatsContainer a, StatsContainer b) => Calculate(a, b, (x, y) => x == 0 ? 0 : x / y);

    /// <summary>The result keeps no limitation or upgrade type, and lacks every type that comes out as 0.</summary>
    public static StatsContainer Calculate(StatsContainer a, StatsContainer b, Func<float, float, float> operation)
    {
        var result = new StatsContainer();
        foreach (var type in EnumTools.GetValues<StatType>())
            result[type] = operation(a[type], b[type]);
        return result;
    }

    public Stat? GetStat(StatType type) => stats.Find(stat => stat.type == type);

    public void SetStatInfo(StatType type, StatInfo info)
    {
        if (stats.FindIndex(stat => stat.type == type) is >= 0 and var index)
            stats[index] = new(info, type);
        else
            stats.Add(new(info, type));
    }
}
