namespace Game;

/// <summary>One row of either leaderboard. The saves hold both fields, in this order.</summary>
[Serializable]
public sealed class PlayerEventInfo
{
    public const string PlayerName = "You";

    public string name = "";
    public int scores;
}
