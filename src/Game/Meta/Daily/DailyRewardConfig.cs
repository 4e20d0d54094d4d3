namespace Game;

/// <summary>The calendar of daily rewards.</summary>
public sealed class DailyRewardConfig
{
    /// <summary>In the order of their days.</summary>
    public required List<DailyReward> rewards { get; init; }
}
