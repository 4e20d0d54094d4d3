namespace Game;

/// <summary>
/// The tiered league. In a cycle's active hours every run earns points by its end-of-run place; then the place pays, and
/// after a rest the next cycle starts. Places are row indexes that count the divider: 0 is the top.
/// </summary>
public sealed partial class GlobalLeaderBoardService : IRunningService
{
    const int ListSize = 99;
    const int BottomPlace = ListSize;
    const int MaxRewardedPlace = 79;
    const int GroupSize = 5;

    /// <summary>How much more each group of places earns than the one below it.</summary>
    const float Multiplier = 1.6f;

    /// <summary>The rows in which the rivals try harder, early in a cycle.</summary>
    const int ContestedPlaces = 20;

    /// <summary>Each rival adds fewer points than this to each run, so that few of them are level.</summary>
    const int BotScatter = 10;

    /// <summary>In seconds: a countdown that ends a little early must still find the cycle over.</summary>
    const int CompletionLead = 2;

    /// <summary>What a saved place may be: a row of the rivals, the player and the divider.</summary>
    static readonly ValidRange<int> Places = new(0, ListSize + 1);

    readonly AutoSaver<int> _currentPoints = new("CURRENT_POINTS_GLB", 0, Counts.IsValid);
    readonly AutoSaver<long> _lastStartDate = new("LAST_START_DATE_GLB");
    readonly AutoSaverList<PlayerEventInfo> _bots = new("BOTS_GLB", PlayerEventInfo.IsSound);

    /// <summary>The place at which the board was last opened.</summary>
    readonly AutoSaver<int> _lastPlayerPlace = new("LAST_PLAYER_PLACE_GLB", BottomPlace, Places.Contains);

    readonly AutoSaver<int> _currentPlayerPlace = new("CURRENT_PLAYER_PLACE_GLB", BottomPlace, Places.Contains);
    readonly AutoSaver<int> _bestPlayerPlace = new("BEST_PLAYER_PLACE_GLB", BottomPlace, Places.Contains);
    readonly AutoSaver<int> _sessionsCount = new("SESSIONS_COUNT_GLB", 0, Counts.IsValid);
    readonly AutoSaver<int> _currentTier = new("TIER_GLB", 0, IsTier);
    readonly AutoSaver<int> _startTier = new("START_TIER_GLB", 0, IsTier);
    readonly AutoSaver<bool> _tierUpgraded = new("TIER_UPGRADED_GLB");
    readonly AutoSaver<bool> _notificationEnabled = new("NOTIFY_ENABLED_GLB");
    readonly AutoSaver<bool> _rewardCollected = new("REWARD_COLLECTED_GLB");
    readonly AutoSaver<int> _eventsCompleted = new("EVENTS_COMOPLETED_GLB", 0, Counts.IsValid);
    readonly Reactive<bool> _enabled = new();

    public GlobalLeaderBoardService()
    {
        // A lost start of a cycle that has paid came in its rest, which then counts as over.
        if (_lastStartDate.CountLostAsNow(Time.UnixSeconds) && _rewardCollected.value)
            Refresh();
        _lastStartDate.CountFarAheadAsNow(Time.UnixSeconds, TimeSpan.SecondsPerHour * (settings.activityDuration + settings.restDuration));
        // Read before the first cycle starts, so that a new player meets the board after their first run.
        _enabled.value = IsEnabled();
        if (_lastStartDate.value == 0)
            _lastStartDate.value = Time.UnixSeconds;
        if (IsEnabled())
            TryFillList();
        IsInitialized = true;
        onInitialized.Invoke();
    }

    public GlobalLeaderBoardSettings settings { get; } = ServiceLocator.Resolve<GameConfigs>()!.globalLeaderBoardSettings;
    public Signal onInitialized { get; } = new();
    public bool IsInitialized { get; }

    /// <summary><see cref="IsEnabled"/> as it stood at the last launch, run or completion.</summary>
    public IReadOnlyReactive<bool> Enabled => _enabled;

    /// <summary>The player's place has changed since the board was last opened.</summary>
    public IReadOnlyReactive<bool> NotificationEnabled => _notificationEnabled;

    public int PromotionZonePosition => GetStartTier().promotioneZone;

    public static long Now() => Time.UnixSeconds + (long)(TimeSpan.SecondsPerMinute * DebugOptions.Current.SkipTimeMinutes);

    public long CompleteTime() => _lastStartDate.value + TimeSpan.SecondsPerHour * settings.activityDuration;

    public long TimeToRefresh() => CompleteTime() - Now();

    public bool IsEnabled() => _lastStartDate.value <= Now() && Now() <= CompleteTime();

    public bool NeedRefresh() => _lastStartDate.value != 0 && Now() >= CompleteTime() + TimeSpan.SecondsPerHour * settings.restDuration;

    static bool IsTier(int tier) => ServiceLocator.Resolve<GameConfigs>()!.globalLeaderBoardSettings.tiers.HasIndex(tier);

    public TierSettings GetCurrentTier() => settings.tiers.AtSafe(_currentTier.value)!;

    /// <summary>The tier in which the cycle started, whose zone and multiplier hold to its end.</summary>
    public TierSettings GetStartTier() => settings.tiers.AtSafe(_startTier.value)!;

