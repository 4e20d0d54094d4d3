/*
 * Follows a run from the player's death to its continuation or back to the menu, through the
 * revive offer, the lose panel with its coin multiplier, and the ads that pay for both. Tests that
 * begin with Die start at the revive offer, and those with Lose at the lose panel. Coins belong to
 * the run until Next leads to the menu, where they join TotalCoins, so a test reads one or the
 * other depending on how far it has gone. Ad stock and platform conditions decide how an ad turns
 * out.
 */
namespace Rumblock.Tests;

public sealed class EndOfRunJourneys
{
    /// <summary>
    /// Searched for at each use, since a reload can replace the view. Read it only while one is in
    /// the scene.
    /// </summary>
    static MultiplyView Needle => Scene.Find<MultiplyView>()!;

    [Fact]
    public void A_continue_brings_the_block_back_at_its_largest_shielded_and_fast()
    {
        using var game = TestGame.InRun();
        game.Block.AddCount(5000);
        game.Run(0.5);
        // Taken before the block loses 3000 cubes, because the revival must restore the peak and
        // not the size at death.
        float largest = game.Currency(CurrencyType.Size).Count;
        game.Block.AddCount(-3000);
        var killer = game.StageBot(100, widthsAhead: 9);
        game.Strike(game.Block, by: killer, share: 1.2f);
        game.RunUntil(() => game.IsShown("Revive panel"));
        Assert.Equal($"Killed by <color=green>{killer.SceneObject.Name}</color> ", game.TextOf("Killer"));

        game.Tap("Revive").WatchAd().RunUntil(game.IsInRun);
        Assert.InRange(game.Block.CubesCount, largest, largest * 1.1f);
        Assert.False(game.Block.CanDamage);
        Assert.True(game.Player.BonusController.IsRunning(BonusType.Speed));
        Assert.False(game.IsShown("Revive panel") || game.IsShown("Lose panel"));
    }

    [Fact]
    public void The_countdown_runs_out_and_a_run_without_coins_has_nothing_to_multiply()
    {
        using var game = TestGame.InRun().Die();
        game.Currency(CurrencyType.Coins).SetCoins(0, needSave: false, needUpdate: true);
        // Half a second of offset puts the five reads, one second apart, between the changes of
        // the digit and not on them.
        game.Run(0.5);
        foreach (string second in (string[])["5", "4", "3", "2", "1"])
        {
            Assert.Equal(second, game.TextOf("Revive panel/Seconds"));
            game.Run(1);
        }
        Assert.True(game.IsShown("Lose panel/Results"));
        Assert.False(game.IsShown("Multiply") || game.IsShown("Gauge"));
        game.Run(4);
        Assert.False(WindowManager.Instance.IsOpend<RVBonusesScreen>());
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(20, 3)]
    [InlineData(50, 2)]
    public void The_needle_multiplies_the_coins_once_and_the_total_receives_them(float angle, int multiplier)
    {
        using var game = TestGame.InRun(coins: 40).Lose();
        // An exact comparison, so the needle has to land on this very value. At 20 degrees the
        // factor is 3, and 40 coins give "Get 120".
        game.RunUntil(() => Needle.Position == -angle);
        Assert.Equal($"Get {40 * multiplier}", game.TextOf("Multiply"));

        // The second tap must neither multiply again nor report another ad, which the total and
        // the single event below confirm.
        game.Tap("Multiply").Tap("Multiply").WatchAd();
        Assert.False(game.IsShown("Multiply") || Needle.IsMoving);
        game.Tap("Next").ReachMenu();
        Assert.Equal(40 * multiplier, game.TotalCoins);
        Assert.Single(game.AnalyticsEvents("video_ads_available"));
    }

