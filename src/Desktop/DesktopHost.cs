/*
 * Starts the game in a fixed order, then steps and draws it until WindowEvents.Pump returns false.
 * The folder lock, the loop and the window are released in reverse order, so the lock goes last.
 * Log entries reach both standard output and the log file through Write.
 */
using System.Diagnostics;
using Rumblock.Content;

namespace Rumblock.Desktop;

/// <summary>Runs the game in a window, on the real clock.</summary>
static class DesktopHost
{
    public const string OnScreenMessage = "is on screen.";

    const long LogCap = 1 << 20;

    public static void Run(string dataFolder, WindowSize? size)
    {
        using var folderLock = DataFolderLock.Take(dataFolder);
        var logFile = new CappedFile(Path.Combine(dataFolder, "rumblock.log"), LogCap);
        // The launch's recovery may refuse the start, and then no window should have shown.
        using var loop = new GameLoop(new(dataFolder, new DesktopPlatform(), TimeProvider.System, Environment.TickCount, entry => Write(entry, logFile)));
        using var window = new GameWindow(size);
        using var signals = QuitSignals.Listen();
        // Gives the screen its real size before the scene is built and first drawn, since the
        // loop's own call comes later.
        Screen.Resize(window.PixelSize.Width, window.PixelSize.Height);

        MainScene.Build();
        window.Present();
        Log.Info($"Rumblock {Application.Version} {OnScreenMessage}");

        var audio = new AudioDevice();
        var pacer = new FramePacer();
        // The first frame gets 0 seconds. A minimised pass still waits here, so it doesn't spin,
        // and its time is dropped: the first frame after restoring gets only the time since the
        // last wait.
        for (double elapsed = 0; WindowEvents.Pump(window); elapsed = pacer.WaitForFrame())
        {
            // Nobody should lose a run in a window they can't see.
            if (window.IsMinimised)
                continue;
            Screen.Resize(window.PixelSize.Width, window.PixelSize.Height);
            long began = Stopwatch.GetTimestamp();
            loop.Frame(elapsed);
            audio.Feed();
            // Covers the game's step and the sound. Draw is the rest of the total: with 4 ms here
            // and 10 ms after presenting, it is 6 ms, including any wait for the monitor in the
            // swap.
            FrameTimings.Loop = Stopwatch.GetElapsedTime(began);
            window.Present();
            FrameTimings.Draw = Stopwatch.GetElapsedTime(began) - FrameTimings.Loop;
        }
    }

    static void Write(LogEntry entry, CappedFile file)
    {
        string line = $"{Time.LocalNow:HH:mm:ss} {entry.Level}: {entry.Message}";
        StandardStreams.Out.WriteLine(line);
        file.TryAppend(line);
    }
}
