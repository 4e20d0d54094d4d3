/*
 * Ties the player's input, upgrades and bonuses to the block components it requires on creation.
 * Initiation has to come before OnStart, which applies both upgrades from the settings and the
 * revive flag it stores. The body stays kinematic until StartMoving, and from then on OnUpdate
 * steers until the block dies. Die runs when BlockBuilder raises OnDestroyCube and hands over to a
 * routine that slows time, reports the loss and destroys the object. IsReviving links these
 * stages: it decides the starting count and how long the start shield lasts.
 */
namespace Game;

/// <summary>Makes a block the player's: steering, upgrades, the start shield and the slowed end of a run. Its size sets the scale of the world.</summary>
public sealed class Player : Component, IContactListener
{
    const int StartCount = 100, CubesPerSizeLevel = 10;
    const float SpeedPerLevel = 0.1f;
    const float ReviveShieldTime = 5;
    const float StartBiggerFactor = 10;
    const float DyingTimeScale = 0.25f, DyingTime = 2;

    /// <summary>In place of a previous upgrade level: the rule is being applied at the start.</summary>
    const int NoLevel = -1;

    /// <summary>Keeps bots off the block until it moves.</summary>
    internal Collider _wall = null!;

    internal Transform _radarMarker = null!;
    internal Template _levelUpBlueFX = null!, _levelUpRedFX = null!;

    /// <summary>
    /// One instance serves for switching the shield both on and off.
    /// </summary>
    readonly Bonus _startBonus = new(BonusType.Shield, null, 0);
    Connections _connections = new();
    BlockMover _blockMover = null!;
    RigidBody _rigidbody = null!;
    Vector3 _needDirection;
    Routine? _reviveShield;
    /// <summary>
    /// True while this block is the one holding Time.Scale down.
    /// </summary>
    bool _hasStartShield, _slowsTime;

    public event Action? OnDie;

    /// <summary>The pace of every block, from the registered player's peak size.</summary>
    public static float CurrentSpeedMult => MathF.Pow(Controllers.Player.MaxSize * 0.2f, 0.6f);

    public BlockBuilder BlockBuilder { get; private set; } = null!;
    public BonusController BonusController { get; private set; } = null!;
    public PlayerSettings PlayerSettings { get; private set; } = new();
    public bool IsAlive { get; private set; }

    /// <summary>From a continue until its shield ends.</summary>
    public bool IsReviving { get; set; }

    /// <summary>For shop previews; −1 wears the selected item.</summary>
    public int CustomSkinId { get; set; } = -1;

    /// <inheritdoc cref="CustomSkinId"/>
    public int CustomTrailId { get; set; } = -1;

    public float CurrentCount => BlockBuilder.CubesCount;
    public float CurrentSize => BlockBuilder.Size;
    public float MaxSize => BlockBuilder.MaxSize;
    public float LastCount => BlockBuilder.LastCount;
    public float CurrentRadius => CurrentSize * 0.25f;
    public float CurrentSpeedAdd => MathF.Pow(_blockMover.BonusSpeedMult, 0.6f);

    /// <summary>The run's largest count.</summary>
    static CurrencySO Score => Controllers.Data.GetCurrency(CurrencyType.Size)!;

    static UpgradeSO SpeedUpgrade => Controllers.Data.Upgrade[0];
    static UpgradeSO SizeUpgrade => Controllers.Data.Upgrade[1];

    public void Initiation(PlayerSettings playerSettings, bool revive) => (PlayerSettings, IsReviving) = (playerSettings, revive);

    /// <summary>
    /// A fresh run loses its start shield at once, while a continued one keeps it for
    /// ReviveShieldTime.
    /// </summary>
    public void StartMoving()
    {
        SetAlive(true);
        _wall.SetActive(false);
        _rigidbody.IsKinematic = false;
        if (IsReviving)
            _reviveShield = CallLater(ReviveShieldTime, EndStartShield);
        else
            EndStartShield();
    }

    /// <summary>
    /// Halts only the mover: IsAlive stays true, so OnUpdate keeps passing speed and direction. The
    /// parameter is unused and is there to match OnGameWin.
    /// </summary>
    public void StopMoving(bool lastStage) => _blockMover.SetAlive(false);

    public void ResetState() => _rigidbody.IsKinematic = true;

