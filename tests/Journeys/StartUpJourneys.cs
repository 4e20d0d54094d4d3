namespace Rumblock.Tests;

/// <summary>The order in which a launch brings the game up.</summary>
public class StartUpJourneys
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_registry_comes_before_the_configs_and_the_event_board_before_the_load(bool returning)
    {
        List<string> order = [];
        void Watch()
        {
            ServiceLocator.Wait<GameConfigs>(_ => order.Add(Controllers.Game == null ? "Configs before the registry" : nameof(GameConfigs)));
            ServiceLocator.Wait<EventLeaderBoardService>(_ => order.Add(nameof(EventLeaderBoardService)));
            ServiceLocator.Wait<RewardService>(_ => order.Add(nameof(RewardService)));
        }
        using var game = returning ? TestGame.Launched(prepare: Watch) : TestGame.NewPlayer(prepare: Watch).TapWhenReady("Accept");
        game.ReachMenu();

        Assert.Equal([nameof(GameConfigs), nameof(EventLeaderBoardService), nameof(RewardService)], order);
    }
}
