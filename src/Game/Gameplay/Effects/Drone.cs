/*
 * Each update estimates a sideways speed from the change in world X, moves a random offset towards
 * its current target, and eases the local position to a resting or raised point corrected by both.
 * The propellers turn at speeds drawn once, on creation.
 */
namespace Game;

/// <summary>A hovering model: it trails its parent's sideways motion, jitters, spins its propellers and lifts near walls.</summary>
public sealed class Drone : Component
{
    const float JitterSpeed = 0.25f, FollowSpeed = 4, MostLean = 0.5f;

    internal float _verticalShift = 0.75f, _randomSize = 0.2f;
    internal LayerMask _wallsLayer;
    internal Transform[] _vints = [];

    /// <summary>
    /// One slot is enough, as only the presence of a wall matters.
    /// </summary>
    readonly Collider?[] _colliders = new Collider[1];
    float[] _vintSpeed = [];
    Vector3 _startOffset, _shiftOffset, _randomOffset, _needRandomOffset;
    float _lastX, _sideSpeed, _moveTimeLeft;

    protected override void OnCreate()
    {
        (_startOffset, _shiftOffset) = (Transform.LocalPosition, Transform.LocalPosition + Transform.Up * _verticalShift);
        _vintSpeed = [.. _vints.Select(_ => Draw(100))];
    }

    /// <summary>
    /// Keeps a move made while disabled from counting as speed in the first frame.
    /// </summary>
    protected override void OnEnable() => _lastX = Transform.Position.X;

    protected override void OnUpdate()
    {
        float dt = Time.Delta, x = Transform.Position.X;
        // Draws a new jitter target every 0.5 to 1 second.
        if ((_moveTimeLeft -= dt) < 0)
            (_moveTimeLeft, _needRandomOffset) = (0.75f + Draw(0.5f), new(Draw(_randomSize), Draw(_randomSize), Draw(_randomSize)));
        // A zero step would divide by zero. Averaging smooths the value: at a steady 4 units per
        // second it goes from 0 to 0.2, then 0.3.
        if (dt > 0)
            _sideSpeed = Math.Clamp((_sideSpeed + (x - _lastX) * 0.1f / dt) / 2, -MostLean, MostLean);
        _lastX = x;
        for (int i = 0; i < _vints.Length; i++)
            _vints[i].Rotate(Vector3.Up * (_vintSpeed[i] * dt));

        _randomOffset = _randomOffset.MoveTowards(_needRandomOffset, JitterSpeed * dt);
        bool nearWall = Physics.OverlapSphere(Transform.Position + Vector3.Up * 0.1f, 0.4f, _colliders, _wallsLayer) > 0;
        var wanted = (nearWall ? _shiftOffset : _startOffset) - Vector3.Right * _sideSpeed + _randomOffset;
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, wanted, Maths.Clamp01(dt * FollowSpeed));
    }

    /// <summary>Uniform over a span of this width about 0.</summary>
    static float Draw(float width) => (Rng.Cosmetic.NextSingle() - 0.5f) * width;
}
