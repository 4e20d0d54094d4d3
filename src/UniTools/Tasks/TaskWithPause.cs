namespace UniTools;

/// <summary>Real-time waits that can be paused and stopped together. They always complete normally.</summary>
public sealed class TaskWithPause
{
    CancellationTokenSource _cancellationTokenSource = new();

    public bool IsPaused { get; private set; }
    public bool IsStopped { get; private set; }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Ends every wait, now and later.</summary>
    public void Stop() => IsPaused = IsStopped = true;

    public void Cancel()
    {
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
        _cancellationTokenSource = new();
    }

    public Task WaitForSeconds(float seconds) => WaitForMilliseconds((int)(seconds * 1000));

    /// <param name="accuracy">Milliseconds between looks at the clock.</param>
    public async Task WaitForMilliseconds(int milliseconds, int accuracy = 10)
    {
        if (IsStopped)
            Cancel();
        accuracy = Math.Max(accuracy, 1);
        for (long remaining = milliseconds; !IsStopped && remaining > 0; await MainLoop.Delay(accuracy))
        {
            while (!IsPaused && !IsStopped && remaining > 0)
            {
                double before = Time.Real;
                await MainLoop.Delay(accuracy);
                remaining -= (long)((Time.Real - before) * 1000);
            }
        }
    }
}
