namespace Game;

/// <summary>Where the meta game reads the time, in unix seconds.</summary>
public interface ITimeProvider
{
    Task<(bool ok, long seconds)> GetTimeSecondsAsync();

    /// <summary>The best guess without waiting.</summary>
    long UnixNow => 0;
}
