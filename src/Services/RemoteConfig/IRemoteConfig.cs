namespace Rumblock.Services;

/// <summary>Values that can be changed without a new release. Fetched values count once they are activated.</summary>
public interface IRemoteConfig
{
    /// <param name="cacheExpiry">How old an earlier fetch may be and still do.</param>
    Task Fetch(TimeSpan cacheExpiry);

    Task Activate();

    /// <exception cref="KeyNotFoundException"/>
    /// <exception cref="FormatException"/>
    long GetLong(string key);

    /// <exception cref="KeyNotFoundException"/>
    /// <exception cref="FormatException"/>
    string GetString(string key);
}
