namespace Game;

/// <summary>Loot that is thrown up where it drops, and can be taken once it has had a moment to scatter.</summary>
public sealed class Loot : CollectableObject
{
    const float Scatter = 0.3f;

    /// <summary>The launch speed, in seconds of gravity.</summary>
    const float Launch = 0.8f;

    internal RigidBody _rigidbody = null!;
    internal Collider _collider = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        WorldScale.SizePickup(Transform, _rigidbody);
        _collider.Enabled = false;
        _rigidbody.Velocity = (Rng.InsideUnitSphere * Scatter + Vector3.Up) * (Launch * Physics.Gravity.Length());
    }

    // It falls twice as fast as everything else.
    protected override void OnFixedUpdate() => _rigidbody.Velocity += Physics.Gravity * Time.FixedDelta;

    protected override void OnUpdate()
    {
        _collider.Enabled |= CanCollect;
        if (WorldScale.IsResizeFrame)
            WorldScale.SizePickup(Transform, _rigidbody);
    }
}
