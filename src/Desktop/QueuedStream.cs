using System.Diagnostics;
using System.Globalization;

namespace Rumblock.Desktop;

/// <summary>
/// Lines for a standard stream, written on a thread of their own. While the reader doesn't keep up, lines beyond
/// <see cref="Capacity"/> are left out and counted, and once it has caught up it is told how many.
/// </summary>
/// <param name="whereToFindThem">Ends the line that says how many were left out.</param>
sealed class QueuedStream(Func<TextWriter> stream, string whereToFindThem)
{
    /// <summary>A few seconds of the busiest logging, and a few hundred kilobytes at most.</summary>
    public const int Capacity = 2000;

    static readonly TimeSpan _stall = TimeSpan.FromSeconds(0.2);

    readonly Queue<string> _lines = new();
    Thread? _writer;
    int _leftOut;
    bool _writing;

    /// <summary>Never waits: a line that doesn't fit is left out.</summary>
    public void WriteLine(string line)
    {
        lock (_lines)
        {
            if (_lines.Count >= Capacity)
            {
                _leftOut++;
                return;
            }
            _lines.Enqueue(line);
            _writer ??= Start();
            // All, since the end of the game may be waiting here too.
            Monitor.PulseAll(_lines);
        }
    }

    /// <summary>
    /// Waits until every queued line is written, for as long as lines are being written and the patience lasts:
    /// a writer that has written nothing for <see cref="_stall"/> is held by a reader who doesn't read.
    /// </summary>
    public void Settle(TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        lock (_lines)
        {
            for (var left = patience; (_lines.Count > 0 || _leftOut > 0 || _writing) && left > TimeSpan.Zero; left = patience - clock.Elapsed)
            {
                if (!Monitor.Wait(_lines, TimeSpan.FromTicks(Math.Min(left.Ticks, _stall.Ticks))))
                    return;
            }
        }
    }

    Thread Start()
    {
        // In the background, so that a writer held by a reader who never reads doesn't keep the game from ending.
        var writer = new Thread(WriteAll) { IsBackground = true, Name = "Standard stream" };
        writer.Start();
        return writer;
    }

    void WriteAll()
    {
        while (true)
        {
            string line;
            lock (_lines)
            {
                _writing = false;
                Monitor.PulseAll(_lines);
                while (_lines.Count == 0 && _leftOut == 0)
                    Monitor.Wait(_lines);
                line = _lines.Count > 0 ? _lines.Dequeue() : LeftOutNotice();
                _writing = true;
            }
            StandardStreams.TryWriteLine(stream(), line);
        }
    }

    string LeftOutNotice()
    {
        string notice = string.Create(CultureInfo.InvariantCulture, $"{_leftOut} lines were left out here while this output wasn't read. {whereToFindThem}").TrimEnd();
        _leftOut = 0;
        return notice;
    }
}
