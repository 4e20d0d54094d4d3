namespace Rumblock.Tests;

public sealed class EventJourneys
{
    [Fact]
    public void An_event_runs_from_its_start_window_through_the_reveal_to_its_completion()
    {
        using var game = TestGame.AtMenu();
        game.Event.GameCompleted(0);
        game.Event.GameCompleted(0);
        Assert.False(game.CanTap("Event"));

        ClimbToFirst(game);
        game.TapWhenReady("Let's go!").AwaitWindow<PointsAnimatedRewardScreen>().AwaitWindow<LeaderBoardTutorialScreen>().Run(2);
        // The board waits, hidden behind the help, to climb once it has been read.
        Assert.Equal("#50", WindowManager.Instance.GetOpenedWindow<EventLeaderBoardScreen>()!.playerRankText.Text);
        game.TapWhenReady("Got it").AwaitWindow<CoinsRewardMessageScreen>();
        game.Run(0.3);
        Assert.Equal(game.Event.GetReward(1), CoinsFrom(game, () => game.Tap("Claim")));
        // The board, behind the reward until then, shows where the climb ended.
        var rows = ScriptedInput.Widgets("Content/Event row").Select(row => row.Require<EventLeaderboardItem>()).ToList();
        Assert.Equal(("#1", "You"), (game.TextOf("Rank"), rows[0].nameText.Text));
        Assert.Equal(Enumerable.Range(1, 50).Select(place => $"{place}"), rows.Select(row => row.placeText.Text));

        game.Relaunch(after: TimeSpan.FromHours(1));
        Assert.Equal("#1", game.ReachMenu().TextOf("Event"));
        game.TapWhenReady("Event").Run(2);
        Assert.Equal(("#1", false), (game.TextOf("Rank"), game.IsShown(nameof(CoinsRewardMessageScreen))));

        game.Relaunch(after: TimeSpan.FromHours(6));
        Assert.Equal(0, CoinsFrom(game, () => game.Frame()));
        Assert.Equal(("Rank #1", "110", "2.45K"), (game.TextOf("Rank"), game.TextOf("Collected"), game.TextOf("Event score")));
        Assert.Equal(("#50", 0), (game.ReachMenu().TextOf("Event"), game.Currency(CurrencyType.TotalEventPoints).Count));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_points_flight_dims_nothing_and_leaves_the_window_under_it_in_view()
    {
        using var game = TestGame.InEvent();
        game.TapWhenReady("League").AwaitWindow<GlobalLeaderBoardScreen>().Run(0.5);
        var board = WindowManager.Instance.GetOpenedWindow<GlobalLeaderBoardScreen>()!;

        game.Currency(CurrencyType.TotalEventPoints).AddCoins(32);
        game.Event.GameCompleted(24);
        game.AwaitWindow<PointsAnimatedRewardScreen>().Frame();
        Assert.True(board.SceneObject.ActiveInHierarchy);

        // A window that dims the screen in its turn still hides the board behind it.
        game.AwaitWindow<EventLeaderBoardScreen>().Frame();
        Assert.False(board.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_prize_that_is_on_screen_at_quitting_is_paid_and_its_place_pays_only_once()
    {
        using var game = AtPrize();
        float before = game.TotalCoins, prize = game.Event.GetReward(1);
        game.Relaunch();
        Assert.Equal(before + prize, game.TotalCoins);

        ClimbToFirst(game.ReachMenu());
        game.AwaitWindow<EventLeaderBoardScreen>().Run(2);
        Assert.False(game.IsShown(nameof(CoinsRewardMessageScreen)));
    }

    [Fact]
    public void A_prize_left_open_across_eight_oclock_is_paid_and_leaves_the_next_event_a_prize_of_its_own()
    {
        using var game = TestGame.InEvent();
        game.Relaunch(TimeSpan.FromHours(22) - TimeSpan.FromMinutes(5));
        ClimbToFirst(game.ReachMenu());
        game.TapWhenReady("Got it").AwaitWindow<CoinsRewardMessageScreen>();
        Assert.Equal(7, game.Calendar.Now.Hour);

        game.Calendar.Advance(TimeSpan.FromMinutes(10));
        game.Event.GameCompleted(0);
        game.AwaitWindow<EventCompleteScreen>();
        Assert.Equal("Rank #1", game.TextOf("Rank"));
        // The next event is announced at once, over the prize that is still open.
        game.TapWhenReady("Continue").TapWhenReady("Let's go!");
        float prize = game.Event.GetReward(1);
        game.Run(1);
        Assert.Equal(prize, CoinsFrom(game, () => game.Tap("Claim")));
        game.TapWhenReady($"{nameof(EventLeaderBoardScreen)}/Continue");

        ClimbToFirst(game);
        game.AwaitWindow<CoinsRewardMessageScreen>().Run(1);
        Assert.Equal(prize, CoinsFrom(game, () => game.Tap("Claim")));
    }

    [Fact]
    public void A_watched_ad_doubles_the_prize_and_a_skipped_one_pays_nothing()
    {
        using var game = AtPrize();
        float prize = game.Event.GetReward(1), before = game.TotalCoins;
        game.TapWhenReady("Claim x2").SkipAd();
        Assert.InRange(game.TotalCoins - before, 0, prize - 1);

        game.RunUntil(() => game.IsShown("Claim x2/Ready"));
        game.TapWhenReady("Claim x2").WatchAd().Relaunch();
        Assert.InRange(game.TotalCoins - before, 2 * prize, 3 * prize - 1);
    }

    [Theory]
    [InlineData(7, 0, null, null)]
    [InlineData(20, 0, "x3", "x3")]
    [InlineData(20, 180, "x3", "x1")]
    public void The_continue_panel_shows_the_multiplier_draining_away_after_a_short_run(int points, int secondsNeeded, string? reached, string? left)
    {
        using var game = TestGame.InEvent().StartRun();
        DebugOptions.Current.SecondsToGetStrick = secondsNeeded;
        game.Currency(CurrencyType.EventPoints).SetCoins(points, needSave: false, needUpdate: true);
        Assert.Equal(reached != null, game.Die().IsShown("Event strip"));
        if (reached == null)
            return;

        Assert.Equal((reached, $"Revive to keep your {reached} multiplier"), (game.TextOf("Rate"), game.TextOf("Advice")));
        game.Run(4.2);
        Assert.Equal(left, game.TextOf("Rate"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_button_ends_the_days_last_event_when_its_countdown_runs_out(bool asleep)
    {
        using var game = TestGame.InEvent();
        game.Relaunch(after: TimeSpan.FromSeconds("23:59".StringToUnixTimeToday() - EventLeaderBoardService.Now() - 8));
        Assert.True(game.ReachMenu().CanTap("Event"));
        if (asleep)
            game.Calendar.Advance(TimeSpan.FromSeconds(16));
        game.AwaitWindow<EventCompleteScreen>(limit: asleep ? 0.1 : 10).TapWhenReady("Continue").Run(0.5);
        Assert.False(game.IsShown("Event/View"));
    }

    [Fact]
    public void A_menu_held_open_across_eight_oclock_ends_the_event_once_and_announces_the_next_at_once()
    {
        using var game = TestGame.InEvent();
        var eight = DateTimeOffset.FromUnixTimeSeconds("08:00".StringToUnixTimeToday()).AddDays(1);
        game.Quit();
        game.Calendar.Now = eight.AddSeconds(-8);
        game.Relaunch();
        int resets = Resets(game.ReachMenu()), announced = Announcements(game);

        game.AwaitWindow<EventCompleteScreen>().TapWhenReady("Continue").AwaitWindow<EventStartScreen>();
        Assert.Equal(resets + 1, Resets(game));
        Assert.Equal(eight.ToUnixTimeSeconds(), game.Event.StartTime());
        game.TapWhenReady("Let's go!").Run(0.5);
        Assert.True(game.CanTap("Event"));

        game.StartRun();
        DebugOptions.Current.Immortal = true;
        game.RunUntil(() => Fruit().Count == game.Event.settings.EventPoints_SpawnCount, limit: 10);
        game.Event.GameCompleted(5);
        Assert.Equal((resets + 1, announced + 1), (Resets(game), Announcements(game)));
        Assert.Equal(5, game.Currency(CurrencyType.TotalEventPoints).Count);

        static int Resets(TestGame game) => game.Logged.Count(entry => entry.Message == "Bots filled 49");
        static int Announcements(TestGame game) => game.Logged.Count(entry => entry.Message == $"[WindowManager] Show {nameof(EventStartScreen)}");
    }

    /// <summary>
    /// The day's last window ends at 23:59 and the first begins at midnight: the menu waits out the gap and opens it then,
    /// also for an event announced before the clock was put back an hour across midnight.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_menu_held_open_across_midnight_opens_the_first_event_of_the_day_at_midnight(bool putBackAnHour)
    {
        using var game = TestGame.InEvent();
        var midnight = DateTimeOffset.FromUnixTimeSeconds("00:00".StringToUnixTimeToday()).AddDays(2);
        if (putBackAnHour)
            LaunchAt(game, midnight.AddMinutes(10));
        LaunchAt(game, midnight.AddMinutes(putBackAnHour ? -50 : -2));
        int ended = Shown<EventCompleteScreen>(game), announced = Shown<EventStartScreen>(game);

        game.Calendar.Advance(midnight.AddSeconds(-10) - game.Calendar.Now);
        game.Run(0.5);
        if (!putBackAnHour)
        {
            game.AwaitWindow<EventCompleteScreen>(limit: 0.1).TapWhenReady("Continue").Run(0.5);
            ended++;
        }
        Assert.False(game.IsShown("Event/View"));

        game.Run(10);
        if (!putBackAnHour)
        {
            game.AwaitWindow<EventStartScreen>(limit: 0.1).TapWhenReady("Let's go!").Run(0.5);
            announced++;
        }
        Assert.True(game.CanTap("Event"));
        Assert.Equal((midnight.ToUnixTimeSeconds(), ended, announced), (game.Event.StartTime(), Shown<EventCompleteScreen>(game), Shown<EventStartScreen>(game)));
    }

    /// <summary>
    /// A run that outlasts its event ends it once at the run's end and announces the next one there, as the menu does, so
    /// that the next run finds that event's fruit. One case ends the run in the second of the boundary itself.
    /// </summary>
    [Theory]
    [InlineData("08:00", 60)]
    [InlineData("16:00", 60)]
    [InlineData("00:00", 60)]
    [InlineData("08:00", 0)]
    [InlineData("00:00", 0)]
    public void A_run_across_the_end_of_an_event_ends_with_the_next_event_announced_and_its_fruit_in_the_next_run(string boundary, int endedAfter)
    {
        using var game = TestGame.InEvent();
        var end = DateTimeOffset.FromUnixTimeSeconds(boundary.StringToUnixTimeToday()).AddDays(1);
        LaunchAt(game, end.AddMinutes(-3));
        int ended = Shown<EventCompleteScreen>(game), announced = Shown<EventStartScreen>(game);

        game.StartRun().Lose();
        game.Calendar.Now = end.AddSeconds(endedAfter);
        game.Tap("Next").RunUntil(game.IsOnMenu);
        game.AwaitWindow<EventCompleteScreen>().TapWhenReady("Continue").AwaitWindow<EventStartScreen>();
        game.TapWhenReady("Let's go!").Run(0.5);
        Assert.Equal((end.ToUnixTimeSeconds(), ended + 1, announced + 1), (game.Event.StartTime(), Shown<EventCompleteScreen>(game), Shown<EventStartScreen>(game)));
        Assert.Same(game.Event.CurrentEvent.currencyIcon, Scene.Find<OpenEventLeaderBoardButton>()!.pointIcon.Sprite);

        game.StartRun();
        DebugOptions.Current.Immortal = true;
        game.RunUntil(() => Fruit().Count == game.Event.settings.EventPoints_SpawnCount, limit: 10);
    }

    /// <summary>
    /// A kill at each step of the end of a run across 08:00: the next launch finds the old event either whole, and ends it
    /// with its points, or ended, and doesn't end it again; either way the next event is announced and its fruit is due.
    /// </summary>
    [Fact]
    public void A_kill_at_any_step_of_a_runs_end_across_an_events_end_ends_it_once_and_announces_the_next()
    {
        for (int steps = 0; ; steps++)
        {
            using var game = TestGame.InEvent();
            var eight = DateTimeOffset.FromUnixTimeSeconds("08:00".StringToUnixTimeToday()).AddDays(1);
            LaunchAt(game, eight.AddMinutes(-3));
            game.Currency(CurrencyType.TotalEventPoints).SetCoins(7, needSave: true, needUpdate: true);
            game.Calendar.Now = eight.AddMinutes(1);
            game.StopFilesAfter(steps);
            game.Event.GameCompleted(0);
            bool stopped = game.FilesStopped;

            game.Relaunch();
            game.RunUntil(game.IsOnMenu);
            if (WindowManager.Instance.IsOpend<EventCompleteScreen>())
                Assert.Equal("7", game.TextOf("Collected"));
            game.ReachMenu();
            Assert.True(game.Event.IsUnderWay && game.Event.StartTime() == eight.ToUnixTimeSeconds(), $"A kill at step {steps} left no event under way.");
            if (!stopped)
                break;
        }
    }

    /// <summary>
    /// Once begun, an event runs its own length whatever the time zone does: launches a minute apart in other zones keep it
    /// and its points, and the next event begins at its end, in the window of the zone of that instant.
    /// </summary>
    [Fact]
    public void An_event_keeps_its_points_and_its_own_end_across_time_zones_and_the_next_begins_at_that_end()
    {
        using var game = TestGame.InEvent();
        var ten = DateTimeOffset.FromUnixTimeSeconds("10:00".StringToUnixTimeToday()).AddDays(1);
        LaunchAt(game, ten);
        var (start, end) = (game.Event.StartTime(), game.Event.CompleteTime());
        int ended = Shown<EventCompleteScreen>(game), announced = Shown<EventStartScreen>(game);

        foreach (double hours in (double[])[0, 1, 0, -5, 14])
        {
            if (hours != 0 || game.Calendar.Zone != TimeZoneInfo.Utc)
                LaunchIn(game, hours, after: TimeSpan.FromMinutes(1));
            Assert.Equal((start, end, true), (game.Event.StartTime(), game.Event.CompleteTime(), game.Event.Enabled()));
            game.Event.GameCompleted(5);
        }
        Assert.Equal((25, ended, announced), (game.Currency(CurrencyType.TotalEventPoints).Count, Shown<EventCompleteScreen>(game), Shown<EventStartScreen>(game)));

        // At 16:00 by the clock it began on, it is 06:00 of the next day at UTC+14, in the window from midnight to 08:00.
        LaunchAt(game, DateTimeOffset.FromUnixTimeSeconds(end - 5));
        game.AwaitWindow<EventCompleteScreen>().TapWhenReady("Continue").AwaitWindow<EventStartScreen>();
        Assert.Equal((end - 6 * 3600, end + 2 * 3600, ended + 1), (game.Event.StartTime(), game.Event.CompleteTime(), Shown<EventCompleteScreen>(game)));
    }

    /// <summary>
    /// The other side: a zone changed after the event's own end starts the next in the new zone's window, which then keeps
    /// to its own end too; summer time ends nothing; and a save from before events kept their end keeps its event.
    /// </summary>
    [Theory]
    [InlineData("after its end", 5)]
    [InlineData("summer time", 0)]
    [InlineData("a save without the end", 1)]
    public void An_event_ends_once_at_its_own_end_and_the_next_takes_the_window_of_the_zone_then(string change, int nextBeganHoursEarlier)
    {
        using var game = TestGame.InEvent();
        var day = DateTimeOffset.FromUnixTimeSeconds("00:00".StringToUnixTimeToday()).AddDays(1);
        if (change == "summer time")
            game.Calendar.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        // 2030-03-31 is the day on which Berlin puts its clocks forward at 01:00 UTC; its first window ends at 06:00 UTC.
        LaunchAt(game, change == "summer time" ? new(2030, 3, 31, 0, 30, 0, TimeSpan.Zero) : day.AddHours(15.5));
        long end = game.Event.CompleteTime();
        game.Event.GameCompleted(5);
        int ended = Shown<EventCompleteScreen>(game);

        switch (change)
        {
            case "after its end":
                // Five hours west, the window from 08:00 to 16:00 runs from 13:00 to 21:00 UTC.
                LaunchIn(game, -5, after: TimeSpan.FromHours(1));
                Assert.Equal((ended + 1, end - 3 * 3600, 0f), (Shown<EventCompleteScreen>(game), game.Event.StartTime(), game.Currency(CurrencyType.TotalEventPoints).Count));
                (end, ended) = (end + 5 * 3600, ended + 1);
                LaunchIn(game, 0, after: TimeSpan.FromMinutes(1));
                break;
            case "summer time":
                game.Relaunch(after: TimeSpan.FromHours(1));
                game.ReachMenu();
                Assert.Equal(5, game.Currency(CurrencyType.TotalEventPoints).Count);
                break;
            default:
                game.Quit();
                File.Delete(PrefsPro.Patch("LAST_END_DATE"));
                game.Relaunch(after: TimeSpan.FromMinutes(1));
                game.ReachMenu();
                LaunchIn(game, 1, after: TimeSpan.FromMinutes(1));
                Assert.Equal(5, game.Currency(CurrencyType.TotalEventPoints).Count);
                break;
        }
        Assert.Equal((ended, end, true), (Shown<EventCompleteScreen>(game), game.Event.CompleteTime(), game.Event.Enabled()));

        LaunchAt(game, DateTimeOffset.FromUnixTimeSeconds(end - 5));
        game.AwaitWindow<EventCompleteScreen>().TapWhenReady("Continue").AwaitWindow<EventStartScreen>();
        Assert.Equal((end - nextBeganHoursEarlier * 3600, ended + 1), (game.Event.StartTime(), Shown<EventCompleteScreen>(game)));
    }

    [Fact]
    public void Fruit_lies_in_the_arena_only_during_an_event_and_a_pickup_counts_pops_up_and_stains()
    {
        using (var early = TestGame.InRun())
        {
            early.Run(1);
            Controllers.LootFactory.SpawnEventLoot(1, default, Quaternion.Identity, null);
            Assert.Null(Scene.Find<FruitView>());
        }

        using var game = TestGame.InEvent().StartRun();
        DebugOptions.Current.Immortal = true;
        game.RunUntil(() => Fruit().Count == game.Event.settings.EventPoints_SpawnCount);
        var points = game.Currency(CurrencyType.EventPoints);
        Assert.Same(game.Event.CurrentEvent.currencyIcon, points.Icon);
        float before = points.Count;
        Fruit()[0].SceneObject.GetComponentInParent<CollectableObject>()!.Transform.Position = game.Player.Transform.Position;
        game.RunUntil(() => points.Count > before, limit: 1);

        var stain = Scene.Find<StainView>()!;
        Assert.Equal((null, 0.1f), (stain.Transform.Parent, stain.Transform.Position.Y));
        Assert.True(game.IsShown(nameof(EventPointsCollectScreen)));
        Assert.Equal("Joystick", HitTest.At(Screen.Size / 2)?.Name);
        game.RunUntil(() => !stain.Exists(), limit: 3);

        int standing = Fruit().Count;
        Controllers.LootFactory.SpawnEventLoot(1, default, Quaternion.Identity, Controllers.Level.Transform);
        Assert.Equal(standing + 3, Fruit().Count);
    }

    /// <summary>
    /// A zone changed while an event runs keeps it to its own end, also where no window of the new zone begins at its start:
    /// a save written before events kept their end, and an event of Berlin's nine-hour window on the day that summer time ends.
    /// </summary>
    [Theory]
    [InlineData("without its end", 1)]
    [InlineData("without its end", -5)]
    [InlineData("without its end", 14)]
    [InlineData("of nine hours", 0)]
    public void An_event_keeps_its_points_when_the_zone_changes_and_no_window_of_the_new_zone_begins_at_its_start(string saved, double hours)
    {
        using var game = TestGame.InEvent();
        bool nineHours = saved == "of nine hours";
        if (nineHours)
            game.Calendar.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        // On 2030-10-27 Berlin's first window runs from midnight summer time (22:00 UTC the day before) to 08:00 winter
        // time (07:00 UTC); any other event here runs from 08:00 to 16:00 UTC.
        var start = nineHours ? new DateTimeOffset(2030, 10, 26, 22, 0, 0, TimeSpan.Zero) : DateTimeOffset.FromUnixTimeSeconds("08:00".StringToUnixTimeToday()).AddDays(1);
        var end = start.AddHours(nineHours ? 9 : 8);
        LaunchAt(game, start.AddMinutes(30));
        Assert.Equal(end.ToUnixTimeSeconds(), game.Event.CompleteTime());
        game.Event.GameCompleted(5);
        int ended = Shown<EventCompleteScreen>(game);
        game.Quit();
        if (!nineHours)
            File.Delete(PrefsPro.Patch("LAST_END_DATE"));

        LaunchIn(game, hours, after: TimeSpan.FromMinutes(1));
        Assert.Equal((ended, 5f, true), (Shown<EventCompleteScreen>(game), game.Currency(CurrencyType.TotalEventPoints).Count, game.Event.Enabled()));
        Assert.Equal((start.ToUnixTimeSeconds(), end.ToUnixTimeSeconds()), (game.Event.StartTime(), game.Event.CompleteTime()));

        LaunchAt(game, end.AddSeconds(-5));
        game.AwaitWindow<EventCompleteScreen>().TapWhenReady("Continue").AwaitWindow<EventStartScreen>();
        Assert.Equal((ended + 1, 0f), (Shown<EventCompleteScreen>(game), game.Currency(CurrencyType.TotalEventPoints).Count));
    }

    static void LaunchAt(TestGame game, DateTimeOffset instant)
    {
        game.Quit();
        game.Calendar.Now = instant;
        game.Relaunch();
        game.ReachMenu();
    }

    /// <summary>Quits, moves the calendar on and launches again in a fixed zone that many hours east of UTC.</summary>
    static void LaunchIn(TestGame game, double hours, TimeSpan after)
    {
        game.Quit();
        game.Calendar.Zone = hours == 0 ? TimeZoneInfo.Utc : TimeZoneInfo.CreateCustomTimeZone($"UTC{hours:+0;-0}", TimeSpan.FromHours(hours), null, null);
        game.Relaunch(after);
        game.ReachMenu();
    }

    static int Shown<TWindow>(TestGame game) => game.Logged.Count(entry => entry.Message == $"[WindowManager] Show {typeof(TWindow).Name}");

    static List<FruitView> Fruit() => [.. Scene.Roots.SelectMany(root => root.GetComponentsInChildren<FruitView>())];

    static TestGame AtPrize()
    {
        var game = TestGame.InEvent();
        ClimbToFirst(game);
        return game.TapWhenReady("Got it").AwaitWindow<CoinsRewardMessageScreen>();
    }

    static void ClimbToFirst(TestGame game)
    {
        game.Currency(CurrencyType.TotalEventPoints).AddCoins(100);
        game.Event.GameCompleted(10);
    }

    /// <summary>The menu's block picks up coins of its own, so a payment is measured over a single frame.</summary>
    static float CoinsFrom(TestGame game, Action frame)
    {
        float before = game.TotalCoins;
        frame();
        return game.TotalCoins - before;
    }
}
