/*
 * Shapes the game's analytics events and passes them to the analytics service. Enable restores the
 * A/B groups, follows the remote config for changes to them and listens for level starts and
 * results; Disable undoes the listening. Most events go through Track, which adds the player's
 * groups, and then LogEvent. The level counter and the in-progress flag live in the preferences,
 * so a level cut off by the end of a launch can still be finished in the next.
 */
namespace Game;

/// <summary>The game's only sender of analytics events, reached as <c>Controllers.backend.analytics</c>.</summary>
public sealed class AnalyticsManager
{
    const string LevelCountKey = "LevelCountFBaseKey";
    const string LevelInProgressKey = "Level_in_progress";
    const string PermissionKey = "NotificationsPermissionStatus";

    readonly RemoteConfigHolder _remoteConfig;
    readonly AbGroups _groups;
    readonly AutoSaver<float> _boostersActivateCount = new("TOTAL_ACTIVATE_COUNT", 0, ValidRange<float>.Count.Contains);
    Connections _connections = new();
    bool _enabled;

    /// <summary>Null until a level starts in this launch.</summary>
    DateTime? _lastLevelStartTime;

    public AnalyticsManager(RemoteConfigHolder remoteConfig) => (_remoteConfig, _groups) = (remoteConfig, new(TrackABGroup));

    /// <summary>
    /// For example "testA:1/testB:2", or empty text when the player has no group.
    /// </summary>
    public string currentABGroup => _groups.Joined;

    public bool IsLevelInProgress
    {
        // A missing value, or any text but "true", reads as no level in progress.
        get => Preferences.GetString(LevelInProgressKey) == "true";
        private set => Preferences.SetString(LevelInProgressKey, value ? "true" : "false");
    }

    public bool HasInternet => Outside.Web.IsReachable;

    public void Enable()
    {
        // A second call would otherwise subscribe again and report each level twice.
        if (_enabled)
            return;
        _enabled = true;
        try
        {
            Outside.Analytics.SetCollectionEnabled(true);
        }
        catch (BackendNotStartedException)
        {
            // It starts with collection on.
        }
        // Must come before the config subscription, which can assign a group at once. Against an
        // empty list, a group stored in an earlier launch would look new and be reported as added
        // again.
        _groups.Load();
        _connections += _remoteConfig.Data.SubscribeAndInvoke(config =>
        {
            // No config yet leaves the stored groups alone. A config with an empty test or group
            // does go through, and ends all memberships, not just the one in slot 0.
            if (config != null)
                HandleABGroup(config.ABTestName, config.ABTestGroup, slot: 0);
        });
        Events.OnLevelStarted += TrackLevelStart;
        Events.OnGameResult += TrackLevelFinish;
    }

    public void Disable()
    {
        _enabled = false;
        Events.OnLevelStarted -= TrackLevelStart;
        Events.OnGameResult -= TrackLevelFinish;
        _connections.DisconnectAll();
    }

    public void TrackLevelStart()
    {
        // Comes before the counter is raised and the start time set: afterwards the old level's
        // finish would carry the new count, and a level from an earlier launch could no longer be
        // told apart.
        TrackAbandonedLevel();
        // The event carries the number of earlier starts: the first one sends 0 and stores 1.
        int count = Preferences.GetInt(LevelCountKey, 0, Counts.Range);
        Preferences.SetInt(LevelCountKey, Counts.Add(count, 1));
        Track("level_start", new AnalyticsParameter("level_count", count));
        (_lastLevelStartTime, IsLevelInProgress) = (Time.UtcNow, true);
    }

    /// <summary>Only the first finish after a start is reported.</summary>
    public void TrackLevelFinish(string result, int place, int continues, int points)
    {
        if (!IsLevelInProgress)
            return;
        // Cleared before reporting, so a further result for the same level stops at the check
        // above.
        IsLevelInProgress = false;
        // A level begun in an earlier launch has no start time and reports 0 seconds, as does one
        // whose clock was set back during play.
        int seconds = _lastLevelStartTime is { } start ? (int)Math.Max((Time.UtcNow - start).TotalSeconds, 0) : 0;
        Track("level_finish",
            new("level_count", Preferences.GetInt(LevelCountKey, 0, Counts.Range)), new("progress", place), new("continue", continues),
            new("points", points), new("result", result), new("time", seconds));
    }

