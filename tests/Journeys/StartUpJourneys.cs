/*
 * Checks a launch from two sides: the order in which services become available, and the order in
 * which the windows it opens come to the front. The first test collects names from ServiceLocator
 * callbacks into one list, the second closes window after window and looks at what is left.
 */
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
            // If the registry is not up yet, a different text goes into the list, so the final
            // comparison fails with the reason in it.
            ServiceLocator.Wait<GameConfigs>(_ => order.Add(Controllers.Game == null ? "Configs before the registry" : nameof(GameConfigs)));
            ServiceLocator.Wait<EventLeaderBoardService>(_ => order.Add(nameof(EventLeaderBoardService)));
            ServiceLocator.Wait<RewardService>(_ => order.Add(nameof(RewardService)));
        }
        // A new player has to accept the terms before the launch goes on; a returning one is not
        // asked.
        using var game = returning ? TestGame.Launched(prepare: Watch) : TestGame.NewPlayer(prepare: Watch).TapWhenReady("Accept");
        game.ReachMenu();

        Assert.Equal([nameof(GameConfigs), nameof(EventLeaderBoardService), nameof(RewardService)], order);
    }

    [Fact]
    public void A_launch_that_opens_several_windows_shows_only_the_front_one_until_it_closes()
    {
        using var game = TestGame.InEvent();
        game.Relaunch(after: TimeSpan.FromHours(8));
        game.RunUntil(game.IsOnMenu);
        game.Run(3);

        // Covered windows are inactive but still open, so the search has to include inactive ones.
        // Shown then keeps the active ones, and its joined names match the front window only if no
        // other is active.
        List<WindowBase> Open() => [.. Scene.FindAll<WindowBase>(includeInactive: true).Where(WindowManager.Instance.IsOpend)];
        string Shown() => string.Join(", ", Open().Where(window => window.SceneObject.ActiveInHierarchy).Select(window => window.SceneObject.Name));
        Assert.True(Open().Count >= 3, $"{Open().Count} windows open");
        while (Open().Count > 0)
        {
            var front = Open().Single(WindowManager.Instance.IsTopWindow);
            Assert.Equal(front.SceneObject.Name, Shown());
            front.Close();
            game.Run(1);
        }
    }
}
