namespace Rumblock.Services;

/// <summary>How a built-in service answers. The default is healthy.</summary>
public readonly record struct Condition
{
    public static Condition Healthy => default;

    /// <summary>Never answers.</summary>
    public static Condition Silent => new() { IsSilent = true };

    /// <summary>Answers at once, with an error.</summary>
    public static Condition Failing => new() { IsFailing = true };

    TimeSpan Latency { get; init; }
    bool IsSilent { get; init; }
    bool IsFailing { get; init; }

    /// <summary>Answers well, after that much real time.</summary>
    public static Condition Slow(double seconds) => new() { Latency = TimeSpan.FromSeconds(seconds) };

    /// <summary>Takes as long as the service would, and tells whether it then succeeds.</summary>
    public async Task<bool> Answer()
    {
        if (IsSilent)
            await new TaskCompletionSource().Task;
        if (Latency > TimeSpan.Zero)
            await MainLoop.Delay(Latency);
        return !IsFailing;
    }
}
