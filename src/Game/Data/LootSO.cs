namespace Data;

public enum LootType { Coin, EventPoint }

/// <param name="Prob">The weight of this amount.</param>
public sealed record LootProb(float Prob, int Count);

/// <param name="SizeKoeff">The amount holds for a victim larger than this share of its killer.</param>
public sealed record KillLoot(float SizeKoeff, int Count);

/// <summary>A kind of pickup, and how much of it drops.</summary>
public sealed class LootSO
{
    public LootType Type { get; init; }

    /// <summary>What one pickup is worth.</summary>
    public int Nominal { get; init; }

    public Template Template { get; internal set; } = null!;
    public LootProb[] LootProbs { get; init; } = [];
    public KillLoot[] KillLoots { get; init; } = [];
}

public sealed record LootVariant(LootSO Loot, float Prob);

/// <param name="BonusLootProb">The chance that a bonus pickup also drops loot.</param>
public sealed record LootSettingsSO(LootVariant[] BonusLootVariants, LootVariant[] KillLootVariants, float BonusLootProb);
