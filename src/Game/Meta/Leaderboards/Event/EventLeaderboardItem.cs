namespace Game;

/// <summary>One row of the event's board.</summary>
public sealed class EventLeaderboardItem : BaseLeaderboardItem;
