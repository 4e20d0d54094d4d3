namespace Rumblock.Playtest;

/// <summary>What a new player meets before the menu: the frame that a launch shows first, and a link that no browser opens.</summary>
sealed class FirstSightChapter : IChapter
{
    public void Walk(Tour tour)
    {
        using var game = TestGame.NewPlayerIn("en-US");
        // The window shows the scene once before the game's first frame has run.
        tour.Photograph("launch");

        game.Platform.HasBrowser = false;
        game.TapWhenReady("Terms of use").Run(0.5);
        tour.Photograph("consent-link-unopened");
    }
}
