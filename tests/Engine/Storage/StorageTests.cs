/*
 * Runs the game's storage against a real folder and checks what survives failed writes, full
 * disks, kills and relaunches. A headless host is quit, launched, run for some seconds, told that
 * the disk is full, or made to stop its file steps after a count. The kill tests repeat one
 * scenario with that count rising from 0 until a round is no longer cut short, and relaunch before
 * they look at the result. DataFolder's own reads also show saves that are still held back, so
 * Read and File.ReadAllText are used where the disk itself matters.
 */
namespace Rumblock.Tests;

public sealed class StorageTests : IDisposable
{
    static readonly string Coins = SavedNames.Model("Coins"), Save = SavedNames.Model("Save"), Level = SavedNames.Stored("level"),
        Gone = SavedNames.Stored("gone"), Made = SavedNames.Stored("made"), Other = SavedNames.Stored("other"), Full = SavedNames.Stored("full");

    readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Preferences_reach_the_disk_within_a_second_and_at_exit()
    {
        Preferences.SetInt("Level", 3);
        _host.Run(1);
        // A fresh PreferenceFile has to load from the disk, so it can't answer from the values
        // that Preferences holds in memory.
        Assert.Equal(3, new PreferenceFile(Preferences.FileName).GetInt("Level"));

        Preferences.SetFloat("Volume", 0.5f);
        Preferences.SetString("Name", "Ünal");
        // No time passes between the last two sets and the relaunch, so only a save at exit can
        // have kept them. "Name" holds text, so asking for it as an int gives the fallback, -1.
        _host.Relaunch();
        Assert.Equal((0.5f, "Ünal", -1), (Preferences.GetFloat("Volume"), Preferences.GetString("Name"), Preferences.GetInt("Name", -1)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Level": {"Int": 3""")]
    public void A_damaged_preference_file_is_set_aside_each_time_and_never_overwritten(string damaged)
    {
        // The second round finds the first round's copy already there and must not replace it, so
        // two copies are expected below.
        for (int time = 0; time < 2; time++)
        {
            // The quit comes first because leaving the game saves the preferences, which would
            // write over the damaged text.
            _host.Quit();
            File.WriteAllText(Path.Combine(_host.DataFolder, Preferences.FileName), damaged);
            _host.Launch();
            Preferences.SetInt("Level", 1);
        }

        Assert.Equal([damaged, damaged], Directory.GetFiles(_host.DataFolder, "*.damaged*").Select(File.ReadAllText));
        Assert.Equal(2, _host.Errors.Count());
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_no_name_leads_outside_the_folder()
    {
        DataFolder.TryWrite("data/save", "old");
        Directory.CreateDirectory(DataFolder.PathOf("data/save.writing"));

        Assert.False(DataFolder.TryWrite("data/save", "new"));
        Assert.Equal("old", Read("data/save"));
        Assert.Throws<ArgumentException>(() => DataFolder.TryWrite("../outside", ""));
    }

    [Fact]
    public void Side_files_left_by_a_kill_or_a_full_disk_are_gone_after_the_next_launch_and_a_full_disk_leaves_none()
    {
        // /dev/full is the Linux device that refuses writes for want of space. The side file
        // opened through the link fails as on a full disk, and the link has to be gone afterwards.
        File.CreateSymbolicLink(DataFolder.PathOf(Full + ".writing"), "/dev/full");
        Assert.False(DataFolder.TryWrite(Full, "new"));
        Assert.Empty(SideFiles());

        DataFolder.TryWrite(Save, "old");
        // Two leftovers of a kill: an empty side file beside a finished save, and a half-written
        // one whose save doesn't exist. Both must be dropped and not renamed into place, or Save
        // would read "" instead of "old".
        File.WriteAllText(DataFolder.PathOf(Save + ".writing"), "");
        File.WriteAllText(DataFolder.PathOf(Other + ".writing"), "half");
        _host.Relaunch();
        Assert.Empty(SideFiles());
        // The write that failed landed with the next, once its side file could be written.
        Assert.Equal(("old", "new"), (DataFolder.ReadText(Save), DataFolder.ReadText(Full)));
    }

    /// <summary>An empty folder goes at the next launch; one with something in it is somebody's, and stays, named in the log.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_folder_in_the_place_of_a_side_file_is_named_and_swept_at_the_next_launch_when_it_is_empty(bool holdsSomething)
    {
        string side = DataFolder.PathOf(Coins + ".writing");
        Directory.CreateDirectory(side);
        if (holdsSomething)
            File.WriteAllText(Path.Combine(side, "theirs"), "theirs");

        Assert.False(DataFolder.TryWrite(Coins, "40"));
        Assert.Equal($"'{Coins}.writing' is a folder in the way of a save.", DataFolder.LastFailure?.Message);
        _host.Relaunch();

        Assert.Equal((!holdsSomething, holdsSomething), (DataFolder.TryWrite(Coins, "40"), File.Exists(Path.Combine(side, "theirs"))));
        Assert.Equal(holdsSomething, _host.Errors.Any(error => error.StartsWith($"'{Coins}.writing' is a folder in the way of saving '{Coins}'", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_group_is_saved_whole_or_not_at_all_wherever_a_kill_stops_the_file_layer()
    {
        var outcomes = new List<string>();
        // Each round allows one more file step before the kill. The loop ends with the first round
        // that isn't stopped, so each earlier stopping point has been tried.
        for (int steps = 0; ; steps++)
        {
            RelaunchOverTheFirstSaves();
            // Puts a known 0 on the disk before the steps are counted, so that a 1 seen later can
            // only come from this round's group.
            Preferences.SetInt("Claimed", 0);
            Preferences.Save();

            _host.StopFilesAfter(steps);
            using (DataFolder.Group())
            {
                DataFolder.Write(Coins, "40"u8);
                // The end of the inner group must write nothing while the outer one is open: the
                // check after it reads 40 through DataFolder but still 100 from the disk.
                using (DataFolder.Group())
                    DataFolder.Write(Level, "2"u8);
                Assert.Equal(("40", "100"), (DataFolder.ReadText(Coins), File.ReadAllText(DataFolder.PathOf(Coins))));
                DataFolder.Delete(Gone);
                // There is no call to Save here: the preference has to land together with the
                // group's files.
                Preferences.SetInt("Claimed", 1);
            }
            bool stopped = _host.FilesStopped;
            _host.Relaunch();

            string seen = $"{DataFolder.ReadText(Coins)} {DataFolder.ReadText(Level)} {DataFolder.Exists(Gone)} {Preferences.GetInt("Claimed")}";
            outcomes.Add(seen);
            Assert.Contains(seen, new[] { "100 1 True 0", "40 2 False 1" });
            Assert.Empty(SideFiles());
            // The whole tree is compared, so a group's record left behind would fail here too.
            // Gone is filtered out because it exists in one of the two outcomes, which the check
            // of "seen" covers.
            Assert.Equal(new[] { "data", Coins, Level, Preferences.FileName }.Order(StringComparer.Ordinal), Directory.GetFileSystemEntries(_host.DataFolder, "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(_host.DataFolder, path)).Where(name => name != Gone).Order(StringComparer.Ordinal));
            if (!stopped)
                break;
        }
        // Nothing changes until the group's record is in place, and everything does from then on.
        Assert.Equal("40 2 False 1", outcomes[^1]);
        // Ordinal order puts "100 1 ..." before "40 2 ...", since '1' sorts before '4'. A list
        // that equals its sorted self, such as 100, 100, 40, shows that a later kill never brings
        // the old state back.
        Assert.Equal(outcomes.Order(StringComparer.Ordinal), outcomes);
    }

    [Fact]
    public void A_group_that_can_not_be_written_changes_no_file_and_says_so()
    {
        DataFolder.TryWrite("a", "old");
        DataFolder.TryWrite("b", "old");
        Directory.CreateDirectory(DataFolder.PathOf("b.writing"));

        using (DataFolder.Group())
        {
            // Inside a group TryWrite only takes the change in, so it gives true even for "b",
            // which can't be written. The failure comes when the group ends, as one error for both
            // names.
            Assert.True(DataFolder.TryWrite("a", "new"));
            Assert.True(DataFolder.TryWrite("b", "new"));
        }

        Assert.Equal(("old", "old"), (Read("a"), Read("b")));
        Assert.StartsWith("Couldn't save 'a', 'b':", _host.Errors.Single());
        // SideFiles lists files only, so the folder "b.writing" doesn't count; what must be gone
        // is a side file of "a".
        Assert.Empty(SideFiles());
    }

    [Fact]
    public void Each_failed_save_is_signalled_and_only_the_first_that_works_again()
    {
        var heard = new List<string>();
        DataFolder.SaveFailed += () => heard.Add("failed");
        DataFolder.SavingRecovered += () => heard.Add("works");
        DataFolder.TryWrite("a", "old");
        Preferences.SetInt("Level", 1);
        Preferences.Save();

        // Six failures follow: TryWrite, Write, a group of one, a group of two, the preferences
        // and the deletion. The groups don't throw when they end, whereas the lone Write and
        // Delete do.
        _host.DiskFull = true;
        Assert.False(DataFolder.TryWrite("a", "new"));
        Assert.Throws<IOException>(() => DataFolder.Write("a", "new"u8));
        using (DataFolder.Group())
            DataFolder.Write("a", "new"u8);
        using (DataFolder.Group())
        {
            DataFolder.Write("a", "new"u8);
            DataFolder.Write("b", "new"u8);
        }
        Preferences.SetInt("Level", 2);
        Preferences.Save();
        // Held back with the failed writes, the deletion fails with them.
        Assert.Throws<IOException>(() => DataFolder.Delete("a"));
        Assert.Equal((6, true), (heard.Count, DataFolder.SavesFailing));

        _host.DiskFull = false;
        DataFolder.TryWrite("a", "new");
        DataFolder.TryWrite("a", "newer");
        Assert.Equal([.. Enumerable.Repeat("failed", 6), "works"], heard);
        Assert.False(DataFolder.SavesFailing);
    }

    /// <summary>
    /// A group and a lone write fail on a full disk; after space is freed a lone write of another file works. The disk
    /// then holds everything they wrote, and a kill at any step of that later write leaves all of it or none.
    /// </summary>
    [Fact]
    public void Saves_that_failed_land_whole_with_the_next_that_works_wherever_a_kill_stops_it()
    {
        // In order: Coins, Level, Gone, Made and Other. After has level 3 and not 2, because the
        // lone write came after the group's.
        const string Before = "100 1 here none 0", After = "40 3 gone made 1";
        var outcomes = new List<string>();
        for (int steps = 0; ; steps++)
        {
            RelaunchOverTheFirstSaves();
            // The round before may have landed these two, and Before needs them absent. In the
            // first round neither exists, which Delete accepts.
            DataFolder.Delete(Made);
            DataFolder.Delete(Other);

            _host.DiskFull = true;
            using (DataFolder.Group())
            {
                DataFolder.Write(Coins, "40"u8);
                DataFolder.Write(Level, "2"u8);
                DataFolder.Delete(Gone);
            }
            Assert.False(DataFolder.TryWrite(Level, "3"));
            Assert.False(DataFolder.TryWrite(Made, "made"));
            // What the game reads is what it saved last, while the disk still holds the old.
            Assert.Equal(("40", "3", false), (DataFolder.ReadText(Coins), DataFolder.ReadText(Level), DataFolder.Exists(Gone)));
            Assert.Equal("100", File.ReadAllText(DataFolder.PathOf(Coins)));

            _host.DiskFull = false;
            // Counting starts once there is space again, so the steps belong to the write of Other
            // and to the held-back changes that land with it.
            _host.StopFilesAfter(steps);
            DataFolder.TryWrite(Other, "1");
            bool stopped = _host.FilesStopped;
            _host.Relaunch();

            string seen = $"{Read(Coins)} {Read(Level)} {Read(Gone) ?? "gone"} {Read(Made) ?? "none"} {Read(Other) ?? "0"}";
            outcomes.Add(seen);
            Assert.Contains(seen, new[] { Before, After });
            Assert.Empty(SideFiles());
            if (!stopped)
                break;
        }
        Assert.Equal(After, outcomes[^1]);
        Assert.Equal(outcomes.Order(StringComparer.Ordinal), outcomes);
    }

    /// <summary>The consent's answers, held back by a full disk, land whole with the next save that works, wherever a kill stops it.</summary>
    [Fact]
    public void Consent_answers_held_back_land_with_the_next_save_wherever_a_kill_stops_it()
    {
        const string Before = "100 old", After = "40 answered";
        var outcomes = new List<string>();
        for (int steps = 0; ; steps++)
        {
            _host.Relaunch();
            DataFolder.TryWrite(Coins, "100");
            DataFolder.TryWrite(DataFolder.SharedPreferencesFile, "old");
            _host.DiskFull = true;
            Assert.False(DataFolder.TryWrite(DataFolder.SharedPreferencesFile, "answered"));
            _host.DiskFull = false;
            _host.StopFilesAfter(steps);
            DataFolder.TryWrite(Coins, "40");
            bool stopped = _host.FilesStopped;
            // Drops what the full disk and the kill have logged, so that the check for errors
            // below judges only the relaunch.
            _host.Logged.Clear();
            _host.Relaunch();

            string seen = $"{Read(Coins)} {Read(DataFolder.SharedPreferencesFile)}";
            outcomes.Add(seen);
            Assert.Contains(seen, new[] { Before, After });
            Assert.Empty(SideFiles());
            Assert.Empty(_host.Errors);
            if (!stopped)
                break;
        }
        Assert.Equal(After, outcomes[^1]);
        Assert.Equal(outcomes.Order(StringComparer.Ordinal), outcomes);
    }

    [Fact]
    public void Saves_held_back_by_a_full_disk_are_tried_again_within_half_a_minute_and_at_exit_and_a_later_deletion_wins()
    {
        _host.DiskFull = true;
        using (DataFolder.Group())
        {
            DataFolder.Write("a", "1"u8);
            DataFolder.Write("b", "1"u8);
        }
        // Just over the half minute between tries. This wait passes with the disk still full and
        // leaves no file; the next one, with space back, lands both without another save being
        // asked for.
        _host.Run(31);
        Assert.False(File.Exists(DataFolder.PathOf("a")));

        _host.DiskFull = false;
        _host.Run(31);
        Assert.Equal(("1", "1", false), (File.ReadAllText(DataFolder.PathOf("a")), File.ReadAllText(DataFolder.PathOf("b")), DataFolder.SavesFailing));

        // Full again: a second change, then a group that deletes what it wrote, and the game quits once space is back.
        _host.DiskFull = true;
        Assert.False(DataFolder.TryWrite("a", "2"));
        Assert.False(DataFolder.TryWrite("c", "2"));
        using (DataFolder.Group())
        {
            // "c" was never on the disk, only held back as "2". The deletion must replace that
            // held write, or the save at exit would create the file.
            DataFolder.Delete("c");
            DataFolder.Write("b", "2"u8);
        }
        Assert.Equal(("1", "1", false), (File.ReadAllText(DataFolder.PathOf("a")), File.ReadAllText(DataFolder.PathOf("b")), DataFolder.Exists("c")));
        _host.DiskFull = false;
        _host.Relaunch();
        Assert.Equal(("2", "2", false), (DataFolder.ReadText("a"), DataFolder.ReadText("b"), DataFolder.Exists("c")));
    }

    [Fact]
    public void A_group_whose_renames_fail_is_not_lost_to_the_next_group_that_writes_a_record()
    {
        // Leaves a record on the disk whose renames aren't finished. The next group needs a record
        // too, and must not lose "a" and "b" by replacing the first.
        SaveAGroupWhoseRenamesFail();
        using (DataFolder.Group())
        {
            DataFolder.Write("c", "new"u8);
            DataFolder.Write("d", "new"u8);
        }
        _host.Relaunch();

        Assert.Equal(["new", "new", "new", "new"], new[] { "a", "b", "c", "d" }.Select(Read));
    }

    [Fact]
    public void A_group_whose_renames_failed_still_lands_whole_when_the_next_save_fails_and_the_game_ends()
    {
        SaveAGroupWhoseRenamesFail();
        // The next save fails for want of room, and the game ends before there is any.
        _host.DiskFull = true;
        Assert.False(DataFolder.TryWrite("c", "new"));
        // The disk is still full during this relaunch; only the next one has room. "a" and "b"
        // come from the record already on the disk, while "c" never reached it and is lost.
        _host.Relaunch();
        _host.DiskFull = false;
        _host.Relaunch();

        Assert.Equal(["new", "new", null], new[] { "a", "b", "c" }.Select(Read));
    }

    [Fact]
    public void A_page_that_can_not_be_written_holds_back_no_save()
    {
        // The pages' folder is a link to a disk that isn't there.
        Directory.CreateSymbolicLink(DataFolder.PathOf("pages"), DataFolder.PathOf("gone"));
        // If the failed page were held back like a save, it would be tried along with the coins
        // and make them fail too.
        Assert.False(DataFolder.TryWrite("pages/terms.html", "<p>"));

        Assert.True(DataFolder.TryWrite("data/coins", "40"));
        Assert.Equal(("40", false), (Read("data/coins"), DataFolder.SavesFailing));
    }

    [Fact]
    public void A_rename_that_fails_carries_the_system_error_as_the_runtime_does_so_that_its_cause_can_be_told()
    {
        // The side file of "b" can be written here; only the rename onto a folder fails. On Unix
        // the runtime puts the system's error number in HResult.
        Directory.CreateDirectory(DataFolder.PathOf("b/inside"));

        Assert.False(DataFolder.TryWrite("b", "new"));

        // 21: the name is a folder.
        Assert.Equal(21, Assert.IsType<IOException>(DataFolder.LastFailure).HResult);
    }

    /// <summary>A new launch over what the kill tests start from: coins, a level, and a file that a change deletes.</summary>
    void RelaunchOverTheFirstSaves()
    {
        _host.Relaunch();
        DataFolder.TryWrite(Coins, "100");
        DataFolder.TryWrite(Level, "1");
        DataFolder.TryWrite(Gone, "here");
    }

    /// <summary>A folder in the place of "b" fails its rename after the group's record is in place; then it goes.</summary>
    static void SaveAGroupWhoseRenamesFail()
    {
        DataFolder.TryWrite("a", "old");
        // The folder isn't empty, so a rename can't replace it. It is deleted at the end so that a
        // later try for "b" can succeed.
        Directory.CreateDirectory(DataFolder.PathOf("b/inside"));
        using (DataFolder.Group())
        {
            DataFolder.Write("a", "new"u8);
            DataFolder.Write("b", "new"u8);
        }
        Directory.Delete(DataFolder.PathOf("b"), recursive: true);
    }

    /// <summary>
    /// Goes past DataFolder, whose ReadText would also show a save that is held back; null means
    /// that there is no file.
    /// </summary>
    string? Read(string name) => File.Exists(DataFolder.PathOf(name)) ? File.ReadAllText(DataFolder.PathOf(name)) : null;

    [Fact]
    public void A_capped_file_keeps_its_newest_lines_within_twice_its_cap()
    {
        // The 200 lines come to 1,690 bytes with their newlines. The sum below covers the files of
        // the folder together, so older lines kept in a second file count towards the 200 bytes.
        var file = new CappedFile(DataFolder.PathOf("lines"), maxBytes: 100);
        for (int i = 0; i < 200; i++)
            file.TryAppend($"line {i}");

        Assert.EndsWith("line 199\n", DataFolder.ReadText("lines"));
        Assert.InRange(Directory.GetFiles(_host.DataFolder).Sum(path => new FileInfo(path).Length), 1, 200);
    }

    [Fact]
    public void A_preference_out_of_range_leaves_every_good_value_on_disk_wherever_a_kill_stops_the_file_layer()
    {
        for (int steps = 0; ; steps++)
        {
            _host.Relaunch();
            Directory.GetFiles(_host.DataFolder, "*.damaged*").ToList().ForEach(File.Delete);
            var file = new PreferenceFile("prefs.json");
            file.SetString("Terms", "accepted");
            file.SetInt("Sessions", -4);
            file.Save();

            _host.StopFilesAfter(steps);
            // -4 is outside 0 to 10, so the fallback 0 is returned even when the files have
            // stopped. This read is also what sets the bad value aside, so the stop has to be set
            // before it.
            Assert.Equal(0, new PreferenceFile("prefs.json").GetInt("Sessions", 0, new(0, 10)));
            bool stopped = _host.FilesStopped;
            _host.Relaunch();

            // Whatever the instant, the file holds the good value; once the set-aside is complete it holds no bad one.
            var stored = new PreferenceFile("prefs.json");
            Assert.Equal("accepted", stored.GetString("Terms"));
            if (!stopped)
            {
                Assert.False(stored.HasKey("Sessions"));
                Assert.Contains("-4", File.ReadAllText(DataFolder.PathOf("prefs.json.damaged")));
                break;
            }
        }
    }

    string[] SideFiles() => Directory.GetFiles(_host.DataFolder, "*.writing", SearchOption.AllDirectories);

    /// <summary>
    /// A line takes one byte more for its newline: 100 letters need 101 bytes, and 60 of 'é' need
    /// 121, as each takes two in UTF-8.
    /// </summary>
    [Theory]
    [InlineData('x', 500)]
    [InlineData('x', 100)]
    [InlineData('é', 60)] // Fewer characters than the cap, but more bytes.
    public void A_line_too_long_for_the_cap_is_refused_and_no_file_outgrows_it(char letter, int length)
    {
        var file = new CappedFile(DataFolder.PathOf("lines"), maxBytes: 100);
        file.TryAppend(new string('a', 90));

        Assert.False(file.TryAppend(new string(letter, length)));
        Assert.True(file.TryAppend("last"));
        Assert.EndsWith("last\n", DataFolder.ReadText("lines"));
        Assert.All(Directory.GetFiles(_host.DataFolder), path => Assert.InRange(new FileInfo(path).Length, 1, 100));
    }
}
