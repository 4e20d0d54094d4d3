namespace Game;

/// <summary>The player's progress counters.</summary>
public sealed class PlayerState
{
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
            (PlayerLevel, LevelID, LevelCount) = (Preferences.GetInt(Const.PLAYER_LEVEL), Preferences.GetInt(Const.LEVEL_ID), Preferences.GetInt(Const.LEVEL_COUNT));
    }

    public void Save()
    {
        Preferences.SetInt(Const.PLAYER_LEVEL, PlayerLevel);
        Preferences.SetInt(Const.LEVEL_ID, LevelID);
    }

    public void Reset()
    {
        PlayerLevel = LevelID = PlayerStage = 0;
        Save();
        Log.Info("reset player state");
    }

    public void StartLevel() => Preferences.SetInt(Const.LEVEL_COUNT, ++LevelCount);

    public void ResetStage() => PlayerStage = 0;
}
