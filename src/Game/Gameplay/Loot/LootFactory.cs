/*
 * Chooses a kind of loot by weight, works out how many pickups it is worth, and takes that many
 * from the pool. Bonus loot draws its amount at random, while kill loot and event loot take theirs
 * from the size ratio. Both ways end in Pickups and Spawn.
 */
namespace Game;

/// <summary>Drops coins and event points where a block dies or a bonus lands.</summary>
public sealed class LootFactory : Component
{
    public required LootSettingsSO Settings { get; init; }

    public static SceneObject SpawnLoot(LootSO loot, Vector3 position, Quaternion rotation, Transform? parent) => JorbPool.GetObject(loot.Template, position, rotation, parent);

    /// <summary>
    /// The weights are passed in the order of LootProbs, so the chosen index picks the matching
    /// entry.
    /// </summary>
    public static int GetLootCount(LootSO loot) => Pickups(loot, loot.LootProbs[Difficulty.Choose([.. loot.LootProbs.Select(entry => entry.Prob)])].Count);

    /// <param name="sizeRatio">The victim's peak count over its killer's.</param>
    public static int GetKillLootCount(LootSO loot, float sizeRatio) =>
        Pickups(loot, loot.KillLoots.Where((entry, index) => index == 0 || entry.SizeKoeff < sizeRatio).LastOrDefault()?.Count ?? 0);

    public void SpawnBonusLoot(Vector3 position, Quaternion rotation, Transform? parent)
    {
        var loot = Choose(Settings.BonusLootVariants);
        Spawn(loot, GetLootCount(loot), position, rotation, parent);
    }

    /// <summary>
    /// The amount comes from the last KillLoots entry whose threshold is below the ratio, so
    /// thresholds must ascend. The first entry counts regardless: with 0, 0.5 and 1, a ratio of 0.7
    /// takes the second.
    /// </summary>
    public void SpawnKillLoot(float sizeRatio, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var loot = Choose(Settings.KillLootVariants);
        Spawn(loot, GetKillLootCount(loot, sizeRatio), position, rotation, parent);
    }

    public void SpawnEventLoot(float sizeRatio, Vector3 position, Quaternion rotation, Transform? parent)
    {
        // No weight is drawn here: the first event-point variant is used.
        if (Controllers.EventLeaderBoardService.IsUnderWay
            && Array.Find(Settings.KillLootVariants, variant => variant.Loot.Type == LootType.EventPoint) is { Loot: var loot })
            Spawn(loot, GetKillLootCount(loot, sizeRatio), position, rotation, parent);
    }

    protected override void OnCreate() => Controllers.LootFactory = this;

    static LootSO Choose(LootVariant[] variants) => variants[Difficulty.Choose([.. variants.Select(variant => variant.Prob)])].Loot;

    /// <summary>
    /// Whole division drops the rest: an amount of 12 at nominal 5 gives 2 pickups.
    /// </summary>
    static int Pickups(LootSO loot, int amount) => loot.Nominal == 0 ? 0 : amount / loot.Nominal;

    static void Spawn(LootSO loot, int count, Vector3 position, Quaternion rotation, Transform? parent)
    {
        for (int i = 0; i < count; i++)
            SpawnLoot(loot, position, rotation, parent);
    }
}
