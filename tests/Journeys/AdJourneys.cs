/*
 * Plays through the bonus offers, the bigger start and the analytics of a run with ads, using taps
 * as a player would. Most tests begin with InRunWithQuickOffers, which sets short offer times
 * before the launch and then starts a run. TapOffer waits for an offer and takes it, and WatchAd
 * or SkipAd decides how its ad ends. IsOffering tells whether the offer window is open, while
 * IsShown tells whether something can be seen; the two differ when an offer is hidden behind
 * another window.
 */
using System.Text.RegularExpressions;

namespace Rumblock.Tests;

public sealed class AdJourneys
{
    static bool IsOffering => WindowManager.Instance.IsOpend<RVBonusesScreen>();

    [Fact]
    public void Offers_come_and_go_at_their_times_until_two_were_taken()
    {
        using var game = InRunWithQuickOffers();
        List<int> changes = [];
        while (changes.Count < 3)
        {
            // With an even number of changes it waits for an offer to open, with an odd number for
            // it to close. A start of 1, a duration of 2 and a repeat of 1 give 1, 3 and 4.
            game.RunUntil(() => IsOffering == (changes.Count % 2 == 0));
            changes.Add((int)MathF.Round(Controllers.Level.TimePlay));
        }
        Assert.Equal([1, 3, 4], changes);

        for (int taken = 0; taken < 2; taken++)
        {
            var type = TapOffer(game);
            // Taken while the ad is up. Six seconds later the level's clock and the bots must not
            // have moved, although an offer lasts only 2 s.
            var (clock, places) = (Controllers.Level.TimePlay, game.Bots.Select(bot => bot.Transform.Position).ToList());
            game.Run(6);
            Assert.Equal(clock, Controllers.Level.TimePlay);
            Assert.Equal(places, game.Bots.Select(bot => bot.Transform.Position));

            game.WatchAd();
            // Almost the whole 10 must be left, so the bonus may not start to run down while the
            // ad plays.
            Assert.InRange(game.Player.BonusController.Bonuses.Single(bonus => bonus.Type == type).TimeLeft, 9.9f, 10);
            Assert.False(IsOffering);
        }
        // The timeout is the result wanted: another offer would be due after 1 s, and none comes
        // in 4.
        Assert.Throws<TimeoutException>(() => game.RunUntil(() => IsOffering, limit: 4));
    }

