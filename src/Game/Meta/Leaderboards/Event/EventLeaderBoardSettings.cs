namespace Game;

/// <summary>An event's theme: the picture of its points and the model of its pickup.</summary>
public sealed record EventLeaderBoardConfig(Sprite currencyIcon, Template<FruitView> collectablePrefab);

/// <summary>What a long run's points are multiplied by, from a number of points up.</summary>
public sealed record EventLeaderBoardXRate(float rate, int threshold);

/// <summary>A daily window, as "HH:mm" in local time.</summary>
public sealed record EventLeaderBoardTime(string timeStart = "12:00", string timeEnd = "14:00")
{
    /// <summary>Today's, in unix seconds.</summary>
    internal long Start => VantorTools.StringToUnixTimeToday(timeStart);

    /// <inheritdoc cref="Start"/>
    internal long End => VantorTools.StringToUnixTimeToday(timeEnd);

    /// <summary>Tomorrow's start, in unix seconds.</summary>
    internal long StartTomorrow => timeStart.StringToUnixTimeToday(daysOn: 1);

    /// <inheritdoc cref="StartTomorrow"/>
    internal long EndTomorrow => timeEnd.StringToUnixTimeToday(daysOn: 1);

    /// <summary>Whether today's window is open at <paramref name="now"/>. It ends at the instant that the next begins, so that no instant is in two.</summary>
    internal bool Contains(long now) => Start <= now && now < End;
}

/// <summary>The tuning of the timed event.</summary>
public sealed record EventLeaderBoardSettings
{
    public List<EventLeaderBoardConfig> events { get; init; } = [];

    /// <summary>Highest threshold first.</summary>
    public List<EventLeaderBoardXRate> xRate { get; init; } = [];

    public List<EventLeaderBoardTime> timeLimits { get; init; } = [];

    /// <summary>The coins for place 1, place 2 and so on.</summary>
    public List<int> rewards { get; init; } = [];

    public float botsPower { get; init; } = 1;

    /// <summary>Takes over while the player is in the top ten within the event's first <see cref="targetSessions"/> runs.</summary>
    public float botsPower_Top { get; init; } = 4;

    public int targetSessions { get; init; } = 20;
    public int EventPoints_SpawnCount { get; init; } = 20;

    /// <summary>What each place climbed adds to the completion window's figure.</summary>
    public int EventPoints_BaseReward { get; init; } = 50;

    /// <summary>The gain that is revealed even when the place stays the same.</summary>
    public int EventPoints_treshold { get; init; } = 5;

    /// <summary>The same on every launch and every device. The draw can give its upper bound, which means the last theme.</summary>
    public EventLeaderBoardConfig ThemeOf(long startDate) => events.AtSafe(RandomTools.RangeDeterministic($"{startDate}", 0, events.Count))!;

    /// <summary>In seconds: how long the longest window lasts.</summary>
    public long LongestWindow => timeLimits.Max(window => window.End - window.Start);

    /// <summary>The window that is open, or else today's next, or else today's first.</summary>
    public EventLeaderBoardTime WindowAt(long now)
    {
        var inOrder = timeLimits.OrderBy(window => window.Start);
        return timeLimits.Find(window => window.Contains(now)) ?? inOrder.FirstOrDefault(window => window.Start > now) ?? inOrder.First();
    }

    /// <summary>In unix seconds: the end of today's or tomorrow's window that begins at <paramref name="start"/>, or 0 when none does.</summary>
    public long EndOfWindowFrom(long start) =>
        timeLimits.Select(window => window.Start == start ? window.End : window.StartTomorrow == start ? window.EndTomorrow : 0).FirstOrDefault(end => end != 0);

    /// <summary>The first start of a window after <paramref name="now"/>: today's, or else tomorrow's first.</summary>
    public long NextStart(long now) => timeLimits.Select(window => window.Start).Where(start => start > now).DefaultIfEmpty(timeLimits.Min(window => window.StartTomorrow)).Min();
}
