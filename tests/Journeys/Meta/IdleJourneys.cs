/*
 * Checks the coins earned while the game is closed, the reminders scheduled at launch and the
 * toast that sums up gains. Most income tests go through the whole game with ComeBack and press a
 * button of the offer. Those that need an exact rate build an IdleIncomeService through Away,
 * which stores a last claim in the past, and then call OnRun themselves. Both ways share the
 * stored last claim, so a test must set it before the service is initialized.
 */
using System.Globalization;

namespace Rumblock.Tests;

public sealed class IdleJourneys : IDisposable
{
    /// <summary>
    /// The tests write under this key and look for it in the log, so it must match the key the game
    /// itself uses.
    /// </summary>
    const string LastClaimKey = "Idle_LastClaimUnix";

    readonly TestGame _game = TestGame.AtMenu();

    static bool IsOffered => WindowManager.Instance.IsOpend<IdleIncomeMessageScreen>();
    static Notification[] Reminders => [.. ((DesktopNotifications)Outside.Notifications).Scheduled];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(10, "Claim", 20)]
    [InlineData(300, "Close", 360)]
    [InlineData(300, "Double", 720)]
    public void Time_away_pays_once_up_to_three_hours(int minutes, string button, float coins)
    {
        // The game pays 2 coins a minute here: 10 minutes give 20, while 300 are cut to 180 and
        // give 360, also through Close.
        _game.ComeBack(TimeSpan.FromMinutes(minutes)).TapWhenReady($"IdleIncomeMessageScreen/{button}");
        if (button == "Double")
            _game.WatchAd();
        Assert.Equal(coins, _game.TotalCoins);

        // Fifteen seconds earn only half a coin, so an offer here would be the old one coming
        // back.
        _game.ComeBack(TimeSpan.FromSeconds(15));
        Assert.False(IsOffered);
        Assert.Equal(coins, _game.TotalCoins);
    }

    [Fact]
    public void An_offer_outlasts_a_skipped_ad_and_a_quit_and_playing_after_a_claim_earns_nothing()
    {
        _game.ComeBack(TimeSpan.FromMinutes(30)).TapWhenReady("Double").SkipAd();
        Assert.Equal((true, 0), (IsOffered, _game.TotalCoins));

        // The unclaimed half hour still counts: 60 minutes at 2 coins make 120.
        _game.ComeBack(TimeSpan.FromMinutes(30)).TapWhenReady("IdleIncomeMessageScreen/Claim");
        Assert.Equal(120, _game.TotalCoins);

        // This hour passes with the game running; spent away, it would have earned 120 coins.
        _game.Calendar.Advance(TimeSpan.FromHours(1));
        _game.Run(10.5);
        _game.ComeBack(TimeSpan.Zero);
        Assert.False(IsOffered);
    }

    [Fact]
    public void A_clock_set_back_offers_nothing_and_counts_from_then_on()
    {
        _game.ComeBack(TimeSpan.FromDays(-2));
        Assert.False(IsOffered);

        _game.ComeBack(TimeSpan.FromMinutes(10)).TapWhenReady("IdleIncomeMessageScreen/Claim");
        Assert.Equal(20, _game.TotalCoins);
    }

    [Theory]
    [InlineData("-5")]
    [InlineData("12")]
    [InlineData("1.7e9")]
    [InlineData(null)]
    public void A_last_claim_the_game_could_not_have_written_counts_as_now_and_pays_nothing(string? stored)
    {
        if (stored == null)
            Preferences.SetInt(LastClaimKey, 1_800_000_000);
        else
            Preferences.SetString(LastClaimKey, stored);
        // Clears earlier entries so that Assert.Single counts only what the next launch logs about
        // the key.
        _game.Logged.Clear();

        _game.ComeBack(TimeSpan.FromHours(1));
        Assert.False(IsOffered);
        Assert.Single(_game.Logged, entry => entry.Message.Contains($"'{LastClaimKey}'"));
        Assert.Empty(_game.Errors);

        // Pays for 10 minutes, not 70, which shows that the bad value was replaced at the previous
        // launch.
        _game.ComeBack(TimeSpan.FromMinutes(10)).TapWhenReady("IdleIncomeMessageScreen/Claim");
        Assert.Equal(20, _game.TotalCoins);
    }

    /// <summary>Seconds away at a rate a minute, and the coins offered; 0 is no offer.</summary>
    [Theory]
    [InlineData(2f, 600, 20)]
    [InlineData(8.9f, 600, 89)]
    [InlineData(8.9f, 10_800, 1602)]
    [InlineData(0.3f, 600, 3)]
    [InlineData(7f, 8, 0)]
    [InlineData(7f, 9, 1)]
    [InlineData(0.7f, 85, 0)]
    [InlineData(0.7f, 86, 1)]
    public void A_rate_pays_the_whole_coins_it_means_and_never_offers_none(float rate, int secondsAway, float coins)
    {
        // At 7 a minute, 8 seconds earn 0.93 of a coin and offer nothing, while 9 earn 1.05 and
        // pay 1. The float 8.9 lies just under 8.9, so truncating its exact product with 10 would
        // pay 88 instead of 89.
        var service = Away(rate, secondsAway);
        Assert.Equal(coins > 0, service.OnRun());
        if (coins > 0)
            _game.TapWhenReady("IdleIncomeMessageScreen/Claim");
        Assert.Equal(coins, _game.TotalCoins);
    }

    [Fact]
    public void Time_that_earned_less_than_a_coin_goes_on_counting()
    {
        Assert.False(Away(7, 8).OnRun());
        _game.Calendar.Advance(TimeSpan.FromSeconds(1));
        // Built without Away, which would overwrite the stored claim: the 8 seconds that earned
        // nothing must still be there to make 9.
        var service = new IdleIncomeService(new LocalTimeProvider(), IdleIncomeService.SecondsPerCoin(7), 7, LastClaimKey, 3);
        _game.Await(service.InitializeAsync());
        Assert.True(service.OnRun());
        _game.TapWhenReady("IdleIncomeMessageScreen/Claim");
        Assert.Equal(1, _game.TotalCoins);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.MaxValue)]
    public void A_rate_that_is_no_sound_amount_offers_nothing(float rate)
    {
        Assert.False(Away(rate, 7200).OnRun());
        Assert.False(IsOffered);
        Assert.Equal(0, _game.TotalCoins);
    }

    [Fact]
    public void A_week_of_reminders_leaves_out_today_when_the_launch_is_near_their_time()
    {
        Assert.Equal((7, Time.LocalNow.Date.AddHours(15)), (Reminders.Length, Reminders[0].FireTime));

        // Six remain, not thirteen: a launch replaces the earlier reminders, and today's is left
        // out.
        _game.ComeBack(TimeSpan.FromHours(3.5));
        Assert.Equal((6, Time.LocalNow.Date.AddHours(24 + 15)), (Reminders.Length, Reminders[0].FireTime));

        DataFolder.TryWrite(FileRemoteConfig.FileName, """{ "Push_time": "teatime" }""");
        _game.ComeBack(TimeSpan.Zero);
        Assert.Equal(["Push time format: teatime invalid!"], _game.Errors);
    }

    [Fact]
    public void Quick_gains_sum_in_one_toast_that_stays_out_of_a_run()
    {
        var coins = _game.Currency(CurrencyType.TotalCoins);
        coins.AddCoins(10);
        _game.Run(1);
        coins.AddCoins(25);
        // Spending doesn't lower the sum, so the toast shows 10 + 25. It is still up 2.8 seconds
        // after the last gain and gone by 3.4, and the next gain starts again from zero.
        coins.AddCoins(-5);
        _game.Run(2.8);
        Assert.Equal("+35", _game.TextOf("CoinsMessagePopup/Gain"));
        _game.Run(0.6);
        Assert.False(_game.IsShown("CoinsMessagePopup"));

        coins.AddCoins(7);
        Assert.Equal("+7", _game.TextOf("CoinsMessagePopup/Gain"));
        _game.Tap("Play").RunUntil(_game.IsInRun);
        Assert.False(WindowManager.Instance.IsOpend<CoinsMessagePopup>());
    }

    /// <summary>A service whose last claim lies that many seconds back, measured.</summary>
    IdleIncomeService Away(float rate, int seconds)
    {
        Preferences.SetString(LastClaimKey, (Time.UnixSeconds - seconds).ToString(CultureInfo.InvariantCulture));
        var service = new IdleIncomeService(new LocalTimeProvider(), IdleIncomeService.SecondsPerCoin(rate), rate, LastClaimKey, 3);
        _game.Await(service.InitializeAsync());
        return service;
    }
}
