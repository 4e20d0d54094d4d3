namespace Rumblock.Tests;

public sealed class StorageTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Preferences_reach_the_disk_within_a_second_and_at_exit()
    {
        Preferences.SetInt("Level", 3);
        _host.Run(1);
        Assert.Equal(3, new PreferenceFile(Preferences.FileName).GetInt("Level"));

        Preferences.SetFloat("Volume", 0.5f);
        Preferences.SetString("Name", "Ünal");
        _host.Relaunch();
        Assert.Equal((0.5f, "Ünal", -1), (Preferences.GetFloat("Volume"), Preferences.GetString("Name"), Preferences.GetInt("Name", -1)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Level": {"Int": 3""")]
    public void A_damaged_preference_file_is_set_aside_each_time_and_never_overwritten(string damaged)
    {
        for (int time = 0; time < 2; time++)
        {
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
        Assert.Equal("old", DataFolder.ReadText("data/save"));
        Assert.Throws<ArgumentException>(() => DataFolder.TryWrite("../outside", ""));
    }

    [Fact]
    public void Side_files_left_by_a_kill_or_a_full_disk_are_gone_after_the_next_launch_and_a_full_disk_leaves_none()
    {
        File.CreateSymbolicLink(DataFolder.PathOf("full.writing"), "/dev/full");
        Assert.False(DataFolder.TryWrite("full", "new"));
        Assert.Empty(SideFiles());

        DataFolder.TryWrite("data/save", "old");
        File.WriteAllText(DataFolder.PathOf("data/save.writing"), "");
        File.WriteAllText(DataFolder.PathOf("other.writing"), "half");
        _host.Relaunch();
        Assert.Empty(SideFiles());
        Assert.Equal(("old", false), (DataFolder.ReadText("data/save"), DataFolder.Exists("full")));
    }

    [Fact]
    public void A_group_is_saved_whole_or_not_at_all_wherever_a_kill_stops_the_file_layer()
    {
        var outcomes = new List<string>();
        for (int steps = 0; ; steps++)
        {
            _host.Relaunch();
            DataFolder.TryWrite("data/coins", "100");
            DataFolder.TryWrite("level", "1");
            DataFolder.TryWrite("gone", "here");
            Preferences.SetInt("Claimed", 0);
            Preferences.Save();

            _host.StopFilesAfter(steps);
            using (DataFolder.Group())
            {
                DataFolder.Write("data/coins", "40"u8);
                using (DataFolder.Group())
                    DataFolder.Write("level", "2"u8);
                Assert.Equal(("40", "100"), (DataFolder.ReadText("data/coins"), File.ReadAllText(DataFolder.PathOf("data/coins"))));
                DataFolder.Delete("gone");
                Preferences.SetInt("Claimed", 1);
            }
            bool stopped = _host.FilesStopped;
            _host.Relaunch();

            string seen = $"{DataFolder.ReadText("data/coins")} {DataFolder.ReadText("level")} {DataFolder.Exists("gone")} {Preferences.GetInt("Claimed")}";
            outcomes.Add(seen);
            Assert.Contains(seen, new[] { "100 1 True 0", "40 2 False 1" });
            Assert.Empty(SideFiles());
            Assert.Equal(["data", "data/coins", "level", Preferences.FileName], Directory.GetFileSystemEntries(_host.DataFolder, "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(_host.DataFolder, path)).Where(name => name != "gone").Order(StringComparer.Ordinal));
            if (!stopped)
                break;
        }
        // Nothing changes until the group's record is in place, and everything does from then on.
        Assert.Equal("40 2 False 1", outcomes[^1]);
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
            Assert.True(DataFolder.TryWrite("a", "new"));
            Assert.True(DataFolder.TryWrite("b", "new"));
        }

        Assert.Equal(("old", "old"), (DataFolder.ReadText("a"), DataFolder.ReadText("b")));
        Assert.StartsWith("Couldn't save 'a', 'b':", _host.Errors.Single());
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
        DataFolder.Delete("a");
        Assert.Equal((5, true), (heard.Count, DataFolder.SavesFailing));

        _host.DiskFull = false;
        DataFolder.TryWrite("a", "new");
        DataFolder.TryWrite("a", "newer");
        Assert.Equal([.. Enumerable.Repeat("failed", 5), "works"], heard);
        Assert.False(DataFolder.SavesFailing);
    }

    [Fact]
    public void A_capped_file_keeps_its_newest_lines_within_twice_its_cap()
    {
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
