/*
 * Follows an event and a league through their windows, with a picture at each stage. Each walk
 * starts a game of its own, so none depends on what another has earned. Within a walk the order
 * matters: runs are played, points added and the clock moved on to bring up the next window, which
 * is awaited before its picture. Pause does the waiting and the photographing for nearly all of
 * them.
 */
namespace Rumblock.Playtest;

/// <summary>An event and a league cycle, each from its start to its end.</summary>
sealed class LeaderboardChapter : IChapter
{
    public void Walk(Tour tour)
    {
        WalkEvent(tour);
        WalkEventChange(tour);
        WalkPointsOverBoard(tour);
        WalkLeague(tour);
    }

    static void WalkEvent(Tour tour)
    {
        using var game = TestGame.InEvent();
        game.StartRun().Steer(Vector2.UnitY);
        game.Run(4);
        foreach (var (index, theme) in game.Event.settings.events.Index())
        {
            // Steps of 2.4 from -3.6 centre a row of four on the player: -3.6, -1.2, 1.2 and 3.6.
            // The row lies 9 ahead, and the eaten copies 3 nearer.
            var spot = game.Player.Transform.Position.WithY(0.6f) + new Vector3(2.4f * index - 3.6f, 0, 9);
            theme.collectablePrefab.Instantiate(spot, Quaternion.Identity);
            var eaten = theme.collectablePrefab.Instantiate(spot - Vector3.Forward * 3, Quaternion.Identity);
            // The stain has to be spawned while the pickup still exists; it is what remains in the
            // picture after the pickup is destroyed.
            eaten.SpawnStain();
            eaten.SceneObject.Destroy();
        }
        game.Currency(CurrencyType.EventPoints).AddCoins(1);
        Pause(game, tour, "event-pickups", 0.3);

        game.LetGo();
        game.Currency(CurrencyType.EventPoints).AddCoins(22);
        Pause(game.Die(), tour, "event-strip");
        Pause(game.TapWhenReady("No thanks"), tour, "results", 1);
        game.Relaunch(after: TimeSpan.FromHours(8));
        game.RunUntil(game.IsOnMenu);
        // A relaunch after hours away can open other windows as well, which would cover the one to
        // be photographed.
        CloseAllBut<EventStartScreen>();
        Pause(game, tour, "event-start", 1);
        game.ReachMenu();

        // Far enough ahead of the rivals for a place that pays.
        game.Currency(CurrencyType.TotalEventPoints).AddCoins(32);
        game.Event.GameCompleted(24);
        Pause(game.AwaitWindow<PointsAnimatedRewardScreen>(), tour, "event-points");
        Pause(game.AwaitWindow<LeaderBoardTutorialScreen>(), tour, "event-help");
        // The climb has begun once the rank is no longer #50, so the picture 0.3 seconds later
        // catches it under way.
        game.TapWhenReady("Got it").RunUntil(() => game.TextOf("Rank") != "#50");
        Pause(game, tour, "event-climb", 0.3);
        Pause(game.AwaitWindow<CoinsRewardMessageScreen>(), tour, "event-reward");
        Pause(game.TapWhenReady("Claim"), tour, "event-board");

        game.Relaunch(after: TimeSpan.FromHours(5.99));
        game.RunUntil(game.IsOnMenu);
        CloseAllBut<EventCompleteScreen>();
        Pause(game, tour, "event-complete", 1);
    }

    /// <summary>The menu held open while one event window gives way to the next: the end, then the next event at once.</summary>
    static void WalkEventChange(Tour tour)
    {
        using var game = TestGame.InEvent();
        // Comes back three seconds before the event runs out, so that it ends while the menu is
        // open and not during the absence.
        game.Relaunch(after: TimeSpan.FromSeconds(game.Event.TimeToRefresh() - 3));
        game.ReachMenu().AwaitWindow<EventCompleteScreen>().TapWhenReady("Continue");
        Pause(game.AwaitWindow<EventStartScreen>(), tour, "event-next", 1);
        Pause(game.TapWhenReady("Let's go!"), tour, "event-next-menu", 1);
    }

    /// <summary>The points fly over a board that is open, which stays in view beneath them.</summary>
    static void WalkPointsOverBoard(Tour tour)
    {
        using var game = TestGame.InEvent();
        // The board has to be open before the points are awarded, or they would fly over the bare
        // menu.
        game.TapWhenReady("League").AwaitWindow<GlobalLeaderBoardScreen>().Run(0.5);
        game.Currency(CurrencyType.TotalEventPoints).AddCoins(32);
        game.Event.GameCompleted(24);
        Pause(game.AwaitWindow<PointsAnimatedRewardScreen>(), tour, "event-points-over-board", 0.3);
    }

    static void WalkLeague(Tour tour)
    {
        using var game = TestGame.InEvent();
        Pause(game.PlayLeagueRuns(2, place: 1), tour, "menu-leaderboards", 2);
        Pause(game.TapWhenReady("League"), tour, "league-hint");
        game.Run(3);
        // Takes the last widget of that name and scrolls it part of the way, where 0 is the bottom
        // of the board.
        ScriptedInput.Widgets("Scroll").Last().Require<ScrollView>().NormalizedPosition = 0.72f;
        Pause(game, tour, "league-promotion-zone");
        // With the two runs above this makes three, after which the tier-up window is awaited. The
        // way down below plays three as well.
        game.TapWhenReady("Continue").PlayLeagueRuns(1, place: 0, boost: 4).TapWhenReady("League");
        Pause(game.AwaitWindow<TierUpScreen>(), tour, "league-tier-up");
        Pause(game.TapWhenReady("Continue"), tour, "league-board");
        // A save that fails over the board: the toast keeps clear of its title, in a single line where it must.
        Pause(game.SaveCoins(diskFull: true), tour, "league-board-unsaved", 0);
        game.SaveCoins(diskFull: false).Run(6);

        game.TapWhenReady("Continue").PlayLeagueRuns(3, place: 0, boost: 0.2f).TapWhenReady("League");
        Pause(game.AwaitWindow<TierUpScreen>(), tour, "league-tier-down");
        // The clock goes forward a day first, and only then is the league asked to complete.
        game.ReachMenu().PlayLeagueRuns(1, place: 0, boost: 12).Calendar.Advance(TimeSpan.FromHours(24));
        game.League.TryComplete();
        Pause(game, tour, "league-complete");
    }

    /// <summary>
    /// Looks again after each close, until no window of another type is open. It relies on Close
    /// taking the window off the opened ones at once; otherwise the same window would be found for
    /// ever.
    /// </summary>
    static void CloseAllBut<TWindow>()
    {
        while (WindowManager.Instance.GetOpenedWindow<WindowBase>(window => window is not TWindow) is { } other)
            other.Close();
    }

    /// <summary>
    /// Callers often pass the result of a tap or a wait as the game. That argument is evaluated
    /// first, so the time here counts from the moment the tap was made or the window appeared.
    /// </summary>
    static void Pause(TestGame game, Tour tour, string picture, double seconds = 0.45)
    {
        game.Run(seconds);
        tour.Photograph(picture);
    }
}
