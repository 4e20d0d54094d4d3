namespace Korvel.Common;

/// <summary>A deadline on the calendar.</summary>
public sealed class Timer
{
    DateTime _threshold;

    public Timer(TimeSpan duration) => Initialize(duration);

    public bool IsWorking => Time.UtcNow < _threshold;

    /// <summary>Starts again from now.</summary>
    public void Initialize(TimeSpan duration) => _threshold = Time.UtcNow + duration;
}
