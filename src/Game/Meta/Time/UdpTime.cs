using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Game;

/// <summary>The two datagram exchanges behind the internet time. Each runs on a worker thread and never throws for a bad network.</summary>
static class UdpTime
{
    const int StunTimeoutMs = 3000;
    const int StunRequestLength = 20;
    const int NtpTimeoutMs = 5000;
    const int NtpPacketLength = 48;
    const int NtpTransmitOffset = 40;
    const int LargestReply = 256;

    /// <summary>No leap indicator, version 3, client mode.</summary>
    const byte NtpClientHeader = 0x1B;

    /// <summary>From 1900, where NTP counts from, to 1970.</summary>
    const long NtpEpochSeconds = 2_208_988_800;

    /// <summary>Whether the server says anything to a binding request.</summary>
    public static async Task<bool> StunAnswers(DnsEndPoint server)
    {
        var request = new byte[StunRequestLength];
        request[1] = 0x01;
        return (await Exchange(server, request, StunTimeoutMs)).Length > 0;
    }

    /// <summary>The server's time in whole unix seconds (RFC 4330), or 0.</summary>
    public static async Task<long> AskNtp(DnsEndPoint server)
    {
        var request = new byte[NtpPacketLength];
        request[0] = NtpClientHeader;
        byte[] reply = await Exchange(server, request, NtpTimeoutMs);
        return reply.Length < NtpPacketLength ? 0 : BinaryPrimitives.ReadUInt32BigEndian(reply.AsSpan(NtpTransmitOffset)) - NtpEpochSeconds;
    }

    static async Task<byte[]> Exchange(DnsEndPoint server, byte[] request, int timeoutMs)
    {
        var reply = MainLoop.Background(Task.Run(() => SendAndReceive(server, request, timeoutMs)));
        // Polled, not awaited: a continuation posted by the worker would land in an arbitrary frame.
        while (!reply.IsCompleted)
            await MainLoop.NextFrame();
        return await reply;
    }

    static byte[] SendAndReceive(DnsEndPoint server, byte[] request, int timeoutMs)
    {
        try
        {
            if (Dns.GetHostAddresses(server.Host) is not [var address, ..])
                return [];
            using var socket = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp) { ReceiveTimeout = timeoutMs };
            socket.Connect(address, server.Port);
            socket.Send(request);
            var reply = new byte[LargestReply];
            return reply[..socket.Receive(reply)];
        }
        catch (Exception exception) when (exception is SocketException or ArgumentException)
        {
            return [];
        }
    }
}
