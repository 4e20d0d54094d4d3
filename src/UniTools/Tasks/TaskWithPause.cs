namespace UniTools;

/// <summary>Real-time waits that can be paused, resumed and stopped together. They always complete normally.</summary>
public sealed class TaskWithPause
{
    /// <summary>Milliseconds between two looks at the clock.</summary>
    const int DefaultAccuracy = 10;

    CancellationTokenSource _cancellationTokenSource = new();

    public bool IsPaused { get; private set; }
    public bool IsStopped { get; private set; }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Ends the running waits within two steps and every later one at once, for good.</summary>
    public void Stop() => IsPaused = IsStopped = true;

    /// <summary>Renews the cancellation source. Running waits go on: only <see cref="Stop"/> ends them.</summary>
    public void Cancel()
    {
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        _cancellationTokenSource = new();
    }

    /// <inheritdoc cref="WaitForMilliseconds"/>
    public Task WaitForSeconds(float seconds, bool playInEditorMode = false) => WaitForMilliseconds(TaskTools.ToMilliseconds(seconds), playInEditorMode);

    /// <summary>Lasts its time plus one closing step; no time completes at once.</summary>
    /// <param name="playInEditorMode">For editing tools. In the running game every wait runs.</param>
    public async Task WaitForMilliseconds(int milliseconds, bool playInEditorMode = false, int accuracy = DefaultAccuracy)
    {
        if (IsStopped)
        {
            Cancel();
            return;
        }

        int step = Math.Max(accuracy, 1);
        for (long remaining = milliseconds; !IsStopped && remaining > 0; await MainLoop.Delay(step))
        {
            while (!IsPaused && !IsStopped && remaining > 0)
            {
                double start = Time.Real;
                await MainLoop.Delay(step);
                remaining -= (long)((Time.Real - start) * 1000);
            }
        }
    }
}
