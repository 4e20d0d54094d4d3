namespace Pexo;

/// <summary>A call that came before the analytics back end had started, tried again every second. A newer one replaces it.</summary>
sealed class PendingCall(Action giveUp)
{
    const int MaxRetryAttempts = 60;

    /// <summary>After the first attempt, a retry that fails as the one before it did is told of this seldom.</summary>
    const int ToldEvery = 20;

    Action? _retry;
    bool _running;

    /// <summary>The retry now running is one of those that fail in silence, so as not to fill the log.</summary>
    public bool IsQuiet { get; private set; }

    /// <param name="retry">Postpones itself again if it is still too early.</param>
    public void Postpone(Action retry)
    {
        _retry = retry;
        if (!_running)
            Run().Forget();
    }

    public void Drop() => _retry = null;

    async Task Run()
    {
        _running = true;
        for (int attempts = 0; _retry != null && attempts < MaxRetryAttempts; attempts++)
        {
            await MainLoop.Delay(TimeSpan.FromSeconds(1));
            var retry = _retry;
            Drop();
            IsQuiet = attempts > 0 && (attempts + 1) % ToldEvery != 0;
            try
            {
                retry?.Invoke();
            }
            finally
            {
                IsQuiet = false;
            }
        }
        if (_retry != null)
            giveUp();
        Drop();
        _running = false;
    }
}
