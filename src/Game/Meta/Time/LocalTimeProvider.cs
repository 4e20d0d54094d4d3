/*
 * Answers at once from the device's clock, with ok always true.
 */
namespace Game;

/// <summary>The device's clock.</summary>
public sealed class LocalTimeProvider : ITimeProvider
{
    public long UnixNow => Time.UnixSeconds;

    public Task<(bool ok, long seconds)> GetTimeSecondsAsync() => Task.FromResult((true, UnixNow));
}
