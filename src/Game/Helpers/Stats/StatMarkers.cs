namespace Game;

/// <summary>The tags that tell apart several fields of one stat type.</summary>
public static class ConstStatKeys
{
    public const string LEVEL = "STAT_LEVEL";
    public const string UPGRADE = "STAT_UPGRADE";
}

/// <summary>The field holds the stat of that type for that tag.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StatAttribute(StatType statType, string tag) : Attribute
{
    public StatType statType { get; set; } = statType;
    public string tag { get; set; } = tag;
}

/// <summary>The field holds a whole <see cref="StatsContainer"/>, to be merged for that tag.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ObjectStats(string tag) : Attribute
{
    public string tag { get; } = tag;
}

/// <summary>A marker that callers can name among the types to skip.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UpgradeIgnore : Attribute;
