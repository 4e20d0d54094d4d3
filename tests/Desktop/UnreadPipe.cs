using System.Diagnostics;

namespace Rumblock.Tests;

/// <summary>A named pipe that is held open but never read, and is full from the start, as a pager left unscrolled.</summary>
sealed class UnreadPipe : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("rumblock-pipe-").FullName;
    readonly FileStream _heldOpen;

    public UnreadPipe()
    {
        Pipe.Make(Path);
        // Opened both ways, it neither waits for a writer nor ends the writer's lines with a broken pipe.
        _heldOpen = new FileStream(Path, FileMode.Open, FileAccess.ReadWrite);
        // Byte by byte until the pipe takes no more, whatever its size.
        Run("dd", "if=/dev/zero", $"of={Path}", "bs=1", "count=16777216", "oflag=nonblock");
    }

    public string Path => System.IO.Path.Combine(_folder, "unread");

    public void Dispose()
    {
        _heldOpen.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    static void Run(string tool, params string[] arguments)
    {
        // It ends with an error once the pipe is full, which is the point.
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardError = true })!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
    }
}
