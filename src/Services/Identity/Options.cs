namespace Korvel.Application.Identity;

/// <summary>How patiently the identifier is asked for.</summary>
/// <param name="RetryAttempts">Attempts after the first.</param>
public sealed record Options(TimeSpan Timeout, CancellationToken Token, TimeSpan RetryInterval, int RetryAttempts)
{
    public Options() : this(TimeSpan.FromSeconds(5), CancellationToken.None, TimeSpan.FromSeconds(5), 1) { }
}
