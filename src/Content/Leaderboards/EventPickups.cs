namespace Rumblock.Content;

/// <summary>The event's points in the arena: those that stand about, and those that a smashed block drops.</summary>
static class EventPickups
{
    public static Template Dropped(LootSO loot) => PickupTemplates.Dropped("Dropped event point", loot, () => Model().Spinning(160));

    /// <summary>The level switches it on while the event runs.</summary>
    public static BlockSpawner Spawner(Template standing) => LevelTemplates.Spawner(
        new BlockSpawner { _blockPrefabs = [standing], spawnPeriod = 0.25f, _maxRespawnPerFrame = 2, _randomRotation = true, _usePool = true, _scaleGO = true },
        new() { _worldScalePower = 0.85f, _minDistance = 3, _blockLayer = Walls | LayerMask.Of(Const.LAYER_NUM_BONUSES, Const.LAYER_NUM_LOOT) },
        width: 80, checksPerFrame: 1);

    public static Template Standing(LootSO loot) => new("Event point", () =>
        Node("Event point", Decal(Effects.Glow, Color.White with { A = 0.8f }, 2.6f), Model().Placed(Vector3.Up * 0.6f)).OnLayer(Const.LAYER_NUM_LOOT)
            .Having(new SphereCollider { IsTrigger = true, Radius = 0.8f, Center = Vector3.Up * 0.6f })
            .Having(new LootCollectableObject { _lootSO = loot }));

    static SceneObject Model() => Node("Fruit").Out(out var holder).Having(new EventLoot { root = holder.Transform });
}
