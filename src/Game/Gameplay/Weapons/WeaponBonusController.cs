/*
 * Fires bullets from the shoot points of the current level whenever its clock passes the firing
 * interval. The clock runs only while the game has started, IsAlive is set, automatic fire is on
 * and the level isn't negative. Shoot works out damage and speed from the level, the shared
 * settings and the block's radius, and Fire takes a bullet from BulletsController and fills it in.
 * ManualShoot goes straight to Fire with the caller's values and doesn't touch the clock.
 */
namespace Game;

/// <summary>The points from which one weapon level fires, each along its forward axis.</summary>
public sealed record ShootSet(params Transform[] _shootPoint);

/// <summary>An automatic gun whose bullets grow with its block.</summary>
public sealed class WeaponBonusController : Component
{
    const float RecoilTime = 0.1f;
    const int ShotParticles = 10;

    internal Template _bulletPrefab = null!;
    internal ParticleEmitter? _shootFX;
    internal SoundClip _shootSound;
    internal Transform? _gun;
    internal ShootSet[] _shootVariants = [];

    /// <summary>A shoot point inside one of these fires nothing.</summary>
    internal LayerMask _noShootLayers;

    internal BlockBuilder _blockBuilder = null!;
    internal WeaponBonusSO _weaponBonus = null!;

    /// <summary>Negative never fires.</summary>
    internal int _level;

    internal bool _autoShooting = true;
    internal float _soundLevel = 1, _gunOffset = 0.03f, _minInterval = 0.02f;

    /// <summary>
    /// One slot is enough, since only whether something overlaps matters.
    /// </summary>
    readonly Collider?[] _colliders = new Collider[1];
    Vector3 _gunStartPosition;
    float _shootTime, _recoil;

    public BonusType Type => _weaponBonus.Type;

    /// <summary>Set by the turret while it has a target.</summary>
    public bool IsAlive { get; set; }

    public void ManualShoot(int variant, float power, float speed)
    {
        if (!IsAlive)
            return;
        // The variant picks the shoot points, while bullet size and colour still follow _level.
        foreach (var point in _shootVariants[variant]._shootPoint)
            Fire(point, power, speed);
        Kick();
    }

    public void PlayShootFX(int count) => _shootFX?.Emit(count);

    protected override void OnCreate() => _gunStartPosition = _gun?.LocalPosition ?? default;

    protected override void OnEnable() => Events.OnGameStarted += ResetTime;

    protected override void OnDisable() => Events.OnGameStarted -= ResetTime;

    protected override void OnUpdate()
    {
        // Draws the gun back along its own forward axis from its resting place, by _gunOffset at
        // full recoil. This stands before the early return so that the gun settles even when
        // firing stops.
        _gun?.LocalPosition = _gunStartPosition - _gun.LocalRotation.Rotate(Vector3.Forward) * (_gunOffset * _recoil);
        // Full recoil fades in RecoilTime: a frame of 0.02 seconds takes off 0.2.
        _recoil = MathF.Max(_recoil - Time.Delta / RecoilTime, 0);
        if (!Controllers.Game.IsGameStarted || !IsAlive || !_autoShooting || _level < 0)
            return;

        // A rate of 2 with a base of 1 gives 0.5 seconds; a rate of 0 gives infinity, which the
        // clock never passes.
        float interval = 1 / (_weaponBonus.GetFireRateOnLevel(_level) * App.ShootSettings.BaseFireRate);
        // Passing the time as power makes up for shots held back by _minInterval or slow frames:
        // at an interval of 0.01, a shot after 0.03 seconds is three times as strong.
        if (_shootTime > interval && _shootTime > _minInterval)
            Shoot(power: _shootTime / interval);
        else
            _shootTime += Time.Delta;
    }

    void ResetTime() => _shootTime = 0;

    /// <param name="power">A late shot is stronger in proportion.</param>
    void Shoot(float power)
    {
        ResetTime();
        // For a level damage of 2, a base of 1, radius 3 and power 1, this gives 3.
        float damage = _weaponBonus.GetDamageOnLevel(_level) * App.ShootSettings.BaseShootDamage * _blockBuilder.Radius * 0.5f * power;
        foreach (var point in _shootVariants[_level]._shootPoint)
        {
            // A blocked point is skipped, but the shot still costs its time and brings recoil and
            // sound. Speed grows with the root of the radius, so radius 4 doubles it.
            if (Physics.OverlapSphere(point.Position, 0.01f, _colliders, _noShootLayers) == 0)
                Fire(point, damage, App.ShootSettings.BaseBulletSpeed * MathF.Sqrt(_blockBuilder.Radius));
        }
        Kick();
        Controllers.SoundProvider.PlaySound2D(_shootSound, _soundLevel);
    }

    void Fire(Transform point, float damage, float speed)
    {
        var bullet = Controllers.Bullets.CreateBullet(_bulletPrefab);
        bullet.Transform.LocalScale = new(_weaponBonus.GetBulletScale(_level) * _blockBuilder.Radius);
        bullet.Transform.SetPose(point.Position, point.Rotation);
        (bullet.Owner, bullet.ShootingPower, bullet.Velocity) = (_blockBuilder, damage, point.Forward * speed);
        bullet.SetColor(_weaponBonus.GetBulletColor(_level));
    }

    void Kick()
    {
        _recoil = 1;
        PlayShootFX(ShotParticles);
    }
}
