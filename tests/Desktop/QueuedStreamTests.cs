/*
 * Checks that a QueuedStream never holds up its caller when the reader stalls, and that it reports
 * how many lines it dropped. HeldReader plays the stalled reader: its two events let the test stop
 * the stream inside a write, overfill the queue and then let go.
 */
using System.Collections.Concurrent;
using Rumblock.Desktop;

namespace Rumblock.Tests;

public sealed class QueuedStreamTests
{
    [Fact]
    public void Lines_for_a_reader_who_doesnt_read_are_left_out_and_counted_once_it_reads_again()
    {
        using var reader = new HeldReader();
        var stream = new QueuedStream(() => reader, "See the log.");
        stream.WriteLine("first");
        // Once "first" is being written it no longer takes up room in the queue, so exactly
        // Capacity more lines fit.
        reader.Entered.Wait();
        // The writer is held in "first", so these return at once whether they fit or not.
        for (int line = 0; line < QueuedStream.Capacity + 5; line++)
            stream.WriteLine($"line {line}");
        reader.Release.Set();

        string[] written = [.. Enumerable.Range(0, QueuedStream.Capacity + 2).Select(_ => reader.Next())];
        Assert.Equal(["first", "line 0", $"line {QueuedStream.Capacity - 1}", "5 lines were left out here while this output wasn't read. See the log."],
            [written[0], written[1], written[^2], written[^1]]);
        stream.WriteLine("later");
        // No second notice comes before this line, so the count was reported once.
        Assert.Equal("later", reader.Next());
    }

    /// <summary>Takes nothing until it is released, as a pipe that is full.</summary>
    sealed class HeldReader : TextWriter
    {
        readonly BlockingCollection<string> _lines = [];

        public ManualResetEventSlim Entered { get; } = new();
        public ManualResetEventSlim Release { get; } = new();
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void WriteLine(string? value)
        {
            Entered.Set();
            // Release is never reset, so later writes pass straight through.
            Release.Wait();
            _lines.Add(value!);
        }

        /// <summary>Waits for the writer's next line.</summary>
        public string Next() => _lines.Take();

        protected override void Dispose(bool disposing)
        {
            Entered.Dispose();
            Release.Dispose();
            _lines.Dispose();
            base.Dispose(disposing);
        }
    }
}
