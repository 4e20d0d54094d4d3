namespace Game;

/// <summary>
/// The timed event: in each daily window the points picked up in runs rank the player among simulated rivals.
/// Places count from 1 at the top.
/// </summary>
public sealed partial class EventLeaderBoardService
{
    const int ListSize = 49;
    const int BottomPlace = ListSize + 1;
    const int RunsToUnlock = 3;

    /// <summary>In seconds: how much longer than on other days a window can last on the day that summer time ends.</summary>
    const long SummerTimeHour = 3600;

    /// <summary>The places in which the rivals try harder, early in an event.</summary>
    const int ContestedPlaces = 10;

    /// <summary>How many of the leading rivals share the player's multiplier.</summary>
    const int MultipliedBots = 20;

    /// <summary>What a saved place may be; 0 stands for none yet.</summary>
    static readonly ValidRange<int> Places = new(0, BottomPlace);

    readonly AutoSaverList<PlayerEventInfo> _bots = new("EVENT_BOTS", PlayerEventInfo.IsSound);

    /// <summary>The place that the board last revealed.</summary>
    readonly AutoSaver<int> _lastPlayerPlace = new("LAST_PLAYER_PLACE", ListSize, Places.Contains);

    readonly AutoSaver<int> _playerPlace = new("PLAYER_PLACE", ListSize, Places.Contains);

    /// <summary>The best place for which coins were offered.</summary>
    readonly AutoSaver<int> _bestPlayerPlace = new("BEST_PLAYER_PLACE", 0, Places.Contains);

    readonly AutoSaver<long> _lastStartDate = new("LAST_START_DATE", 0, SavedTime.IsPlausible);

    /// <summary>
    /// The stored event's own end, fixed when it starts, so that a time zone changed since moves neither its end nor its
    /// start. Saves from before it was kept have none; their event ends where its window ends in the zone of the launch.
    /// </summary>
    readonly AutoSaver<long> _lastEndDate = new("LAST_END_DATE", 0, SavedTime.IsPlausible);
    readonly AutoSaver<int> _totalSessionsCount = new("TOTAL_SESSIONS_COUNT", 0, Counts.IsValid);
    readonly AutoSaver<int> _sessionsCount = new("SESSIONS_COUNT", 0, Counts.IsValid);
    readonly AutoSaver<bool> _startScreenShown = new("SHOWN_START");

    /// <summary>The total that the points window last celebrated.</summary>
    readonly AutoSaver<int> _lastEventPoints = new("LAST_EVENT_POINTS_IN_BUTTON", 0, Counts.IsValid);

    public EventLeaderBoardService()
    {
        // A lost start counts as that of the current window, so that the standing is kept. One further ahead than a
        // window counts as now, which ends the stored event; one nearer waits for its window (see IsAhead).
        _lastStartDate.CountLostAsNow(ZoneWindow.Start);
        bool movedToNow = _lastStartDate.CountFarAheadAsNow(Now(), settings.LongestWindow);
        if (!IsEndOf(_lastEndDate.value, _lastStartDate.value))
            _lastEndDate.value = EndOfStoredStart(movedToNow);
        if (_bots.Count < ListSize)
            _bots.Refill(ListSize);

        bool enabled = Enabled();
        TryReset(showCompleteScreen: true);
        if (!enabled)
            return;
        TryShowStartScreen();
        RunPoints.CountReactive.Buffer(CelebratePickup);
    }

    public EventLeaderBoardSettings settings { get; } = ServiceLocator.Resolve<GameConfigs>()!.eventLeaderBoardSettings;

    public IReadOnlyReactive<int> PlayerPlace => _playerPlace;
    public IReadOnlyReactive<bool> StartScreenShown => _startScreenShown;
    public EventLeaderBoardConfig CurrentEvent => settings.ThemeOf(_lastStartDate.value);
    public bool CanShowLeaderboard => Enabled();

    /// <summary>The event runs and has been announced, so its pickups belong in the arena.</summary>
    public bool IsUnderWay => Enabled() && _startScreenShown.value;

    static CurrencySO RunPoints => Controllers.Data.GetCurrency(CurrencyType.EventPoints)!;
    static CurrencySO TotalPoints => Controllers.Data.GetCurrency(CurrencyType.TotalEventPoints)!;

    public static long Now() => Time.UnixSeconds;

    /// <summary>Whether the last lost run was long enough for its multiplier to count.</summary>
    public static bool CanGetXRate() => Controllers.Game.lastPlayDuration >= DebugOptions.Current.SecondsToGetStrick;

    /// <summary>The running event's start, or else that of the window of the zone that the device is in.</summary>
    public long StartTime() => IsRunning ? _lastStartDate.value : ZoneWindow.Start;

    /// <inheritdoc cref="StartTime"/>
    public long CompleteTime() => IsRunning ? _lastEndDate.value : ZoneWindow.End;

    public long TimeToRefresh() => CompleteTime() - Now();

    /// <summary>In seconds: until the next window begins.</summary>
    public long TimeToNextStart() => settings.NextStart(Now()) - Now();

