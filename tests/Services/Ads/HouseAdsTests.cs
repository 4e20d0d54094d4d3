/*
 * Checks the rewarded ads the game shows itself, through the events they raise and the clocks they
 * stop. The constructor registers the ad's template, records each event as a short text in
 * _notices and starts the service, whose Started handler loads the ad. Each test therefore begins
 * with an ad ready to show.
 */
namespace Rumblock.Tests;

public sealed class HouseAdsTests : IDisposable
{
    const string Unit = "unit";

    readonly HeadlessHost _host = HeadlessHost.Start();
    readonly List<string> _notices = [];

    public HouseAdsTests()
    {
        Resources.Add(HouseAd.ResourceName, new Template<HouseAd>("Ad", () => new SceneObject("").Add<HouseAd>()));
        var ads = Outside.Ads;
        ads.Displayed += _ => _notices.Add("displayed");
        ads.DisplayFailed += _ => _notices.Add("failed");
        ads.RevenuePaid += ad => _notices.Add($"paid {ad.Revenue} for {ad.Placement}");
        ads.RewardReceived += (_, _) => _notices.Add("reward");
        ads.Hidden += _ => _notices.Add("hidden");
        ads.Started += () => ads.LoadRewarded(Unit);
        ads.SdkKey = "key";
        ads.Start();
        _host.RunUntil(() => ads.IsRewardedReady(Unit));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The two rows lie on either side of five seconds. The reward must also be reported before the
    /// ad is hidden.
    /// </summary>
    [Theory]
    [InlineData(4.9, "displayed, paid 0 for Revive, hidden")]
    [InlineData(5.1, "displayed, paid 0 for Revive, reward, hidden")]
    public void The_game_stands_still_under_an_ad_which_rewards_only_when_watched_to_its_end(double watched, string notices)
    {
        Outside.Ads.ShowRewarded(Unit, "Revive");
        // The ad needs this frame to appear; the clocks are read after it, so they are compared
        // only while the ad is up.
        _host.Frame();
        var clocks = (Time.Now, Time.Unscaled, Time.Real);
        _host.Run(watched);
        Assert.Equal(clocks, (Time.Now, Time.Unscaled, Time.Real));

        Scene.Find<HouseAd>()!.Close();
        _host.Frame();
        Assert.Equal(notices, string.Join(", ", _notices));
        Assert.True(Time.Now > clocks.Now);
        // An ad that was shown is used up and has to be loaded again.
        Assert.False(Outside.Ads.IsRewardedReady(Unit));
    }

    [Fact]
    public void An_ad_that_cannot_be_displayed_says_so_and_suspends_nothing()
    {
        _host.Platform.SetCondition(Service.AdDisplay, Condition.Failing);
        Outside.Ads.ShowRewarded(Unit, "Revive");
        _host.Frame();
        Assert.Equal(["failed"], _notices);
        Assert.False(Suspension.IsActive);
    }
}