    public void SavePosition()
    {
        var level = Controllers.Level;
        (level.LastPlayerPosition, level.LastPlayerRotation, level.LastPlayerRadius) = (Transform.Position, Transform.Rotation, BlockBuilder.Radius);
        (level.LastPlayerSkin, level.LastPlayerTrail) = (BlockBuilder.CurrentSkin, BlockBuilder.CurrentTrail);
    }

    public void OnContactStay(Contact contact)
    {
        if (contact.Other.Layer == Const.LAYER_NUM_ENEMY)
            Peek();
    }

    protected override void OnCreate()
    {
        (BlockBuilder, _blockMover, BonusController, _rigidbody) = (Require<BlockBuilder>(), Require<BlockMover>(), Require<BonusController>(), Require<RigidBody>());
        (Controllers.Player, _needDirection) = (this, Transform.Forward);
        BlockBuilder.OnDestroyCube += Die;
        BlockBuilder.OnCubeCollect += OnCollect;
        BlockBuilder.OnKill += () => Controllers.Data.GetCurrency(CurrencyType.Kills)!.AddCoins(1, needSave: false);
        BonusController.OnSetBonus += OnSetBonus;

        // The menu's block gets no shield and moves by automatic input instead.
        _hasStartShield = !Controllers.Level.MenuLevel;
        if (_hasStartShield)
            BlockBuilder.OnSetBonus(_startBonus, true);
        else
            Controllers.MyInput.InitAutoMove();
    }

    protected override void OnEnable()
    {
        // Each subscription is stored with its removal, so that OnDisable can undo them all and
        // enabling again does not double them.
        _connections += EngineTools.Subscribe<Action<int, int>>(h => SizeUpgrade.onUpdate += h, h => SizeUpgrade.onUpdate -= h, ApplySize);
        _connections += EngineTools.Subscribe<Action<int, int>>(h => SpeedUpgrade.onUpdate += h, h => SpeedUpgrade.onUpdate -= h, ApplySpeed);
        _connections += EngineTools.Subscribe<Action>(h => Events.OnReloadLevel += h, h => Events.OnReloadLevel -= h, SceneObject.Destroy);
        _connections += EngineTools.Subscribe<Action>(h => Controllers.Game.OnGetBonuses += h, h => Controllers.Game.OnGetBonuses -= h, BonusController.GetRewardBonuses);
        _connections += EngineTools.Subscribe<Action<bool>>(h => Events.OnGameWin += h, h => Events.OnGameWin -= h, StopMoving);
        ResetState();
    }

    protected override void OnDisable()
    {
        _connections.DisconnectAll();
        // A block that dies while the curtain closes is removed before its slow motion is over.
        EndSlowMotion();
    }

    protected override void OnStart()
    {
        // NoLevel keeps the level-up effect and the hop from playing at the start.
        ApplySpeed(NoLevel, SpeedUpgrade.Level);
        ApplySize(NoLevel, SizeUpgrade.Level);
    }

    protected override void OnUpdate()
    {
        if (!IsAlive)
            return;
        _blockMover.SetSpeed(CurrentSize, 1);
        // Grows with the square root, so the marker lags behind the block: size 4 gives 3, and
        // size 16 gives 6.
        _radarMarker.LocalScale = new(MathF.Sqrt(CurrentSize) * 1.5f);
        var input = Controllers.Level.MenuLevel ? Controllers.MyInput.HorizontalAuto : Controllers.MyInput.Horizontal;
        // Closes half of the remaining gap to the input per update: after three updates, 87.5% of
        // a turn is done.
        _needDirection = Vector3.Lerp(_needDirection, new(input.X, 0, input.Y), 0.5f);
        _blockMover.SetDirection(_needDirection);
    }

    static void Peek() => Controllers.VibrationProvider.Vibrate(VibrationProvider.VibrationType.Peek);

    /// <summary>
    /// Falls back to the selected item when the set has none for the custom id.
    /// </summary>
    static T Worn<T>(ItemsSetSO set, int customId) where T : ItemSO => (T)(set.GetItem(customId) ?? set.GetItem(set.SelectedItem)!);

    void SetAlive(bool alive)
    {
        IsAlive = alive;
        _blockMover.SetAlive(alive);
        BlockBuilder.SetAlive(alive);
    }

