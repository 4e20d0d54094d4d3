/*
 * Tests values and lists that save themselves under a key, through normal use, damaged files,
 * failed checks and failed writes. Creating a saver reads the stored value or falls back to the
 * default; later notifications write. Relaunch stands for a restart of the game, so what is read
 * after it must come from disk. The saving host sets the storage key at each launch, without which
 * these tests would not match how the game runs.
 */
using UniTools.Prefs;
using UniTools.Reactive;

namespace Rumblock.Tests;

public sealed class AutoSaverTests : IDisposable
{
    readonly HeadlessHost _host = SavingHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A record compares by content, so rows read back from disk equal freshly made ones.
    /// </summary>
    sealed record Row(string Name, int Scores);

    [Fact]
    public void Values_and_lists_survive_a_relaunch()
    {
        // Creating the saver is enough to store its default: after the relaunch 49 is read,
        // although the default offered then is 1.
        _ = new AutoSaver<int>("place", 49);
        new AutoSaver<long>("date", SaveLayer.Layer1).value = 1L << 40;
        new AutoSaver<Row>("best").value = new("Juno", 7);
        var rows = new AutoSaverList<Row>("rows") { new("a", 1), new("b", 2) };
        // Writing depends on the notification, so this row is in memory only and is gone after the
        // relaunch.
        rows.AddWithoutNotification(new("never saved", 3));

        _host.Relaunch();

        Assert.Equal(49, new AutoSaver<int>("place", 1).value);
        Assert.Equal(1L << 40, new AutoSaver<long>("date", SaveLayer.Layer1).value);
        Assert.Equal(new("Juno", 7), new AutoSaver<Row>("best").value);
        Assert.Equal([new("a", 1), new Row("b", 2)], new AutoSaverList<Row>("rows"));
        // The key holds an int, so asking for a float gives the default rather than a converted
        // 49.
        Assert.Equal(5, new AutoSaver<float>("place", 5f).value);
    }

    [Fact]
    public void Each_notification_is_one_write()
    {
        List<object?> written = [];
        ReactiveSaves.OnDataUpdate(data => written.Add(data.obj));

        // The constructor writes the default 1; assigning 1 again is no change and writes nothing,
        // so 1 appears once below.
        var saver = new AutoSaver<int>("k", 1) { value = 1 };
        saver.value = 2;
        saver.Save();

        Assert.Equal([1, 2, 2, 2], written);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_default_applies()
    {
        string path = PrefsPro.Patch("k");
        File.WriteAllText(path, "junk");

        Assert.Equal(49, new AutoSaver<int>("k", 49).value);
        Assert.Equal(49, PrefsPro.GetInt("k"));
        Assert.Equal("junk", File.ReadAllText(path + ".damaged"));
        Assert.Single(_host.Errors);

        Assert.True(PrefsPro.WasSetAside("k"));
        _host.Relaunch();
        // The mark lasts for the launch in which the file was set aside, while the copy itself
        // stays on disk.
        Assert.False(PrefsPro.WasSetAside("k"));
    }

    /// <summary>Nothing writes a null value, so nothing would ever replace the damaged file.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_file_whose_replacement_is_null_is_set_aside_once_over_many_launches(bool ofAnotherType)
    {
        // Two ways to make the file unusable: a sound file with a value of another type, or bytes
        // that can't be read.
        if (ofAnotherType)
            PrefsPro.SetInt("best", 7);
        else
            File.WriteAllText(PrefsPro.Patch("best"), "junk");

        for (int launch = 0; launch < 3; launch++)
        {
            Assert.Null(new AutoSaver<Row>("best").value);
            _host.Relaunch();
        }
        // One copy and one error over three launches show that the bad file was really removed the
        // first time; if it stayed, each launch would set it aside again.
        Assert.Single(Directory.GetFiles(_host.DataFolder, "*.damaged*", SearchOption.AllDirectories));
        Assert.Single(_host.Errors);
        Assert.False(PrefsPro.HasKey("best"));
    }

    /// <summary>A kill at any instant between the copy set aside and the write of the default: the next launch sets nothing aside again.</summary>
    [Fact]
    public void A_kill_while_a_damaged_file_is_replaced_leaves_one_copy_and_the_default()
    {
        // Each round allows one more file step than the last, so the simulated kill falls at each
        // point of the sequence in turn. The loop ends with the first round that finishes
        // unhindered, after checking that one too.
        for (int steps = 0; ; steps++)
        {
            // Copies from the round before must go, or the count of one below would be wrong.
            Array.ForEach(Directory.GetFiles(_host.DataFolder, "*.damaged*"), File.Delete);
            File.WriteAllText(PrefsPro.Patch("k"), "junk");
            _host.StopFilesAfter(steps);
            _ = new AutoSaver<int>("k", 49);
            // Read before the relaunch, since the checks after it need files that work again.
            bool stopped = _host.FilesStopped;

            _host.Relaunch();
            Assert.Equal(49, new AutoSaver<int>("k", 49).value);
            Assert.Equal(49, PrefsPro.GetInt("k"));
            var copies = Directory.GetFiles(_host.DataFolder, "*.damaged*");
            Assert.True(copies.Length == 1, $"A kill at step {steps} left {copies.Length} copies.");
            // The copy must be complete, not merely present.
            Assert.Equal("junk", File.ReadAllText(copies[0]));
            if (!stopped)
                break;
        }
    }

    [Fact]
    public void A_stored_value_that_fails_its_check_is_set_aside_and_the_default_applies()
    {
        PrefsPro.SetInt("place", 70);
        // One bad element condemns the whole list: the valid 3 is dropped along with -1.
        PrefsPro.Set<List<int>>("results", [3, -1]);

        Assert.Equal(49, new AutoSaver<int>("place", 49, place => place <= 50).value);
        Assert.Empty(new AutoSaverList<int>("results", result => result >= 0));
        Assert.All(["place", "results"], key => Assert.True(File.Exists(PrefsPro.Patch(key) + ".damaged")));
        Assert.Equal(2, _host.Errors.Count());
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_lets_the_change_through()
    {
        var saver = new AutoSaver<int>("k", 1);
        (string, int) heard = default;
        saver.OnDataUpdate((key, value) => heard = (key, value));
        // A directory in the place of the temporary file makes the write fail without touching the
        // old file.
        Directory.CreateDirectory(PrefsPro.Patch("k") + ".writing");

        saver.value = 2;

        Assert.Equal(("k", 2), heard);
        Assert.Single(_host.Errors);
        // The game reads what it saved last, while the disk keeps the old value.
        Assert.Equal(2, PrefsPro.GetInt("k"));
        _host.Relaunch();
        Assert.Equal(1, PrefsPro.GetInt("k"));
    }
}
