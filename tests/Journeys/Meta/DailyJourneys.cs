/*
 * Plays the daily reward calendar through a running game: claims, changes of local date, items
 * that run out and damaged saved values. A test moves the clock with ComeBack, which also checks
 * that the calendar opens on the expected day, then presses a button with Tap and measures the
 * payment with Gain. Where the calendar must stay shut, the test calls the game's own ComeBack and
 * reads IsOpen itself. Steps build on the claims before them, so their order matters.
 */
namespace Rumblock.Tests;

public sealed class DailyJourneys : IDisposable
{
    static readonly TimeSpan _day = TimeSpan.FromDays(1);

    readonly TestGame _game = TestGame.Veteran();

    static bool IsOpen => WindowManager.Instance.IsOpend<DailyRewardScreen>();

    /// <summary>The number of the highlighted day.</summary>
    static int Today => Array.FindIndex(Cells, cell => cell.highlight.ActiveSelf) + 1;

    /// <summary>
    /// Today turns a cell's index into its day, so the search must return cells in day order; with
    /// none highlighted, FindIndex gives -1 and Today is 0.
    /// </summary>
    static DailyRewardItem[] Cells => [.. Scene.FindAll<DailyRewardItem>()];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_week_pays_every_day_once_however_it_is_claimed_and_then_starts_again()
    {
        ComeBack(_day, expectedDay: 1);
        // A skipped ad pays nothing and leaves the day claimable, so the same button then pays 2 ×
        // 100.
        Assert.Equal(0, Gain(() => Tap("Double").SkipAd()));
        Assert.Equal(200, Gain(() => Tap("Double").WatchAd()));
        Assert.Equal(("X200", true, 2), (Cells[0].rewardItems[0].countText.Text, Cells[0].claimed.ActiveSelf, Today));
        // Day 2 is taken on the same visit for another ad, so the next visit expects day 3.
        Assert.Equal(200, Gain(() => Tap("Next day").WatchAd()));
        Assert.False(IsOpen);

        ComeBack(_day, expectedDay: 3);
        Assert.False(_game.IsShown("DailyRewardScreen/Double"));
        Assert.Equal(200, Gain(() => Tap("Plus").WatchAd().Run(0.1)));
        Assert.True(_game.IsShown("SkinRewardPopup"));

        // Ten days away still lead to day 4: missed dates neither skip a reward nor restart the
        // week.
        ComeBack(_day * 10, expectedDay: 4);
        Assert.Equal(2, Controllers.Data.TrailSet.UnlockedItems.Count);
        Assert.Equal(350, Gain(() => Tap("Close")));

        ComeBack(_day, expectedDay: 5);
        Assert.Equal(500, Gain(() => _game.TapAt(new(270, 20))));
        Assert.False(IsOpen);

        ComeBack(_day, expectedDay: 6);
        Assert.Equal(750, Gain(() => Tap("Claim").TapWhenReady("DailyRewardScreen/Close")));

        ComeBack(_day, expectedDay: 7);
        Assert.Equal(1000, Gain(() => Tap("Claim")));
        Assert.Equal((false, 2), (IsOpen, Controllers.Data.SkinSet.UnlockedItems.Count));

        ComeBack(_day, expectedDay: 1);
        Assert.DoesNotContain(Cells, cell => cell.claimed.ActiveSelf);
        Assert.Equal(100, Gain(() => Tap("Claim")));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void The_calendar_opens_once_for_each_local_date_and_an_unclaimed_day_waits()
    {
        _game.Calendar.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East");
        // Brings the local clock to 23:40. Ten minutes later the date is the same; twenty more
        // make it 00:10, a new date here but still 15:10 UTC, so counting by UTC dates would fail.
        ComeBack(new TimeSpan(23, 40, 0) - Time.LocalNow.TimeOfDay, expectedDay: 1);
        ComeBack(TimeSpan.FromMinutes(10), expectedDay: 1);
        Tap("Claim");
        var reminder = Assert.Single(((DesktopNotifications)Outside.Notifications).Scheduled);
        Assert.Equal(("Daily Reward available!", Time.LocalNow.Date.AddHours(24 + 14)), (reminder.Text, reminder.FireTime));

        ComeBack(TimeSpan.FromMinutes(20), expectedDay: 2);
        Tap("Claim");
        float total = _game.TotalCoins;

        // From 00:10, 23 hours on is 23:10 of the same date, and three days back is an earlier
        // one; neither opens the calendar.
        foreach (var gap in new[] { TimeSpan.FromHours(23), -3 * _day })
        {
            _game.Relaunch(gap);
            Assert.Equal(total, _game.TotalCoins);
            _game.ComeBack(TimeSpan.Zero);
            Assert.False(IsOpen);
            total = _game.TotalCoins;
        }
    }

    [Fact]
    public void A_player_who_has_never_started_a_run_gets_no_calendar()
    {
        Controllers.Game.PlaysCount.value = 0;
        _game.ComeBack(_day);
        Assert.False(IsOpen);
    }

    [Fact]
    public void An_item_day_falls_back_to_the_other_kind_and_then_to_coins()
    {
        ComeBack(_day, expectedDay: 1);
        Tap("Claim").TapWhenReady("Next day").WatchAd();
        UnlockAll(Controllers.Data.TrailSet);

        ComeBack(_day, expectedDay: 3);
        Assert.Same(ResourceLoader.LoadRandomSkinIcon(), Cells[2].rewardItems[0].icon.Sprite);
        UnlockAll(Controllers.Data.SkinSet);

        // No time passes, but day 3 is still unclaimed and opens again. With both sets exhausted
        // it pays 200 coins, here doubled.
        ComeBack(TimeSpan.Zero, expectedDay: 3);
        Assert.False(_game.IsShown("Plus"));
        Assert.Equal(400, Gain(() => Tap("Double").WatchAd()));

        static void UnlockAll(ItemsSetSO set) => set.GetLockedIDs().ForEach(set.UnlockItem);
    }

    [Fact]
    public void A_lost_day_counter_starts_the_week_again()
    {
        ComeBack(_day, expectedDay: 1);
        Tap("Claim");
        PrefsPro.Set("DAILY_DAY", 0);

        ComeBack(_day, expectedDay: 1);
        Assert.Equal(100, Gain(() => Tap("Claim")));
    }

    [Fact]
    public void A_last_visit_stored_as_another_type_counts_as_today_and_keeps_the_week()
    {
        ComeBack(_day, expectedDay: 1);
        Tap("Claim");
        float coins = _game.TotalCoins;
        PrefsPro.Set("LAST_VISIT", (int)PrefsPro.Get<long>("LAST_VISIT"));

        _game.ComeBack(TimeSpan.FromHours(1));
        // Tuple elements are evaluated left to right, so IsOpen is read before ReachMenu can
        // change the screen.
        Assert.Equal((false, coins), (IsOpen, _game.ReachMenu().TotalCoins));
        Assert.Contains("LAST_VISIT", Assert.Single(_game.Errors));

        ComeBack(_day, expectedDay: 2);
        Assert.Single(_game.Logged, entry => entry.Message.Contains("'LAST_VISIT' was lost"));
    }

    void ComeBack(TimeSpan after, int expectedDay)
    {
        _game.ComeBack(after).KeepOnly<DailyRewardScreen>();
        Assert.Equal((true, expectedDay), (IsOpen, Today));
    }

    TestGame Tap(string button)
    {
        _game.RunUntil(() => Controllers.AdMediationService.IsRewardedReady);
        return _game.TapWhenReady($"DailyRewardScreen/{button}");
    }

    float Gain(Action action)
    {
        float before = _game.TotalCoins;
        action();
        return _game.TotalCoins - before;
    }
}
