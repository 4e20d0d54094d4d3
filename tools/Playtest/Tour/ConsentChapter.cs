using Rumblock.Content;

namespace Rumblock.Playtest;

/// <summary>A new player's first minute, in every language of the consent dialog.</summary>
sealed class ConsentChapter : IChapter
{
    public void Walk(Tour tour)
    {
        foreach (string language in ConsentLanguage.LoadAll().Select(language => language.Code[..2]))
        {
            using var game = TestGame.NewPlayerIn(language + "-IE");
            game.Run(1);
            tour.Photograph($"consent-terms-{language}");

            game.Tap("Accept").TapWhenReady("Statistics").Run(0.5);
            tour.Photograph($"consent-form-{language}");
        }
    }
}