    [Fact]
    public void An_offer_stays_after_a_skipped_ad_and_is_not_shown_to_a_dead_player()
    {
        using var game = InRunWithQuickOffers();
        TapOffer(game);
        Assert.True(game.SkipAd().IsShown("RVBonusesScreen/Offer"));
        game.KillPlayer();
        game.Frame();
        Assert.False(game.IsShown("RVBonusesScreen/Offer"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_offer_that_comes_due_while_another_window_is_open_waits_until_it_has_closed(bool offersStopMeanwhile)
    {
        using var game = InRunWithQuickOffers().RunOutOfAds();
        List<string> openBelow = [];
        // Runs as an offer opens and notes the name of any other window open at that moment. It is
        // set up before the first offer, so that one is checked too.
        using var watch = WindowManager.Instance.WaitWindow<RVBonusesScreen>(offer =>
            openBelow.AddRange(WindowManager.Instance.GetOpenedWindow<WindowBase>(window => window != offer) is { } other ? [other.SceneObject.Name] : []));
        // With no ads left, the tap brings up the message window, which is what then holds back
        // the next offer.
        TapOffer(game);
        Assert.True(WindowManager.Instance.IsOpend<MessageScreen>());

        // The first offer runs out after 2 s, and the next would have come 1 s later.
        game.Run(6);
        Assert.False(IsOffering);
        if (offersStopMeanwhile)
        {
            // Stops the offers while one is waiting. Closing the message must not let it through,
            // and 4 s is longer than the 1 s repeat.
            Controllers.Level.StopRVBonuses();
            game.Tap("MessageScreen/Close").Run(4);
            Assert.False(IsOffering);
        }
        else
        {
            game.Tap("MessageScreen/Close").RunUntil(() => IsOffering, limit: 2);
        }
        Assert.Empty(openBelow);
    }

    [Fact]
    public void The_events_point_icon_does_not_hold_an_offer_back_nor_keep_it_from_being_taken()
    {
        using var game = TestGame.InEvent(prepare: SetQuickOffers).StartRun();
        DebugOptions.Current.Immortal = true;
        var points = game.Currency(CurrencyType.EventPoints);
        bool iconUnder = false;
        // The icon's state is noted as the offer opens, since it could have changed by the time
        // the loop looks.
        using var watch = WindowManager.Instance.WaitWindow<RVBonusesScreen>(_ => iconUnder = WindowManager.Instance.IsOpend<EventPointsCollectScreen>());

        // The icon stays up for a second, so a point every half second keeps one up all along.
        for (int pickup = 0; pickup < 8 && !IsOffering; pickup++)
        {
            points.AddCoins(1);
            game.Run(0.5);
        }
        Assert.True(IsOffering && iconUnder, $"offering {IsOffering} at {Controllers.Level.TimePlay:0.0} s, over the icon {iconUnder}");

        // Puts the icon up again just before the tap, so the offer has to take the tap with the
        // icon present.
        points.AddCoins(1);
        game.Frame();
        var type = TapOffer(game);
        game.WatchAd();
        Assert.True(game.Player.BonusController.IsRunning(type));
    }

    [Fact]
    public void An_offer_that_opened_just_before_the_power_up_stays_hidden_behind_it()
    {
        using var game = InRunWithQuickOffers();
        // The power up comes 1 s after the tap, and the offer in that second.
        game.Tap("Bonuses offer").RunUntil(() => IsOffering);
        game.RunUntil(() => game.IsShown("Play panel/Offer/Popup"), limit: 2);
        Assert.False(game.IsShown("RVBonusesScreen/Offer"));

        // The time scale returning to 1 shows that the game goes on after the power up. The extra
        // frame lets the offer become visible again.
        game.TapWhenReady("No thanks").RunUntil(() => Time.Scale == 1, limit: 2);
        game.Frame();
        Assert.True(game.IsShown("RVBonusesScreen/Offer"));
    }

    [Fact]
    public void Starting_bigger_takes_a_whole_ad_and_lasts_one_run()
    {
        using var game = TestGame.AtMenu();
        game.Tap("Start x10").SkipAd().Run(0.5);
        Assert.True(game.IsOnMenu());

        game.Tap("Start x10").WatchAd().RunUntil(game.IsInRun);
        game.Run(2.1);
        float bigger = game.Block.CubesCount;
        game.Lose().Tap("Next").ReachMenu().StartRun();
        // The second run, started without an ad, is the measure. If the bonus carried over, the
        // ratio would be near 1 instead of around 10.
        Assert.InRange(bigger / game.Block.CubesCount, 8, 14);
    }

    [Fact]
    public void A_launch_writes_the_catalogues_events_with_their_parameters_in_order()
    {
        using var game = InRunWithQuickOffers();
        List<string> records = [];
        // Attached after the run has begun, so records holds only later events, while
        // AnalyticsEvents below also returns those of the start.
        AnalyticSender.Recorded += (name, json) => records.Add($"{name} {json}");
        TapOffer(game);
        game.WatchAd().Die().Tap("Revive").SkipAd().TapWhenReady("Next").ReachMenu();

        const string Group = "ab_group='undefined:undefined'";
        static string Ad(string step, string placement, string result) => $"video_ads_{step} ad_type='rewarded' placement='{placement}' result='{result}' connection='True' {Group}";
        // Progress, points and time depend on how the run went, so their values are masked:
        // progress=12 becomes progress=N. A zero isn't masked and would fail the comparison.
        Assert.Equal(
        [
            "ab_group action='add' ab_group_name='undefined:undefined'",
            $"notification_settings_changed status='True' {Group}",
            $"level_start level_count=0 {Group}",
            Ad("available", "RV Bonus", "success"), Ad("started", "RV Bonus", "started"), Ad("watch", "RV Bonus", "watched"),
            $"Rv_boosters_used count='1' {Group}",
            Ad("available", "Revive", "success"), Ad("started", "Revive", "started"), Ad("watch", "Revive", "canceled"),
            $"level_finish level_count=1 progress=N continue=0 points=N result='lose' time=N {Group}",
        ], game.AnalyticsEvents().Select(text => Regex.Replace(text, @"(progress|points|time)=[1-9]\d*", "$1=N")));
        Assert.Contains(records, record => record.StartsWith("""level_finish {"level_number":0,"level_name":"0-0","level_count":1,"result":"lose","time":0,"progress":"""));
        Assert.Equal((1, 1), (Preferences.GetInt("Session_FB_Limit"), Preferences.GetInt("interAds0")));
    }

    static TestGame InRunWithQuickOffers()
    {
        var game = TestGame.AtMenu(prepare: SetQuickOffers);
        // Keeps the bots from ending the run while a test waits for offers. Die and KillPlayer
        // still work with it on.
        DebugOptions.Current.Immortal = true;
        return game.StartRun();
    }

    static void SetQuickOffers() => TestGame.SetRemoteConfig("""{ "RV_booster_start": 1, "RV_booster_duration": 2, "RV_booster_repeat": 1 }""");

    /// <summary>
    /// Waits for an offer, taps its button by the name of its scene object and returns the bonus it
    /// stands for. It expects exactly one such button in the scene.
    /// </summary>
    static BonusType TapOffer(TestGame game)
    {
        game.RunUntil(() => IsOffering);
        var view = Assert.Single(Scene.FindAll<BonusActivatorView>());
        game.TapWhenReady(view.SceneObject.Name);
        return view.type;
    }
}