    /// <summary>The running event, or one over whose window's successor is open: the next finished run or the menu ends it.</summary>
    public bool Enabled() => _totalSessionsCount.value >= RunsToUnlock && _lastStartDate.value <= Now() && (IsRunning || ZoneWindow.Contains(Now()));

    public EventLeaderBoardXRate? GetXRate(int itemCount) => settings.xRate.Where(entry => entry.threshold <= itemCount).MaxBy(entry => entry.threshold);

    public float GetXRateValue(int itemCount) => GetXRate(itemCount)?.rate ?? 1;

    public int GetReward(int place) => settings.rewards.AtSafe(place - 1);

    /// <summary>The stored event has reached its own end, or it lies ahead and isn't the window that comes next.</summary>
    public bool NeedReset() => !IsAhead() && (Now() >= _lastEndDate.value || (Now() < _lastStartDate.value && _lastStartDate.value != ZoneWindow.Start));

    /// <summary>Once begun, an event runs until its own end, whatever the time zone does meanwhile.</summary>
    bool IsRunning => _lastStartDate.value <= Now() && Now() < _lastEndDate.value;

    /// <summary>The window of the time zone that the device is in now.</summary>
    EventLeaderBoardTime ZoneWindow => settings.WindowAt(Now());

    /// <summary>Whether an event that starts at <paramref name="start"/> can end at <paramref name="end"/>.</summary>
    bool IsEndOf(long end, long start) => end > start && end - start <= settings.LongestWindow + SummerTimeHour;

    /// <summary>
    /// For a stored start whose end is missing, or can't be its own (lost, or written for another start): the end of the
    /// window that begins at it in this zone. A start that no window here begins at was written in another zone, by a save
    /// from before events kept their end; its event keeps its points for the longest window. A start moved to now, or
    /// none, has no event, so the stored one is over.
    /// </summary>
    long EndOfStoredStart(bool movedToNow)
    {
        long start = _lastStartDate.value, end = settings.EndOfWindowFrom(start);
        return end != 0 || movedToNow || start == 0 ? end : start + settings.LongestWindow;
    }

    /// <summary>
    /// The stored event starts later, by no more than a window: the calendar was put back. It is neither ended nor
    /// started until its window comes, so a calendar put back and forth ends no event twice.
    /// </summary>
    bool IsAhead() => _lastStartDate.value > Now() && !SavedTime.IsFarAhead(_lastStartDate.value, Now(), settings.LongestWindow);

    public bool TryReset(bool showCompleteScreen)
    {
        if (!NeedReset())
            return false;
        Reset(showCompleteScreen);
        return true;
    }

    /// <summary>
    /// Ends the stored event once it is over and announces the next, in the one way that the menu and the end of a run
    /// share, so that the next run has that event's fruit.
    /// </summary>
    /// <returns>Whether it ended the stored event.</returns>
    public bool TryEndAndAnnounce()
    {
        if (!TryReset(showCompleteScreen: true))
            return false;
        TryShowStartScreen();
        return true;
    }

    /// <summary>Ends the stored event and starts that of the current window, in the zone that the device is in.</summary>
    public void Reset(bool showCompleteScreen)
    {
        var window = ZoneWindow;
        using var reset = DataFolder.Group();
        if (showCompleteScreen && _totalSessionsCount.value >= 1 && _startScreenShown.value)
            ShowCompleteScreen();
        TotalPoints.SetCoins(0, needSave: true, needUpdate: true);
        RunPoints.SetCoins(0, needSave: true, needUpdate: true);
        _bots.Refill(ListSize);
        _lastPlayerPlace.value = _bestPlayerPlace.value = _playerPlace.value = BottomPlace;
        (_startScreenShown.value, _sessionsCount.value) = (false, 0);
        (_lastStartDate.value, _lastEndDate.value) = (window.Start, window.End);
    }

    /// <summary>Counts a lost run with the points it picked up. A run that outlasted its event counts for nothing, and ends it.</summary>
    public void GameCompleted(int collected)
    {
        using var run = DataFolder.Group();
        _totalSessionsCount.value = Counts.Add(_totalSessionsCount.value, 1);
        _sessionsCount.value = Counts.Add(_sessionsCount.value, 1);
        if (TryEndAndAnnounce() || !Enabled())
            return;

        float rate = CanGetXRate() ? GetXRateValue(collected) : 1, gain = rate * collected;
        TotalPoints.AddCoins(gain);
        AdvanceBots(collected, rate);
        int place = _playerPlace.value = 1 + _bots.Count(bot => bot.scores >= TotalPoints.Count);

        bool isNews = (gain > 0 && _lastPlayerPlace.value != place) || gain >= settings.EventPoints_treshold;
        TryShowStartScreen(isNews ? () => Reveal(place) : null);
    }

    void AdvanceBots(int collected, float rate)
    {
        bool contested = _lastPlayerPlace.value <= ContestedPlaces && _sessionsCount.value <= settings.targetSessions;
        foreach (var bot in _bots)
            bot.PlayRun(collected, contested ? settings.botsPower_Top : settings.botsPower);
        foreach (var leader in _bots.SortWith(bot => bot.scores).Take(MultipliedBots))
            leader.scores = Counts.Add(leader.scores, (int)((rate - 1) * collected));
        _bots.Save();
    }
}
