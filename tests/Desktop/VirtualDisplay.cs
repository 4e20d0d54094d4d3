using System.Diagnostics;

namespace Rumblock.Tests;

/// <summary>An X server of the test's own, on whichever display number is free.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process _server;

    public VirtualDisplay(bool withOpenGl = true)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset", withOpenGl ? "+extension" : "-extension", "GLX"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // It complains about every display number that is taken.
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb didn't start."));
    }

    public string Name { get; }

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
}
