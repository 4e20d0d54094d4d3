/*
 * Keeps progress in memory and in the preferences. Load or Reset comes first, at start-up;
 * afterwards StartLevel stores the run count at once, while the level and its id are written by
 * Save.
 */
namespace Game;

/// <summary>The player's progress counters.</summary>
public sealed class PlayerState
{
    /// <summary>What a saved level or level id may be.</summary>
    static readonly ValidRange<int> Levels = new(0, 10_000);

    internal bool _resetAtStart;

    public int LevelID { get; private set; }
    public int PlayerLevel { get; private set; }
    public int PlayerStage { get; private set; }

    /// <summary>Runs started, continues included.</summary>
    public int LevelCount { get; private set; }

    public void Load()
    {
        if (_resetAtStart)
            Reset();
        else
            (PlayerLevel, LevelID, LevelCount) = (Preferences.GetInt(Const.PLAYER_LEVEL, 0, Levels), Preferences.GetInt(Const.LEVEL_ID, 0, Levels), Preferences.GetInt(Const.LEVEL_COUNT, 0, Counts.Range));
    }

    /// <summary>
    /// The stage isn't stored, so it starts at 0 in each session.
    /// </summary>
    public void Save()
    {
        Preferences.SetInt(Const.PLAYER_LEVEL, PlayerLevel);
        Preferences.SetInt(Const.LEVEL_ID, LevelID);
    }

    /// <summary>
    /// Leaves LevelCount as it is, and overwrites the saved level and id immediately.
    /// </summary>
    public void Reset()
    {
        PlayerLevel = LevelID = PlayerStage = 0;
        Save();
        Log.Info("reset player state");
    }

    public void StartLevel() => Preferences.SetInt(Const.LEVEL_COUNT, LevelCount = Counts.Add(LevelCount, 1));

    public void ResetStage() => PlayerStage = 0;
}
