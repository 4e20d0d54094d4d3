/*
 * Starts the real executable with its output or its log closed, full or blocked, and checks that
 * it still runs and ends with the right exit code. Shell redirections given to GameProcess break
 * the streams, and a link or pipe under the log's name breaks the file, which has to be there
 * before the game starts.
 */
namespace Rumblock.Tests;

/// <summary>Standard streams and a log that can't be written to, which must never stop the game.</summary>
public sealed class BrokenOutputTests : WindowTest
{
    [Theory]
    [InlineData("> /dev/full", "")]
    [InlineData(">&-", "")]
    [InlineData("2>&-", "a link to a full device")]
    [InlineData("", "a pipe that nobody reads")]
    public void The_game_plays_and_closes_with_zero_whatever_its_output_goes_to(string redirections, string logInstead)
    {
        string log = Path.Combine(DataFolder, "rumblock.log");
        // The word link or pipe in the description picks the replacement; without either the log
        // stays an ordinary file.
        if (logInstead.Contains("link"))
            File.CreateSymbolicLink(log, "/dev/full");
        else if (logInstead.Contains("pipe"))
            Pipe.Make(log);
        using var game = new GameProcess(Display, ["--data-dir", DataFolder], redirections);
        _ = game.Window;

        Assert.Equal(0, game.Close());
        // The line is looked for where writing still works: in the output if the log is replaced,
        // otherwise in the log.
        Assert.Contains("is on screen", logInstead != "" ? game.Output : File.ReadAllText(log));
    }

    [Theory]
    [InlineData(">")]
    [InlineData("2>")]
    public void A_full_pipe_that_nobody_reads_never_stops_the_frames_or_the_way_out(string redirection)
    {
        using var pipe = new UnreadPipe();
        using var game = new GameProcess(Display, ["--data-dir", DataFolder], $"{redirection} {pipe.Path}");
        // Logged by frames that come after the first line for the console.
        game.WaitUntil(() => game.Log.Contains("[Analytics] Group already up to date"));
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("Ab_Group", File.ReadAllText(Path.Combine(DataFolder, Preferences.FileName)));
    }

    [Fact]
    public void A_refusal_said_to_a_full_pipe_still_ends_with_one()
    {
        using var pipe = new UnreadPipe();
        using var game = new GameProcess(Display, ["--data-dir", DataFolder, "--size", "0x0"], $"2> {pipe.Path}");
        Assert.Equal(1, game.WaitForExit());
    }

    /// <summary>
    /// A size of 0x0 is refused with exit code 1, even when the message itself can't be written.
    /// </summary>
    [Theory]
    [InlineData("2> /dev/full")]
    [InlineData("> /dev/full 2>&-")]
    public void A_refusal_without_anywhere_to_say_it_still_ends_with_one(string redirections)
    {
        using var game = new GameProcess(Display, ["--data-dir", DataFolder, "--size", "0x0"], redirections);
        Assert.Equal(1, game.WaitForExit());
    }
}
