/*
 * Checks the encrypted key store on disk: what its files are called and hold, how layers and the
 * list of keys behave, and what damage or a failed write leaves behind. Every test gets a host of
 * its own from SavingHost, and Dispose ends it. The tests write through PrefsPro, then look either
 * at its answers or straight at the files, whose paths come from PrefsPro.Patch.
 */
using System.Security.Cryptography;
using UniTools.Prefs;

namespace Rumblock.Tests;

public sealed class PrefsProTests : IDisposable
{
    readonly HeadlessHost _host = SavingHost.Start();

    public void Dispose() => _host.Dispose();

    // The expected texts were computed with another AES implementation.
    [Fact]
    public void File_names_and_contents_are_exact()
    {
        PrefsPro.SetBytes([1, 2, 3], "TIER_GLB");

        // One write makes two files: the value in the default layer and the list of keys in
        // SystemLayer. The names are sorted because GetFiles promises no order.
        Assert.Equal(
            ["Defaultofu4QsaoJ6K+8ndffhnbWw==6", "SystemLayerpZaInSuYbcPw1Y2GHBHEzKZZ0iGf1zRbHbt+MBwMRiA=6"],
            Directory.GetFiles(_host.DataFolder).Select(Path.GetFileName).Order());
        Assert.Equal("KOCMq0wKpJE5YfTQvs/pWA==", Convert.ToBase64String(File.ReadAllBytes(PrefsPro.Patch("TIER_GLB"))));
    }

    [Fact]
    public void Keys_are_listed_once_and_deleted_by_layer()
    {
        PrefsPro.SetInt("b", 1, SaveLayer.Layer1);
        PrefsPro.SetString("../é", "text", SaveLayer.Layer1);
        PrefsPro.SetInt("b", 2, SaveLayer.Layer1);
        PrefsPro.SetFloat("b", 3);
        // A null string leaves the stored value alone, so "text" is still read below.
        PrefsPro.SetString("../é", null, SaveLayer.Layer1);
        Assert.Equal(["b", "../é"], PrefsPro.GetAllKeys(SaveLayer.Layer1));
        Assert.Equal("text", PrefsPro.GetString("../é", SaveLayer.Layer1));

        PrefsPro.DeleteLayer1Saves();
        Assert.Empty(PrefsPro.GetAllKeys(SaveLayer.Layer1));
        Assert.False(PrefsPro.HasKey("b", SaveLayer.Layer1));
        Assert.Equal(3, PrefsPro.GetFloat("b"));

        Preferences.SetInt("plain", 1);
        PrefsPro.DeleteAllLayers();
        Assert.False(PrefsPro.HasKey("b") || Preferences.HasKey("plain"));
    }

    /// <summary>
    /// AES works in blocks of 16 bytes, so 20 bytes end inside the second block, while 0 bytes hold
    /// no block at all.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void Reading_a_truncated_file_fails_and_leaves_it(int length)
    {
        PrefsPro.Set("k", 1);
        string path = PrefsPro.Patch("k");
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..length]);

        Assert.Throws<CryptographicException>(() => PrefsPro.GetInt("k"));
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_damaged_key_list_is_set_aside_and_blocks_no_write()
    {
        string list = PrefsPro.Patch("Default_ALL_KEYS", SaveLayer.SystemLayer);
        // The bytes are properly encrypted, so it is the decrypted content that cannot be read as
        // a list.
        File.WriteAllBytes(list, ByteStorage.EncryptBytes([9, 9, 9]));
        PrefsPro.Set("k", 1);

        Assert.Equal(["k"], PrefsPro.GetAllKeys());
        Assert.True(File.Exists(list + ".damaged"));
    }
    /// <summary>After a full disk is freed, and across a kill at each step of the save that lands what it held back, a key is listed exactly while its file is there.</summary>
    [Fact]
    public void A_new_key_and_a_deletion_held_back_land_with_the_key_list()
    {
        var outcomes = new List<string>();
        // The count is how many file steps the save may take before the files stop, so each pass
        // kills it one step later. The loop ends after the first pass in which the save was not
        // stopped.
        for (int steps = 0; ; steps++)
        {
            PrefsPro.DeleteAllLayers();
            PrefsPro.SetInt("kept", 1);
            PrefsPro.SetInt("gone", 1);
            _host.DiskFull = true;
            PrefsPro.TrySet("new", 2);
            Record.Exception(() => PrefsPro.DeleteSave("gone"));
            _host.DiskFull = false;
            _host.StopFilesAfter(steps);
            PrefsPro.TrySet("kept", 3);
            bool stopped = _host.FilesStopped;
            _host.Relaunch();

            var listed = PrefsPro.GetAllKeys();
            string seen = string.Join(" ", new[] { "kept", "new", "gone" }.Select(key => $"{key}:{PrefsPro.HasKey(key)}/{listed.Contains(key)}"));
            outcomes.Add(seen);
            Assert.All(new[] { "kept", "new", "gone" }, key => Assert.Equal(PrefsPro.HasKey(key), listed.Contains(key)));
            if (!stopped)
                break;
        }
        Assert.Equal("kept:True/True new:True/True gone:False/False", outcomes[^1]);
    }
}
