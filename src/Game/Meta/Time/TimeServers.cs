using System.Net;

namespace Game;

/// <summary>Whom an <see cref="InternetTimeProvider"/> asks.</summary>
/// <param name="HttpSources">Addresses, tried in order.</param>
public sealed record TimeServers(DnsEndPoint Stun, IReadOnlyList<string> HttpSources, DnsEndPoint Ntp)
{
    const int StunPort = 19302;
    const int NtpPort = 123;

    /// <summary>The usual ports and paths on these hosts.</summary>
    public TimeServers(string stunHost, string worldTimeHost, string timeHost, string ntpHost) : this(
        new(stunHost, StunPort),
        [$"http://{worldTimeHost}/api/ip.txt", $"https://{timeHost}/time/v1", $"https://{worldTimeHost}/api/ip"],
        new(ntpHost, NtpPort))
    {
    }
}
