/*
 * Initiation sets the spawners going and announces the level; StartLevel then runs the routine
 * that sets the player moving. OnUpdate scales gravity with the player and, only while a run is
 * on, advances the clock behind the PlayTime currency. The LastPlayer values stay here when the
 * player object is destroyed, so that another can take its place. The bonus offers start when the
 * level is enabled and stop when it is disabled.
 */
namespace Game;

/// <summary>The root of the menu level or the game level: its spawners, its living blocks, its clock and its gravity.</summary>
public sealed class Level : ConnectableBehaviour
{
    const int Bots = 6;
    const float BaseGravity = 20;

    internal BlockSpawner _botsSpawner = null!, _cubesSpawner = null!;
    internal BlockSpawner? _bonusSpawner, _eventPointsSpawn;

    readonly BonusOffers _offers = new();
    CurrencySO _time = null!;
    /// <summary>
    /// Starts at −1 so that second 0 is written too, replacing the count of an earlier run.
    /// </summary>
    int _timeSec = -1;

    public event Action<int>? OnBotsCountChange;

    public bool MenuLevel { get; init; }
    public required Transform PlayerStart { get; init; }

    /// <summary>Where thrown chunks go.</summary>
    public required Transform CubesParent { get; init; }

    /// <summary>The living blocks, the player's among them.</summary>
    public List<BlockBuilder> CubesOnLevel { get; } = [];

    public Vector3 LastPlayerPosition { get; set; }
    public Quaternion LastPlayerRotation { get; set; } = Quaternion.Identity;
    public float LastPlayerRadius { get; set; }
    public SkinSO? LastPlayerSkin { get; set; }
    public TrailSO? LastPlayerTrail { get; set; }
    public float TimePlay { get; private set; }

    /// <summary>The player's last whole size.</summary>
    public int Progress { get; private set; }

    /// <summary>
    /// Valid only once the spawner's OnCreate has made its parents.
    /// </summary>
    public Transform BotsParent => _botsSpawner.BlocksParents[0];
    public Transform? BonusParent => _bonusSpawner?.BlocksParents[0];

    public void Initiation()
    {
        if (!MenuLevel)
        {
            var timedEvent = Controllers.EventLeaderBoardService;
            if (timedEvent.IsUnderWay)
                _eventPointsSpawn?.SetSpawn(timedEvent.settings.EventPoints_SpawnCount);
            _eventPointsSpawn.SetActive(timedEvent.IsUnderWay);
            _botsSpawner.SetSpawn(Bots);
        }
        // Must come last: spawners listen for it while enabled, so the event-point spawner has to
        // be switched on or off first.
        Events.LevelCreatedCompletely(this);
    }

    public void StartLevel(bool revive) => StartRoutine(StartPlay(revive));

    /// <summary>
    /// Also cancels a StartPlay that is still waiting.
    /// </summary>
    public void StopLevel() => StopAllRoutines();

    public void StartRVBonuses()
    {
        // Stops the old timer first, so a repeated call can't leave two running.
        StopRVBonuses();
        if (!MenuLevel)
            _offers.Start();
    }

    public void StopRVBonuses() => _offers.Stop();

    /// <summary>The bots aren't cleared here: they leave by themselves at a reload.</summary>
    public void ClearSpawns()
    {
        foreach (var spawner in new[] { _cubesSpawner, _eventPointsSpawn, _bonusSpawner })
        {
            // Passes over spawners that are missing or disabled.
            if (spawner is { IsActiveAndEnabled: true })
                spawner.ClearSpawn();
        }
    }

    /// <summary>
    /// The player's last skin counts as worn even while the player's block is gone, so no bot takes
    /// it before a return.
    /// </summary>
    public SkinSO GetFreeSkin() => Unworn(Controllers.Data.SkinSet, block => block.CurrentSkin, LastPlayerSkin);

    /// <summary>
    /// With 5 trails and 6 blocks some must share, so any trail is drawn at once; otherwise Unworn
    /// looks for a free one.
    /// </summary>
    public TrailSO GetFreeTrail() => Controllers.Data.TrailSet.ItemsCount < CubesOnLevel.Count
        ? (TrailSO)Controllers.Data.TrailSet.Items.GetRandom()!
        : Unworn(Controllers.Data.TrailSet, block => block.CurrentTrail, LastPlayerTrail);

    protected override void OnCreate()
    {
        _time = Controllers.Data.GetCurrency(CurrencyType.PlayTime)!;
        if (MenuLevel)
            connections += Controllers.Data.GetCurrency(CurrencyType.TotalCoins)!.CountReactive.Buffer(ShowGain);
        else
            WindowManager.Instance.CloseTop<CoinsMessagePopup>();
    }

    protected override void OnEnable()
    {
        Events.OnGameFinished += StopLevel;
        _botsSpawner.OnCountChange += BotsCountChange;
        StartRVBonuses();
    }

    protected override void OnDisable()
    {
        Events.OnGameFinished -= StopLevel;
        _botsSpawner.OnCountChange -= BotsCountChange;
        connections.DisconnectAll();
        StopRVBonuses();
    }

    protected override void OnUpdate()
    {
        int size = Controllers.Player.Exists() ? (int)Controllers.Player.CurrentSize : 0;
        // Runs outside play as well. A radius of 4 doubles gravity to 40; without a player of size
        // 1 or more, the last value stays.
        if (size >= 1)
            Physics.Gravity = Vector3.Down * (BaseGravity * MathF.Sqrt(Controllers.Player.CurrentRadius));
        if (Controllers.Game is not { IsGameStarted: true, IsGamePause: false, GameFinished: false })
            return;

        TimePlay += Time.Delta;
        // Writes once for each whole second, not each frame, and without saving.
        if ((int)TimePlay != _timeSec)
            _time.SetCoins(_timeSec = (int)TimePlay, needSave: false, needUpdate: true);
        // Keeps the last positive size after the player is gone.
        if (size > 0)
            Progress = size;
    }

    static void ShowGain(float before, float total)
    {
        // Only gains show: 100 to 130 reports 30, while spending reports nothing.
        if (total > before)
            WindowManager.Instance.GetOrShow<CoinsMessagePopup>()?.CoinCollected(total - before);
    }

    void BotsCountChange(int count) => OnBotsCountChange?.Invoke(count);

    /// <summary>An item that no block wears, or any when all are worn.</summary>
    T Unworn<T>(ItemsSetSO set, Func<BlockBuilder, T?> wornBy, T? playersLast) where T : ItemSO =>
        (T)(set.Items.Except(CubesOnLevel.Select(wornBy).Append(playersLast)).ToList().GetRandom() ?? set.Items.GetRandom()!);

    IEnumerator<Wait> StartPlay(bool revive)
    {
        // A continue carries on from the time already played.
        if (!revive)
            TimePlay = 0;
        if (Controllers.Game.FirstStage)
        {
            if (!MenuLevel)
                Controllers.Camera.SetOrientation(OrientationType.GamePlay);
            yield return Wait.Seconds(0.1f);
        }
        // Looked up after the wait, as the player may have been destroyed meanwhile.
        if (Controllers.Player.Exists())
            Controllers.Player.StartMoving();
    }
}
