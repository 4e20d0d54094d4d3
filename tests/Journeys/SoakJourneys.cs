/*
 * Looks for what goes wrong only over time: errors and dead ends in random play, pools that pile
 * up, and finished runs that stay in memory. The first test leaves the playing to a seeded Soak
 * and reads its report. The others play runs through TestGame, return to the menu and count what
 * is left.
 */
using System.Runtime.CompilerServices;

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

        // The two calls run in order, so a pool left behind by each run would give 1 and then 2.
        Assert.Equal([1, 1], [RootsAfterARun(), RootsAfterARun()]);
    }

    [Fact]
    public void A_run_that_is_left_leaves_neither_its_level_nor_its_player_behind_at_the_menu()
    {
        using var game = TestGame.AtMenu();
        var lost = LeaveARun(game, run => run.Lose().Tap("Next"));
        var left = LeaveARun(game, run =>
        {
            run.Tap("Pause").Run(0.5);
            run.Tap("Exit");
        });

        // The first collection may only queue objects for finalization. After the finalizers have
        // run, the second can free them, and only then do the weak references tell a real leak.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal([false, false, false, false], [.. lost.Concat(left).Select(run => run.TryGetTarget(out _))]);
    }

    /// <summary>A run in which the player bites a bot to death, left to the menu. Not inlined, so that no local keeps the run reachable.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Component>[] LeaveARun(TestGame game, Action<TestGame> leave)
    {
        game.StartRun().Run(3);
        var bot = game.Bots.First();
        bot.DeleteCubes(bot.Cubes, game.Block);
        // The references are taken while the run is still up and are weak, so holding them does
        // not itself keep the level or the block alive.
        WeakReference<Component>[] run = [new(Controllers.Level), new(game.Block)];
        game.Run(3);
        leave(game);
        game.ReachMenu();
        return run;
    }
}
