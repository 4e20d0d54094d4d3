/*
 * SetSpawn or a new level raises _needSpawn; from then on OnUpdate runs a pass each spawnPeriod,
 * which recounts the living objects and tries random templates at spots given by _area. Without
 * _respawn, reaching _needBlocks ends the work and raises OnSpawnComplete; with it, the passes go
 * on and replace what is lost.
 */
namespace Game;

/// <summary>Keeps a number of objects alive at random spots of a volume, a few attempts each pass. Its passes go on while the game is paused.</summary>
public class BlockSpawner : Component
{
    /// <summary>Seconds for which a new level is filled at the higher rate.</summary>
    const float FirstSpawnTime = 1;

    internal SpawnArea _area = null!;
    internal List<Template> _blockPrefabs = [];
    internal int _needBlocks;
    internal int _maxSpawnPerFrame = 1, _maxRespawnPerFrame = 1, _maxChecksPerSpawn = 1;
    internal float spawnPeriod;
    internal bool _respawn, countChangeEvent, _spawnOnLevelLoad, _randomRotation, _usePool;

    /// <summary>Placed objects grow with the world.</summary>
    internal bool _scaleGO;

    /// <summary>Tracks what it placed in a list, instead of under a parent object for each template.</summary>
    internal bool useSpawnList;

    readonly List<SceneObject> _spawnList = [];
    int _currentCount;
    bool _needSpawn, _firstSpawn;
    float _startSpawnTime, _spawnTime;

    public event Action<int>? OnCountChange;
    public event Action? OnSpawnComplete;

    /// <summary>
    /// One parent for each template, in the order of _blockPrefabs: Attempt uses the same index for
    /// both.
    /// </summary>
    public List<Transform> BlocksParents { get; } = [];

    /// <summary>
    /// The count is the whole population wanted, not a number to add.
    /// </summary>
    public virtual void SetSpawn(int count) => (_needBlocks, _needSpawn) = (count, true);

    public void ClearSpawn()
    {
        _needSpawn = false;
        _spawnList.ForEach(placed => JorbPool.ReturnObject(placed));
        _spawnList.Clear();
        foreach (var parent in BlocksParents)
        {
            // Loops over a snapshot, because returning a child can change the parent's list.
            foreach (var child in parent.Children.ToArray())
                JorbPool.ReturnObject(child.SceneObject);
            parent.SceneObject.Destroy();
        }
        BlocksParents.Clear();
    }

    public void OverridePrefabs(IEnumerable<Template> templates)
    {
        _blockPrefabs = [.. templates];
        // Old parents must go before OnCreate adds new ones, or the indexes would no longer match
        // the templates. This also halts spawning until SetSpawn or a new level asks for it.
        ClearSpawn();
        OnCreate();
    }

    protected override void OnCreate() => BlocksParents.AddRange(_blockPrefabs.Select(template => Scene.Add(new(template.Name + "_parent")).Transform));

    protected override void OnEnable() => Events.OnLevelCreatedCompletely += OnLevelCreated;

    protected override void OnDisable() => Events.OnLevelCreatedCompletely -= OnLevelCreated;

    // The parents stand at the scene's root, and would otherwise outlive every level.
    protected override void OnDestroy() => ClearSpawn();

    protected override void OnUpdate()
    {
        if (!_needSpawn)
            return;
        if (_spawnTime <= spawnPeriod)
        {
            _spawnTime += Time.UnscaledDelta;
            return;
        }
        // Keeps the surplus: with a period of 0.5, a time of 0.52 leaves 0.02 for the next wait. A
        // period of 0 allows a pass on each frame after the first.
        _spawnTime -= spawnPeriod;
        // Can only switch the higher rate off; a new level switches it on.
        _firstSpawn &= Time.Now <= _startSpawnTime + FirstSpawnTime;
        Count();
        Pass();
    }

    void OnLevelCreated(Level level)
    {
        if (_spawnOnLevelLoad)
            (_needSpawn, _firstSpawn, _startSpawnTime) = (true, true, Time.Now);
    }

    void Count()
    {
        // A listed object counts as gone once inactive, while under the parents each child counts.
        _spawnList.RemoveAll(static placed => !placed.ActiveInHierarchy);
        int count = _spawnList.Count;
        foreach (var parent in BlocksParents)
            count += parent.ChildCount;
        SetCount(count);
    }

    void SetCount(int count)
    {
        (int before, _currentCount) = (_currentCount, count);
        if (count != before && countChangeEvent)
            OnCountChange?.Invoke(count);
    }

    void Pass()
    {
        float worldScale = _area.WorldScale;
        // Failed attempts use up the allowance too. With 8 of 10 alive and 5 attempts, the loop
        // ends early after two successes.
        for (int left = Math.Max(_firstSpawn ? _maxSpawnPerFrame : _maxRespawnPerFrame, 1); left > 0 && _currentCount < _needBlocks && worldScale > 0; left--)
            Attempt(worldScale);
        if (_respawn || _currentCount < _needBlocks)
            return;
        // Lowered before the event, so a listener that calls SetSpawn isn't overruled.
        _needSpawn = _firstSpawn = false;
        OnSpawnComplete?.Invoke();
    }

    void Attempt(float worldScale)
    {
        int index = Rng.Range(0, _blockPrefabs.Count);
        var template = _blockPrefabs[index];
        var scale = template.Prototype.Transform.LocalScale;
        // No free spot was found; a later pass tries again.
        if (_area.FindSpot(scale.Y, worldScale, Math.Max(_maxChecksPerSpawn, 1)) is not { } position)
            return;

        var rotation = _randomRotation ? Quaternion.Euler(0, Rng.Range(0f, 360), 0) : Quaternion.Identity;
        var parent = useSpawnList ? null : BlocksParents[index];
        var placed = _usePool ? JorbPool.GetObject(template, position, rotation, parent) : template.Instantiate(position, rotation, parent);
        // Set from the template each time, since a pooled object may carry the scale of its last
        // use.
        placed.Transform.LocalScale = _scaleGO && _area._useWorldScale ? scale * worldScale : scale;
        if (useSpawnList)
            _spawnList.Add(placed);
        SetCount(_currentCount + 1);
    }
}

public sealed class BotsSpawner : BlockSpawner;
