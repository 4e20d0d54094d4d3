namespace Rumblock.Content;

/// <summary>The menu level and the game level. Their spawners work in a window that travels with the player.</summary>
static class LevelTemplates
{
    /// <summary>The menu's block circles the origin at this distance.</summary>
    const float CruiseRadius = 20;

    const int FreeCubes = 2400;

    public static Template<Level> Menu { get; } = new("Menu level", () => Build(isMenu: true, start: -Vector3.Right * CruiseRadius));

    // The pool keeps copies by template, so every level must get the same one.
    public static Template<Level> Game(GameData data) => Game(EventPickups.Standing(data.EventLoot));

    static Template<Level> Game(Template eventPoint) => new("Game level", () =>
    {
        var level = Build(isMenu: false, start: default);
        level._bonusSpawner = Spawner(new BlockSpawner { _blockPrefabs = [PickupTemplates.RandomBonus], _needBlocks = 10, spawnPeriod = 0.4f, _spawnOnLevelLoad = true },
            new() { _minDistance = 7, _blockLayer = Walls | LayerMask.Of(Const.LAYER_NUM_BONUSES) }, width: 80, checksPerFrame: 1);
        level._eventPointsSpawn = EventPickups.Spawner(eventPoint);
        level.SceneObject.With(level._bonusSpawner.SceneObject, level._eventPointsSpawn.SceneObject, Scenery.Border(), Scenery.Props());
        return level;
    });

    /// <summary>What the pool holds ready, so that the first level doesn't have to make it all at once.</summary>
    public static List<(Template, int)> WarmUp() =>
        [.. CubeTemplates.Resting.Select(cube => (cube, FreeCubes / CubeTemplates.Resting.Length)), (CubeTemplates.Chunk, 60), (CubeTemplates.Plain, 100), (CubeTemplates.Skinned, 100)];

    /// <summary>Gives a spawner a window of that width, in which it keeps refilling.</summary>
    /// <param name="checksPerFrame">How quickly what is left behind is recycled; 0 for never.</param>
    public static T Spawner<T>(T spawner, SpawnArea area, float width, int checksPerFrame) where T : BlockSpawner
    {
        area._spawnVolume = Node("Volume").Add(new BoxCollider { IsTrigger = true, Enabled = false });
        (area._useWorldScale, spawner._area, spawner._respawn) = (true, area, true);
        var window = new SpawnWindow { _spawner = spawner, _width = width, _arenaWidth = Scenery.ArenaWidth, _driftWidth = 5, _checksPerFrame = checksPerFrame };
        return Node("Spawner", area._spawnVolume.SceneObject).Having(window).Add(spawner);
    }

    static Level Build(bool isMenu, Vector3 start)
    {
        var cubes = Spawner(
            new BlockSpawner
            {
                _blockPrefabs = [.. CubeTemplates.Resting],
                _needBlocks = FreeCubes,
                _maxSpawnPerFrame = 500,
                _maxRespawnPerFrame = 14,
                _spawnOnLevelLoad = true,
                _randomRotation = true,
                _usePool = true,
                _scaleGO = true,
            },
            new() { _addHalfHeight = true, _worldScalePower = 0.78f, _minDistance = 0.25f, _blockLayer = Walls | Pickups, _usePerlinNoize = true, _noizeLevel = 0.6f },
            width: 80, checksPerFrame: 120);
        var bots = Spawner(
            new BotsSpawner { _blockPrefabs = [BlockTemplates.Bot], spawnPeriod = 2, _maxChecksPerSpawn = 20, _randomRotation = true, _usePool = true, countChangeEvent = true },
            new() { _worldScalePower = 1, _minDistance = 1.6f, _blockLayer = Walls | Blocks, _minSpawnDistance = 22 },
            width: 80, checksPerFrame: 0);

        return Node("Level", cubes.SceneObject, bots.SceneObject,
                Node("Start").Placed(start).Out(out var playerStart),
                Node("Chunks").Having(new CubesCleaner { _checkPeriod = 0.1f, _minCount = 40, _clearPerFrameMin = 8 }).Out(out var chunks))
            .Add(new Level { MenuLevel = isMenu, PlayerStart = playerStart.Transform, CubesParent = chunks.Transform, _cubesSpawner = cubes, _botsSpawner = bots });
    }
}
