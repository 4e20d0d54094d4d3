namespace Game;

/// <summary>A saved level for each stat, and the value and price that follow from it.</summary>
public sealed class UpgradeService
{
    [Stat(StatType.StartSize, ConstStatKeys.LEVEL)]
    public readonly AutoSaver<int> startSizeLevel = new("StartSize_Level", 0, UpgradeData.Levels.Contains);

    [Stat(StatType.Speed, ConstStatKeys.LEVEL)]
    public readonly AutoSaver<int> speedLevel = new("Speed_Level", 0, UpgradeData.Levels.Contains);

    [Stat(StatType.GoldIncome, ConstStatKeys.LEVEL)]
    public readonly AutoSaver<int> goldIncomeLevel = new("GoldIncome_Level", 0, UpgradeData.Levels.Contains);

    public UpgradeConfig Config { get; set; } = new();

    public AutoSaver<int> GetStatLevel(StatType type) => StatsContainer.GetStat<AutoSaver<int>>(this, type, ConstStatKeys.LEVEL)!;

    public UpgradeConfig.StatUpgrade GetStatUpgradeInfo(StatType type) => StatsContainer.GetStat<UpgradeConfig.StatUpgrade>(Config, type)!;

    public float GetStat(StatType type) => GetStatUpgradeInfo(type).GetValue(GetStatLevel(type).value);

    public int GetUpgradePrice(StatType type) => GetStatUpgradeInfo(type).GetCost(GetStatLevel(type).value + 1);

    /// <summary>Raises the level. Checking and spending the price is the caller's business.</summary>
    public bool UpgradeStat(StatType type)
    {
        var level = GetStatLevel(type);
        level.value = UpgradeData.Levels.Add(level.value, 1);
        return true;
    }
}

/// <summary>A stat together with its level.</summary>
[Serializable]
public record struct CubeStat(StatType statType, int level);
