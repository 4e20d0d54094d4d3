using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Rumblock.Tests;

public sealed class InternetTimeProviderTests : IDisposable
{
    const long Hour = 3600;

    readonly HeadlessHost _host = HeadlessHost.Start();
    readonly LoopbackServer _web = new();
    readonly List<UdpClient> _servers = [];
    readonly List<string> _requests = [];

    public void Dispose()
    {
        _host.Dispose();
        _web.Dispose();
        _servers.ForEach(server => server.Dispose());
    }

    [Theory]
    [InlineData(" 1900000000\n", 1900000000)]
    [InlineData("1900000000999", 1900000000)]
    [InlineData("day: 3\nunixtime: 1900000000\nweek: 11", 1900000000)]
    [InlineData("UNIXTIME: 1900000000", 0)]
    [InlineData("""{"unixtime":1900000000}""", 0)]
    [InlineData("unixtime: 99999999999999999999", 0)]
    [InlineData("unixtime:", 0)]
    public void A_body_is_read_as_a_bare_count_or_a_unixtime_line(string body, long seconds) => Assert.Equal(seconds, InternetTimeProvider.ParseAnyTime(body));

    [Fact]
    public void When_the_stun_server_answers_the_device_is_believed_and_nobody_else_is_asked()
    {
        var provider = new InternetTimeProvider(new(Udp([1]), [Web(200, "5")], Udp([])));
        Assert.True(_host.Await(provider.GetTimeSecondsAsync()).ok);
        Assert.Equal((0, Time.UnixSeconds), (provider.TimeOffsetSeconds, provider.LastNetworkUnixTime));
        Assert.Equal(["0001" + new string('0', 36)], _requests);
        Assert.Empty(_web.Requests);
    }

    [Fact]
    public void The_http_sources_are_tried_in_order_until_one_tells_the_time()
    {
        var provider = new InternetTimeProvider(new(Udp([]), [Web(503, "7"), Web(200, "soon"), Web(200, "unixtime: 1234"), Web(200, "9")], Udp([])));
        Assert.Equal((true, 1234), _host.Await(provider.GetTimeSecondsAsync()));
        Assert.Equal(3, _web.Requests.Count(request => request.Contains("User-Agent: Mozilla")));
        Assert.StartsWith("HTTP failed: HTTP 503", Assert.Single(_host.Logged).Message);
    }

    [Fact]
    public void Ntp_corrects_a_clock_that_is_an_hour_fast()
    {
        var reply = new byte[48];
        BinaryPrimitives.WriteUInt32BigEndian(reply.AsSpan(40), (uint)(Time.UnixSeconds - Hour + 2_208_988_800));
        var provider = new InternetTimeProvider(new(Udp([]), [], Udp(reply)));
        Assert.True(_host.Await(provider.GetTimeSecondsAsync()).ok);
        Assert.Equal("1B" + new string('0', 94), _requests[^1]);

        _host.Calendar.Advance(TimeSpan.FromDays(1));
        Assert.InRange(Time.UnixSeconds - provider.UnixNow, Hour, Hour + 1);
    }

    [Theory]
    [InlineData(47)]
    [InlineData(48)]
    public void With_no_usable_answer_it_fails_and_keeps_to_the_device(int blankNtpBytes)
    {
        var provider = new InternetTimeProvider(new(Udp([]), [Web(404, "")], Udp(new byte[blankNtpBytes])));
        Assert.Equal((false, 0), _host.Await(provider.GetTimeSecondsAsync()));
        Assert.Equal(Time.UnixSeconds, provider.UnixNow);
    }

    DnsEndPoint Udp(byte[] reply)
    {
        var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        _servers.Add(server);
        Task.Run(async () =>
        {
            var request = await server.ReceiveAsync();
            _requests.Add(Convert.ToHexString(request.Buffer));
            await server.SendAsync(reply, request.RemoteEndPoint);
        });
        return new("127.0.0.1", ((IPEndPoint)server.Client.LocalEndPoint!).Port);
    }

    string Web(int status, string body) => _web.Answer($"/{status}/{body.Length}", body, status);
}
