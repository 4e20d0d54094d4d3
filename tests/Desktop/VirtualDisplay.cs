using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;

namespace Rumblock.Tests;

/// <summary>An X server of the test's own, on whichever display number is free.</summary>
sealed class VirtualDisplay : IDisposable
{
    /// <summary>The least number of clients that an X server can be told to take.</summary>
    public const int FewestClients = 64;

    readonly Process _server;
    readonly int _maxClients;

    /// <param name="maxClients">How many clients it takes at once; X servers refuse the next one.</param>
    public VirtualDisplay(bool withOpenGl = true, int maxClients = 256)
    {
        _maxClients = maxClients;
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset", withOpenGl ? "+extension" : "-extension", "GLX",
            "-maxclients", maxClients.ToString(CultureInfo.InvariantCulture)];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // It complains about every display number that is taken.
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb didn't start."));
    }

    public string Name { get; }

    /// <summary>Where an X server of that name takes its local clients.</summary>
    public static string SocketOf(string display) => "/tmp/.X11-unix/X" + display.TrimStart(':');

    /// <summary>Connects as many clients as it takes, which hold their places until disposed without ever saying a word.</summary>
    public IDisposable TakeEveryClientSlot()
    {
        var clients = new Clients();
        for (int i = 0; i < _maxClients; i++)
        {
            var client = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            clients.Add(client);
            client.Connect(new UnixDomainSocketEndPoint(SocketOf(Name)));
        }
        return clients;
    }

    /// <summary>Runs xdotool here, and gives what it printed.</summary>
    public string Xdotool(FormattableString arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", FormattableString.Invariant(arguments))
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name },
        })!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {arguments} failed.");
        return output.Trim();
    }

    public void Dispose()
    {
        // Asked rather than killed, it takes its socket with it.
        Process.Start("sh", ["-c", $"kill {_server.Id}"]).Dispose();
        _server.WaitForExit();
        _server.Dispose();
    }

    sealed class Clients : List<Socket>, IDisposable
    {
        public void Dispose() => ForEach(client => client.Dispose());
    }
}
