using System.Globalization;

namespace Game;

/// <summary>The device's clock, corrected by how far it was from the network's at the last answer.</summary>
public sealed class InternetTimeProvider(TimeServers servers) : ITimeProvider
{
    const string UserAgent = "Mozilla/5.0";
    const string TimeField = "unixtime";

    /// <summary>A count above this is in milliseconds.</summary>
    const long LargestSeconds = 1_000_000_000_000;

    static readonly TimeSpan _httpTimeout = TimeSpan.FromSeconds(6);

    public long LastNetworkUnixTime { get; private set; }
    public long LocalUnixTimeAtSync { get; private set; }
    public long TimeOffsetSeconds => LastNetworkUnixTime - LocalUnixTimeAtSync;
    public long UnixNow => Time.UnixSeconds + TimeOffsetSeconds;

    /// <summary>Reads a bare count of seconds or milliseconds, or the count after "unixtime:". Anything else is 0.</summary>
    public static long ParseAnyTime(string text)
    {
        if (long.TryParse(text.Trim(), CultureInfo.InvariantCulture, out long count))
            return count > LargestSeconds ? count / 1000 : count;
        int field = text.IndexOf(TimeField + ":", StringComparison.OrdinalIgnoreCase);
        if (field < 0 || !text.Contains(TimeField, StringComparison.Ordinal))
            return 0;
        char[] digits = [.. text.Skip(field).SkipWhile(character => !char.IsAsciiDigit(character)).TakeWhile(char.IsAsciiDigit)];
        return long.TryParse(digits, CultureInfo.InvariantCulture, out long seconds) ? seconds : 0;
    }

    public async Task<(bool ok, long seconds)> GetTimeSecondsAsync()
    {
        // STUN tells no time: it only shows that the network is there, and the device is then believed.
        long seconds = await UdpTime.StunAnswers(servers.Stun) ? Time.UnixSeconds : 0;
        if (seconds <= 0)
            seconds = await AskHttp();
        if (seconds <= 0)
            seconds = await UdpTime.AskNtp(servers.Ntp);
        return seconds > 0 ? SaveSync(seconds) : (false, 0);
    }

    public (bool ok, long seconds) SaveSync(long serverUnix)
    {
        (LastNetworkUnixTime, LocalUnixTimeAtSync) = (serverUnix, Time.UnixSeconds);
        return (true, serverUnix);
    }

    async Task<long> AskHttp()
    {
        foreach (string url in servers.HttpSources)
        {
            var result = await Http.Send(new(url) { Timeout = _httpTimeout, Headers = { ["User-Agent"] = UserAgent } });
            if (!result.Succeeded)
                Log.Warning("HTTP failed: " + result.Error);
            else if (ParseAnyTime(result.Text) is > 0 and var seconds)
                return seconds;
        }
        return 0;
    }
}