    /// <summary>The points for an end-of-run place, counting from 1.</summary>
    public int GetXRate(int place) => settings.xRate.SortWith(entry => entry.place).FindLast(entry => entry.place >= place)?.rate ?? 0;

    /// <summary>The coins for a row, in whole coins whatever the tier's multiplier.</summary>
    public float GetReward(int place)
    {
        var tier = GetStartTier();
        int above = tier.PlayersAbove(place);
        if (above is < 0 or > MaxRewardedPlace)
            return 0;
        int groupsBelow = MaxRewardedPlace / GroupSize - above / GroupSize;
        return MathF.Floor(MathF.Round(MathF.Pow(Multiplier, groupsBelow) * settings.baseReward) * tier.rewardMultiplayer);
    }

    public PlayerEventInfo CreatePlayerInfo() => new() { name = PlayerEventInfo.PlayerName, scores = _currentPoints.value };

    public bool OnRun()
    {
        bool completed = TryComplete();
        if (NeedRefresh())
            Refresh();
        return completed;
    }

    /// <param name="playerPlace">On the end-of-run board: 0 is first.</param>
    public void GameComplete(int playerPlace)
    {
        using var run = DataFolder.Group();
        TryComplete();
        TryFillList();
        if (NeedRefresh())
            Refresh();
        _enabled.value = IsEnabled();
        if (!_enabled.value)
            return;

        float points = GetXRate(playerPlace + 1), boost = DebugOptions.Current.GlbPointsMult;
        _currentPoints.value = Counts.Add(_currentPoints.value, (int)(boost * points));
        HandleBots(boost > 0 ? (int)(points / boost) : 0);
        HandlePlayerPlace();
        _sessionsCount.value = Counts.Add(_sessionsCount.value, 1);
        if (_lastPlayerPlace.value != _currentPlayerPlace.value)
            _notificationEnabled.value = true;
    }

    /// <summary>Pays a cycle whose active hours are over, once.</summary>
    public bool TryComplete()
    {
        using var claim = DataFolder.Group();
        if (TimeToRefresh() >= CompletionLead || _rewardCollected.value)
            return false;
        GiveReward();
        ShowCompleteScreen();
        _enabled.value = IsEnabled();
        KeepBestPlace();
        Controllers.backend.analytics.TrackGlobalLeaderBoardFinish(_sessionsCount.value, _bestPlayerPlace.value, _currentPlayerPlace.value);
        return true;
    }

    /// <summary>Settles the tier and starts a new cycle.</summary>
    public void Refresh()
    {
        using var cycle = DataFolder.Group();
        TryComplete();
        // Judged by the zone that the cycle was played for; a promotion must not be measured against the next tier's.
        if (PromotionZonePosition < _currentPlayerPlace.value)
            TryDowngradeTier();
        else
            TryUpgradeTier();
        _bots.Refill(ListSize);

        (_lastStartDate.value, _startTier.value) = (Time.UnixSeconds, _currentTier.value);
        _tierUpgraded.value = _rewardCollected.value = false;
        _eventsCompleted.value = Counts.Add(_eventsCompleted.value, 1);
        _currentPoints.value = _sessionsCount.value = 0;
        _bestPlayerPlace.value = _currentPlayerPlace.value = _lastPlayerPlace.value = BottomPlace;
    }

    /// <summary>At most one step up in a cycle.</summary>
    bool TryUpgradeTier() => !_tierUpgraded.value && TryMoveTier(1);

    /// <summary>Only ever takes back this cycle's promotion.</summary>
    bool TryDowngradeTier() => _tierUpgraded.value && TryMoveTier(-1);

    bool TryMoveTier(int step)
    {
        if (!settings.tiers.HasIndex(_currentTier.value + step))
            return false;
        _currentTier.value += step;
        _tierUpgraded.value = step > 0;
        return true;
    }

    void TryFillList()
    {
        if (_bots.Count >= ListSize)
            return;
        _startTier.value = _currentTier.value;
        _bots.Refill(ListSize);
    }

    void HandleBots(int playerScores)
    {
        bool contested = _currentPlayerPlace.value <= ContestedPlaces && _sessionsCount.value <= settings.targetSessions
            && !DebugOptions.Current.IgnoreBotsSessionPower;
        foreach (var bot in _bots)
        {
            bot.PlayRun(playerScores, contested ? settings.botsPower_Top : settings.botsPower);
            bot.scores = Counts.Add(bot.scores, Rng.Range(0, BotScatter));
        }
        _bots.Save();
    }

    void HandlePlayerPlace()
    {
        var player = CreatePlayerInfo();
        _currentPlayerPlace.value = GlobalLeaderBoardScreen.Rank(_bots, player, PromotionZonePosition).IndexOf(player);
        KeepBestPlace();
    }

    void KeepBestPlace() => _bestPlayerPlace.value = Math.Min(_bestPlayerPlace.value, _currentPlayerPlace.value);

    void GiveReward()
    {
        Controllers.Data.GetCurrency(CurrencyType.TotalCoins)!.AddCoins(GetReward(_currentPlayerPlace.value));
        _rewardCollected.value = true;
    }
}
