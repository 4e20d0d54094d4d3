namespace Game;

/// <summary>Decides, voxel by voxel, which of those a block loses fly out as chunks: enough must have gone to pay for one, and then it takes luck.</summary>
struct ChunkBudget
{
    readonly BlockBuilder _block;
    float _price, _edge;

    public ChunkBudget(BlockBuilder block)
    {
        _block = block;
        Begin();
    }

    /// <param name="edge">In free cubes of value 1.</param>
    public bool TryTake(out float edge, out float value)
    {
        (edge, value) = (_edge, MathF.Truncate(_edge * _edge * _edge));
        float luck = Rng.Value;
        if (_price < value)
        {
            _price += _block.MeshPrice;
            return false;
        }
        if (luck > DebugOptions.Current.VoxelsSpawnMax)
            return false;
        Begin();
        return value > 0;
    }

    void Begin() => (_price, _edge) = (_block.MeshPrice, _block.Size * BlockBuilder.VoxelSize * (Rng.Value > 0.5f ? 1 : 1.5f));
}
