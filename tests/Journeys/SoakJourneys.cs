namespace Rumblock.Tests;

public sealed class SoakJourneys
{
    [Fact]
    public void Random_play_raises_no_error_and_always_finds_the_way_back_to_the_menu()
    {
        using var soak = new Soak(seed: 1);

        var report = soak.Run(minutes: 6);

        Assert.Empty(report.Errors);
        Assert.Empty(report.Softlocks);
    }

    [Fact]
    public void Runs_during_an_event_leave_no_new_pools_behind()
    {
        using var game = TestGame.InEvent();

        int RootsAfterARun()
        {
            game.StartRun().Run(2);
            game.Tap("Pause").Run(0.5);
            game.Tap("Exit").ReachMenu();
            return Scene.Roots.Count(root => root.Name.EndsWith("Event point", StringComparison.Ordinal));
        }

        Assert.Equal([1, 1], [RootsAfterARun(), RootsAfterARun()]);
    }
}
