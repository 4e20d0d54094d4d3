/*
 * Decouples the code that makes something happen from the code that reacts to it. Each event can
 * be raised only through the static method that has its name without the On, and raising it with
 * no listeners does nothing. Listeners run synchronously, in the order in which they subscribed,
 * before the raising method returns; an exception from one keeps the later ones from running. The
 * events are static, so they keep a listener alive until it unsubscribes.
 */
namespace Game;

/// <summary>The game's events. Listeners subscribe when they are enabled and unsubscribe when they are disabled.</summary>
public static class Events
{
    static Events() => Statics.Register(typeof(Events));

    public static event Action? OnBeginOfLevelCreation;
    public static event Action<Level>? OnLevelCreatedCompletely;
    public static event Action? OnGameStarted;
    public static event Action? OnGameFinished;
    /// <summary>
    /// The numbers are the leaderboard place, the continues and the collected points, in that
    /// order; the compiler can't notice two of them swapped.
    /// </summary>
    public static event Action<string, int, int, int>? OnGameResult;
    public static event Action? OnLevelStarted;
    public static event Action? OnNextLevel;
    public static event Action? OnRestartLevel;
    public static event Action? OnReloadLevel;
    public static event Action? OnGameLose;
    public static event Action? OnGameExit;
    /// <summary>
    /// The argument tells whether the stage just won was the last.
    /// </summary>
    public static event Action<bool>? OnGameWin;
    public static event Action? OnBossStart;
    public static event Action<Vector2>? OnDownTouchPanel;
    public static event Action<Vector2>? OnUpTouchPanel;
    public static event Action<PointerData>? OnDragTouchPanel;
    public static event Action? OnBonusNeed;
    public static event Action<Vector3, float>? OnCubeCollision;
    public static event Action<bool>? OnToggleSoundChanged;
    public static event Action<bool>? OnToggleVibraChanged;
    public static event Action? OnShootPlayer;
    /// <summary>
    /// The numbers are the current level, then the change.
    /// </summary>
    public static event Action<BonusType, int, int>? OnUpdateBonus;
    public static event Action<UpgradeType, int>? OnUpgrade;

    public static void BeginOfLevelCreation() => OnBeginOfLevelCreation?.Invoke();

    /// <summary>
    /// The registry is updated first, so that a listener finds the same level in Controllers.Level
    /// as in its argument.
    /// </summary>
    public static void LevelCreatedCompletely(Level level)
    {
        Controllers.Level = level;
        OnLevelCreatedCompletely?.Invoke(level);
    }

    public static void GameStarted() => OnGameStarted?.Invoke();

    public static void GameFinished() => OnGameFinished?.Invoke();

    public static void GameResult(string result, int leaderBoardPlace, int continuesCount, int collectedPoints) =>
        OnGameResult?.Invoke(result, leaderBoardPlace, continuesCount, collectedPoints);

    public static void LevelStarted() => OnLevelStarted?.Invoke();

    public static void NextLevel() => OnNextLevel?.Invoke();

    public static void RestartLevel() => OnRestartLevel?.Invoke();

    public static void ReloadLevel() => OnReloadLevel?.Invoke();

    public static void GameLose() => OnGameLose?.Invoke();

    public static void GameExit() => OnGameExit?.Invoke();

    public static void GameWin(bool lastStage) => OnGameWin?.Invoke(lastStage);

    public static void BossStart() => OnBossStart?.Invoke();

    public static void DownTouchPanel(Vector2 position) => OnDownTouchPanel?.Invoke(position);

    public static void UpTouchPanel(Vector2 position) => OnUpTouchPanel?.Invoke(position);

    public static void DragTouchPanel(PointerData data) => OnDragTouchPanel?.Invoke(data);

    public static void BonusNeed() => OnBonusNeed?.Invoke();

    public static void CubeCollision(Vector3 point, float size) => OnCubeCollision?.Invoke(point, size);

    /// <summary>
    /// SoundProvider ignores the argument and reads the setting again, so store the new setting
    /// before raising this.
    /// </summary>
    public static void ToggleSoundChanged(bool on) => OnToggleSoundChanged?.Invoke(on);

    public static void ToggleVibraChanged(bool on) => OnToggleVibraChanged?.Invoke(on);

    public static void ShootPlayer() => OnShootPlayer?.Invoke();

    public static void UpdateBonus(BonusType type, int currentLevel, int delta) => OnUpdateBonus?.Invoke(type, currentLevel, delta);

    public static void Upgrade(UpgradeType type, int level) => OnUpgrade?.Invoke(type, level);
}
