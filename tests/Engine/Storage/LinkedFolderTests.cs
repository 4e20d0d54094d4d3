/*
 * Checks that a data folder, or a folder in it, may itself be a link, and what the launch does
 * when something else stands in its place. Link does the main set-up: it quits the game, moves the
 * folder to _elsewhere, leaves a link in its place and launches again. Tests then save, recover or
 * sweep through that link and look at the real files behind it. Others plant leftovers or records
 * by hand and see which of them the launch takes for the game's own.
 */
namespace Rumblock.Tests;

/// <summary>
/// A data folder, or its data model's folder, that is a link to another disk or a synced copy: the game's own files
/// behind it are read, written, set aside and recovered as in a plain folder.
/// </summary>
public sealed class LinkedFolderTests : IDisposable
{
    const string Record = "pending-writes.json";

    static readonly string Coins = SavedNames.Model("Coins"), Skins = SavedNames.Model("Skins"), Level = SavedNames.Stored("level");

    readonly HeadlessHost _host = HeadlessHost.Start();
    /// <summary>
    /// Only a path at first: Directory.Move needs a target that does not exist yet, so nothing may
    /// create this folder beforehand.
    /// </summary>
    readonly string _elsewhere = Path.Combine(Path.GetTempPath(), $"rumblock-elsewhere-{Guid.NewGuid()}");

    public void Dispose()
    {
        // The game must let go of its files before the link is removed. The link goes first and by
        // itself, then the host, and last the real folder, which exists only if a test moved
        // something there.
        _host.Quit();
        if (new FileInfo(_host.DataFolder).LinkTarget != null)
            File.Delete(_host.DataFolder);
        _host.Dispose();
        if (Directory.Exists(_elsewhere))
            Directory.Delete(_elsewhere, recursive: true);
    }

    /// <summary>
    /// The empty name stands for the data folder itself, "data" for the folder of the data model
    /// inside it.
    /// </summary>
    public static TheoryData<string> LinkedFolders => ["", "data"];

    [Theory]
    [MemberData(nameof(LinkedFolders))]
    public void Saves_behind_a_linked_folder_load_save_set_aside_and_finish_a_group_cut_short(string folder)
    {
        DataFolder.TryWrite(Coins, "100");
        DataFolder.TryWrite(Level, "1");
        DataFolder.TryWrite(Skins, "{");
        Link(folder);

        Assert.Equal(("100", "1"), (DataFolder.ReadText(Coins), DataFolder.ReadText(Level)));
        DataFolder.SetAside(Skins, "a test");
        Assert.True(DataFolder.TryWrite(Skins, "[]"));
        // Cut short after the side files and the record: the next launch finishes it.
        _host.StopFilesAfter(4);
        using (DataFolder.Group())
        {
            DataFolder.Write(Coins, "40"u8);
            DataFolder.Write(Level, "2"u8);
        }
        // The group stopped before its first rename, so the file still holds the old text although
        // the group has been disposed.
        Assert.Equal((true, "100"), (_host.FilesStopped, File.ReadAllText(DataFolder.PathOf(Coins))));
        // No record names this side file, so the launch must sweep it away, while it completes
        // those of Coins and Level.
        File.WriteAllText(DataFolder.PathOf(SavedNames.Model("Left") + ".writing"), "half");
        _host.Relaunch();

        Assert.Equal(("40", "2", "{", "[]"), (DataFolder.ReadText(Coins), DataFolder.ReadText(Level), DataFolder.ReadText(Skins + ".damaged"), DataFolder.ReadText(Skins)));
        // Takes the name between the first two quotes of each error. Only the save set aside above
        // is reported; finishing an interrupted group is no error.
        Assert.Equal([Skins], _host.Errors.Select(error => error.Split('\'')[1]));
        Assert.Empty(Directory.GetFiles(_elsewhere, "*.writing", SearchOption.AllDirectories));
        Assert.False(File.Exists(DataFolder.PathOf(Record)));
    }

    [Theory]
    [InlineData("link to nowhere", "is a link to nothing")]
    [InlineData("link to a file", "is a link to a regular file")]
    [InlineData("file", "is a regular file")]
    [InlineData("pipe", "is a pipe, a socket or a device")]
    public void A_model_folder_that_is_no_folder_refuses_the_start_in_one_plain_sentence(string kind, string words)
    {
        DataFolder.TryWrite(SavedNames.Model("Coins"), "100");
        _host.Quit();
        string data = Path.Combine(_host.DataFolder, "data");
        // Moves the real folder out of the way, which frees its name for the link, file or pipe
        // and keeps the save to be compared at the end.
        Directory.Move(data, _elsewhere);
        switch (kind)
        {
            case "link to nowhere":
                File.CreateSymbolicLink(data, Path.Combine(_elsewhere, "gone"));
                break;
            case "link to a file":
                // This file exists, written above as the model "Coins", so the link leads to a
                // real file and not to nothing.
                File.CreateSymbolicLink(data, Path.Combine(_elsewhere, "Data.Coins.json"));
                break;
            case "file":
                File.WriteAllText(data, "theirs");
                break;
            case "pipe":
                Pipe.Make(data);
                break;
        }

        var refusal = Assert.Throws<StartupException>(() => _host.Launch());

        Assert.Contains($"'{data}' {words}", refusal.Message);
        Assert.DoesNotContain("part of the path", refusal.Message);
        Assert.Single(refusal.Message.Split(". "));
        // A refused start must leave the saves alone, so that they are whole once the folder is
        // put right.
        Assert.Equal("100", File.ReadAllText(Path.Combine(_elsewhere, "Data.Coins.json")));
    }

