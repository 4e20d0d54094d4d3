namespace Game;

/// <summary>One row of either leaderboard. The saves hold both fields, in this order.</summary>
[Serializable]
public sealed class PlayerEventInfo
{
    public const string PlayerName = "You";

    public string name = "";
    public int scores;

    /// <summary>Whether a stored row can be shown: it has a name, and its points are a count.</summary>
    public static bool IsSound(PlayerEventInfo? row) => row is { name: not null } && Counts.IsValid(row.scores);
}
