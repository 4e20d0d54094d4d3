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
    public void A_capped_file_keeps_its_newest_lines_within_twice_its_cap()
    {
        var file = new CappedFile(DataFolder.PathOf("lines"), maxBytes: 100);
        for (int i = 0; i < 200; i++)
            file.TryAppend($"line {i}");

        Assert.EndsWith("line 199\n", DataFolder.ReadText("lines"));
        Assert.InRange(Directory.GetFiles(_host.DataFolder).Sum(path => new FileInfo(path).Length), 1, 200);
    }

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
