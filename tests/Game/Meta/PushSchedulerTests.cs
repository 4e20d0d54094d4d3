namespace Rumblock.Tests;

public sealed class PushSchedulerTests : IDisposable
{
    // The calendar starts on the 12th at 10:00.
    readonly HeadlessHost _host = HeadlessHost.Start();

    static string Pending => string.Join(", ", ((DesktopNotifications)Outside.Notifications).Scheduled.Select(push => $"{push.Text} {push.FireTime:dd HH}"));

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("14:00", 1, 2, "m 13 14")]
    [InlineData("14:00", 0, 2, "m 12 14, m 13 14")]
    [InlineData("10:00", 0, 3, "m 13 10, m 14 10")]
    [InlineData("14:00", 9, 3, "m 14 14")]
    [InlineData("2 pm", 0, 3, "")]
    public void One_reminder_a_day_is_scheduled_without_the_skipped_and_the_past_ones(string time, int skip, int days, string expected)
    {
        PushScheduler.InitPush(time, "title", "m", skip, days);
        Assert.Equal(expected, Pending);
        Assert.Equal(expected == "", _host.Errors.Contains("Invalid pushTime format! Use HH:mm"));
    }

    [Fact]
    public void A_scheduling_replaces_the_last_of_its_key_even_from_an_earlier_launch()
    {
        PushScheduler.InitPush("15:00", "title", "idle", 0, 7);
        PushScheduler.InitPush("16:00", "title", "other", 0, 1, "key");
        Preferences.SetString("push_ids_", "x," + Preferences.GetString("push_ids_"));
        _host.Relaunch();
        PushScheduler.InitPush("14:00", "title", "daily", 1, 2);
        Assert.Equal("other 12 16, daily 13 14", Pending);
    }

    [Theory]
    [InlineData(7, 10)]
    [InlineData(900, 60)]
    public void Scheduling_waits_for_the_permission_but_only_for_a_minute(int grantedAfter, int scheduledAfter)
    {
        _host.Platform.SetCondition(Service.Notifications, Condition.Slow(grantedAfter));
        PushScheduler.InitPush("14:00", "title", "m", 1, 2);
        _host.RunUntil(() => Pending != "", limit: 70);
        Assert.InRange(Time.Real, scheduledAfter, scheduledAfter + 1);
    }
}
