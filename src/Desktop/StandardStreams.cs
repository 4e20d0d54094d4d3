using System.Diagnostics;

namespace Rumblock.Desktop;

/// <summary>
/// Standard output and error, which may be full, closed, gone, or a pipe that nobody reads: the game goes on
/// without them. Each is written by a thread of its own, so that a line never waits for a reader.
/// </summary>
static class StandardStreams
{
    /// <summary>How long the end of the game waits for the last lines to reach a reader who is keeping up.</summary>
    static readonly TimeSpan _exitPatience = TimeSpan.FromSeconds(1);

    /// <summary>Where the log goes, besides its file.</summary>
    public static QueuedStream Out { get; } = new(() => Console.Out, "The log file has them all.");

    public static QueuedStream Error { get; } = new(() => Console.Error, "");

    /// <summary>Gives what is still queued a moment to be written, and no more, since a reader may never read.</summary>
    public static void Settle()
    {
        var clock = Stopwatch.StartNew();
        foreach (var stream in (QueuedStream[])[Out, Error])
            stream.Settle(_exitPatience - clock.Elapsed);
    }

    public static void TryWriteLine(TextWriter stream, string line)
    {
        try
        {
            stream.WriteLine(line);
        }
        catch (Exception exception) when (DataFolder.IsFileError(exception))
        {
        }
    }
}
