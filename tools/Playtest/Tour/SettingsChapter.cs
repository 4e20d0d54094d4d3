/*
 * Photographs the settings, the tutorial and the debug tools, each in a game started in the state
 * it needs: a new German player, a first run and an ordinary run. Taps build on each other within
 * a walk, so every picture shows the switches changed before it.
 */
namespace Rumblock.Playtest;

/// <summary>The settings, the tutorial and the developer's tools.</summary>
sealed class SettingsChapter : IChapter
{
    public void Walk(Tour tour)
    {
        WalkSettings(tour);
        WalkTutorial(tour);
        WalkDebugTools(tour);
    }

    static void WalkSettings(Tour tour)
    {
        using var game = TestGame.NewPlayerIn("de-DE");
        // A new player has to answer the consent dialog before the menu, and with it the settings,
        // can be reached.
        game.TapWhenReady("Accept").TapWhenReady("Reject all").ReachMenu().Tap("Settings").TapWhenReady("Vibration").Run(1);
        tour.Photograph("settings");
        game.Tap("Sound").Run(0.5);
        tour.Photograph("settings-sound-off");
        // Accept can be tapped again once the terms have opened over the settings, which must
        // happen within the limit.
        game.Tap("Terms and privacy").RunUntil(() => game.CanTap("Accept"), limit: 2);
        game.Run(1);
        tour.Photograph("settings-terms");
        game.Press(Key.Escape).Run(1);
        tour.Photograph("settings-terms-escaped");
    }

    static void WalkTutorial(Tour tour)
    {
        using var game = TestGame.InFirstRun();
        game.RunUntil(() => game.IsShown("Tutorial"));
        game.Run(2);
        tour.Photograph("tutorial-steering");
        game.Tap("Got it").Run(2.3);
        tour.Photograph("tutorial-ramming");
    }

    static void WalkDebugTools(Tour tour)
    {
        using var game = TestGame.InRun();
        game.TapVersionThrice().EnterCode("5").Run(0.5);
        tour.Photograph("debug-code");
        // The code entry is closed with its single digit, and OpenDebugPanel then makes its own
        // way in.
        game.Tap("Close").OpenDebugPanel().TapOption("ShowFPS").TapOption("Immortal").Run(0.5);
        tour.Photograph("debug-panel");
        game.TapOption("OpenFPSPanel").Tap("Options/Developer").Tap("Frame meter/Start").Run(2);
        tour.Photograph("frame-meter");
    }
}
