/*
 * Mirrors the two tuning files as records, with ToAsset methods that turn entries into the objects
 * the game works with. GameData loads the tables and calls most of these methods while it is being
 * built.
 */
namespace Rumblock.Content;

/// <summary>assets/tuning/economy.json.</summary>
sealed record Economy(
    float RewardCoins, float RewardCoinsIncrease, float SkinPriceStep, float TrailPriceStep, UpgradeTuning[] Upgrades,
    float BonusLootChance, LootTuning Coins, LootTuning EventPoints);

sealed record UpgradeTuning(UpgradeType Type, string Name, string Icon, float StartPrice, float AddPrice, float MultPrice)
{
    /// <summary>
    /// The level starts at 1 for every upgrade, and only the prices are tuned.
    /// </summary>
    public UpgradeSO ToAsset() => new()
    {
        Type = Type,
        ItemName = Name,
        Icon = Icons.Named(Icon),
        StartLevel = 1,
        StartPrice = StartPrice,
        _addPrice = AddPrice,
        _multPrice = MultPrice,
    };
}

sealed record LootTuning(int Nominal, LootProb[] BonusDrops, KillLoot[] KillDrops)
{
    /// <summary>
    /// The Template is left unset here; GameData fills it in once the asset exists.
    /// </summary>
    public LootSO ToAsset(LootType type) => new() { Type = type, Nominal = Nominal, LootProbs = BonusDrops, KillLoots = KillDrops };
}

/// <summary>assets/tuning/bonuses.json.</summary>
sealed record BonusTable(BonusTuning[] Pickups, BonusTuning KillBonus, WeaponTuning Weapon);

sealed record BonusTuning(BonusType Type, string Icon, Color Color, float Duration)
{
    /// <summary>
    /// The bonus takes its name from the enum value. Color stays in the table and is not copied to
    /// the asset.
    /// </summary>
    public BonusSO ToAsset() => new() { Name = Type.ToString(), Type = Type, Icon = Icons.Named(Icon), Duration = Duration };
}

sealed record WeaponLevel(float Damage, float FireRate, float BulletScale, Color Color);

/// <param name="Levels">Factors on the base values.</param>
sealed record WeaponTuning(float Damage, float FireRate, float BulletScale, WeaponLevel[] Levels)
{
    /// <summary>
    /// Splits the levels into four parallel arrays, in which one index stands for the same level.
    /// The first three hold factors, but the colour is used as it is.
    /// </summary>
    public WeaponBonusSO ToAsset() => new()
    {
        Type = BonusType.Turret,
        _baseDamage = Damage,
        _baseFireRate = FireRate,
        _baseBulletScale = BulletScale,
        _damageMultOnLevel = [.. Levels.Select(level => level.Damage)],
        _fireRateMultOnLevel = [.. Levels.Select(level => level.FireRate)],
        _bulletScaleMultOnLevel = [.. Levels.Select(level => level.BulletScale)],
        _bulletColorOnLevel = [.. Levels.Select(level => level.Color)],
    };
}
