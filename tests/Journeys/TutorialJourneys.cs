/*
 * Covers the two kinds of tutorial: video clips that halt the first run, and a hand that points at
 * a target. The clip tests move through the run by time, so their waits matter: the first clip
 * comes between four and six seconds in. Lessons already given are recorded in Preferences, which
 * the tests read directly.
 */
namespace Rumblock.Tests;

public sealed class TutorialJourneys
{
    [Fact]
    public void The_first_run_stops_for_each_clip_until_it_has_been_closed_once()
    {
        using var game = TestGame.InFirstRun();
        // Without this the player could die before the clips are due.
        DebugOptions.Current.Immortal = true;
        game.Run(4);
        Assert.False(game.IsShown("Tutorial"));
        game.Run(2);
        Assert.Equal(("Eat to grow", 0), (game.TextOf("Tutorial/Title"), Time.Scale));
        Assert.True(Scene.Find<VideoPlayer>()!.IsPlaying);

        game.Tap("Got it").Run(1.2);
        Assert.Equal(("Ram your rivals", 0), (game.TextOf("Tutorial/Title"), Time.Scale));

        // The second clip is still open at the relaunch. Having never been closed, it must come
        // again, while the first must not.
        game.Relaunch();
        game.ReachMenu().StartRun().RunUntil(() => game.IsShown("Tutorial"));
        Assert.Equal("Ram your rivals", game.TextOf("Tutorial/Title"));
        game.TapWhenReady("Got it").Run(0.6);
        Assert.Equal((false, 1), (game.IsShown("Tutorial"), Time.Scale));
        Assert.Equal((1, 1), (Preferences.GetInt("VideoTutorial_1"), Preferences.GetInt("VideoTutorial_2")));
    }

    [Theory]
    [InlineData("Pause")]
    [InlineData("Bonuses offer")]
    public void No_clip_opens_over_another_popup_or_a_death(string opener)
    {
        using var game = TestGame.InFirstRun();
        DebugOptions.Current.Immortal = true;
        // Three seconds is before the first clip is due, so the popup is already open when its
        // time comes.
        game.Run(3);
        game.Tap(opener).Run(3);
        Assert.False(game.IsShown("Tutorial"));

        game.Press(Key.Escape).Run(4);
        Assert.Equal(1, Time.Scale);
        game.KillPlayer();
        game.Run(3);
        Assert.False(game.IsShown("Tutorial"));
    }

    [Fact]
    public void The_hand_goes_to_its_target_and_that_lesson_is_done()
    {
        using var game = TestGame.InRun();
        var (tutorial, target) = (Scene.Find<Tutorial>()!, ScriptedInput.Widgets("Version").Single().Transform);
        tutorial.handTutorials = [new(HandTutorialType.None, target), new(HandTutorialType.ResultsContinue, target)];
        tutorial.ShowHandTutorial(HandTutorialType.ResultsContinue);
        game.Run(0.2);
        // The lesson counts as done as soon as the hand is shown, before it is hidden.
        Assert.Equal((true, target.Position, 1), (tutorial._hand.SceneObject.ActiveInHierarchy, tutorial._hand.Position, Preferences.GetInt("ResultsContinue")));

        tutorial.HideHandTutorial();
        Assert.Equal((false, null), (tutorial._hand.SceneObject.ActiveSelf, tutorial.currentHandTutorial));
    }
}
