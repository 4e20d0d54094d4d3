/*
 * Launches the game as a new player in a chosen locale, answers the windows that come up, and
 * checks which analytics events reached the disk. The en-US player meets only the terms, while the
 * European locales can also bring the consent form. RecordedEvents reads the event file in the
 * data folder, so a test can compare its lines before and after a choice or a relaunch. Service
 * outages are set as platform conditions, handed to the launch when they must hold from its start.
 */
namespace Rumblock.Tests;

/// <summary>From a launch to the menu by way of the terms and the consent form.</summary>
public class ConsentJourneys
{
    [Fact]
    public void A_new_player_meets_the_terms_once_and_the_game_waits_for_them()
    {
        using var game = TestGame.NewPlayerIn("en-US");
        game.Run(10);
        Assert.False(game.IsOnMenu() || Outside.Ads.HasUserConsent);

        game.Tap("Accept").ReachMenu();
        Assert.True(Outside.Ads.HasUserConsent);
        Assert.NotEmpty(RecordedEvents(game));

        // Forty days is beyond the thirty after which the form returns elsewhere, so this also
        // shows that an en-US player isn't asked for it later.
        game.Relaunch(after: TimeSpan.FromDays(40));
        ReachMenuUnasked(game);
    }

    [Fact]
    public void A_link_that_no_browser_opens_is_named_in_a_toast_that_the_next_replaces()
    {
        using var game = TestGame.NewPlayerIn("en-US");
        game.Platform.HasBrowser = false;
        game.TapWhenReady("Terms of use").Tap("Privacy policy");
        // Both taps failed, yet Single demands one toast, and its text must name the second page.
        // That proves replacement, not stacking.
        Assert.Equal($"No browser could open {Path.Combine(game.DataFolder, "pages", "privacy.html")}", Assert.Single(Toasts()));
        game.Run(6);
        Assert.Empty(Toasts());

        game.Platform.HasBrowser = true;
        game.Tap("Terms of use").Run(1);
        Assert.Empty(Toasts());

        static IEnumerable<string> Toasts() => ScriptedInput.Widgets("Link toast").Select(toast => toast.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void Where_the_form_is_needed_it_follows_the_terms_and_returns_after_thirty_days()
    {
        using var game = TestGame.NewPlayerIn("de-DE");
        game.TapWhenReady("Accept").TapWhenReady("Accept all").ReachMenu();
        Assert.NotEmpty(RecordedEvents(game));

        game.Relaunch(after: TimeSpan.FromDays(29));
        ReachMenuUnasked(game);

        // The spans add up: 29 days pass unasked, and 2 more make 31, past the thirty-day mark.
        game.Relaunch(after: TimeSpan.FromDays(2));
        game.TapWhenReady("Save choices").ReachMenu();
    }

    [Fact]
    public void After_a_rejection_no_event_is_ever_written()
    {
        using var game = TestGame.NewPlayerIn("fr-FR");
        game.TapWhenReady("Accept").TapWhenReady("Reject all").ReachMenu().StartRun();
        game.Relaunch(after: TimeSpan.FromDays(1));
        game.ReachMenu().StartRun();

        Assert.Empty(RecordedEvents(game));
    }

    [Fact]
    public void A_consent_withdrawn_in_the_privacy_options_stops_the_events_at_once()
    {
        using var game = TestGame.NewPlayerIn("es-ES");
        game.TapWhenReady("Accept").TapWhenReady("Accept all").ReachMenu();
        // Kept as a pending task, because it can finish only after the form has been answered by
        // the tap below. Awaiting it first would hang.
        var options = UserConsentManager.Instance.ShowCmpFromSettings();
        game.TapWhenReady("Reject all").Await(options);
        // Read after the withdrawal, so whatever accepting recorded is in the baseline, and a
        // single line added by the run breaks the equality.
        string[] before = RecordedEvents(game);

        game.StartRun().Run(1);
        Assert.NotEmpty(before);
        Assert.Equal(before, RecordedEvents(game));
    }

    [Fact]
    public void A_withdrawal_holds_when_the_back_end_starts_after_the_retries_have_ended()
    {
        using var game = TestGame.NewPlayerIn("es-ES");
        game.TapWhenReady("Accept").TapWhenReady("Accept all").ReachMenu();
        string[] before = RecordedEvents(game);
        // Ninety seconds outlasts the 60 after which waiting for Analytics is given up, so the
        // back end comes up only after the retries are over. The 31 days bring the form back, and
        // there the consent is withdrawn.
        Application.Platform.SetCondition(Service.Analytics, Condition.Slow(90));
        game.Relaunch(after: TimeSpan.FromDays(31));

        game.TapWhenReady("Reject all").ReachMenu().Run(90);
        Assert.True(Controllers.backend.IsInitialized);
        // Tracks an event directly once the back end is ready. Without it, unchanged lines could
        // merely mean that nothing was sent.
        Controllers.backend.analytics.TrackIdleIncomeClaim(1);
        Assert.Equal(before, RecordedEvents(game));
    }

    [Theory]
    [InlineData(Service.ConsentUpdate, false)]
    [InlineData(Service.ConsentUpdate, true)]
    [InlineData(Service.ConsentFormLoading, true)]
    public void The_game_starts_without_consent_when_the_messaging_service_fails_or_never_answers(Service service, bool silent)
    {
        using var game = TestGame.NewPlayerIn("de-DE", () => Application.Platform.SetCondition(service, silent ? Condition.Silent : Condition.Failing));
        game.TapWhenReady("Accept").ReachMenu().StartRun();

        // No answer was given, so none may be stored, neither as a consent nor as a refusal.
        Assert.False(Preferences.HasKey(UserConsentContext.PrefsCmpKey));
        Assert.Empty(RecordedEvents(game));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_starts_when_the_analytics_back_end_fails_or_never_answers(bool silent)
    {
        using var game = TestGame.NewPlayerIn("de-DE", () => Application.Platform.SetCondition(Service.Analytics, silent ? Condition.Silent : Condition.Failing));
        game.TapWhenReady("Accept");
        // A failure ends the rest of the load with an exception, which a test host throws again.
        var failure = Record.Exception(() => game.TapWhenReady("Accept all").Run(1));
        game.ReachMenu().StartRun();

        // Only the failing back end throws. The silent one leaves Record.Exception with null, and
        // in both cases the run must have started.
        Assert.Equal(silent ? null : "Analytics initialization failed: Unavailable", failure?.Message);
        Assert.Empty(RecordedEvents(game));
    }

    [Fact]
    public void Minutes_offline_log_the_retries_that_keep_failing_once_and_then_rarely()
    {
        using var game = TestGame.Launched(prepare: () => Application.Platform.SetCondition(Service.Network, Condition.Failing));
        game.ReachMenu().Run(300);

        // Groups the log by exact text and takes the largest group, so any message repeated more
        // than five times in the five minutes fails, whatever its source.
        var mostRepeated = game.Logged.GroupBy(entry => entry.Message).MaxBy(lines => lines.Count())!;
        Assert.True(mostRepeated.Count() <= 5, $"{mostRepeated.Count()} times: {mostRepeated.Key}");
        Assert.Single(game.Logged, entry => entry.Message.EndsWith("Gave up waiting for Analytics after 60s."));
    }

    [Fact]
    public void With_no_network_the_built_in_services_still_bring_the_form()
    {
        using var game = TestGame.NewPlayerIn("de-DE", () => ((HeadlessPlatform)Application.Platform).IsNetworkReachable = false);
        game.TapWhenReady("Accept").TapWhenReady("Reject all").ReachMenu();

        Assert.True(UserConsentManager.Instance.NeedShowCmpButton());
    }

    /// <summary>
    /// The assertion sits inside the condition, so it is made at each check on the way. A window
    /// that came and went before the menu would escape a single check at the end.
    /// </summary>
    static void ReachMenuUnasked(TestGame game) => game.RunUntil(() =>
    {
        Assert.False(game.IsShown("Terms") || game.IsShown(LocalConsentMessaging.ConsentFormResource));
        return game.IsOnMenu();
    });

    /// <summary>
    /// A missing file counts as no events, which is what the tests of refused consent rely on. The
    /// "is var" pattern always matches and only names the path for the two uses after it.
    /// </summary>
    static string[] RecordedEvents(TestGame game) => Path.Combine(game.DataFolder, FileAnalytics.FileName) is var path && File.Exists(path) ? File.ReadAllLines(path) : [];
}
