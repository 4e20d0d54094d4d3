/*
 * Checks the daily reward, the idle income, the league cycle and the event against saved times
 * that are ahead, behind, missing or unreadable. A test first lets the game write its times, then
 * moves the calendar with ComeBack or Relaunch, or spoils a key's file, and looks at which windows
 * the next launch opens. Two limits are tested from both sides: no reward may be paid twice, and
 * none may stay locked for longer than its own period. The log tells a time that lies too far
 * ahead from one that was lost, and a damaged file leaves a copy with .damaged in its name.
 */
namespace Rumblock.Tests;

/// <summary>The rewards that wait on a saved time, under a calendar that jumps and with files that are damaged.</summary>
public sealed class SavedTimeJourneys
{
    static readonly TimeSpan _hour = TimeSpan.FromHours(1), _day = TimeSpan.FromDays(1), _year = TimeSpan.FromDays(365);

    static bool DailyIsOpen => WindowManager.Instance.IsOpend<DailyRewardScreen>();

    static bool IdleIsOffered => WindowManager.Instance.IsOpend<IdleIncomeMessageScreen>();

    /// <summary>The number of the highlighted day of the open calendar.</summary>
    static int DailyDay => Scene.FindAll<DailyRewardItem>(includeInactive: true).ToList().FindIndex(cell => cell.highlight.ActiveSelf) + 1;

