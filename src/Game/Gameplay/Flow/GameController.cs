/*
 * Reload removes the old level and has CreateLevel build the next. Level.Initiation announces it,
 * and OnLevelCreated answers by giving input back and scheduling StartGame for the end of the
 * frame. A run ends through GameLose, GameExit or GameWin, which clear IsGameStarted; Revive then
 * makes a new player in the same level and calls StartGame again. _level is set only by
 * CreateLevel, so starting, spawning and reviving need a level built first.
 */
namespace Game;

/// <summary>The life cycle of a run: builds the levels, starts play, ends it, and brings the player back after a continue.</summary>
public sealed class GameController : Component
{
    /// <summary>The ranking shows two invented leaders above the real blocks, and counts from 1.</summary>
    const int FirstRealPlace = 3;

    internal Template<Level> _menuLevel = null!;
    internal Template<Level>[] _levels = [];
    internal Template<Player> _playerGO = null!;

    /// <summary>Clears and guards the spot where the player comes back.</summary>
    internal Template _playerWallGO = null!;

    internal float _fadeperiod = 0.25f;

    Level? _level;
    /// <summary>
    /// Both are false during play; StartGame clears them, and each way of ending a run sets one.
    /// </summary>
    bool _gameLose, _gameWin;
    /// <summary>
    /// Continues used in this run, sent with its result.
    /// </summary>
    int _reviveCount;

    public event Action? OnGetBonuses;

    /// <summary>The menu level has been built.</summary>
    public event Action? OnGameLoaded;

    public AutoSaver<int> SessionsCount { get; private set; } = null!;
    public AutoSaver<int> PlaysCount { get; private set; } = null!;

    /// <summary>True on the menu level too.</summary>
    public bool IsGameStarted { get; private set; }

    public bool IsGamePause { get; private set; }

    /// <summary>The run's play time in seconds at the last loss.</summary>
    public float lastPlayDuration { get; private set; }

    public bool GameFinished => _gameLose || _gameWin;
    public bool FirstStage => App.PlayerState.PlayerStage == 0;
    /// <summary>
    /// Stages count from 0, so with three stages the last is number 2.
    /// </summary>
    public bool LastStage => Controllers.Difficulty.Settings.LevelStages == App.PlayerState.PlayerStage + 1;

    public void LoadMainMenu() => Reload(menuLevel: true, restart: false);

    /// <summary>
    /// Reload only starts a routine that first waits for the fade, so LevelStarted goes out before
    /// the new level exists.
    /// </summary>
    public void LoadGameLevel()
    {
        PlaysCount.value = Counts.Add(PlaysCount.value, 1);
        Reload(menuLevel: false, restart: false);
        Events.LevelStarted();
    }

    /// <summary>
    /// Goes back to the menu level, not to the level just played.
    /// </summary>
    public void RestartLevel(bool afterLose)
    {
        Reload(menuLevel: true, restart: true);
        if (afterLose)
            Controllers.EventLeaderBoardService.GameCompleted((int)Controllers.Data.GetCurrency(CurrencyType.EventPoints)!.Count);
    }

    public void StartGame(bool revive)
    {
        (IsGameStarted, _gameLose, _gameWin) = (true, false, false);
        // A continue belongs to the same run and keeps its count.
        if (!revive)
            _reviveCount = 0;
        // The menu level is started as well, but doesn't count as a stage being played.
        if (!_level!.MenuLevel)
        {
            App.PlayerState.StartLevel();
            Events.GameStarted();
        }
        _level.StartLevel(revive);
    }

    /// <summary>
    /// Unlike an exit or a win, sends no GameResult of its own.
    /// </summary>
    public void GameLose()
    {
        // Level writes this currency in whole seconds, so 75.9 seconds of play are kept as 75.
        lastPlayDuration = Controllers.Data.GetCurrency(CurrencyType.PlayTime)!.Count;
        (_gameLose, IsGameStarted) = (true, false);
        Events.GameLose();
        Finish();
    }

    public void GameExit()
    {
        (_gameLose, IsGameStarted) = (true, false);
        GameResult("exit");
        Events.GameExit();
        Finish();
    }

    /// <summary>
    /// Skips Finish on purpose of flow: the stage isn't reset and the ad session isn't advanced, as
    /// they are after a loss or an exit.
    /// </summary>
    public void GameWin()
    {
        (_gameWin, IsGameStarted) = (true, false);
        GameResult("win");
        Events.GameWin(LastStage);
        Events.GameFinished();
    }

    public void GameResult(string result)
    {
        var own = Controllers.Player.BlockBuilder;
        // A tie puts the player behind: with an own count of 50 against blocks of 50 and 30, one
        // is ahead and the place is 4.
        int ahead = Controllers.Level.CubesOnLevel.Count(block => block != own && block.CubesCount >= own.LastCount);
        Events.GameResult(result, FirstRealPlace + ahead, _reviveCount, (int)own.LastCount);
    }

    public void RevivePlayer() => StartRoutine(Revive());

    /// <summary>The caller sets the time scale.</summary>
    public void SetGamePause(bool value) => IsGamePause = value;

    public void GetRewardBonuses() => OnGetBonuses?.Invoke();

    public void ShowMainMenu() => Controllers.Camera.SetOrientation(OrientationType.Default);

    public void ShowSkinShop() => Controllers.Camera.SetOrientation(OrientationType.SkinShop);

