namespace Rumblock.Tests;

/// <summary>Escape presses the way out of the window on top, and only of that one.</summary>
public sealed class EscapeJourneys
{
    /// <summary>Long enough for any window to spring in and show its buttons.</summary>
    const double SettleTime = 2;

    /// <summary>The window itself and two start-up popups.</summary>
    const int MostPresses = 3;

    [Fact]
    public void Escape_walks_out_of_the_leagues_tier_change_board_and_cycles_end()
    {
        using var game = TestGame.AtMenu().PlayLeagueRuns(2, place: 0, boost: 3);
        game.TapWhenReady("League");
        Escape<TierUpScreen>(game);
        Assert.True(WindowManager.Instance.IsOpend<GlobalLeaderBoardScreen>());
        Escape<GlobalLeaderBoardScreen>(game);

        game.Relaunch(after: TimeSpan.FromSeconds(game.League.TimeToRefresh() + 1));
        Escape<GlobalLeaderBoardCompleteScreen>(game);
        Assert.True(game.ReachMenu().IsOnMenu());
    }

    [Fact]
    public void Escape_walks_out_of_the_events_start_help_prize_board_and_end()
    {
        using var game = TestGame.AtMenu();
        game.Event.GameCompleted(0);
        game.Event.GameCompleted(0);
        game.Currency(CurrencyType.TotalEventPoints).AddCoins(100);
        game.Event.GameCompleted(10);

        Escape<EventStartScreen>(game);
        Escape<LeaderBoardTutorialScreen>(game);
        float before = game.TotalCoins;
        Escape<CoinsRewardMessageScreen>(game);
        Assert.InRange(game.TotalCoins - before, game.Event.GetReward(1), 2 * game.Event.GetReward(1) - 1);
        Assert.True(WindowManager.Instance.IsOpend<EventLeaderBoardScreen>());
        Escape<EventLeaderBoardScreen>(game);

        game.Relaunch(after: TimeSpan.FromHours(6));
        Escape<EventCompleteScreen>(game);
    }

    [Fact]
    public void Escape_leaves_a_new_skin_unequipped_as_Continue_does()
    {
        using var game = TestGame.AtMenu();
        WindowManager.Instance.Show<SkinRewardPopup>()!.Show(new Reward { Type = BreakRewardType.Skin, itemId = 3 });
        Escape<SkinRewardPopup>(game);
        Assert.Equal(0, Controllers.Data.SkinSet.SelectedItem);
    }

    /// <summary>
    /// Waits for the window and the curtain over it to lift, then presses Escape, a press at a time, until the window is gone.
    /// A start-up popup may stand over it, and goes first.
    /// </summary>
    static void Escape<TWindow>(TestGame game) where TWindow : WindowBase
    {
        game.AwaitWindow<TWindow>().RunUntil(() => !game.IsShown("Curtain/Cover"));
        for (int presses = 0; WindowManager.Instance.IsOpend<TWindow>(); presses++)
        {
            Assert.True(presses < MostPresses, $"{typeof(TWindow).Name} is still open.");
            game.Run(SettleTime);
            game.Press(Key.Escape);
        }
    }
}
