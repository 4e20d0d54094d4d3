namespace Rumblock.Playtest;

/// <summary>The start-up, the menu and a run from its first seconds to a count of a million.</summary>
sealed class ArenaChapter : IChapter
{
    public void Walk(Tour tour)
    {
        using var game = TestGame.Launched();
        game.Run(0.7);
        tour.Photograph("loading");
        game.ReachMenu().Currency(CurrencyType.TotalCoins).SetCoins(100, needSave: false, needUpdate: true);
        game.Run(4);
        tour.Photograph("menu");
        // No connection, and a save that fails: the card and the toast keep clear of the name, the coins and the block.
        game.Platform.SetCondition(Service.Network, Condition.Failing);
        game.RunUntil(() => game.CanTap("Offline notice/OK"), limit: 10);
        game.SaveCoins(diskFull: true);
        tour.Photograph("menu-offline-unsaved");
        game.SaveCoins(diskFull: false).Tap("Offline notice/OK");
        game.Platform.SetCondition(Service.Network, Condition.Healthy);
        game.Run(6);

        var player = new ScriptedPlayer(game.StartRun());
        // The bots are still arriving.
        player.Play(0.5);
        tour.Photograph("run-start");
        player.Play(3.5);
        tour.Photograph("run-early");

        var victim = game.Ram(victimCount: 700, ownCount: 300);
        game.RunFrames(5);
        tour.Photograph("run-bite");
        game.Strike(victim, by: game.Block, share: 1.2f);
        game.RunFrames(10);
        tour.Photograph("run-kill");

        game.Block.AddCount(1_000_000);
        player.Play(5);
        tour.Photograph("run-million");

        game.RunUntil(() => game.Bots.Any());
        game.Strike(game.Block, by: game.Bots.First(), share: 1.2f);
        game.Run(0.8);
        tour.Photograph("run-death");
    }
}
