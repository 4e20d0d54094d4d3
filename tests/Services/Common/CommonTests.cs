/*
 * Tests two shared helpers: the wait that ends on a condition, a timeout or a cancellation, and
 * the operation results with their printing and equality.
 */
using Korvel.Common.Async;
using Korvel.Common.Async.Operations;

namespace Rumblock.Tests;

public sealed class CommonTests
{
    /// <summary>
    /// The rows fix which outcome wins: a timeout of zero counts as timed out even if the condition
    /// is already false, and cancellation goes before a timeout of zero.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false, false, false)]
    [InlineData(false, 0, false, true, false)]
    [InlineData(true, 0, true, false, true)]
    public void A_wait_that_is_decided_at_once_takes_no_frame(bool condition, int seconds, bool cancel, bool timedOut, bool cancelled)
    {
        using var host = HeadlessHost.Start();
        var outcome = host.Await(Tasks.WaitWhileOrTimeout(() => condition, TimeSpan.FromSeconds(seconds), new(cancel)));
        Assert.Equal(((timedOut, cancelled), 0), (outcome, Time.FrameCount));
    }

    [Fact]
    public void A_wait_times_out_although_the_clock_is_set_back()
    {
        using var host = HeadlessHost.Start();
        var wait = Tasks.WaitWhileOrTimeout(() => true, TimeSpan.FromSeconds(5), default);
        // Moving the calendar back two hours must not prolong the wait, so its five seconds cannot
        // be measured by the calendar.
        host.Calendar.Advance(TimeSpan.FromHours(-2));
        host.Run(5.1);
        Assert.Equal((true, false), host.Await(wait));
    }

    [Fact]
    public void Results_print_their_members_and_equal_only_their_own_kind()
    {
        OperationResult withValue = new OperationResult<string?>(null, true, "");
        Assert.Equal("IsSuccess: True, Message: ", OperationResult.Success.ToString());
        Assert.Equal("OperationResult { IsSuccess = True, Message = , Result =  }", withValue.ToString());
        // Both are successes with an empty message, so only their types can make them unequal.
        Assert.NotEqual(OperationResult.Success, withValue);
    }
}
