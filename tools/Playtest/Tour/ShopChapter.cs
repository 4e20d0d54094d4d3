/*
 * Buys, previews and equips items in one shop visit, then shows two ways of presenting a reward.
 * Coins, owned items and the open tab carry over from step to step, so the taps only work in this
 * order.
 */
namespace Rumblock.Playtest;

/// <summary>The shop from a preview to a purchase, and the windows that present a granted item.</summary>
sealed class ShopChapter : IChapter
{
    public void Walk(Tour tour)
    {
        using var game = TestGame.InShop(coins: 1250);
        var (skin, trail) = (new Reward { Type = BreakRewardType.Skin, itemId = 7 }, new Reward { Type = BreakRewardType.Trail, itemId = 11 });
        game.Rewards.ClaimReward(trail, showUI: false);
        game.Run(3);
        tour.Photograph("shop-skins");

        game.Tap("Waddle").Run(1);
        tour.Photograph("shop-preview");
        game.Tap("Unlock").Run(0.7);
        tour.Photograph("shop-present");
        // This picture comes 1.25 seconds after the tap on Unlock, the one before it at 0.7.
        game.Run(0.55);
        tour.Photograph("shop-unlocked");
        game.Run(1.6);

        game.Tap("Trails").Run(0.3);
        game.Tap("Hearts").Run(1.5);
        tour.Photograph("shop-trails");

        // Full before Equip is tapped, so that saving the choice fails, and freed right after the
        // picture.
        game.DiskFull = true;
        game.Tap("Skins").Run(0.3);
        game.Tap("Rumble").Run(0.5);
        game.Tap("Equip").Run(0.5);
        tour.Photograph("shop-unsaved");
        game.DiskFull = false;
        game.Run(6);

        game.Tap("Home").Run(0.6);
        game.Rewards.ClaimReward(skin, showUI: true);
        game.Run(1);
        tour.Photograph("reward-skin");

        game.Tap("Continue").Run(0.6);
        // Opens the window directly, because the trail was already claimed at the start without
        // one.
        WindowManager.Instance.Show<RewardScreen>(screen => screen.Show(trail));
        game.Run(3.2);
        tour.Photograph("reward-box");
    }
}
