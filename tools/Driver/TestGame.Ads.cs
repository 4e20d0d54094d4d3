namespace Rumblock.Driver;

// Ads, and the panels that follow a death.
public sealed partial class TestGame
{
    /// <summary>Sits through the ad that a tap has asked for, and collects its reward.</summary>
    public TestGame WatchAd() => this.TapWhenReady("Ad/Collect", limit: 10).AfterAd();

    /// <summary>Closes the ad that a tap has asked for, before its end.</summary>
    public TestGame SkipAd() => this.TapWhenReady("Ad/Close", limit: 3).AfterAd();

    /// <summary>Uses up the loaded ad, and lets no other load until <see cref="RestockAds"/>.</summary>
    public TestGame RunOutOfAds()
    {
        Platform.SetCondition(Service.AdLoading, Condition.Failing);
        Controllers.AdMediationService.ShowRewarded(null, placement: "");
        return SkipAd();
    }

    public TestGame RestockAds()
    {
        Platform.SetCondition(Service.AdLoading, Condition.Healthy);
        RunUntil(() => Controllers.AdMediationService.IsRewardedReady);
        return this;
    }

    /// <summary>Dies, and waits for the continue panel.</summary>
    public TestGame Die()
    {
        KillPlayer();
        RunUntil(() => this.IsShown("Revive panel"));
        return this;
    }

    /// <summary>Dies and declines to continue.</summary>
    public TestGame Lose()
    {
        Die().TapWhenReady("No thanks").RunUntil(() => this.IsShown("Lose panel"));
        return this;
    }

    // The answer reaches the game in the frame after the close.
    TestGame AfterAd()
    {
        Frame();
        return this;
    }
}