    /// <summary>
    /// Reached from StartMoving, from the revive timer and from a picked-up shield. Stopping the
    /// timer and clearing the flags makes a second call harmless, and with IsReviving off a later
    /// ApplySize counts from the upgrade level again.
    /// </summary>
    void EndStartShield()
    {
        _reviveShield?.Stop();
        if (_hasStartShield)
            BlockBuilder.OnSetBonus(_startBonus, false);
        _hasStartShield = IsReviving = false;
    }

    void EndSlowMotion()
    {
        // Restores the pace only if this block slowed it, so disabling any other player leaves
        // Time.Scale alone.
        if (_slowsTime)
            (Time.Scale, _slowsTime) = (1, false);
    }

    void OnSetBonus(Bonus bonus, bool on)
    {
        // A picked-up shield takes over from that of a continue.
        if (on && IsReviving && bonus.Type == BonusType.Shield)
            EndStartShield();
        if (on)
            Peek();
    }

    void OnCollect(float count)
    {
        Controllers.VibrationProvider.Vibrate();
        // Score only ever rises here, so it still holds the peak after the block has been bitten
        // smaller, and a continue starts from that peak.
        if (Score.Count < count)
            Score.SetCoins(count, needSave: false, needUpdate: true);
    }

    void ApplySpeed(int previousLevel, int level)
    {
        // Level 1 is the plain base speed, and level 4 adds 0.3.
        _blockMover.SetBaseSpeed(PlayerSettings.speed + (level - 1) * SpeedPerLevel, CurrentSize, 1);
        if (previousLevel != NoLevel)
            Celebrate(_levelUpBlueFX, BlockBuilder.Radius);
    }

    void ApplySize(int previousLevel, int level)
    {
        // Read first: a block has no width until the update after it is initialised.
        float radius = BlockBuilder.Radius;
        // A continue resumes at the run's largest count. Otherwise, with a multiplier of 1, level
        // 1 starts at 100 cubes and level 3 at 120.
        float count = IsReviving ? Score.Count : DebugOptions.Current.PlayerSizeMult * StartCount + (level - 1) * CubesPerSizeLevel;
        BlockBuilder.InitCount(count, Worn<SkinSO>(Controllers.Data.SkinSet, CustomSkinId), Worn<TrailSO>(Controllers.Data.TrailSet, CustomTrailId), IsReviving);
        if (IsReviving)
        {
            _wall.SetActive(false);
        }
        else if (Flags.Get(Const.PREFS_START_BIGGER) && !Controllers.Level.MenuLevel)
        {
            // The flag is cleared as the growth begins, so it serves one start. Neither the menu
            // nor a continue uses it up.
            BlockBuilder.StartRoutine(BlockBuilder.AnimateBigSize(StartBiggerFactor, 1));
            Flags.Set(Const.PREFS_START_BIGGER, false);
        }
        if (previousLevel != NoLevel)
            Celebrate(_levelUpRedFX, radius);
    }

    void Celebrate(Template effect, float radius)
    {
        effect.Instantiate(Transform.Position, Quaternion.Identity).Transform.LocalScale = new(radius * 0.75f);
        // A hop already under way is left to finish, so quick upgrades in a row do not stack
        // jumps.
        if (!Transform.IsTweening())
            Transform.JumpTo(Transform.Position, height: 1, jumps: 1, 0.3f);
    }

    void Die()
    {
        // Saved first, because the radius is read from the block and its cubes are deleted next.
        SavePosition();
        BlockBuilder.DeleteAllCubes();
        SetAlive(false);
        OnDie?.Invoke();
        Peek();
        StartRoutine(WaitAndLose());
    }

    IEnumerator<Wait> WaitAndLose()
    {
        Controllers.MyInput.SetInput(false);
        Controllers.Camera.SetOrientation(OrientationType.Win);
        (Time.Scale, _slowsTime) = (DyingTimeScale, true);
        // Counted in real time: at a scale of 0.25, two scaled seconds would last eight.
        yield return Wait.RealSeconds(DyingTime);
        // Normal pace returns before the loss is reported, so GameLose does not start in slow
        // motion. OnDisable makes the same call in case the routine never gets here.
        EndSlowMotion();
        Controllers.Game.GameLose();
        SceneObject.Destroy(0.1f);
    }
}
