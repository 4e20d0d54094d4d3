/*
 * Plays whole league cycles through the real menus, moving the calendar either with a relaunch or
 * under the running game. A test earns points with PlayLeagueRuns, shifts time to or past the
 * cycle's end, and takes the opening of GlobalLeaderBoardCompleteScreen as the sign that the cycle
 * was paid. Coins are read on both sides of that moment to measure the prize. Each test builds its
 * own TestGame, and the order of play, relaunch and reading matters, because a later step starts
 * from what the earlier ones saved.
 */
namespace Rumblock.Tests;

public sealed class LeagueJourneys
{
    const string Board = nameof(GlobalLeaderBoardScreen);

    [Fact]
    public void A_cycle_promotes_demotes_promotes_again_and_pays_once()
    {
        using var game = TestGame.AtMenu();
        // Before the first run there is no League button to tap; one finished run is enough to
        // bring it.
        Assert.False(game.CanTap("League"));

        // The badge announces a tier change that has not been looked at. Opening the board clears
        // it, so it is checked on both sides of the helper's call.
        game.PlayLeagueRuns(2, place: 0, boost: 3);
        Assert.True(game.IsShown("League/Badge"));
        Assert.Equal(("NEW TIER!", "Bronze", "Silver"), OpenBoardAndReadTierChange(game));
        Assert.False(game.IsShown("League/Badge"));

        game.Relaunch(after: TimeSpan.FromHours(2));
        // All three rounds take first place twice. With boost 0.1 the player still falls from
        // Silver to Bronze, so place alone does not decide the tier.
        game.ReachMenu().PlayLeagueRuns(2, place: 0, boost: 0.1f);
        Assert.Equal(("TIER DOWN", "Silver", "Bronze"), OpenBoardAndReadTierChange(game));
        game.PlayLeagueRuns(2, place: 0, boost: 100);
        Assert.Equal(("NEW TIER!", "Bronze", "Silver"), OpenBoardAndReadTierChange(game));

        // The prize is read while its cycle is still running. The launch below comes 2 + 23 = 25
        // hours after the start, just past the cycle's end.
        float prize = game.League.GetReward(0);
        game.Relaunch(after: TimeSpan.FromHours(23));
        // Read after the relaunch but before AwaitWindow runs the frames that pay, so the
        // difference between the two readings is the prize and nothing earned earlier.
        float before = game.TotalCoins;
        game.AwaitWindow<GlobalLeaderBoardCompleteScreen>();
        float after = game.TotalCoins;
        // What the same launch opened after it stands in front of it.
        game.KeepOnly<GlobalLeaderBoardCompleteScreen>();
        Assert.Equal((before + prize, "Silver", prize.ToCoinsFormat()), (after, game.TextOf("Tier"), game.TextOf("GlobalLeaderBoardCompleteScreen/Amount")));

        // One hour and then twelve hours after the payment. Coins may grow a little from other
        // income, but a second prize would bring them to at least before + 2 * prize, one above
        // the range's upper end.
        foreach (var away in new[] { TimeSpan.FromHours(1), TimeSpan.FromHours(11) })
        {
            game.Relaunch(away);
            game.RunUntil(game.IsOnMenu);
            Assert.InRange(game.TotalCoins, before + prize, before + 2 * prize - 1);
            Assert.False(game.IsShown(nameof(GlobalLeaderBoardCompleteScreen)) || game.IsShown("League/View"));
        }
        // One first place without a boost is worth 100, so a score of exactly 100 shows that the
        // new cycle began from nothing, in the tier the old one ended in.
        game.ReachMenu().PlayLeagueRuns(1, place: 0);
        Assert.Equal(("Silver", "Silver", 100), (game.TextOf("League"), game.League.GetStartTier().name, game.League.CreatePlayerInfo().scores));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_board_opens_at_the_player_scrolls_and_is_closed_by_the_cycles_end()
    {
        using var game = TestGame.AtMenu().PlayLeagueRuns(1, place: 0);
        // Leaves 12 seconds of the cycle, so that it ends while the board is open. The scrolling
        // below has to fit into that time.
        game.Relaunch(after: TimeSpan.FromSeconds(game.League.TimeToRefresh() - 12));
        game.ReachMenu().TapWhenReady("League").Run(0.5);
        Assert.Contains("Play more to enter the rewards zone.", game.Texts());

        var list = ScriptedInput.Widgets($"{Board}/Scroll").Single().Require<ScrollView>();
        Assert.Equal(0, list.NormalizedPosition);
        game.Drag(Screen.Size / 2, Screen.Size / 2 - new Vector2(0, 200)).Run(1.5);
        float dragged = list.NormalizedPosition;
        game.Send(new InputEvent(InputKind.Wheel, Screen.Size / 2, Wheel: 1)).Run(0.5);
        // Checks two moves at once: the drag must reach at least 0.03, and the wheel must add at
        // least 0.01 more. A drag to 0.05 needs a final position of 0.06 or higher.
        Assert.InRange(dragged, 0.03f, list.NormalizedPosition - 0.01f);

        // Nothing closes the board by hand. The wait lets the remaining seconds run out, and after
        // Continue neither the board nor its button may be left.
        game.AwaitWindow<GlobalLeaderBoardCompleteScreen>().Run(0.5);
        game.Tap("GlobalLeaderBoardCompleteScreen/Continue").Run(0.5);
        Assert.False(game.IsShown(Board) || game.IsShown("League/View"));
    }

    [Fact]
    public void A_cycle_paid_in_its_last_seconds_leaves_no_button_that_opens_nothing()
    {
        using var game = TestGame.AtMenu().PlayLeagueRuns(1, place: 0);
        // Moves the clock under the running game, without a relaunch, to one second before the
        // end, so that the cycle runs out around the next run.
        game.Calendar.Advance(TimeSpan.FromSeconds(game.League.TimeToRefresh() - 1));
        game.PlayLeagueRuns(1, place: 0).AwaitWindow<GlobalLeaderBoardCompleteScreen>().Run(0.5);
        game.Tap("GlobalLeaderBoardCompleteScreen/Continue").Run(3);

        // Going to the shop and back enters the menu once more, which must not bring the button
        // back for a cycle that is already paid.
        game.OpenShop().TapWhenReady("Home").Run(1);
        Assert.False(game.IsShown("League/View"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_button_follows_the_clock_past_the_cycles_end_while_no_frames_are_drawn(bool tapAtOnce)
    {
        using var game = TestGame.AtMenu().PlayLeagueRuns(1, place: 0);
        game.Run(1);
        Assert.True(game.CanTap("League"));

        // No frame runs between the jump and the next step, so the button still stands as it was
        // drawn 8 seconds before the new time. Either the tap itself or a single frame must notice
        // the end and open the payment.
        game.Calendar.Advance(TimeSpan.FromSeconds(game.League.TimeToRefresh() + 8));
        if (tapAtOnce)
            game.Tap("League");
        else
            game.Frame();
        Assert.True(WindowManager.Instance.IsOpend<GlobalLeaderBoardCompleteScreen>());
        Assert.False(game.IsShown("League/View") || game.IsShown(Board));
    }

    /// <param name="lost">How the paid cycle's start came to count as now.</param>
    [Theory]
    [InlineData("on a calendar ahead and put back")]
    [InlineData("missing, as a kill leaves it just after it was set aside")]
    public void A_paid_cycle_whose_start_counts_as_now_leaves_the_next_cycle_its_pay(string lost)
    {
        // Both cases finish an hour after the first start. On the calendar ahead it is 365 days +
        // 25 hours - 365 days - 24 hours; with the missing start it is 25 - 24 hours.
        var year = TimeSpan.FromDays(365);
        using var game = TestGame.AtMenu().PlayLeagueRuns(1, place: 0);
        var ahead = lost.StartsWith("on a calendar", StringComparison.Ordinal) ? year : TimeSpan.Zero;
        if (ahead > TimeSpan.Zero)
        {
            game.Relaunch(ahead);
            game.ReachMenu().PlayLeagueRuns(1, place: 0);
        }
        game.Relaunch(TimeSpan.FromHours(25));
        game.AwaitWindow<GlobalLeaderBoardCompleteScreen>();

        // The start is deleted between two sessions, after the game has quit, so the next launch
        // is the first to find it gone.
        game.Quit();
        if (ahead == TimeSpan.Zero)
            File.Delete(PrefsPro.Patch("LAST_START_DATE_GLB"));
        game.Relaunch(-ahead - TimeSpan.FromHours(24));
        game.ReachMenu().PlayLeagueRuns(1, place: 0, boost: 3);
        // Read after the run, so that coins earned by playing are not mistaken for the cycle's pay
        // a day later.
        float coins = game.TotalCoins;
        game.Relaunch(TimeSpan.FromHours(24));
        game.AwaitWindow<GlobalLeaderBoardCompleteScreen>();
        Assert.True(game.TotalCoins > coins);
    }

    /// <summary>
    /// Needs a tier change that is still unseen, since the League button must lead to TierUpScreen
    /// first. The texts are read before Continue closes that screen, and the board is closed too,
    /// so the caller is back at the menu and can play on.
    /// </summary>
    static (string Title, string From, string To) OpenBoardAndReadTierChange(TestGame game)
    {
        game.TapWhenReady("League").AwaitWindow<TierUpScreen>();
        var shown = (game.TextOf("TierUpScreen/Title"), game.TextOf("Old tier"), game.TextOf("TierUpScreen/Tier"));
        game.TapWhenReady("TierUpScreen/Continue").TapWhenReady($"{Board}/Continue").Run(0.5);
        return shown;
    }
}
