using System.Collections.Concurrent;

namespace Rumblock.Engine;

/// <summary>The queue of continuations and the pending delays of one launch.</summary>
sealed class MainLoopContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];
    readonly List<Timer> _timers = [];
    readonly List<Task> _background = [];

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public Task Delay(double seconds, CancellationToken cancellation)
    {
        var timer = new Timer(Time.Real + seconds, Time.FrameCount, new(), cancellation);
        _timers.Add(timer);
        return timer.Completion.Task;
    }

    public void Track(Task work)
    {
        _background.RemoveAll(static task => task.IsCompleted);
        _background.Add(work);
    }

    /// <summary>Blocks until the tracked work has ended or patience runs out; either way it isn't waited for again.</summary>
    public void AwaitBackground(TimeSpan patience)
    {
        if (_background.Count == 0)
            return;
        Task.WaitAny([Task.WhenAll(_background)], patience);
        _background.Clear();
    }

    public void Run()
    {
        // Only what is queued now: a task that keeps yielding gets one turn a frame.
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out var posted); left--)
        {
            try
            {
                posted.Callback(posted.State);
            }
            catch (Exception exception)
            {
                Log.Unhandled(exception);
            }
        }

        for (int i = 0; i < _timers.Count; i++)
        {
            var timer = _timers[i];
            if (!timer.IsDue)
                continue;
            _timers.RemoveAt(i--);
            if (timer.Cancellation.IsCancellationRequested)
                timer.Completion.SetCanceled(timer.Cancellation);
            else
                timer.Completion.SetResult();
        }
    }

    readonly record struct Timer(double Deadline, int StartFrame, TaskCompletionSource Completion, CancellationToken Cancellation)
    {
        public bool IsDue => Cancellation.IsCancellationRequested || (Time.FrameCount > StartFrame && Time.Real >= Deadline);
    }
}
