namespace Game;

/// <summary>Turns a block towards a wanted direction and pushes it forward, at a pace that grows with the player.</summary>
public sealed class BlockMover : Component
{
    /// <summary>The share of its top speed that a block gains in a physics step.</summary>
    const float Acceleration = 0.25f;

    internal ParticleEmitter _speedFX = null!;

    RigidBody _rigidbody = null!;
    BonusController _bonusController = null!;
    BlockBuilder _blockBuilder = null!;
    float _moveSpeed = 5, _rotateSpeed = 90, _rotateSpeedMult = 1;
    Vector3 _needDirection;
    bool _isAlive;

    public float BaseSpeed { get; private set; } = 6;
    public float BonusSpeedMult { get; private set; } = 1;
    public Quaternion CurrentRotation { get; private set; }
    public ParticleEmitter? trailFX => _blockBuilder.TrailFX;

    /// <summary>One too short to mean anything keeps the block going straight.</summary>
    public void SetDirection(Vector3 direction) => _needDirection = direction.WithY(0);

    public void SetBaseSpeed(float speed, float size, float rotateMult)
    {
        (BaseSpeed, _rotateSpeedMult) = (speed, rotateMult);
        SetSpeed(size, 1);
    }

    /// <param name="level">The block's size: a larger block turns more slowly.</param>
    public void SetSpeed(float level, float offscreenMult)
    {
        _moveSpeed = BaseSpeed * offscreenMult * Player.CurrentSpeedMult * BonusSpeedMult;
        _rotateSpeed = BonusSpeedMult * _rotateSpeedMult * 600 * BaseSpeed / MathF.Pow(level, 0.75f);
    }

    public void SetAlive(bool alive)
    {
        _isAlive = alive;
        if (!alive)
            Stop();
    }

    public void MoveTo(Vector3 position) => _rigidbody.MovePosition(position);

    public void Stop() => _rigidbody.Velocity = Vector3.Zero;

    protected override void OnCreate()
    {
        (_rigidbody, _bonusController, _blockBuilder) = (Require<RigidBody>(), Require<BonusController>(), Require<BlockBuilder>());
        _bonusController.OnSetBonus += OnSetBonus;
    }

    protected override void OnEnable() => (BonusSpeedMult, CurrentRotation) = (1, Transform.Rotation);

    protected override void OnFixedUpdate()
    {
        if (!_isAlive)
            return;
        if (_needDirection.LengthSquared() > 0.01f)
            CurrentRotation = CurrentRotation.RotateTowards(Quaternion.LookRotation(_needDirection), _rotateSpeed * Time.FixedDelta * Time.Scale);
        _rigidbody.Velocity = (_rigidbody.Velocity + CurrentRotation.Rotate(Vector3.Forward) * (_moveSpeed * Acceleration)).ClampLength(_moveSpeed);
    }

    protected override void OnUpdate()
    {
        if (_isAlive)
            _rigidbody.MoveRotation(Quaternion.Lerp(Transform.Rotation, CurrentRotation, 0.5f));
    }

    // Worked out from what still runs, so that the end of one bonus leaves the other's speed.
    void OnSetBonus(Bonus bonus, bool on)
    {
        if (bonus.Type is not (BonusType.Speed or BonusType.KillBonus))
            return;
        bool speeding = _bonusController.IsRunning(BonusType.Speed);
        BonusSpeedMult = speeding ? 2 : _bonusController.HasKillBonus ? 1.5f : 1;
        _speedFX.SetPlaying(speeding);
        trailFX?.SetPlaying(BonusSpeedMult == 1);
    }
}
