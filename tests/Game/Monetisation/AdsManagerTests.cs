/*
 * Checks when interstitial rules fire and how rewarded requests are answered, from the menu of a
 * launched game whose interstitial timer is set to 2 seconds. Answers gather in _answers, and the
 * stored counter "interAds0" shows how far the first rule has got.
 */
namespace Rumblock.Tests;

public sealed class AdsManagerTests : IDisposable
{
    readonly TestGame _game = TestGame.AtMenu(prepare: () => TestGame.SetRemoteConfig("""{ "Ads_InterstitialTimer": 2 }"""));
    readonly List<bool> _answers = [];

    static AdsManager Ads => AdsManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_due_rule_waits_for_a_finished_game_and_for_the_interval_after_a_rewarded_ad()
    {
        static int Trigger()
        {
            Ads.AdsEventDone(AdsEvent.AfterLose);
            return Preferences.GetInt("interAds0");
        }

        Assert.Equal([1, 2, 3], [Trigger(), Trigger(), Trigger()]);
        Ads.NextSession();
        _game.Relaunch();
        _game.ReachMenu();
        Ads.ShowRewardedAd("Test", _answers.Add);
        _game.SkipAd();
        // The count goes on to 4 instead of returning to 0, because the rewarded ad has just
        // restarted the wait.
        Assert.Equal(4, Trigger());

        // The wait of 2 s has to run out even with game time stopped; 2.1 s is just past it.
        Time.Scale = 0;
        _game.Run(2.1);
        Assert.Equal([0, 1, 0], [Trigger(), Trigger(), Trigger()]);
        Assert.Equal(0, Preferences.GetInt("interAds1"));
    }

    [Fact]
    public void Skipping_ads_grants_at_once_and_reports_nothing()
    {
        DebugOptions.Current.SkipADS = true;
        Ads.ShowRewardedAd("Test", _answers.Add);
        Assert.Equal([true], _answers);
        Assert.Empty(_game.AnalyticsEvents("video_ads"));
    }

    [Fact]
    public void Trying_again_leaves_one_message_open_until_an_ad_is_ready()
    {
        _game.RunOutOfAds();
        Assert.True(_game.IsShown("Start x10/Loading"));
        Ads.ShowRewardedAd("Test", _answers.Add);
        for (int tries = 0; tries < 3; tries++)
            _game.TapWhenReady("MessageScreen/Main").Run(0.5);
        // One False comes from the request and three from the retries, so the answer to the
        // watched ad is the fifth.
        Assert.Equal([false, false, false, false], _answers);
        Assert.Single(ScriptedInput.Widgets("MessageScreen"));

        _game.RestockAds();
        Assert.True(_game.IsShown("Start x10/Ready"));
        _game.Tap("MessageScreen/Main").WatchAd().Run(0.5);
        Assert.Equal([true], _answers[4..]);
        Assert.False(_game.IsShown("MessageScreen"));
    }
}