    [Theory]
    [InlineData(0, new[] { "Results", "Earned", "Next" })]
    [InlineData(40, new[] { "Results", "Earned", "Gauge", "Multiply", "Next" })]
    public void The_results_stand_together_in_the_middle_with_or_without_coins(float coins, string[] column)
    {
        using var game = TestGame.InRun(coins: coins).Lose();
        game.Run(1);

        var areas = column.Select(name => Areas.Of(ScriptedInput.Widgets($"Lose panel/{name}").Single())).ToArray();
        // The names run from top to bottom and Y grows upward, so a gap is the lower edge of one
        // area minus the upper edge of the next. A negative gap means an overlap.
        var gaps = areas.Zip(areas[1..], (above, below) => above.Min.Y - below.Max.Y);
        float middle = (areas[0].Max.Y + areas[^1].Min.Y) / 2;
        var league = Areas.Of(ScriptedInput.Widgets("Lose panel/League points").Single());

        Assert.All(gaps, gap => Assert.InRange(gap, 0, 60));
        Assert.InRange(middle, Screen.Height * 0.4f, Screen.Height * 0.6f);
        Assert.DoesNotContain(areas, area => Areas.Overlap(area, league));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ad_closed_early_or_never_displayed_buys_nothing(bool displayFails)
    {
        using var game = TestGame.InRun(coins: 40).Die();
        game.Platform.SetCondition(Service.AdDisplay, displayFails ? Condition.Failing : Condition.Healthy);
        foreach (string button in (string[])["Revive", "Multiply"])
        {
            game.TapWhenReady(button).Run(1);
            // An ad that failed to display leaves nothing to skip.
            if (!displayFails)
                game.SkipAd();
        }
        Assert.True(game.IsShown("Lose panel") && Needle.IsMoving);
        Assert.Equal(40, game.Currency(CurrencyType.Coins).Count);
    }

    [Fact]
    public void With_no_ad_ready_the_lose_panel_follows_and_trying_again_still_continues_the_run()
    {
        using var game = TestGame.InRun().RunOutOfAds().Die();
        game.Tap("Revive").Run(0.5);
        Assert.Equal(("Ads not ready, please try again", "Try Again"), (game.TextOf("Message"), game.TextOf("MessageScreen/Main")));
        Assert.True(game.IsShown("Lose panel"));

        game.RestockAds().Tap("MessageScreen/Main").WatchAd();
        Assert.False(game.IsShown("Lose panel"));
        game.RunUntil(game.IsInRun);
        game.Lose().Tap("Next").ReachMenu();
        // One report for the whole run, marked as continued: the first death must not have sent
        // its own.
        Assert.Contains("continue=1", Assert.Single(game.AnalyticsEvents("level_finish")));
    }

    [Fact]
    public void Trying_again_pays_the_multiplier_at_which_the_needle_was_stopped()
    {
        using var game = TestGame.InRun(coins: 40).RunOutOfAds().Lose();
        game.RunUntil(() => Needle.Position == 0);
        game.Tap("Multiply").Run(1);
        // The needle was stopped at 0, where the factor is 5. Letting it move on to 2 tells the
        // cases apart: the retry must pay 40 * 5 = 200, not 80.
        game.RestockAds().RunUntil(() => Needle.GetMultiplier() == 2);
        game.Tap("MessageScreen/Main").WatchAd();
        Assert.Equal(200, game.Currency(CurrencyType.Coins).Count);
    }

    [Theory]
    [InlineData("Revive")]
    [InlineData("Multiply")]
    public void An_ad_that_comes_after_the_player_has_left_the_run_changes_nothing(string button)
    {
        using var game = TestGame.InRun(coins: 40).Die();
        game.Platform.SetCondition(Service.AdDisplay, Condition.Slow(5));
        // Each order taps the ad button while it is on offer and then leaves. The ad takes 5
        // seconds to appear, longer than these steps with their 0.6-second waits.
        foreach (string step in button == "Revive" ? (string[])[button, "No thanks", "Next"] : ["No thanks", button, "Next"])
            game.TapWhenReady(step).Run(0.6);
        game.ReachMenu().StartRun().Currency(CurrencyType.Coins).SetCoins(7, needSave: false, needUpdate: true);
        var player = game.Player;

        game.WatchAd().Run(0.2);
        // The new run holds 7 coins and the total 40, so a late reward would show in either. The
        // same player object proves that no revival replaced it.
        Assert.Equal((player, 40, 7), (game.Player, game.TotalCoins, game.Currency(CurrencyType.Coins).Count));
    }

    [Fact]
    public void The_game_complete_window_reports_multiplies_and_restarts()
    {
        using var game = TestGame.InRun(coins: 40).Lose();
        Controllers.MainCanvas.activePanel!.Hide();
        WindowManager.Instance.Show<GameCompleteScreen>();
        Assert.Contains("result='lose'", Assert.Single(game.AnalyticsEvents("level_finish")));

        game.TapWhenReady("Multiply").WatchAd();
        // Read after the ad, when the needle stands still, and before Next takes the view away.
        float expected = 40 * Needle.GetMultiplier();
        game.Tap("Next").RunUntil(() => game.IsOnMenu() && !game.IsShown("GameCompleteScreen"));
        Assert.Equal(expected, game.TotalCoins);
    }
}
