namespace Rumblock.Tests;

/// <summary>What a name is, told the same way where the system refuses the calls that examine it without following a link.</summary>
public sealed class EntriesTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("rumblock-entries-").FullName;

    public void Dispose()
    {
        Entries.StatusRefusal = Entries.LinkStatusRefusal = 0;
        Directory.Delete(_folder, recursive: true);
    }

    // Error numbers: EPERM 1, EACCES 13, EINVAL 22, ENOSYS 38, as sandboxes answer calls that they refuse.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(13, 0)]
    [InlineData(22, 0)]
    [InlineData(38, 0)]
    [InlineData(1, 1)]
    [InlineData(13, 13)]
    [InlineData(38, 22)]
    public void Each_kind_is_told_with_or_without_the_calls_and_no_link_is_followed(int statxRefusal, int lstatRefusal)
    {
        File.WriteAllText(Path.Combine(_folder, "file"), "");
        Directory.CreateDirectory(Path.Combine(_folder, "folder"));
        Pipe.Make(Path.Combine(_folder, "pipe"));
        File.CreateSymbolicLink(Path.Combine(_folder, "to-file"), Path.Combine(_folder, "file"));
        Directory.CreateSymbolicLink(Path.Combine(_folder, "to-folder"), Path.Combine(_folder, "folder"));
        File.CreateSymbolicLink(Path.Combine(_folder, "to-nothing"), Path.Combine(_folder, "gone"));
        (Entries.StatusRefusal, Entries.LinkStatusRefusal) = (statxRefusal, lstatRefusal);

        var kinds = new[] { "file", "folder", "pipe", "to-file", "to-folder", "to-nothing", "gone", "file/below", "to-folder/below" }
            .Select(name => Entries.KindOf(Path.Combine(_folder, name)));

        Assert.Equal([EntryKind.File, EntryKind.Folder, EntryKind.Other, EntryKind.Link, EntryKind.Link, EntryKind.Link, EntryKind.None, EntryKind.None, EntryKind.None], kinds);
    }
}
