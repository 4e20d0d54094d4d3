/*
 * Drives a pooled bot block. OnEnable rolls its aggression and from that sets its speed and
 * decision period, along with a start count near the player's. Each physics step then casts one
 * wall ray and either blends between the last two decisions or makes a new one in Decide, which
 * weighs the player, nearby things and walls. Die empties the block and returns it to the pool,
 * when its cubes are destroyed or the level reloads.
 */
namespace Game;

public enum EnemyState { Idle, Dead, Walk, Panic }

/// <summary>Makes a block a bot. Several times a second it picks a direction, and its one trait, aggression, colours every choice.</summary>
public sealed class EnemyController : Component
{
    const float BaseSpeed = 6, SpeedPerPlayerLevel = 0.05f;
    const float OffScreenSpeed = 1.25f;
    const float GrowthChance = 0.25f, GrowthStep = 0.1f;

    internal LayerMask _wallLayers, _targetLayers;

    BlockMover _blockMover = null!;
    BlockBuilder _blockBuilder = null!;
    WallSense _walls = null!;
    Surroundings _surroundings = null!;
    float _aggression = 0.5f, _startCount;
    /// <summary>
    /// Seconds between decisions, and seconds into the current blend. The period is 0.4375 at
    /// aggression 0.25 and 0.3125 at 0.75, so bolder bots react sooner.
    /// </summary>
    float _targetSetPeriod, _targetSetTime;
    Vector3 _lastDirection, _newDirection;

    public EnemyState State { get; private set; }

    public static bool CheckVisible(Vector3 point) => App.Camera.IsOnScreen(point);

    public void Die()
    {
        State = EnemyState.Dead;
        _blockBuilder.DeleteAllCubes();
        SetAlive(false);
        JorbPool.ReturnObject(SceneObject);
    }

    protected override void OnCreate()
    {
        (_blockMover, _blockBuilder) = (Require<BlockMover>(), Require<BlockBuilder>());
        _walls = new(Transform, _wallLayers);
        _surroundings = new(_blockBuilder, _walls, _targetLayers);
        _blockBuilder.OnDestroyCube += Die;
    }

    protected override void OnEnable()
    {
        // Paired with OnDisable, so that a bot resting in the pool doesn't react to a reload.
        Events.OnReloadLevel += Die;
        var level = Controllers.Level;
        // Before the player has a live count, the stored size stands in for it.
        float playerCount = Controllers.Player.CurrentCount is > 0 and var count ? count : Controllers.Data.GetCurrency(CurrencyType.Size)!.Count;
        // Must come before the speed and decision period below, which are computed from it.
        _aggression = Rng.Range(0.25f, 0.75f);
        _startCount = StartCounts.Pick(playerCount, level.CubesOnLevel, _blockBuilder);
        _blockBuilder.InitCount(_startCount, level.GetFreeSkin(), level.GetFreeTrail(), animateSpawn: false);
        _blockMover.SetBaseSpeed(BaseSpeed + SpeedPerPlayerLevel * App.PlayerState.PlayerLevel, _blockBuilder.Size, MathF.Sqrt(_aggression));

        (State, _targetSetPeriod) = (EnemyState.Walk, 0.5f - 0.25f * _aggression);
        // With both ends of the blend equal, the bot goes straight ahead until its first decision.
        _lastDirection = _newDirection = Transform.Forward;
        _walls.Reset();
        _surroundings.Forget();
        SetAlive(true);
    }

    /// <summary>A pooled bot lets go of the blocks and things it knew, which may belong to a level that is gone.</summary>
    protected override void OnDisable()
    {
        Events.OnReloadLevel -= Die;
        _blockBuilder.Killer = null;
        _surroundings.Forget();
    }

    protected override void OnFixedUpdate()
    {
        _blockMover.SetSpeed(_blockBuilder.Size, CheckVisible(Transform.Position) ? 1 : OffScreenSpeed);
        _walls.CastNextRay(2 * _blockBuilder.Radius);
        // The direction just reached becomes the start of the next blend, so the bot turns
        // gradually and completes each turn as the period ends. This step sets no direction; the
        // mover gets the next one a step later.
        if (_targetSetTime > _targetSetPeriod)
        {
            (_lastDirection, _newDirection, _targetSetTime) = (_newDirection, Decide(), 0);
            return;
        }
        _blockMover.SetDirection(Vector3.Lerp(_lastDirection, _newDirection, Maths.Clamp01(_targetSetTime / _targetSetPeriod)));
        _targetSetTime += Time.FixedDelta;
    }

    void SetAlive(bool alive)
    {
        _blockBuilder.SetAlive(alive);
        _blockMover.SetAlive(alive);
    }

    Vector3 Decide()
    {
        // A chase skips the search, so Danger then stays as the last search left it. At radius 2
        // and aggression 0.5 the search reaches 9.
        var target = Chase() ?? _surroundings.Search(_blockBuilder.Radius * (3 + 3 * _aggression), _aggression);
        var danger = _surroundings.Danger;
        // Search returns no target when it finds a danger, so both exist only during a chase; the
        // bot then drops the player and just flees. With a danger and no target, it wanders and
        // flees at once.
        var towards = target == null ? Heading(WanderPoint()) : danger == null ? Heading(target.Position) : Vector3.Zero;
        var away = danger == null ? Vector3.Zero : -Heading(danger.Position);
        return (towards + away + _walls.AwayFromWalls).WithY(0).Normalized;
    }

    /// <summary>Out of sight a bot heads for the player and may grow, so that the player keeps meeting its match.</summary>
    Transform? Chase()
    {
        var player = Controllers.Player;
        // The midpoint between bot and player must be off screen, and even then the chance of a
        // chase equals the aggression.
        if (!player.Exists() || Rng.Value >= _aggression || CheckVisible((Transform.Position + player.Transform.Position) / 2))
            return null;
        // The limit is checked before growing, so it can be overshot: from a start of 100, a bot
        // at 190 still grows to 209.
        if (Rng.Value < GrowthChance && _blockBuilder.CubesCount < 2 * _startCount)
            _blockBuilder.AddCount(_blockBuilder.CubesCount * GrowthStep);
        return player.Transform;
    }

    /// <summary>
    /// Timid bots look further in a narrower fan: at radius 2 and aggression 0.5, the distance is
    /// 7.5 to 15 and the fan 135 degrees.
    /// </summary>
    Vector3 WanderPoint() => _walls.FindOpenPoint(_blockBuilder.Radius * Rng.Range(2.5f, 5) * (2 - _aggression), fan: (_aggression + 1) * 90);

    Vector3 Heading(Vector3 point) => (point - Transform.Position).WithY(0).Normalized;
}
