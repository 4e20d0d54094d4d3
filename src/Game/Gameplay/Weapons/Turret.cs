/*
 * Searches for a target at intervals, then turns the base and gun towards it every frame.
 * CheckNearTarget picks the nearest damageable block in range with no wall between. OnUpdate drops
 * a target that has since become unfit, and only then sets the weapon's IsAlive, which lets
 * WeaponBonusController fire. Without a target, both parts swing back to their rest pose.
 */
namespace Game;

/// <summary>Turns a gun towards the nearest block that can be hurt, and lets it fire while there is one.</summary>
public sealed class Turret : Component
{
    /// <summary>In widths of its own block.</summary>
    const float Range = 5;

    internal LayerMask _targetLayers, _wallLayers;
    internal BlockBuilder _blockBuilder = null!;
    internal Transform _gun = null!, _base = null!;
    internal float _rotateSpeed = 180, _targetPeriod = 0.1f, _randomSetPeriod = 0.5f;

    /// <summary>
    /// At most ten colliders are considered in one search, the turret's own block included if its
    /// layer matches.
    /// </summary>
    readonly Collider?[] _colliders = new Collider[10];
    WeaponBonusController _weapon = null!;
    BlockBuilder? _target;
    float _targetTime, _randomSetTime;
    Vector3 _randomOffset;

    public void CheckNearTarget(float radius)
    {
        var position = Transform.Position;
        (_target, float nearest) = (null, float.PositiveInfinity);
        foreach (var collider in _colliders.AsSpan(0, Physics.OverlapSphere(position, radius, _colliders, _targetLayers)))
        {
            var place = collider!.Transform.Position;
            // The sight line ends half a unit above the target's position.
            if (collider.GetComponent<BlockBuilder>() is { CanDamage: true } block && block != _blockBuilder && Vector3.DistanceSquared(position, place) < nearest
                && !Physics.Linecast(position, place + Vector3.Up * 0.5f, _wallLayers, out _))
                (_target, nearest) = (block, Vector3.DistanceSquared(position, place));
        }
    }

    protected override void OnCreate() => _weapon = Require<WeaponBonusController>();

    protected override void OnUpdate()
    {
        if (IsDue(ref _targetTime, _targetPeriod))
            CheckNearTarget(_blockBuilder.Radius * Range);
        if (IsDue(ref _randomSetTime, _randomSetPeriod))
            _randomOffset = Rng.InsideUnitSphere;
        if (_target is not { CanDamage: true, IsActiveAndEnabled: true })
            _target = null;

        _weapon.IsAlive = _target != null;
        float turn = _rotateSpeed * Time.Delta * Time.Scale;
        if (_target == null)
        {
            _base.LocalRotation = _base.LocalRotation.RotateTowards(Quaternion.Identity, turn);
            _gun.LocalRotation = _gun.LocalRotation.RotateTowards(Quaternion.Identity, turn);
            return;
        }
        // Aims half a radius above the target's position, with a wobble of up to a quarter: for
        // radius 4, 2 units up and at most 1 off.
        var aim = _gun.Position.Direction(_target.Transform.Position + (Vector3.Up + _randomOffset / 2) * (_target.Radius / 2));
        // With Y at zero, the base turns only about the vertical; the gun alone tilts.
        _base.Rotation = _base.Rotation.RotateTowards(Quaternion.LookRotation(aim.WithY(0)), turn);
        // The floor of -0.5 limits how steeply the gun can point down.
        _gun.Rotation = _gun.Rotation.RotateTowards(Quaternion.LookRotation(aim.WithY(MathF.Max(aim.Y, -0.5f))), turn);
    }

    /// <summary>
    /// Counts time up by one frame per call and restarts from 0 when due. The clock begins at 0, so
    /// the first search also waits for a full period.
    /// </summary>
    static bool IsDue(ref float time, float period)
    {
        bool due = time > period;
        time = due ? 0 : time + Time.Delta;
        return due;
    }
}
