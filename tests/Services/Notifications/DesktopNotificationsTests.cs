/*
 * Checks reminders that are scheduled to a file and shown by the running game, with the calendar
 * moved by hand.
 */
namespace Rumblock.Tests;

public sealed class DesktopNotificationsTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Only_a_reminder_that_falls_due_while_the_game_runs_is_shown_and_only_once()
    {
        int Send(string title, int hours) => Outside.Notifications.Send(new(title, "text", Time.LocalNow.AddHours(hours)), "channel");
        Send("while closed", 1);
        Send("due", 3);
        int cancelled = Send("cancelled", 3);

        // Two hours on, the one-hour reminder fell due while the game was closed and is dropped.
        // The further hour below brings up those set for three, of which one is cancelled.
        _host.Relaunch(after: TimeSpan.FromHours(2));
        // Ids keep rising across launches, so cancelling an old one cannot hit a newer reminder.
        Assert.True(Send("later", 9) > cancelled);
        Outside.Notifications.CancelScheduled(cancelled);
        _host.Calendar.Advance(TimeSpan.FromHours(1));
        _host.Run(12);
        Assert.Equal([("due", "text")], _host.Platform.Notifications);
    }

    /// <summary>
    /// The first text is not valid JSON; the second is, but holds a null entry.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("""{"Pending":[null]}""")]
    public void A_damaged_schedule_is_set_aside(string json)
    {
        DataFolder.TryWrite(DesktopNotifications.FileName, json);
        Assert.Empty(new DesktopNotifications().Scheduled);
        Assert.Contains("set aside", Assert.Single(_host.Errors));
    }
}