    /// <summary>
    /// Initiation announces the level before the player is made, so listeners can't count on a
    /// player of this level yet.
    /// </summary>
    public void CreateLevel(Template<Level> template)
    {
        Events.BeginOfLevelCreation();
        _level = template.Instantiate();
        _level.Initiation();
        CreatePlayer(_level.PlayerStart.Position, Quaternion.Identity, revive: false);
    }

    /// <summary>Makes the player's block where the last one was saved. An id of −1 means the selected item.</summary>
    public void SpawnPlayer(bool startMove, int skinId = -1, int trailId = -1)
    {
        var player = CreatePlayer(_level!.LastPlayerPosition, _level.LastPlayerRotation, revive: false);
        (player.CustomSkinId, player.CustomTrailId) = (skinId, trailId);
        if (startMove)
            player.StartMoving();
    }

    /// <summary>
    /// The position must be saved before the object goes, because SpawnPlayer reads it back from
    /// the level.
    /// </summary>
    public void DestroyPlayer()
    {
        Controllers.Player.SavePosition();
        Controllers.Player.SceneObject.Destroy();
    }

    public void RespawnPlayer(int skinId, int trailId)
    {
        DestroyPlayer();
        SpawnPlayer(startMove: true, skinId, trailId);
    }

    /// <summary>Ends a shop preview.</summary>
    public void ResetPlayer()
    {
        // A player who already wears the selected items is left alone, which spares a needless
        // respawn.
        if (Controllers.Player is not { CustomSkinId: -1, CustomTrailId: -1 })
            RespawnPlayer(-1, -1);
    }

    /// <summary>The blocks by count, behind two leaders made from the first two.</summary>
    public List<(BlockBuilder Block, float Count)> GetPlayersList()
    {
        var blocks = Controllers.Level.CubesOnLevel.SortWith(block => block.CubesCount);
        // Counts of 50 and 30 give leaders with 200 and 60, followed by the real 50 and 30. The
        // leaders reuse real blocks, so a block can appear twice; with a single block there is
        // only one leader.
        return [.. blocks.Zip([4, 2], (block, factor) => (block, MathF.Round(block.CubesCount * factor))), .. blocks.Select(block => (block, block.CubesCount))];
    }

    protected override void OnCreate()
    {
        (SessionsCount, PlaysCount) = (new("SessionsCount", 0, Counts.IsValid), new("PlaysCount", 0, Counts.IsValid));
        SessionsCount.value = Counts.Add(SessionsCount.value, 1);
    }

    protected override void OnEnable() => Events.OnLevelCreatedCompletely += OnLevelCreated;

    protected override void OnDisable() => Events.OnLevelCreatedCompletely -= OnLevelCreated;

    static void Finish()
    {
        // Raised before the stage is reset, so listeners still see the stage that has just ended.
        Events.GameFinished();
        App.PlayerState.ResetStage();
        AdsManager.Instance.NextSession();
    }

    void Reload(bool menuLevel, bool restart)
    {
        // Cleared here rather than in the routine, so the level's clock stands still during the
        // fade.
        IsGameStarted = false;
        StartRoutine(ReloadLevelCoroutine(menuLevel, restart));
    }

    IEnumerator<Wait> ReloadLevelCoroutine(bool menuLevel, bool restart)
    {
        Controllers.MyInput.SetInput(false);
        // Opening the menu without a restart skips the fade to cover the screen; OnLevelCreated
        // fades out in either case.
        if (restart || !menuLevel)
            yield return Wait.For(Controllers.FadeScreen.FadeIn(_fadeperiod, 1));
        if (restart)
            Events.RestartLevel();
        // There is no level yet at the first load. Routines stop and spawned objects are cleared
        // while the level that owns them still exists.
        if (_level.Exists())
        {
            _level.StopLevel();
            _level.ClearSpawns();
            _level.SceneObject.Destroy();
        }
        Events.ReloadLevel();

        CreateLevel(menuLevel ? _menuLevel : _levels[0]);
        Controllers.Camera.Initiation(App.CameraSettings.DefaultOrientation);
        ShowMainMenu();
        App.Settings.Save();
        App.PlayerState.Save();
    }

    void OnLevelCreated(Level level)
    {
        StartRoutine(StartAtEndOfFrame());
        Controllers.MyInput.SetInput(true);
        if (level.MenuLevel)
            OnGameLoaded?.Invoke();
        StartRoutine(Controllers.FadeScreen.FadeOut(_fadeperiod));
    }

    IEnumerator<Wait> StartAtEndOfFrame()
    {
        // The level is announced in the middle of CreateLevel; by the end of the frame the player
        // has been made and the camera set up.
        yield return Wait.EndOfFrame;
        StartGame(revive: false);
    }

    IEnumerator<Wait> Revive()
    {
        // The wall gets 0.1 seconds to clear the spot before the player appears, then stands for
        // one more second. Until StartGame the run isn't marked as started, so this time isn't
        // added to the play time.
        var (position, rotation) = (_level!.LastPlayerPosition, _level.LastPlayerRotation);
        var wall = _playerWallGO.Instantiate(position, rotation);
        wall.Transform.LocalScale = new(_level.LastPlayerRadius);
        yield return Wait.Seconds(0.1f);

        CreatePlayer(position, rotation, revive: true);
        Controllers.Camera.SetOrientation(OrientationType.GamePlay);
        yield return Wait.Seconds(1);

        wall.Destroy();
        StartGame(revive: true);
        _reviveCount++;
    }

    Player CreatePlayer(Vector3 position, Quaternion rotation, bool revive)
    {
        var player = _playerGO.Instantiate(position, rotation);
        player.Initiation(App.GameSettings.DefaultPlayerSettings, revive);
        return player;
    }
}
