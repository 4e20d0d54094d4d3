namespace Game;

/// <summary>The points that a run earns for finishing in a place, counting from 1, or better.</summary>
public sealed record GloabalLeaderBoardXRate(int rate, int place);

/// <summary>One league of the global board.</summary>
/// <param name="promotioneZone">The number of rows above the divider; −1 for none.</param>
public sealed record TierSettings(string name, Sprite icon, float rewardMultiplayer, int promotioneZone = -1)
{
    /// <summary>How many players are above a row: its index without the divider.</summary>
    public int PlayersAbove(int row) => promotioneZone > 0 && row >= promotioneZone ? row - 1 : row;

    public void ShowOn(Image image, Label label) => (image.Sprite, label.Text) = (icon, name);
}

/// <summary>The tuning of the global board.</summary>
public sealed record GlobalLeaderBoardSettings
{
    public required Sprite pointsIcon { get; init; }
    public List<GloabalLeaderBoardXRate> xRate { get; init; } = [];

    /// <summary>Lowest first.</summary>
    public List<TierSettings> tiers { get; init; } = [];

    public int botsPower { get; init; } = 1;

    /// <summary>Takes over while the player is near the top within the cycle's first <see cref="targetSessions"/> runs.</summary>
    public int botsPower_Top { get; init; } = 2;

    public int targetSessions { get; init; } = 10;

    /// <summary>The coins of the lowest group that is paid.</summary>
    public int baseReward { get; init; } = 30;

    /// <summary>In hours.</summary>
    public int activityDuration { get; init; } = 24;

    /// <summary>In hours.</summary>
    public int restDuration { get; init; } = 12;
}
