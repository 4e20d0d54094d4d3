/*
 * Loses runs and checks what the results board shows and what is saved from it: the list of recent
 * sizes, the league points and the event points. Sizes are set by hand after the death and before
 * the board opens, so that each rank is known.
 */
namespace Rumblock.Tests;

public sealed class ResultsJourneys
{
    /// <summary>
    /// Builds a new list at each read, so a test sees what is stored under the key and not a copy
    /// it took earlier.
    /// </summary>
    static List<int> LastResults => new AutoSaverList<int>("Last_Results");

    [Fact]
    public void Lost_runs_are_ranked_against_the_last_three_and_feed_both_boards()
    {
        using var game = TestGame.AtMenu();
        List<string> earned = [];
        foreach (int size in new[] { 1000, 2000, 3000, 9000, 500 })
        {
            game.StartRun().Run(0.2);
            game.Die().Currency(CurrencyType.Size).SetCoins(size, needSave: false, needUpdate: true);
            game.TapWhenReady("No thanks").RunUntil(() => game.IsShown("Results"));
            Assert.Equal(4, ScriptedInput.Widgets("Results/Name").Count());
            earned.Add(game.TextOf("League points/Points"));

            game.Currency(CurrencyType.EventPoints).SetCoins(2, needSave: false, needUpdate: true);
            game.TapWhenReady("Next").RunUntil(game.IsOnMenu);
            game.Relaunch();
            game.ReachMenu();
        }

        // 9000 beats the three runs before it and earns 100; 500 is below all three and earns 30.
        // The sum, 3 * 70 + 100 + 30, is the 340 below. Four sizes are kept, so the first, 1000,
        // has dropped out.
        Assert.Equal(["70", "70", "70", "100", "30"], earned);
        Assert.Equal([2000, 3000, 9000, 500], LastResults);
        Assert.Equal((340, 6), (game.League.CreatePlayerInfo().scores, game.Currency(CurrencyType.TotalEventPoints).Count));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_run_that_a_late_continue_brings_back_is_recorded_and_reported_once()
    {
        using var game = TestGame.InRun().Lose();
        // The loss has already been recorded when the player is revived. Losing the same run again
        // must leave one result and 70 points; only the next run makes it two and 140.
        Controllers.Game.RevivePlayer();
        Controllers.MainCanvas.activePanel!.Hide();
        game.RunUntil(game.IsInRun);
        game.Lose();
        Assert.Equal((1, 70), (LastResults.Count, game.League.CreatePlayerInfo().scores));

        game.TapWhenReady("Next").ReachMenu().StartRun().Lose();
        Assert.Equal((2, 140), (LastResults.Count, game.League.CreatePlayerInfo().scores));
    }

    [Fact]
    public void Without_the_league_the_board_shows_no_league_points()
    {
        using var game = TestGame.InRun();
        // Registers the service anew in mid-run. The board must then leave out the league points
        // and still record the result.
        ServiceLocator.RegisterSingleton<GlobalLeaderBoardService>();
        game.Lose();
        Assert.Contains("You", game.Texts());
        Assert.Equal((false, 1), (game.IsShown("League points"), LastResults.Count));
    }
}