    [Fact]
    public void A_calendar_set_a_year_ahead_and_put_back_locks_each_reward_out_for_no_longer_than_its_period()
    {
        using var game = TestGame.Veteran().PlayLeagueRuns(1, place: 0);
        // Finishing games with 0 points brings the event on without adding to its score.
        while (!game.Event.Enabled())
            game.Event.GameCompleted(0);
        // The claim and the league run below write their times a year ahead, which makes them lie
        // in the future once the calendar is put back.
        ClaimDaily(game.ComeBack(_year));
        game.ReachMenu().PlayLeagueRuns(1, place: 0);

        // Lands one hour after the first start. The claim from the year ahead counts as made now,
        // so today offers nothing, yet the league and the event must be open.
        game.ComeBack(-_year + _hour);
        Assert.False(DailyIsOpen);
        game.ReachMenu();
        Assert.True(game.CanTap("League") && game.Event.Enabled());
        int points = game.League.CreatePlayerInfo().scores;
        // An open button is not enough: the league must also still take points.
        Assert.True(game.PlayLeagueRuns(1, place: 0).League.CreatePlayerInfo().scores > points);

        game.ComeBack(_day);
        Assert.Equal((true, 2), (DailyIsOpen, DailyDay));
        // One entry for each key over both launches since the return, so the second launch no
        // longer finds the time ahead.
        Assert.Single(game.Logged, entry => entry.Message.Contains("'LAST_VISIT' lies further ahead"));
        Assert.Single(game.Logged, entry => entry.Message.Contains("'LAST_START_DATE_GLB' lies further ahead"));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// With 2 the calendar goes 2, -22, 2 and 36 hours from the cycle's start, and the only payment
    /// comes at 36. With 26 it goes 26, 2, 26 and 36; the payment comes at the first 26 and must
    /// not come again.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(26)]
    public void A_calendar_put_back_a_day_and_forward_again_pays_no_league_cycle_twice(int hoursIntoCycle)
    {
        using var game = TestGame.AtMenu().PlayLeagueRuns(1, place: 0, boost: 3);
        long end = game.League.CompleteTime();
        game.Relaunch(TimeSpan.FromHours(hoursIntoCycle));
        game.ReachMenu();
        int paid = hoursIntoCycle > 24 ? 1 : 0;
        Assert.Equal(paid, LeaguePayments(game));

        game.Relaunch(-_day);
        game.ReachMenu().PlayLeagueRuns(1, place: 0);
        // An unpaid cycle seen from before its own start offers no button.
        Assert.True(paid == 1 || !game.CanTap("League"));
        game.Relaunch(_day);
        game.ReachMenu().PlayLeagueRuns(1, place: 0);
        // Back at the earlier hour the cycle must have the same end as at first, although a run
        // was played at the wrong time. The button is there only if that cycle is still unpaid.
        Assert.Equal((paid, end, paid == 0), (LeaguePayments(game), game.League.CompleteTime(), game.CanTap("League")));

        game.Relaunch(TimeSpan.FromHours(36 - hoursIntoCycle));
        game.ReachMenu();
        Assert.Equal(1, LeaguePayments(game));
        Assert.True(game.League.CompleteTime() > end);
        // A start less than a day or so ahead is waited for, not replaced, so nothing about the
        // key is logged.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("LAST_START_DATE_GLB"));
    }

    [Fact]
    public void A_calendar_put_back_within_the_event_window_keeps_the_event_and_one_put_back_a_day_ends_it()
    {
        using var game = TestGame.InEvent();
        game.Event.GameCompleted(10);

        // Three hours back is before the event's start. The event is switched off but not
        // completed, and the 10 points finished in that state must not count: the total is still
        // 10, not 20, once the calendar is right again.
        game.Relaunch(-3 * _hour);
        game.RunUntil(game.IsOnMenu);
        Assert.False(WindowManager.Instance.IsOpend<EventCompleteScreen>() || game.Event.Enabled());
        game.Event.GameCompleted(10);
        game.Relaunch(3 * _hour);
        game.RunUntil(game.IsOnMenu);
        Assert.False(WindowManager.Instance.IsOpend<EventCompleteScreen>());
        Assert.Equal((10, true), (Points(game), game.Event.Enabled()));

        // A whole day back is too far ahead for the saved start to be kept, so the event ends and
        // its points go to 0.
        game.Relaunch(-_day);
        game.RunUntil(game.IsOnMenu);
        Assert.Equal(0, Points(game));
        Assert.Single(game.Logged, entry => entry.Message.Contains("'LAST_START_DATE' lies further ahead"));
    }

    [Theory]
    [InlineData("LAST_START_DATE_GLB", -1L)]
    [InlineData("LAST_START_DATE_GLB", 1_000L)]
    [InlineData("LAST_START_DATE", -1L)]
    public void A_start_earlier_than_the_game_could_have_written_is_damage_that_counts_as_now(string key, long stored)
    {
        using var game = TestGame.InEvent().PlayLeagueRuns(1, place: 0, boost: 3);
        game.Event.GameCompleted(10);
        float coins = game.TotalCoins;

        // The file stays readable and only its value is impossible. Taken at its word, a start so
        // long ago would mean a period that ended long since, and the launch would open a
        // completion screen.
        PrefsPro.Set(key, stored);
        game.Relaunch(_hour);
        game.RunUntil(game.IsOnMenu);
        Assert.False(WindowManager.Instance.IsOpend<GlobalLeaderBoardCompleteScreen>() || WindowManager.Instance.IsOpend<EventCompleteScreen>());
        // Neither paid nor wiped: the coins and the 10 event points are as before.
        Assert.Equal((coins, 10f), (game.TotalCoins, game.Currency(CurrencyType.TotalEventPoints).Count));
        Assert.True(File.Exists(PrefsPro.Patch(key) + ".damaged"));
        Assert.Single(game.Logged, entry => entry.Message.Contains($"'{key}' was lost"));
        Assert.True(game.ReachMenu().CanTap("League"));
    }

    [Fact]
    public void A_calendar_put_back_a_day_and_forth_pays_no_day_twice()
    {
        using var game = TestGame.Veteran();
        // The claim is made on the later of the two dates, so each jump back puts it a day ahead
        // of the calendar.
        ClaimDaily(game.ComeBack(_day));

        // Back and forth twice, within two minutes of play on the real date.
        foreach (var jump in new[] { -_day, _day + TimeSpan.FromSeconds(20), -_day, _day + TimeSpan.FromSeconds(20) })
        {
            game.ComeBack(jump);
            Assert.False(DailyIsOpen);
        }
        // The four jumps add up to 40 seconds, so the day counter must stand where the single
        // claim left it. A day ahead is also close enough not to be logged.
        Assert.Equal(2, PrefsPro.Get<int>("DAILY_DAY"));
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("'LAST_VISIT'"));

        game.ComeBack(_day);
        Assert.Equal((true, 2), (DailyIsOpen, DailyDay));
    }

