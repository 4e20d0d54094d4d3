namespace Korvel.Common.Async;

/// <summary>Waiting on the main loop.</summary>
public static class Tasks
{
    /// <summary>Tests the condition at once and then every frame, until it fails, the time is up or the wait is cancelled.</summary>
    public static async Task<(bool TimedOut, bool Cancelled)> WaitWhileOrTimeout(Func<bool> condition, TimeSpan timeout, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return (false, true);
        // The timer follows the calendar, so a clock that is set back would drag the wait out.
        double latest = Time.Real + timeout.TotalSeconds;
        for (var timer = new Timer(timeout); timer.IsWorking && Time.Real < latest; await MainLoop.NextFrame())
        {
            if (token.IsCancellationRequested)
                return (false, true);
            if (!condition())
                return (false, false);
        }
        return (true, token.IsCancellationRequested);
    }
}
