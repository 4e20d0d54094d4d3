/*
 * Drives the settings window through a whole game: its switches, the reopened terms and the
 * privacy options. Every test starts a TestGame, taps widgets by name and then compares what is
 * shown with the stored settings. Steps depend on the ones before, since a tap needs its window
 * open and ready, which is why the chains wait with TapWhenReady or RunUntil. A relaunch in the
 * middle separates what is stored from what only lived in memory.
 */
namespace Rumblock.Tests;

public sealed class SettingsJourneys
{
    [Fact]
    public void The_switches_follow_their_taps_and_last_across_launches()
    {
        using var game = TestGame.AtMenu();
        game.Tap("Settings");
        Assert.False(Controllers.MyInput.CanInput);
        game.TapWhenReady("Sound");
        Assert.Equal((false, false, false), (App.SystemSettings.IsSounds, App.SystemSettings.IsMusic, game.IsShown("Sound/Check")));
        Assert.Equal((false, true), (game.IsShown("Sound/Sound on"), game.IsShown("Sound/Sound off")));

        // Only Sound was switched off, so after the relaunch it must still be off while Vibration
        // keeps its check.
        game.Relaunch();
        game.ReachMenu().Tap("Settings").Run(0.5);
        Assert.Equal((false, true), (game.IsShown("Sound/Check"), game.IsShown("Vibration/Check")));
        Assert.Equal((true, false), (game.IsShown("Vibration/Vibration on"), game.IsShown("Vibration/Vibration off")));
        Assert.Equal((false, true), (game.IsShown("Sound/Sound on"), game.IsShown("Sound/Sound off")));
        game.Tap("Sound");
        Assert.Equal((true, true, false), (game.IsShown("Sound/Check"), game.IsShown("Sound/Sound on"), game.IsShown("Sound/Sound off")));
        game.Tap("Sound");
        game.Tap("Vibration");
        Assert.Equal((false, false), (App.SystemSettings.IsVibra, game.IsShown("Vibration/Check")));
        Assert.Equal((false, true), (game.IsShown("Vibration/Vibration on"), game.IsShown("Vibration/Vibration off")));

        // The pause is set by hand so that one Escape has to do both: close the settings and end
        // the pause. Play can be tapped again only once nothing lies over the menu.
        Controllers.Game.SetGamePause(true);
        game.Press(Key.Escape).Run(0.7);
        Assert.False(Controllers.Game.IsGamePause);
        Assert.True(game.CanTap("Play"));
    }

    [Fact]
    public void The_terms_reopened_over_the_menu_keep_their_footnote_clear_of_the_tabs_and_the_card()
    {
        using var game = TestGame.AtMenu();
        game.Tap("Settings").TapWhenReady("Terms and privacy").RunUntil(() => game.CanTap("Accept"), limit: 2);
        game.Run(1);

        string version = $"{Application.Name} {Application.Version}";
        // The footnote has no name to search by, so it is found by its text; Single fails if no
        // label or more than one carries it.
        var footnote = Areas.Of(ScriptedInput.Widgets().Single(widget => widget.GetComponent<Label>()?.Text == version));
        var tabs = Areas.Of(ScriptedInput.Widgets("Hub/Tabs").Single());
        var card = Areas.Of(ScriptedInput.Widgets("Terms/Stage/Card").Single());
        Assert.False(Areas.Overlap(footnote, tabs) || Areas.Overlap(footnote, card));
    }

    [Theory]
    [InlineData("en-US", false)]
    [InlineData("de-DE", true)]
    public void The_terms_reopen_everywhere_and_the_privacy_options_where_the_form_is_needed(string locale, bool hasForm)
    {
        using var game = TestGame.NewPlayerIn(locale);
        // A new player must answer: Escape leaves the terms where they are.
        game.RunUntil(() => game.CanTap("Accept"));
        game.Press(Key.Escape).Run(1);
        Assert.Equal((true, false), (game.CanTap("Accept"), UserConsentManager.Instance.GdprConsent));
        game.Tap("Accept");
        if (hasForm)
            game.TapWhenReady("Reject all");
        // Accept is shown before it can be tapped. Done must already be out of reach in that
        // interval, or a tap could reach the settings beneath the opening terms.
        game.ReachMenu().Tap("Settings").TapWhenReady("Terms and privacy").RunUntil(() => game.IsShown("Accept"), limit: 1);
        Assert.False(game.CanTap("Done"));
        game.RunUntil(() => game.CanTap("Accept"), limit: 1);
        // Unlike at the first launch, Escape does close the terms here, because they have been
        // accepted already.
        game.Press(Key.Escape).RunUntil(() => game.CanTap("Done"), limit: 1);
        Assert.False(game.IsShown("Accept"));

        game.Tap("Terms and privacy").TapWhenReady("Accept").RunUntil(() => game.CanTap("Done"), limit: 2);

        Assert.Equal(hasForm, game.IsShown("Privacy options"));
        if (hasForm)
            game.Tap("Privacy options").TapWhenReady("Accept all").RunUntil(() => game.CanTap("Done"), limit: 2);
    }
}