    /// <summary>A local date lasts 23 or 25 hours where the clocks change; the claim is a day ahead by the date, not by 24 hours.</summary>
    [Theory]
    [InlineData(10, 26)]
    [InlineData(3, 30)]
    public void A_calendar_put_back_a_day_across_a_clock_change_and_forth_pays_no_day_twice(int month, int day)
    {
        // The game starts on the date before the given one: 25 October 2026 has 25 hours in Berlin
        // and 29 March has 23. The claim is then made on the following date, and going back 24
        // hours returns to the odd one.
        using var game = TestGame.Veteran(on: new(2026, month, day - 1, 10, 0, 0, TimeSpan.Zero));
        // The zone is set before the claim, so that the claim and the later checks count dates in
        // the same zone.
        game.Calendar.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        ClaimDaily(game.ComeBack(_day));
        game.ComeBack(-_day);
        Assert.False(DailyIsOpen);
        game.ComeBack(_day + TimeSpan.FromSeconds(20));
        Assert.False(DailyIsOpen);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("'LAST_VISIT'"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    [InlineData(1_000)]
    public void A_last_visit_the_game_could_not_have_written_is_damage_that_costs_at_most_one_days_claim(long stored)
    {
        using var game = TestGame.Veteran();
        ClaimDaily(game.ComeBack(_day));
        PrefsPro.Set("LAST_VISIT", stored);

        // The lost visit counts as today, so today's claim is given up. The next day offers day 2,
        // which shows that the count of days survives.
        game.ComeBack(_hour);
        Assert.False(DailyIsOpen);
        Assert.Single(game.Logged, entry => entry.Message.Contains("'LAST_VISIT' was lost"));
        Assert.Contains(game.Errors, error => error.Contains("damaged"));

        game.ComeBack(_day);
        Assert.Equal((true, 2), (DailyIsOpen, DailyDay));
    }

    /// <summary>Some devices keep a clock years behind: the times that the game writes on it are its own.</summary>
    [Theory]
    [InlineData(2020)]
    [InlineData(2010)]
    [InlineData(2030)]
    public void The_times_written_on_a_clock_set_before_2025_hold_at_every_launch(int year)
    {
        // 2030 runs the same steps on a later clock, so the early years are held to the same
        // results as an ordinary one.
        using var game = TestGame.Veteran(on: new(year, 3, 12, 10, 0, 0, TimeSpan.Zero)).PlayLeagueRuns(1, place: 0);
        while (!game.Event.Enabled())
            game.Event.GameCompleted(0);
        ClaimDaily(game.ComeBack(_day));
        game.Event.GameCompleted(10);

        // Three hours stay within the date: the idle income is offered, the daily reward is not.
        // The next step crosses into a new date and both are offered.
        game.ComeBack(3 * _hour);
        Assert.Equal((false, true), (DailyIsOpen, IdleIsOffered));
        Assert.Equal(10, Points(game));
        game.ComeBack(_day);
        Assert.Equal((true, 2, true), (DailyIsOpen, DailyDay, IdleIsOffered));
        // Times written on an early clock must not be taken for damage, so no file may have been
        // set aside.
        Assert.Empty(SetAside(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_clock_set_before_2025_and_put_right_pays_the_next_day_and_the_idle_limit_once()
    {
        using var game = TestGame.Veteran(on: new(2010, 3, 12, 10, 0, 0, TimeSpan.Zero));
        ClaimDaily(game.ComeBack(_day));
        game.ReachMenu();

        // The clock is changed while the game is not running, so the launch finds its last visit
        // some twenty years back.
        game.Quit();
        game.Calendar.Now = new(2030, 3, 12, 10, 0, 0, TimeSpan.Zero);
        game.ComeBack(TimeSpan.Zero);
        // Twenty years away count as one new day: the calendar offers day 2, not a later one.
        Assert.Equal((true, 2), (DailyIsOpen, DailyDay));
        float coins = game.KeepOnly<IdleIncomeMessageScreen>().TotalCoins;
        game.TapWhenReady("IdleIncomeMessageScreen/Claim");
        // The idle income stops at its limit of 360, however long the absence. KeepOnly clears the
        // windows around the offer first, and the coins are read before the claim.
        Assert.Equal(360, game.TotalCoins - coins);

        game.ComeBack(TimeSpan.FromSeconds(15));
        Assert.Equal((false, false), (DailyIsOpen, IdleIsOffered));
        Assert.Empty(SetAside(game));
    }

    [Fact]
    public void A_clock_put_back_further_than_the_early_one_it_wrote_on_counts_its_times_as_now()
    {
        using var game = TestGame.Veteran(on: new(2020, 3, 12, 10, 0, 0, TimeSpan.Zero));
        ClaimDaily(game.ComeBack(_day));
        game.ReachMenu();

        // Ten years before a clock that was itself early. The times now lie ahead and count as
        // now, so both rewards wait their normal period from here: idle income after three hours,
        // day 2 after a day.
        game.ComeBack(-10 * _year);
        Assert.Equal((false, false), (DailyIsOpen, IdleIsOffered));
        Assert.Single(game.Logged, entry => entry.Message.Contains("'LAST_VISIT' lies further ahead"));
        game.ComeBack(3 * _hour);
        Assert.Equal((false, true), (DailyIsOpen, IdleIsOffered));
        game.ComeBack(_day);
        Assert.Equal((true, 2), (DailyIsOpen, DailyDay));
        Assert.Empty(SetAside(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_damaged_last_visit_costs_at_most_one_days_claim()
    {
        using var game = TestGame.Veteran();
        ClaimDaily(game.ComeBack(_day));
        float coins = game.TotalCoins;

        Damage(game, "LAST_VISIT");
        game.ComeBack(_hour);
        Assert.False(DailyIsOpen);
        // Reaching the menu must not add coins either, so the reward is not paid without its
        // window.
        Assert.Equal(coins, game.ReachMenu().TotalCoins);

        game.ComeBack(_day);
        Assert.Equal((true, 2), (DailyIsOpen, DailyDay));
    }

    /// <summary>A kill at any instant of the launch that finds the claim damaged: the next launch pays nothing today either.</summary>
    [Fact]
    public void A_kill_while_a_damaged_last_visit_is_counted_as_today_pays_no_day_again()
    {
        // Number of file steps the next launch may take before its files stop; null lets it run
        // freely.
        int? stopAfter = null;
        TestGame game = null!;
        // The callback uses game, which is assigned only when Veteran returns. That works because
        // stopAfter is still null during the first launch, so game is not touched then.
        using var veteran = game = TestGame.Veteran(prepare: () =>
        {
            if (stopAfter is { } steps)
                game.StopFilesAfter(steps);
            // Cleared at once, so only one launch is cut short and the ComeBack after it runs
            // whole.
            stopAfter = null;
        });
        ClaimDaily(game.ComeBack(_day));
        float coins = game.TotalCoins;

        // Cuts the launch one step later each time: after 0 steps, 1, 2 and so on. The loop ends
        // with the first launch that gets through without being stopped, when there is no later
        // point left to try.
        for (int steps = 0; ; steps++)
        {
            Damage(game, "LAST_VISIT");
            stopAfter = steps;
            game.Relaunch();
            // Waits only for the daily service to exist, then notes whether the files were stopped
            // before the next launch begins.
            game.RunUntil(() => ServiceLocator.Resolve<DailyRewardService>() != null);
            bool stopped = game.FilesStopped;

            game.ComeBack(TimeSpan.Zero);
            Assert.False(DailyIsOpen, $"Day {DailyDay} was offered again after a kill at step {steps}.");
            Assert.Equal(coins, game.ReachMenu().TotalCoins);
            if (!stopped)
                break;
        }
    }

    [Fact]
    public void A_damaged_event_start_keeps_the_standing()
    {
        using var game = TestGame.InEvent();
        game.Event.GameCompleted(10);
        Assert.Equal(10, game.Currency(CurrencyType.TotalEventPoints).Count);

        // With the start lost, the event counts from now: it goes on and keeps its 10 points.
        Damage(game, "LAST_START_DATE");
        game.Relaunch(_hour);
        game.RunUntil(game.IsOnMenu);
        Assert.Equal((10, true), (game.Currency(CurrencyType.TotalEventPoints).Count, game.Event.Enabled()));
    }

    /// <summary>
    /// After 1 hour the damage hits a running cycle, after 30 hours one whose time is over. Either
    /// way the start counts as now, the button is there, and a full day later the cycle pays.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void A_damaged_league_start_counts_as_now_and_the_cycle_still_pays(int hoursIntoCycle)
    {
        using var game = TestGame.AtMenu().PlayLeagueRuns(1, place: 0);
        game.Relaunch(TimeSpan.FromHours(hoursIntoCycle));
        game.ReachMenu();

        Damage(game, "LAST_START_DATE_GLB");
        game.Relaunch();
        game.ReachMenu();
        Assert.True(game.CanTap("League"));

        game.PlayLeagueRuns(1, place: 0, boost: 3);
        // Read after the runs, so the rise can only come after them.
        float coins = game.TotalCoins;
        game.Relaunch(_day);
        game.AwaitWindow<GlobalLeaderBoardCompleteScreen>();
        Assert.True(game.TotalCoins > coins);
    }

    [Fact]
    public void Damaged_preferences_leave_no_reminder_scheduled_twice()
    {
        using var game = TestGame.AtMenu();
        var reminders = Reminders;
        Assert.NotEmpty(reminders);

        string preferences = DataFolder.PathOf(Preferences.FileName);
        game.Quit();
        // A lone brace is not valid JSON, so the next launch cannot read its preferences.
        File.WriteAllText(preferences, "{");
        game.Relaunch(_hour);
        game.ReachMenu();
        // Compares the whole list in order, so a reminder added a second time would fail as surely
        // as one missing.
        Assert.Equal(reminders, Reminders);
    }

    static string[] SetAside(TestGame game) => Directory.GetFiles(game.DataFolder, "*.damaged*", SearchOption.AllDirectories);

    static float Points(TestGame game) => game.Currency(CurrencyType.TotalEventPoints).Count;

    /// <summary>
    /// Counts how often the payment window was opened, from the log line of each opening. The log
    /// goes on across relaunches, so this is the total for the whole test.
    /// </summary>
    static int LeaguePayments(TestGame game) => game.Logged.Count(entry => entry.Message == $"[WindowManager] Show {nameof(GlobalLeaderBoardCompleteScreen)}");

    static Notification[] Reminders => [.. ((DesktopNotifications)Outside.Notifications).Scheduled];

    /// <summary>
    /// Needs the daily window to be on offer. Other windows of the same launch are closed first,
    /// because they could cover the Claim button.
    /// </summary>
    static void ClaimDaily(TestGame game)
    {
        game.KeepOnly<DailyRewardScreen>();
        Assert.True(DailyIsOpen);
        game.TapWhenReady("DailyRewardScreen/Claim");
    }

    /// <summary>Quits, and leaves the key's file unreadable for the next launch.</summary>
    static void Damage(TestGame game, string key)
    {
        string path = PrefsPro.Patch(key);
        // Quits before writing, so the running game cannot save over the junk. The caller has to
        // relaunch.
        game.Quit();
        File.WriteAllText(path, "junk");
    }
}
