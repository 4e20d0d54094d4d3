using System.Globalization;

namespace Rumblock.Tests;

public sealed class EventServiceTests : IDisposable
{
    const string Bots = "EVENT_BOTS";

    readonly TestGame _game = TestGame.Launched();

    public EventServiceTests()
    {
        _game.Frame();
        Configs.eventLeaderBoardSettings = Configs.eventLeaderBoardSettings with
        {
            timeLimits = [new("18:00", "20:00"), new("12:00", "14:00")],
            xRate = [new(3, 30), new(2, 10), new(1, 0)],
            botsPower = 0,
        };
        At("12:30");
    }

    static GameConfigs Configs => ServiceLocator.Resolve<GameConfigs>()!;

    float Total => _game.Currency(CurrencyType.TotalEventPoints).Count;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("09:00", "12:00", false)]
    [InlineData("12:00", "12:00", true)]
    [InlineData("14:00", "18:00", false)]
    [InlineData("15:00", "18:00", false)]
    [InlineData("21:00", "12:00", false)]
    public void The_current_window_is_the_open_one_or_the_next_or_the_first(string now, string start, bool enabled)
    {
        _game.Calendar.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(5.5), null, null);
        At(now);
        // As on a new device: the launch's event would otherwise lie ahead of the earlier rows' clock, and wait for it.
        Saved.Set("LAST_START_DATE", 0L);
        var service = Unlocked();
        Assert.Equal((start.StringToUnixTimeToday(), enabled), (service.StartTime(), service.Enabled()));
    }

    /// <summary>The shipped windows, around each of their ends: at the instant one ends the next is open, and a reset starts it once.</summary>
    [Theory]
    [InlineData("07:59:59", "00:00", true)]
    [InlineData("08:00:00", "08:00", true)]
    [InlineData("08:00:01", "08:00", true)]
    [InlineData("15:59:59", "08:00", true)]
    [InlineData("16:00:00", "16:00", true)]
    [InlineData("16:00:01", "16:00", true)]
    [InlineData("23:59:59", "00:00", false)]
    [InlineData("1.00:00:00", "00:00", true)]
    [InlineData("1.00:00:01", "00:00", true)]
    public void A_window_ends_at_the_instant_that_the_next_begins(string sinceMidnight, string start, bool open)
    {
        Configs.eventLeaderBoardSettings = Configs.eventLeaderBoardSettings with
        {
            timeLimits = [new("00:00", "08:00"), new("08:00", "16:00"), new("16:00", "23:59")],
        };
        var instant = DateTimeOffset.FromUnixTimeSeconds("00:00".StringToUnixTimeToday()) + TimeSpan.Parse(sinceMidnight, CultureInfo.InvariantCulture);
        _game.Calendar.Now = instant.AddSeconds(-1);
        Saved.Set("LAST_START_DATE", 0L);
        var service = Unlocked();
        _game.Calendar.Now = instant;

        service.TryReset(showCompleteScreen: false);
        Assert.Equal((start.StringToUnixTimeToday(), open), (service.StartTime(), service.Enabled()));
        Assert.Equal(open, !service.NeedReset());
    }

    [Fact]
    public void The_third_run_opens_the_event_and_is_the_first_to_count()
    {
        var service = new EventLeaderBoardService();
        Assert.Equal(new int[49], Saved.Scores(Bots));
        service.GameCompleted(3);
        service.GameCompleted(3);
        Assert.Equal((false, 0), (service.Enabled(), Total));

        service.GameCompleted(3);
        Assert.Equal((true, 3, 50), (service.IsUnderWay, Total, service.PlayerPlace.Value));
        Assert.All(Saved.Scores(Bots), score => Assert.Equal(4, score));
    }

    [Theory]
    [InlineData(0, 20, 10, 31)]
    [InlineData(180, 10, 0, 41)]
    public void A_long_run_is_multiplied_for_the_player_and_the_twenty_leaders(int secondsNeeded, int gain, int leadersGain, int placeBelowLevelBot)
    {
        DebugOptions.Current.SecondsToGetStrick = secondsNeeded;
        Unlocked();
        Saved.SetScores(Bots, 49, index => index + 1);
        var service = new EventLeaderBoardService();
        service.GameCompleted(10);

        Assert.Equal(gain, Total);
        Assert.Equal(Enumerable.Range(1, 49).Select(score => score > 29 ? score + leadersGain : score), Saved.Scores(Bots));
        Assert.Equal(placeBelowLevelBot, service.PlayerPlace.Value);
    }

    [Theory]
    [InlineData(10, 19, true)]
    [InlineData(11, 19, false)]
    [InlineData(10, 20, false)]
    public void Rivals_try_harder_only_against_a_top_ten_player_early_on(int place, int runsSoFar, bool harder)
    {
        Unlocked();
        Saved.SetScores(Bots, 49, _ => 1);
        Saved.Set("LAST_PLAYER_PLACE", place);
        Saved.Set("SESSIONS_COUNT", runsSoFar);
        new EventLeaderBoardService().GameCompleted(10);
        Assert.InRange(Saved.Scores(Bots).Max(), harder ? 40 : 1, harder ? 61 : 1);
    }

    [Fact]
    public void A_run_that_ends_with_the_window_counts_for_nothing()
    {
        var service = Unlocked();
        service.GameCompleted(4);
        At("14:00");
        service.GameCompleted(4);
        Assert.Equal((0, false), (Total, service.StartScreenShown.Value));
        Assert.Equal(("Rank #50", "4", "0"), (_game.TextOf("Rank"), _game.TextOf("Collected"), _game.TextOf("Event score")));
    }

    [Fact]
    public void A_draw_of_the_upper_bound_gives_the_last_theme()
    {
        const long StartDate = 1711483602;
        var settings = Configs.eventLeaderBoardSettings;
        Assert.Equal(settings.events.Count, RandomTools.RangeDeterministic($"{StartDate}", 0, settings.events.Count));
        Assert.Same(settings.events[^1], settings.ThemeOf(StartDate));
    }

    static EventLeaderBoardService Unlocked()
    {
        Saved.Set("TOTAL_SESSIONS_COUNT", 3);
        return new();
    }

    void At(string time) => _game.Calendar.Now = DateTimeOffset.FromUnixTimeSeconds(time.StringToUnixTimeToday());
}
