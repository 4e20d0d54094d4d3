/*
 * Walks one run from the bonus offer through a death to the ads, taking a picture at each stop. A
 * single game carries its state from step to step, so a step moved or left out changes what the
 * later taps find on the screen.
 */
using Rumblock.Content;

namespace Rumblock.Playtest;

/// <summary>The bonus offer, a death, the continue and lose panels, the ads and the message that none is ready.</summary>
sealed class AdsChapter : IChapter
{
    public void Walk(Tour tour)
    {
        using var game = TestGame.InRun();
        DebugOptions.Current.Immortal = true;
        new ScriptedPlayer(game).Play(14);
        tour.Photograph("bonus-offer");

        // The power up, asked for while that offer stands.
        game.LetGo();
        game.Tap("Bonuses offer").RunUntil(() => game.IsShown("Play panel/Offer/Popup"));
        game.Run(0.6);
        tour.Photograph("bonus-offer-power-up");
        // The popup is gone once time runs at its normal rate again, so the steps after it aren't
        // slowed.
        game.TapWhenReady("No thanks").RunUntil(() => Time.Scale == 1);

        game.LetGo();
        game.Currency(CurrencyType.Coins).SetCoins(85, needSave: false, needUpdate: true);
        game.Block.Killer = game.Bots.First();
        game.KillPlayer();
        game.RunUntil(() => game.IsShown("Revive panel"));
        game.Run(1.5);
        tour.Photograph("continue");

        game.Tap("No thanks").Run(0.3);
        tour.Photograph("lose");

        // Nothing below resets this condition, so it still holds when Start x10 is tapped for the
        // picture of the ad that isn't ready.
        game.Platform.SetCondition(Service.AdLoading, Condition.Silent);
        game.Tap("Multiply").RunUntil(() => game.CanTap("Ad/Collect"));
        tour.Photograph("ad-watched");
        game.WatchAd().Run(0.5);
        tour.Photograph("lose-multiplied");

        // Needs a panel to be active, here the lose panel, which would otherwise share the picture
        // with the next screen.
        Controllers.MainCanvas.activePanel!.Hide();
        WindowManager.Instance.Show<GameCompleteScreen>();
        game.Run(0.5);
        tour.Photograph("game-complete");

        game.Tap("Next").ReachMenu().Tap("Start x10").Run(0.5);
        tour.Photograph("ad-not-ready");

        for (int tip = 0; tip < AdTips.All.Length; tip++)
        {
            var ad = HouseAdScreen.Build(tip);
            Scene.Add(ad.SceneObject);
            game.Run(1.2);
            tour.Photograph($"ad-tip-{tip + 1}");
            // Closed before the next tip is built, or the ads would pile up in the scene.
            ad.Close();
        }
    }
}
