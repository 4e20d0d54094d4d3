/*
 * Samples the splash and the curtain's alpha at each check of a RunUntil condition, through one
 * launch and one start of a run.
 */
namespace Rumblock.Tests;

/// <summary>The loading curtain over a launch and over every reload.</summary>
public sealed class CurtainJourneys
{
    [Fact]
    public void The_splash_shows_its_block_and_title_only_while_the_curtain_covers_everything()
    {
        using var game = TestGame.Launched();
        var cover = Controllers.FadeScreen._fadeGroup;
        var (covered, seeThrough) = (0, new List<string>());
        // Wraps the stop condition and records sightings without asserting, so a failure lists
        // each see-through frame. The covered count guards against passing without any splash.
        bool Watching(Func<bool> until)
        {
            if (game.IsShown("Curtain/Splash"))
            {
                if (cover.Alpha < 1)
                    seeThrough.Add($"frame {Time.FrameCount} at {cover.Alpha:0.00}");
                else
                    covered++;
            }
            return until();
        }

        game.RunUntil(() => Watching(() => game.IsOnMenu() && !game.IsShown("Curtain/Cover")));
        Assert.True(covered > 0, "the launch showed no splash");
        game.ReachMenu().Tap("Play");
        game.RunUntil(() => Watching(() => game.IsInRun() && !game.IsShown("Curtain/Cover")));

        Assert.Empty(seeThrough);
    }
}
