namespace Game;

/// <summary>For each stat, the rule that turns a level into a value and a price.</summary>
[Serializable]
public sealed class UpgradeConfig
{
    [Stat(StatType.StartSize, "")]
    public StartSizeUpgrade startSize = new() { baseValue = 100, baseCost = 100, upgradeCoef = 0.01f, priceCoef = 1.5f };

    [Stat(StatType.Speed, "")]
    public MoveSpeedUpgrade moveSpeed = new() { baseValue = 1, baseCost = 80, upgradeCoef = 0.01f, priceCoef = 1.2f };

    [Stat(StatType.GoldIncome, "")]
    public GoldIncomeUpgrade goldIncome = new() { baseValue = 1, baseCost = 80, upgradeCoef = 0.01f, priceCoef = 1.5f };

    /// <summary>The value grows by a share at each level, the price by a power of the level.</summary>
    [Serializable]
    public class StatUpgrade
    {
        public float baseValue, baseCost, upgradeCoef, priceCoef;

        public virtual float GetValue(int level) => baseValue * MathF.Pow(1 + upgradeCoef, Math.Max(level, 0));

        public virtual int GetCost(int level) => (int)(baseCost * MathF.Pow(Math.Max(level, 1), priceCoef));

        public float GetNextValue(int currentLevel) => GetValue(currentLevel + 1);

        public float GetNextCost(int currentLevel) => GetCost(currentLevel + 1);
    }

    [Serializable]
    public sealed class StartSizeUpgrade : StatUpgrade;

    [Serializable]
    public sealed class GoldIncomeUpgrade : StatUpgrade;

    [Serializable]
    public sealed class MoveSpeedUpgrade : StatUpgrade
    {
        public Mode mode;

        public enum Mode { AddPerLevel, Exponential }

        public override float GetValue(int level) => mode == Mode.Exponential ? base.GetValue(level) : baseValue + upgradeCoef * Math.Max(level, 0);
    }
}
