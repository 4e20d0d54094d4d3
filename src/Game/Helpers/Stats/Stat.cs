namespace Game;

public enum StatType { GoldIncome, Speed, StartSize }

/// <summary>Whether improving a stat raises or lowers its value.</summary>
public enum StatUpgradeType { Upgrade, Downgrade }

/// <summary>A value, and the bound at which it can't be improved further.</summary>
[Serializable]
public struct StatInfo
{
    public float value;
    public float limitation;
    public StatUpgradeType upgradeType;

    public readonly bool IsDownGrade => upgradeType == StatUpgradeType.Downgrade;
    public readonly bool isMax => IsDownGrade ? value <= limitation : value >= limitation;
}

/// <summary>One entry of a <see cref="StatsContainer"/>.</summary>
[Serializable]
public sealed class Stat
{
    public StatType type;
    public StatInfo info;

    public Stat() { }

    public Stat(StatInfo info, StatType type) => (this.info, this.type) = (info, type);
}

/// <summary>A stat's present value beside the one it started from.</summary>
public interface IStat
{
    float Value { get; }
    float BaseValue { get; }
}
