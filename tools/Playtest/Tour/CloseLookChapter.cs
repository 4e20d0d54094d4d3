namespace Rumblock.Playtest;

/// <summary>What a player sees only after a while: a first place in the results, the bottom of the league's board, and the menu's block and the shop's preview after a minute.</summary>
sealed class CloseLookChapter : IChapter
{
    public void Walk(Tour tour)
    {
        using (var game = TestGame.InRun(coins: 120))
        {
            new AutoSaverList<int>("Last_Results").SetValue([100, 100, 100]);
            game.Die().Currency(CurrencyType.Size).SetCoins(1000, needSave: false, needUpdate: true);
            game.TapWhenReady("No thanks").Run(1);
            tour.Photograph("results-first");
        }

        using (var game = TestGame.InEvent())
        {
            game.PlayLeagueRuns(2, place: 3).TapWhenReady("League").Run(3);
            WindowManager.Instance.CloseAll();
            game.Run(0.6);
            game.TapWhenReady("League").Run(3);
            ScriptedInput.Widgets("Scroll").Last().Require<ScrollView>().NormalizedPosition = 0;
            game.Run(0.5);
            tour.Photograph("league-board-end");
        }

        using (var game = TestGame.AtMenu())
        {
            game.Run(60);
            tour.Photograph("menu-after-a-while");
        }

        using (var game = TestGame.InShop(coins: 1250))
        {
            game.Run(40);
            game.Tap("Waddle").Run(20);
            tour.Photograph("shop-after-a-while");
        }
    }
}