    [Fact]
    public void The_pages_folder_is_swept_written_through_a_link_and_never_refuses_the_start()
    {
        DataFolder.TryWrite("pages/terms.html", "<p>");
        File.WriteAllText(DataFolder.PathOf("pages/terms.html.writing"), "half");
        _host.Relaunch();
        Assert.False(File.Exists(DataFolder.PathOf("pages/terms.html.writing")));

        Link("pages");
        Assert.True(DataFolder.TryWrite("pages/terms.html", "<p>new"));
        Assert.Equal("<p>new", File.ReadAllText(Path.Combine(_elsewhere, "terms.html")));

        // A page can always be written again: a link to nowhere costs the start nothing.
        _host.Quit();
        // The link now leads nowhere. The launch must still succeed, and only the write of the
        // page fails, with false and not with an exception.
        Directory.Delete(_elsewhere, recursive: true);
        _host.Launch();
        Assert.False(DataFolder.TryWrite("pages/terms.html", "<p>"));
    }

    [Fact]
    public void A_file_in_the_place_of_the_pages_folder_keeps_the_sweep_from_nothing_else()
    {
        File.WriteAllText(DataFolder.PathOf("pages"), "not a folder");
        Directory.CreateDirectory(DataFolder.PathOf("data"));
        File.WriteAllText(DataFolder.PathOf(Coins + ".writing"), "half");
        // Together with the one above, this gives the sweep work in two places, both of which it
        // must reach in spite of the file called "pages".
        File.WriteAllText(DataFolder.PathOf(Level + ".writing"), "half");
        _host.Relaunch();

        Assert.False(File.Exists(DataFolder.PathOf(Coins + ".writing")) || File.Exists(DataFolder.PathOf(Level + ".writing")));
        Assert.Single(_host.Errors, error => error.Contains("pages", StringComparison.Ordinal));
    }

    /// <summary>Files of others in a folder that the data model's folder is a link to, and in the data folder.</summary>
    static readonly string[] Foreign = ["data/notes.txt", "data/notes.txt.writing", "readme", "readme.writing", "pages/readme", "pages/readme.writing", "rumblock.log", "rumblock.log.writing"];

    /// <summary>
    /// These records have the right shape but name files that no save writes. The last one starts
    /// like a file of the data model but lacks the ending ".json", so a familiar beginning is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("""{"Written": [], "Deleted": ["data/notes.txt"]}""")]
    [InlineData("""{"Written": ["data/notes.txt"], "Deleted": []}""")]
    [InlineData("""{"Written": [], "Deleted": ["readme"]}""")]
    [InlineData("""{"Written": [], "Deleted": ["pages/readme"]}""")]
    [InlineData("""{"Written": ["rumblock.log"], "Deleted": []}""")]
    [InlineData("""{"Written": ["pages/readme"], "Deleted": []}""")]
    [InlineData("""{"Written": [], "Deleted": ["data/Data.CurrencyDataCurrency.TotalCoins"]}""")]
    public void A_shared_model_folder_keeps_every_file_that_no_save_writes_from_records_and_the_sweep(string record)
    {
        Directory.CreateDirectory(DataFolder.PathOf("data"));
        // Link moves an existing folder, hence the creation just before it. It also launches the
        // game, which has to quit again before files are planted.
        Link("data");
        _host.Quit();
        Directory.CreateDirectory(DataFolder.PathOf("pages"));
        // Each file holds its own name, so the comparison at the end notices one that was deleted,
        // emptied or overwritten by another. The side files among them would make a wrongly
        // accepted "Written" entry succeed.
        foreach (string name in Foreign)
            File.WriteAllText(DataFolder.PathOf(name), name);
        File.WriteAllText(DataFolder.PathOf(Coins + ".writing"), "half");
        File.WriteAllText(DataFolder.PathOf(Record), record);

        _host.Launch();

        Assert.Equal(Foreign, Foreign.Select(name => File.ReadAllText(DataFolder.PathOf(name))));
        // Refusing the record does not stop the sweep: the side file of Coins is the game's own
        // and goes, in the same folder where those of others stay.
        Assert.Equal((record, false), (File.ReadAllText(DataFolder.PathOf(Record + ".damaged")), File.Exists(DataFolder.PathOf(Coins + ".writing"))));
        Assert.Contains(Record, Assert.Single(_host.Errors));
    }

    /// <summary>The data folder itself, or its data model's folder, moves to another place and a link takes its place.</summary>
    void Link(string folder)
    {
        _host.Quit();
        // Combining with an empty name gives the data folder itself. A slash at the end is cut off
        // because the link has to be made under the folder's plain name.
        string path = Path.Combine(_host.DataFolder, folder).TrimEnd('/');
        Directory.Move(path, _elsewhere);
        Directory.CreateSymbolicLink(path, _elsewhere);
        _host.Launch();
    }
}