    /// <summary>Finishes the level that an earlier launch left in progress, if there is one.</summary>
    public void TrackAbandonedLevel()
    {
        // With no start in this launch, a set flag can only come from an earlier one. Once a level
        // has started here, this does nothing.
        if (_lastLevelStartTime == null)
            TrackLevelFinish("unknown", 0, 0, 0);
    }

    public void TrackVideoAdsAvailable(string adType, string placement, string result) => TrackAds("video_ads_available", adType, placement, result);

    public void TrackVideoAdsStarted(string adType, string placement, string result) => TrackAds("video_ads_started", adType, placement, result);

    public void TrackVideoAdsWatch(string adType, string placement, string result) => TrackAds("video_ads_watch", adType, placement, result);

    public void TrackAdRevenue(string network, string adType, string placement, string currency, double revenue, string precision) => Track("ad_revenue",
        new("network", network), new("ad_type", adType), new("placement", placement), new("currency", currency),
        new("revenue", revenue), new("precision", precision), new("connection", HasInternet));

    /// <summary>
    /// The count is raised first and then sent, so the very first activation sends 1.
    /// </summary>
    public void TrackRVBonusActivation() => Track("Rv_boosters_used", new AnalyticsParameter("count", ++_boostersActivateCount.value));

    public void TrackSkinUnlock(int count) => Track("Skins_buyed", new AnalyticsParameter("count", count));

    public void TrackGlobalLeaderBoardFinish(int matchesPlayed, int bestPlace, int finalPlace) => Track("global_leaderboard_tournament_finished",
        new("matches_played_in_cycle", matchesPlayed), new("best_rank", bestPlace), new("final_rank", finalPlace));

    /// <summary>Reported the first time and whenever it has changed.</summary>
    public void TrackNotifiPermission(bool granted)
    {
        // The fallback is the opposite of the current status, so a stored value that can't be read
        // counts as a change and is reported.
        if (!PrefsPro.HasKey(PermissionKey) || PrefsPro.GetOrSetAside(PermissionKey, !granted) != granted)
            Track("notification_settings_changed", new AnalyticsParameter("status", granted));
        // Stored after the comparison; storing first would make each later change look like no
        // change.
        PrefsPro.TrySet(PermissionKey, granted);
    }

    public void TrackStartGameFromNotification() => Track("idle_notification_clicked");

    public void TrackIdleIncomeClaim(int coins) => Track("idle_claimed", new AnalyticsParameter("count", coins));

    public void HandleABGroup(string? testName, string? group, int slot) => _groups.Assign(testName, group, slot);

    static void LogEvent(string name, params IEnumerable<AnalyticsParameter> parameters) =>
        Outside.Analytics.LogEvent(name, [.. parameters.Select(parameter => parameter.Typed())]);

    /// <summary>
    /// Goes straight to LogEvent, so the event names the one group that changed and doesn't also
    /// carry the whole list that Track adds.
    /// </summary>
    static void TrackABGroup(string action, string groupName)
    {
        LogEvent("ab_group", new("action", action), new("ab_group_name", groupName));
        Log.Info("[Analytics] Events buffer forced to send.");
    }

    void TrackAds(string name, string adType, string placement, string result) =>
        Track(name, new("ad_type", adType), new("placement", placement), new("result", result), new("connection", HasInternet));

    /// <summary>
    /// The groups are read at the moment of sending, so an event after a reassignment carries the
    /// new ones.
    /// </summary>
    void Track(string name, params IEnumerable<AnalyticsParameter> parameters) => LogEvent(name, [.. parameters, new("ab_group", currentABGroup)]);
}
