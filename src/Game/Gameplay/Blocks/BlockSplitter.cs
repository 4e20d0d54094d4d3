namespace Game;

/// <summary>Turns contact into damage: a block that presses against this one pushes it, and one that comes fast enough bites a sphere out of it.</summary>
public sealed class BlockSplitter : Component, IContactListener
{
    const float CollideDelay = 0.1f;
    const float WeakestBite = 2;

    /// <summary>Holds the child cubes of a breakable object, which is what a splitter without a block is.</summary>
    internal Transform? _cubesParent;

    internal Collider _collider = null!;
    internal bool _destroyAfterSplit;
    internal LayerMask _rayLayers;
    internal Template _cubePrefab = null!;

    readonly List<Cube> _deletedCubes = [];
    List<Cube> _cubes = [];
    RigidBody _rigidbody = null!;
    BlockBuilder? _blockBuilder;
    float _collideTime;

    /// <summary>With the number of voxels cut.</summary>
    public event Action<int>? OnSplit;

    public bool CanDamage => _blockBuilder is { CanDamage: true };
    public Vector3 ColliderSize => _collider.Bounds.Size;
    public int CubesCount => _cubes.Count;

    public void OnContactStay(Contact contact)
    {
        if (Time.Now < _collideTime || (DebugOptions.Current.Immortal && SceneObject.Tag == Const.TAG_PLAYER)
            || contact.Other.GetComponent<BlockBuilder>() is not { CubesCount: > 0, Radius: > 0 } other)
            return;

        var midHeight = other.Center * other.MeshParent.LocalScale.X;
        var attacker = other.Transform.Position + midHeight;
        if (Physics.Linecast(attacker, Transform.Position + midHeight, _rayLayers, out var hit))
            Controllers.VFXProvider.Emit(VFXType.Collision, hit.Point, 0, MathF.Pow(other.Radius, 0.6f));
        if (_blockBuilder == null)
        {
            Split(attacker, other.Size, other.Radius, other, addDelay: true);
            return;
        }

        var normal = contact.Normal;
        _rigidbody.Velocity += normal * ((MathF.Min(other.Radius / _blockBuilder.Radius, 1) + 0.5f) * other.Size);

        // Speeds count in units of the world's pace, which is 0 for a frame after the player is initialised.
        float pace = Player.CurrentSpeedMult;
        if (!CanDamage || pace <= 0)
            return;
        float closing = Vector3.Dot(normal, other.LastSpeed) / pace;
        float force = (closing - 0.5f * MathF.Abs(Vector3.Dot(normal, _blockBuilder.LastSpeed) / pace)) * other.Size;
        if (closing > 1 && force > WeakestBite)
            Split(attacker, force, other.Radius, other, addDelay: true);
    }

    /// <summary>Cuts a ragged sphere out of the block, on behalf of another.</summary>
    /// <param name="addDelay">Ignores contacts for a moment afterwards.</param>
    public void Split(Vector3 point, float force, float radius, BlockBuilder? otherBuilder, bool addDelay)
    {
        if (_blockBuilder is { CubesCount: <= 0 })
            return;
        if (addDelay)
            _collideTime = Time.Now + CollideDelay;

        _deletedCubes.Clear();
        if (_blockBuilder == null)
            _collider.Enabled = false;
        else
            Cut(_blockBuilder, point, radius + Math.Clamp(force * 0.01f, 0, MathF.Abs(radius) * 0.2f));

        int count = _deletedCubes.Count;
        if (count > 0 && otherBuilder != null)
        {
            otherBuilder.AddScore(count);
            _blockBuilder!.DeleteCubes(_deletedCubes, otherBuilder);
        }
        OnSplit?.Invoke(count);
        if (_destroyAfterSplit)
            SceneObject.Destroy();
    }

    protected override void OnCreate() => (_rigidbody, _blockBuilder) = (Require<RigidBody>(), GetComponent<BlockBuilder>());

    protected override void OnStart()
    {
        _cubes = _blockBuilder?.Cubes
            ?? [.. _cubesParent!.Children.ToArray().Where(child => child.SceneObject.Layer == Const.LAYER_NUM_CUBES).Select(child => new Cube { GameObject = child.SceneObject })];
        if (_blockBuilder == null)
            _rigidbody.Mass = _cubes.Count;
    }

    void Cut(BlockBuilder block, Vector3 point, float reach)
    {
        foreach (var voxel in _cubes)
        {
            float raggedness = Rng.Range(0.9f, 1);
            if (voxel.Deleted || Vector3.DistanceSquared(block.MeshParent.TransformPoint(voxel.NeedLocalPosition), point) >= reach * reach * raggedness)
                continue;
            voxel.Deleted = true;
            _deletedCubes.Add(voxel);
        }

        var chunks = new ChunkBudget(block);
        foreach (var voxel in _deletedCubes)
        {
            if (chunks.TryTake(out float edge, out float value))
                block.ThrowChunk(_cubePrefab, voxel, new(edge * 0.25f), value, point, reach * 2);
        }
    }
}
