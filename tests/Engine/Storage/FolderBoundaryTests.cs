/*
 * Plants links, pipes, folders and oversized files in a real data folder and checks that
 * launching, saving and reading leave everything behind a link as it was. The folder _outside
 * holds the files of others that must survive. Tests of recovery quit the game, lay out what an
 * interrupted save leaves, namely side files ending in ".writing" and a record that names them,
 * and launch again. The other tests plant their files while the game runs, and then relaunch it or
 * call DataFolder directly.
 */
using System.Text;

namespace Rumblock.Tests;

/// <summary>Links, pipes, folders and huge files in the data folder, on the real file layer: nothing outside it is ever touched, and nothing hangs the launch.</summary>
public sealed class FolderBoundaryTests : IDisposable
{
    /// <summary>
    /// Lists the names that a group of saves writes and deletes. A launch that finds it finishes
    /// the group: side files are renamed over the files under "Written", and those under "Deleted"
    /// go.
    /// </summary>
    const string Record = "pending-writes.json";

    /// <summary>
    /// Names in the form that a save gives its files. A record is applied only if it names such
    /// files, so plain names would not do here.
    /// </summary>
    static readonly string A = SavedNames.Stored("a"), B = SavedNames.Stored("b"), C = SavedNames.Stored("c");

    readonly HeadlessHost _host = HeadlessHost.Start();
    readonly string _outside = Directory.CreateTempSubdirectory("rumblock-outside-").FullName;

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_outside, recursive: true);
    }

    /// <summary>A side file that is a link goes, and what it leads to stays.</summary>
    [Fact]
    public void The_launch_sweep_removes_only_side_files_of_the_games_own_and_looks_into_no_other_folder()
    {
        // It has the ending that the sweep looks for and can be reached through "linked", so a
        // sweep that followed the link would delete it.
        File.WriteAllText(Path.Combine(_outside, "theirs.writing"), "theirs");
        File.WriteAllText(Path.Combine(_outside, "target"), "theirs");
        Directory.CreateSymbolicLink(InFolder("linked"), _outside);
        Directory.CreateDirectory(InFolder("other"));
        File.WriteAllText(InFolder("other/theirs.writing"), "theirs");
        File.WriteAllText(InFolder(SavedNames.Stored("mine") + ".writing"), "half");
        Directory.CreateDirectory(InFolder("data"));
        File.WriteAllText(InFolder(SavedNames.Model("Mine") + ".writing"), "half");
        // Here the side file itself is the link. Its name is one of the game's own, so it must go,
        // but "target" behind it must keep its text.
        File.CreateSymbolicLink(InFolder(SavedNames.Model("Link") + ".writing"), Path.Combine(_outside, "target"));

        _host.Relaunch();

        Assert.Equal(("theirs", "theirs", "theirs"), (File.ReadAllText(Path.Combine(_outside, "theirs.writing")), File.ReadAllText(Path.Combine(_outside, "target")), File.ReadAllText(InFolder("other/theirs.writing"))));
        // Skipping reparse points keeps this search itself out of "linked", where it would
        // otherwise find theirs.writing.
        Assert.Equal([InFolder("other/theirs.writing")], Directory.GetFiles(_host.DataFolder, "*.writing", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint }));
        // LinkTarget is asked as well because it shows a link that is still there whatever has
        // become of its target.
        Assert.False(Path.Exists(InFolder(SavedNames.Model("Link") + ".writing")) || new FileInfo(InFolder(SavedNames.Model("Link") + ".writing")).LinkTarget != null);
        Assert.True(DataFolder.TryWrite(SavedNames.Model("Link"), "mine"));
    }

    /// <summary>
    /// Each record pairs A, which could be applied by itself, with something that spoils the whole:
    /// a way through a link or out of the folder, a file that belongs to no save, a side file, a
    /// null or a missing list. A must keep its old text every time, which shows that no record is
    /// applied in part.
    /// </summary>
    [Theory]
    [InlineData("""{"Written": ["a", "linked/v"], "Deleted": ["linked/del"]}""")]
    [InlineData("""{"Written": ["a"], "Deleted": ["running.lock"]}""")]
    [InlineData("""{"Written": ["a"], "Deleted": ["pending-writes.json"]}""")]
    [InlineData("""{"Written": ["a", "a.writing"], "Deleted": []}""")]
    [InlineData("""{"Written": ["a"], "Deleted": ["b.damaged"]}""")]
    [InlineData("""{"Written": ["a", "../outside"], "Deleted": []}""")]
    [InlineData("""{"Written": ["a", "/etc/passwd"], "Deleted": []}""")]
    [InlineData("""{"Written": ["a", null], "Deleted": []}""")]
    [InlineData("""{"Written": ["a"]}""")]
    [InlineData("""{"Written": ["a"], "Deleted": ["preferences.json"]}""")]
    [InlineData("""{"Written": ["a"], "Deleted": ["identity.txt"]}""")]
    [InlineData("""{"Written": ["a", "deeper/a"], "Deleted": []}""")]
    public void A_record_naming_what_a_save_never_writes_is_set_aside_and_none_of_it_applied(string record)
    {
        // "a" stands for a file of the encrypted store, which a group does write.
        record = record.Replace("\"a", $"\"{A}").Replace("/a\"", $"/{A}\"");
        // The files are laid out while no game runs, so the next launch meets them as the remains
        // of an earlier one.
        _host.Quit();
        File.WriteAllText(InFolder(A), "old");
        // The new text lies ready, so if the record were applied even in part, A would read "new"
        // afterwards.
        File.WriteAllText(InFolder(A + ".writing"), "new");
        File.WriteAllText(InFolder("running.lock"), "");
        File.WriteAllText(InFolder("b.damaged"), "kept");
        File.WriteAllText(InFolder("preferences.json"), "{}");
        File.WriteAllText(InFolder("identity.txt"), "kept");
        Directory.CreateDirectory(InFolder("deeper"));
        File.WriteAllText(InFolder("deeper/" + A + ".writing"), "new");
        File.WriteAllText(Path.Combine(_outside, "v"), "theirs");
        // With this side file in place, a rename that followed "linked/v" would succeed and
        // replace the text of others. Without it the test could pass for want of a source.
        File.WriteAllText(Path.Combine(_outside, "v.writing"), "mine");
        File.WriteAllText(Path.Combine(_outside, "del"), "theirs");
        Directory.CreateSymbolicLink(InFolder("linked"), _outside);
        File.WriteAllText(InFolder(Record), record);

        _host.Launch();

        Assert.Equal(("old", "theirs", "theirs", true, "kept"), (File.ReadAllText(InFolder(A)), File.ReadAllText(Path.Combine(_outside, "v")),
            File.ReadAllText(Path.Combine(_outside, "del")), File.Exists(InFolder("running.lock")), File.ReadAllText(InFolder("b.damaged"))));
        Assert.Equal(("{}", "kept", false), (File.ReadAllText(InFolder("preferences.json")), File.ReadAllText(InFolder("identity.txt")), File.Exists(InFolder("deeper/" + A))));
        // The record is moved aside with its text unchanged, so that it can still be examined, and
        // the launch goes on with a single error.
        Assert.Equal(record, File.ReadAllText(InFolder(Record + ".damaged")));
        Assert.Contains(Record, Assert.Single(_host.Errors));
        Assert.False(File.Exists(InFolder(Record)));
    }

    public static TheoryData<string> RecordsThatAreNoRegularFile => ["pipe", "folder", "link", "huge"];

    /// <summary>Each is damage: it is set aside unread, so the launch neither hangs nor takes long.</summary>
    [Theory]
    [MemberData(nameof(RecordsThatAreNoRegularFile))]
    public void A_record_that_is_no_small_regular_file_is_set_aside_unread(string kind)
    {
        _host.Quit();
        File.WriteAllText(InFolder(A), "old");
        File.WriteAllText(InFolder(A + ".writing"), "new");
        // The link and the huge file hold names that would be applied if they were read, so only
        // their kind or size can be the reason for refusing them.
        string valid = $$"""{"Written": ["{{A}}"], "Deleted": []}""";
        switch (kind)
        {
            case "pipe":
                // Opening a pipe for reading waits until somebody writes to it, and here nobody
                // does. The launch must therefore find out what the name is before it opens it.
                Pipe.Make(InFolder(Record));
                break;
            case "folder":
                Directory.CreateDirectory(InFolder(Record));
                break;
            case "link":
                File.WriteAllText(Path.Combine(_outside, "record"), valid);
                File.CreateSymbolicLink(InFolder(Record), Path.Combine(_outside, "record"));
                break;
            // Each repeated entry is A plus two quotes, a comma and a space, hence the 4. Dividing
            // 22 << 20, which is 23,068,672, by that length gives the number of entries needed.
            case "huge":
                // 22 MB, and every name in it one that a save writes.
                File.WriteAllText(InFolder(Record), $$"""{"Written": ["{{A}}"{{string.Concat(Enumerable.Repeat($", \"{A}\"", (22 << 20) / (A.Length + 4)))}}], "Deleted": []}""");
                break;
        }

        _host.Launch();

        Assert.Equal("old", File.ReadAllText(InFolder(A)));
        Assert.Contains(Record, Assert.Single(_host.Errors));
        Assert.False(Path.Exists(InFolder(Record)));
        // A link that was set aside is still a link under its new name, which LinkTarget shows
        // even where Path.Exists does not.
        Assert.True(Path.Exists(InFolder(Record + ".damaged")) || new FileInfo(InFolder(Record + ".damaged")).LinkTarget != null);
        // Only the link was renamed: the file behind it keeps its place and its text.
        if (kind == "link")
            Assert.Equal(valid, File.ReadAllText(Path.Combine(_outside, "record")));
    }

    [Fact]
    public void A_record_that_can_not_be_finished_refuses_the_launch_and_keeps_everything_until_it_can()
    {
        _host.Quit();
        File.WriteAllText(InFolder(A + ".writing"), "new a");
        File.WriteAllText(InFolder(B + ".writing"), "new b");
        File.WriteAllText(InFolder(C), "gone");
        // A folder in the place of a file stops the rename over it.
        Directory.CreateDirectory(InFolder(B + "/in"));
        // A can be renamed, B is blocked by the folder in its place, and C waits to be deleted.
        File.WriteAllText(InFolder(Record), $$"""{"Written": ["{{A}}", "{{B}}"], "Deleted": ["{{C}}"]}""");

        var refusal = Assert.Throws<StartupException>(() => _host.Launch());

        Assert.Contains(_host.DataFolder, refusal.Message);
        Assert.Single(refusal.Message.Split(". "));
        // The deletion must not run ahead of the renames: C is still there, and so are the record
        // and the side file of B, all of which the next launch needs. Whether A has been renamed
        // by now is left open.
        Assert.Equal((true, true, true), (File.Exists(InFolder(Record)), File.Exists(InFolder(B + ".writing")), File.Exists(InFolder(C))));

        // With the obstacle gone the same record is carried to its end, including any step that
        // was already taken the first time.
        Directory.Delete(InFolder(B), recursive: true);
        _host.Launch();

        Assert.Equal(("new a", "new b", false, false), (File.ReadAllText(InFolder(A)), File.ReadAllText(InFolder(B)), File.Exists(InFolder(C)), File.Exists(InFolder(Record))));
        Assert.Empty(Directory.GetFiles(_host.DataFolder, "*.writing"));
    }

    /// <summary>
    /// The link is once a folder on the way to the file and once the file's own name. The two
    /// differ for a write: the first is refused, the second replaces the link.
    /// </summary>
    public static TheoryData<string> LinkedWrites => ["linked/save", "link-to-file"];

    [Theory]
    [MemberData(nameof(LinkedWrites))]
    public void No_write_read_rename_or_delete_goes_through_a_link(string name)
    {
        string target = Path.Combine(_outside, "save");
        File.WriteAllText(target, "theirs");
        Directory.CreateSymbolicLink(InFolder("linked"), _outside);
        File.CreateSymbolicLink(InFolder("link-to-file"), target);

        Assert.Throws<IOException>(() => DataFolder.ReadBytes(name));
        // A link in the place of the file itself is only a name here: a write replaces it.
        Assert.Equal(name == "link-to-file", DataFolder.TryWrite(name, "mine"));
        // Writes once more as part of a group, whose files are put in place together when it ends.
        // The second name makes it a group of more than one file.
        using (DataFolder.Group())
        {
            DataFolder.TryWrite(name, "mine");
            DataFolder.TryWrite("other", "mine");
        }
        DataFolder.SetAside(name, "a test");
        // Deleting may throw or not; only what is left outside counts. The class is written with
        // its namespace because the constant Record hides the short name here.
        Xunit.Record.Exception(() => DataFolder.Delete(name));

        Assert.Equal("theirs", File.ReadAllText(target));
        // Looks for additions too: a side file or a damaged copy made behind the link would show
        // up here.
        Assert.Equal(["save"], Directory.GetFileSystemEntries(_outside).Select(Path.GetFileName));
    }

    [Fact]
    public void A_save_refused_for_a_link_on_its_way_is_reported_as_failed()
    {
        Directory.CreateSymbolicLink(InFolder("linked"), _outside);
        int failed = 0;
        DataFolder.SaveFailed += () => failed++;

        Assert.False(DataFolder.TryWrite("linked/save", "mine"));

        // One refused write raises the event once and leaves its reason in LastFailure, while
        // TryWrite itself returns false and does not throw.
        Assert.Equal((1, "'linked/save' leads through a link."), (failed, DataFolder.LastFailure?.Message));
    }

    [Fact]
    public void A_side_file_that_is_a_link_is_replaced_not_written_through()
    {
        string target = Path.Combine(_outside, "theirs");
        File.WriteAllText(target, "theirs");
        File.CreateSymbolicLink(InFolder("save.writing"), target);

        // The first write fails on the link but clears it away, so the same write succeeds below.
        // Retrying is therefore enough to get over such a leftover.
        Assert.False(DataFolder.TryWrite("save", "mine"));

        Assert.Equal("theirs", File.ReadAllText(target));
        Assert.Empty(Directory.GetFiles(_host.DataFolder, "*.writing"));
        Assert.True(DataFolder.TryWrite("save", "mine"));
        Assert.Equal("mine", DataFolder.ReadText("save"));
    }

    [Fact]
    public void A_pipe_or_folder_in_place_of_a_save_exists_and_is_damage_when_read()
    {
        Pipe.Make(InFolder("pipe"));
        Directory.CreateDirectory(InFolder("folder"));

        foreach (var (name, kind) in new[] { ("pipe", "a pipe, a socket or a device"), ("folder", "a folder") })
        {
            // It counts as existing, so a caller does not mistake the damage for a save that was
            // never made.
            Assert.True(DataFolder.Exists(name));
            Assert.Equal($"'{name}' is {kind}, not a regular file.", Assert.Throws<IOException>(() => DataFolder.ReadText(name)).Message);
            // Setting aside must work for a pipe and a folder as well, since it frees the name for
            // the write that follows.
            DataFolder.SetAside(name, "not a file");
            Assert.False(DataFolder.Exists(name));
            Assert.True(DataFolder.TryWrite(name, Encoding.UTF8.GetBytes(name)));
            Assert.Equal(name, DataFolder.ReadText(name));
        }
        // One error for each name that was set aside; the refused reads and the new writes add
        // none.
        Assert.Equal(2, _host.Errors.Count());
    }

    /// <summary>
    /// Builds the path directly, without the checks of DataFolder, so that a test can plant what
    /// those would refuse.
    /// </summary>
    string InFolder(string name) => Path.Combine(_host.DataFolder, name);
}
