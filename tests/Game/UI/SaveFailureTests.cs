/*
 * Checks how SaveFailure sorts the exceptions of a failed save into causes, and what it tells the
 * player about them. The theory asks Raised for an exception by its description, inside a
 * temporary folder of its own, and compares the cause that SaveFailure.Of gives. The other test
 * goes straight to SaveFailure.Message with exceptions built by hand.
 */
namespace Rumblock.Tests;

/// <summary>The causes of failed saves, from the errors that the system and the file layer really raise.</summary>
public sealed class SaveFailureTests
{
    /// <summary>
    /// The descriptions are also the case labels in Raised and must match them exactly. One without
    /// a case makes Raised throw, so a misspelt row fails instead of passing unnoticed.
    /// </summary>
    public static TheoryData<string, SaveFailure.Cause> Failures => new()
    {
        { "a device with no room", SaveFailure.Cause.DiskFull },
        { "the stand-in for a full disk", SaveFailure.Cause.DiskFull },
        { "a quota used up", SaveFailure.Cause.DiskFull },
        { "a folder that may not be written to", SaveFailure.Cause.NoWriting },
        { "a read-only file system", SaveFailure.Cause.NoWriting },
        { "a folder renamed over", SaveFailure.Cause.InTheWay },
        { "a file in the place of a folder", SaveFailure.Cause.InTheWay },
        { "a side file that is a link", SaveFailure.Cause.InTheWay },
        { "a name that leads through a link", SaveFailure.Cause.InTheWay },
        { "a failing device", SaveFailure.Cause.Other },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Each_failure_is_put_down_to_what_the_player_can_act_on(string failure, SaveFailure.Cause cause)
    {
        var folder = Directory.CreateTempSubdirectory("rumblock-causes-").FullName;
        // The folder is removed even when the assertion fails, along with the file and the inner
        // folder that Raised puts there.
        try
        {
            Assert.Equal(cause, SaveFailure.Of(Raised(failure, folder)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_player_is_told_the_cause_in_a_line_under_the_headline_and_only_the_headline_when_it_is_unknown()
    {
        // The first exception carries no error number, so its text alone has to give the cause.
        // The blocked names show that "a folder" and "a link" turn into "The folder" and "The
        // link" before the path. Error 5 and null have no known cause and give the bare headline.
        Assert.Equal("Progress can't be saved.\nFree some disk space.", SaveFailure.Message(new IOException("No space left on device : 'x'")));
        Assert.Equal("Progress can't be saved.\nThe game may not write to its folder.", SaveFailure.Message(new UnauthorizedAccessException()));
        Assert.Equal("Progress can't be saved.\nThe folder 'data/x.json.writing' is in the way.", SaveFailure.Message(new InTheWayException("data/x.json.writing", "a folder")));
        Assert.Equal("Progress can't be saved.\nThe link 'x.writing' is in the way.", SaveFailure.Message(new InTheWayException("x.writing", "a link")));
        Assert.Equal("Progress can't be saved.\nSomething in the game's folder is in the way.", SaveFailure.Message(new IOException("'x' leads through a link.")));
        Assert.Equal("Progress can't be saved.", SaveFailure.Message(new IOException("Input/output error", 5)));
        Assert.Equal("Progress can't be saved.", SaveFailure.Message(null));
    }

    /// <summary>Where the system can raise the error here, it does; the rest carry the error number that it would carry.</summary>
    static Exception Raised(string failure, string folder)
    {
        string file = Path.Combine(folder, "file.json"), inner = Path.Combine(folder, "inner");
        // Both are made before the switch, because some cases need something to collide with: a
        // file moved onto a folder, and a folder created where a file stands.
        File.WriteAllText(file, "{}");
        Directory.CreateDirectory(inner);
        try
        {
            switch (failure)
            {
                case "a device with no room":
                    // On Linux this device can be opened but refuses writes as a full disk does.
                    // The 16 bytes may only reach the stream's buffer, so Flush is what sends them
                    // to the device and brings out the error.
                    using (var device = new FileStream("/dev/full", FileMode.Open, FileAccess.Write))
                    {
                        device.Write(new byte[16]);
                        device.Flush();
                    }
                    break;
                case "a folder renamed over":
                    File.Move(file, inner, overwrite: true);
                    break;
                case "a file in the place of a folder":
                    Directory.CreateDirectory(file);
                    break;
                case "the stand-in for a full disk":
                    throw new IOException($"No space left on device : '{file}'");
                case "a quota used up":
                    // The error number for a used up quota depends on the system, so the text is
                    // paired with the one that belongs to it.
                    throw new IOException($"Disk quota exceeded : '{file}'", OperatingSystem.IsMacOS() ? 69 : 122);
                case "a folder that may not be written to":
                    throw new UnauthorizedAccessException($"Access to the path '{file}' is denied.");
                case "a read-only file system":
                    throw new IOException($"Read-only file system : '{file}'", 30);
                case "a side file that is a link":
                    throw new InTheWayException("file.json.writing", "a link");
                case "a name that leads through a link":
                    throw new IOException("'inner/file.json' leads through a link.");
                case "a failing device":
                    throw new IOException($"Input/output error : '{file}'", 5);
            }
        }
        catch (Exception exception)
        {
            // Handed back as a value, whether the system raised it or a case threw it, so the
            // caller can classify it.
            return exception;
        }
        // Outside the try, so it isn't caught and returned as if it were the failure asked for. It
        // is reached when a description has no case or when an operation unexpectedly succeeds.
        throw new InvalidOperationException($"Nothing failed for {failure}.");
    }
}
