namespace Game;

// Being bitten: losing voxels and count, and dying once half of the model is gone.
public sealed partial class BlockBuilder
{
    /// <summary>Seconds after a hit in which the block collects nothing.</summary>
    const float DamagedPeriod = 0.25f;

    float _damagedTime;

    /// <summary>This block was destroyed.</summary>
    public event Action? OnDestroyCube;

    /// <summary>This block destroyed another.</summary>
    public event Action? OnKill;

    /// <summary>With the number of voxels that this block cut out of another.</summary>
    public event Action<int>? OnScore;

    public BlockBuilder? Killer { get; set; }

    public void AddScore(int count) => OnScore?.Invoke(count);

    public void KillEvent() => OnKill?.Invoke();

    /// <param name="cut">Voxels that are already flagged as deleted.</param>
    public void DeleteCubes(List<Cube> cut, BlockBuilder killer)
    {
        if (CubesCount <= 0)
            return;
        _damagedTime = 0;
        if (!_model.Survives(cut.Count))
        {
            Burst(killer);
            return;
        }
        _model.Lose(cut);
        CubesCount -= MathF.Truncate(MeshPrice * cut.Count);
        UpdateLabel();
        ShowVoxels();
    }

    /// <summary>Hides the whole model.</summary>
    public void DeleteAllCubes()
    {
        Cubes.ForEach(static cube => cube.Deleted = true);
        UpdateMesh();
    }

    /// <summary>Destroys the block without loot, chunks or effect.</summary>
    public void DebugKill(BlockBuilder? killer)
    {
        if (CubesCount <= 0)
            return;
        Leave();
        OnDestroyCube?.Invoke();
        killer?.KillEvent();
    }

    public void DropCube(Cube voxel, Vector3 scale, float count) => ThrowChunk(_cubeRBPrefab, voxel, scale, count, Transform.Position, Radius * 2);

    /// <summary>Throws a voxel out as a free cube, away from a blast.</summary>
    internal void ThrowChunk(Template template, Cube voxel, Vector3 scale, float mass, Vector3 blast, float blastRadius)
    {
        const float BlastGravities = 10;
        var chunk = JorbPool.GetObject(template, _meshParent.TransformPoint(voxel.NeedLocalPosition), Transform.Rotation, _level?.CubesParent);
        chunk.Transform.LocalScale = scale;
        chunk.Require<MeshRenderer>().SharedMaterial = voxel.Visible ? TopMaterial : CoreMaterial;
        var body = chunk.Require<RigidBody>();
        body.Mass = mass;
        body.AddExplosionForce(mass * -Physics.Gravity.Y * BlastGravities, blast, blastRadius);
    }

    void FadeDamage()
    {
        if (float.IsInfinity(_damagedTime))
            return;
        _text.SetColor(Color.Lerp(_damageText, _normalText, _damagedTime / DamagedPeriod));
        _damagedTime = _damagedTime > DamagedPeriod ? float.PositiveInfinity : _damagedTime + Time.Delta;
    }

    void Burst(BlockBuilder killer)
    {
        var middle = Transform.Position + Vector3.Up * (Width / 2);
        float sizeRatio = _maxCount / killer._maxCount;
        Controllers.LootFactory.SpawnKillLoot(sizeRatio, middle, Quaternion.Identity, Controllers.Level.Transform);
        Controllers.LootFactory.SpawnEventLoot(sizeRatio, middle, Quaternion.Identity, Controllers.Level.Transform);

        var chunks = new ChunkBudget(this);
        foreach (var voxel in Cubes)
        {
            if (!voxel.Deleted && chunks.TryTake(out _, out float value))
                DropCube(voxel, new(_cubeSize * MathF.Pow(value, 0.334f)), value);
        }

        Leave();
        _text.SetActive(false);
        _dieFX.Instantiate(Transform.Position, Quaternion.Identity).Transform.LocalScale = _colliderTransform.LocalScale * 0.75f;
        // Known before the death is told, so that a bot going back to its pool can let go of it.
        Killer = killer;
        OnDestroyCube?.Invoke();
        killer.KillEvent();
    }

    void Leave()
    {
        DropFlights();
        CubesCount = 0;
        _level?.CubesOnLevel.Remove(this);
    }
}
