/*
 * Runs a cycle of growth and rest around a block, and cuts other blocks that enter the trigger.
 * PulsingArea owns the clock: OnUpdate turns it into a radius for Resize, and OnTriggerEnter
 * filters what came in before calling Hit. The two subclasses decide how the radius is applied and
 * how deep the cut goes.
 */
namespace Game;

/// <summary>A trigger that grows from nothing, rests and grows again, and bites each other block that it reaches.</summary>
public abstract class PulsingArea : Component, ITriggerListener
{
    internal BlockBuilder _blockBuilder = null!;
    internal SphereCollider _trigger = null!;
    internal float _maxRadius, _pulsePeriod, _pulsePause;

    float _pulseTime;
    bool _onPause;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger && other.SceneObject != _blockBuilder.SceneObject && other.GetComponent<BlockSplitter>() is { } victim)
            Hit(victim, other);
    }

    protected override void OnEnable() => (_pulseTime, _onPause) = (0, false);

    protected override void OnUpdate()
    {
        Resize(_onPause ? 0 : _maxRadius * Maths.Clamp01(_pulseTime / _pulsePeriod));
        // Time past the end of a phase is dropped, not carried over. A pause of 0 still gives one
        // frame at radius 0, because the phase ends only after that frame's Resize.
        if ((_pulseTime += Time.Delta) <= (_onPause ? _pulsePause : _pulsePeriod))
            return;
        (_pulseTime, _onPause) = (0, !_onPause);
        // Raised as a rest ends and growth begins, so the first growth after enabling has no
        // OnPulse.
        if (!_onPause)
            OnPulse();
    }

    private protected virtual void OnPulse() { }

    private protected abstract void Resize(float radius);

    private protected abstract void Hit(BlockSplitter victim, Collider collider);
}

/// <summary>A slow wave, which scales its object.</summary>
public sealed class DamageArea : PulsingArea
{
    internal ParticleEmitter _areaFX = null!;

    public DamageArea() => (_maxRadius, _pulsePeriod, _pulsePause) = (6, 0.5f, 0.5f);

    private protected override void OnPulse() => _areaFX.Emit(1);

    private protected override void Resize(float radius) => Transform.LocalScale = new(radius);

    private protected override void Hit(BlockSplitter victim, Collider collider)
    {
        // The owner's own width sets the strength: a 4 by 4 collider gives size 4, so the event
        // gets 2 and Split gets 1 plus the trigger's current half-width.
        var own = _blockBuilder.Require<BlockSplitter>().ColliderSize;
        float size = (own.Z + own.X) / 2;
        Events.CubeCollision(collider.ClosestPoint(Transform.Position), MathF.Sqrt(size));
        if (victim.CanDamage)
            victim.Split(Transform.Position, 0, size * 0.25f + _trigger.Bounds.Extents.X, _blockBuilder, addDelay: true);
    }
}

/// <summary>A quick pulse, which bites most of the way to its victim's middle.</summary>
public sealed class DamageArea2 : PulsingArea
{
    const float BiteDepth = 0.6f;

    public DamageArea2() => (_maxRadius, _pulsePeriod) = (3, 0.1f);

    private protected override void Resize(float radius) => _trigger.Radius = radius;

    private protected override void Hit(BlockSplitter victim, Collider collider)
    {
        var center = Transform.Position;
        // With the victim's surface at 2 and its middle at 4, Split gets 3.2.
        float near = Vector3.Distance(center, collider.ClosestPoint(center)), far = Vector3.Distance(center, collider.Bounds.Center);
        if (victim.CanDamage)
            victim.Split(center, 0, float.Lerp(near, far, BiteDepth), _blockBuilder, addDelay: false);
    }
}
