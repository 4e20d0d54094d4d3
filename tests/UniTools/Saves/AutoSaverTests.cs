using UniTools.Prefs;
using UniTools.Reactive;

namespace Rumblock.Tests;

public sealed class AutoSaverTests : IDisposable
{
    readonly HeadlessHost _host = SavingHost.Start();

    public void Dispose() => _host.Dispose();

    sealed record Row(string Name, int Scores);

    [Fact]
    public void Values_and_lists_survive_a_relaunch()
    {
        _ = new AutoSaver<int>("place", 49);
        new AutoSaver<long>("date", SaveLayer.Layer1).value = 1L << 40;
        new AutoSaver<Row>("best").value = new("Juno", 7);
        var rows = new AutoSaverList<Row>("rows") { new("a", 1), new("b", 2) };
        rows.AddWithoutNotification(new("never saved", 3));

        _host.Relaunch();

        Assert.Equal(49, new AutoSaver<int>("place", 1).value);
        Assert.Equal(1L << 40, new AutoSaver<long>("date", SaveLayer.Layer1).value);
        Assert.Equal(new("Juno", 7), new AutoSaver<Row>("best").value);
        Assert.Equal([new("a", 1), new Row("b", 2)], new AutoSaverList<Row>("rows"));
        Assert.Equal(5, new AutoSaver<float>("place", 5f).value);
    }

    [Fact]
    public void Each_notification_is_one_write()
    {
        List<object?> written = [];
        ReactiveSaves.OnDataUpdate(data => written.Add(data.obj));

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
        Assert.False(PrefsPro.WasSetAside("k"));
    }

    [Fact]
    public void A_stored_value_that_fails_its_check_is_set_aside_and_the_default_applies()
    {
        PrefsPro.SetInt("place", 70);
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
