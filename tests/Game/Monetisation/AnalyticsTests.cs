/*
 * Launches the whole game to check the remote configuration, the start of the back end and the
 * analytics events. Conditions and remote values are set in prepare or just before a Relaunch,
 * since they have to be in place when the services start. Relaunch keeps what was stored, which
 * lets a test see what one launch leaves to the next. AwaitBackend marks the point from which the
 * fetched values and events can be compared.
 */
using System.Globalization;

namespace Rumblock.Tests;

public sealed class AnalyticsTests
{
    const string Group = "ab_group='undefined:undefined'";

    static RemoteConfigData Config => Controllers.backend.remoteConfig.Data.Value;

    [Fact]
    public void The_shipped_values_cover_every_key_and_the_start_up_logs_no_error()
    {
        using var game = TestGame.Launched().AwaitBackend();
        Assert.Equivalent(new RemoteConfigData(), Config);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Remote_values_are_read_whatever_the_culture_and_served_at_the_next_launch_before_any_fetch()
    {
        var culture = CultureInfo.CurrentCulture;
        // Swaps the two separators. Parsed by this culture, "12.5" would become 125 and "12,5"
        // would pass as 12.5; the test wants 12.5 for the first and an error for the second.
        CultureInfo.CurrentCulture = new("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        // Declared before the game, so it is disposed after it and the game also shuts down under
        // the odd culture.
        using var restore = new DisposableAction(() => CultureInfo.CurrentCulture = culture);
        using var game = TestGame.Launched(prepare: () => TestGame.SetRemoteConfig("""
            { "RV_booster_start": "12.5", "RV_booster_duration": "12,5", "RV_booster_repeat": null, "Idle_1m_cost": "NaN",
              "Ads_InterstitialTimer": 4294967303, "Ads_Interstitial_Sessions": "many", "Push_time": [] }
            """)).AwaitBackend();
        // 4294967303 is 2^32 + 7, so 7 is what is left in 32 bits. Five other values leave their
        // defaults, and four errors are expected for them.
        var expected = new RemoteConfigData { RV_booster_start = 12.5f, Ads_Interstitial_Timer = 7 };
        Assert.Equivalent(expected, Config);
        Assert.Equal(4, game.Errors.Count(error => error.StartsWith("[RemoteConfig]")));
        Assert.Contains("[RemoteConfig] Cannot parse float for key 'RV_booster_duration', raw value: '12,5'", game.Errors);

        // Read without AwaitBackend, so the values have to come from what the last launch stored.
        game.Relaunch();
        Assert.Equivalent(expected, Config);
    }

    [Fact]
    public void Offline_the_game_is_playable_and_the_back_end_starts_after_the_next_good_probe()
    {
        using var game = TestGame.AtMenu(prepare: () => Application.Platform.SetCondition(Service.Web, Condition.Silent));
        Assert.False(Controllers.backend.IsInitialized);
        game.Platform.SetCondition(Service.Web, Condition.Healthy);
        game.AwaitBackend();
        // The web coming back doesn't start the back end by itself. The narrow range ties the
        // start to the time of a repeated probe.
        Assert.InRange(Time.Now, 14, 14.3);
    }

    [Fact]
    public void A_failed_fetch_is_ignored_but_a_failed_start_ends_the_load_and_leaves_the_menu()
    {
        using var game = TestGame.Launched(prepare: () => Application.Platform.SetCondition(Service.RemoteConfig, Condition.Failing)).AwaitBackend();
        Assert.Empty(game.Errors);

        game.Platform.SetCondition(Service.Analytics, Condition.Failing);
        game.Relaunch();
        // The failed start comes out of Run as an exception, after which the same game can still
        // be driven to the menu.
        Assert.Equal("Analytics initialization failed: Unavailable", Assert.Throws<InvalidOperationException>(() => game.Run(2)).Message);
        Assert.Null(game.ReachMenu().League);
    }

    [Fact]
    public void Only_a_level_left_by_an_earlier_launch_finishes_as_unknown_even_when_the_back_end_is_late()
    {
        using var game = TestGame.InRun();
        // Makes the back end start later than the new run, so two levels are open when it comes
        // up. Only the one from the earlier launch may be finished then.
        game.Platform.SetCondition(Service.Analytics, Condition.Slow(6));
        game.Relaunch(after: TimeSpan.FromHours(1));
        game.ReachMenu().StartRun();
        Assert.False(Controllers.backend.IsInitialized);
        game.AwaitBackend();
        Assert.True(Controllers.backend.analytics.IsLevelInProgress);

        game.Platform.SetCondition(Service.Analytics, Condition.Healthy);
        game.Relaunch();
        game.AwaitBackend();
        const string Unknown = $"progress=0 continue=0 points=0 result='unknown' time=0 {Group}";
        Assert.Equal(
            [$"level_start level_count=0 {Group}", $"level_finish level_count=1 {Unknown}", $"level_start level_count=1 {Group}", $"level_finish level_count=2 {Unknown}"],
            game.AnalyticsEvents("level_"));
    }

    [Fact]
    public void Groups_and_the_notification_permission_are_reported_only_when_they_change()
    {
        // The lambda below reads this variable when it runs, so changing it before Relaunch
        // changes what that launch is served.
        string group = "A";
        using var game = TestGame.Launched(prepare: () => TestGame.SetRemoteConfig($$"""{ "ABTestName": "T", "ABTestGroup": "{{group}}" }"""));
        foreach (string next in (string[])["A", "B", ""])
        {
            game.ReachMenu().Platform.SetCondition(Service.Notifications, next == "A" ? Condition.Healthy : Condition.Failing);
            group = next;
            game.Relaunch();
        }

        game.ReachMenu();
        // Splitting at the quotes puts the action in parts[1] and the group in parts[3]. Group A
        // is served to two launches in a row but is added once, and the permission is off for the
        // last two but reported once.
        Assert.Equal(
            "add undefined:undefined, remove undefined:undefined, add T:A, remove T:A, add T:B, remove T:B, add undefined",
            string.Join(", ", game.AnalyticsEvents("ab_group").Select(text => text.Split('\'')).Select(parts => $"{parts[1]} {parts[3]}")));
        Assert.Equal(["notification_settings_changed status='True' ab_group='T:A'", "notification_settings_changed status='False' ab_group='T:B'"], game.AnalyticsEvents("notification"));
    }
}
