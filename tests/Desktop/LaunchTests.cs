/*
 * Starts the real game under good and bad arguments, displays and data folders, and judges it by
 * its exit code, its output and the files it leaves. Whatever a case needs on disk is laid out in
 * DataFolder before the process starts. Most refusals go through AssertRefused, which takes over
 * the process, waits for its end and expects code 1 with a single line on the standard error.
 * Tests of a game that runs wait for its window or for a line of its output, then close it and
 * expect 0.
 */
namespace Rumblock.Tests;

public sealed class LaunchTests : WindowTest
{
    [Fact]
    public void The_window_opens_at_its_size_without_a_sound_card_survives_a_resize_and_closes_with_zero()
    {
        using var game = Start("--size", "400x700");
        // Reading Window blocks until the game reports that it is on screen, so the size is asked
        // of a window that exists.
        Assert.Contains("400x700", Display.Xdotool($"getwindowgeometry {game.Window}"));
        game.WaitUntil(() => game.Output.Contains("the game runs silent"));
        // With --sync xdotool waits for the new size to take hold, and the half second after it
        // lets the game run at 900x500, so that an error from the resize gets into the output
        // before the close.
        Display.Xdotool($"windowsize --sync {game.Window} 900 500 sleep 0.5");

        Assert.Equal(0, game.Close());
        // Checked only after Close, whose wait also collects the last of the output.
        Assert.DoesNotContain("Error:", game.Output);
        Assert.Contains("is on screen", File.ReadAllText(Path.Combine(DataFolder, "rumblock.log")));
    }

    [Fact]
    public void A_second_copy_is_refused_until_the_first_is_gone_even_by_a_kill()
    {
        // Leaving this block disposes the first game, which kills it, so it gets no chance to
        // clean up after itself before the next one starts.
        using (var first = Start())
        {
            // Without this wait the two launches would race, and the first copy could be the one
            // refused.
            _ = first.Window;
            AssertRefused(Start(), "already running");
        }

        using var next = Start();
        // Close needs the window, so a 0 here also shows that the new copy got as far as its first
        // frame.
        Assert.Equal(0, next.Close());
    }

    [Fact]
    public void A_link_in_place_of_the_lock_makes_no_file_elsewhere_and_still_keeps_a_second_copy_off()
    {
        string elsewhere = Directory.CreateTempSubdirectory("rumblock-elsewhere-").FullName, target = Path.Combine(elsewhere, "lock");
        // The target doesn't exist, so a game that opened its lock through the link would create
        // "lock" in the other folder, where the check for emptiness finds it.
        File.CreateSymbolicLink(Path.Combine(DataFolder, "running.lock"), target);
        using (var first = Start())
        {
            _ = first.Window;
            AssertRefused(Start(), "already running");
            // Closed rather than killed, so that the folder is checked after a full run with an
            // orderly end.
            Assert.Equal(0, first.Close());
        }

        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
        Directory.Delete(elsewhere);
    }

    /// <summary>Each is refused in one sentence that names what is wrong, before a window opens; DIR is the test's data folder.</summary>
    [Theory]
    [InlineData("--data-dir DIR --size 540", "--size")]
    [InlineData("--data-dir DIR --size 0x0", "--size")]
    [InlineData("--data-dir DIR --size", "--size")]
    [InlineData("--data-dir DIR --size=", "--size")]
    [InlineData("--data-dir DIR --size 540x960 --size", "--size")]
    [InlineData("--data-dir DIR --size=540x960 --size", "--size")]
    [InlineData("--data-dir DIR --size 540x960 --size=", "--size")]
    [InlineData("--data-dir DIR --size 540x960 --size 400x700", "--size")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir DIR --data-dir", "--data-dir")]
    [InlineData("--data-dir DIR --size 540x960 --data-dir", "--data-dir")]
    [InlineData("--data-dir DIR --data-dir DIR", "--data-dir")]
    [InlineData("--data-dir --size", "--data-dir")]
    [InlineData("--data-dir --help", "--data-dir")]
    [InlineData("--size --data-dir DIR", "--size")]
    [InlineData("--data-dir DIR --fly", "--fly")]
    [InlineData("--data-dir DIR saves", "saves")]
    public void A_bad_command_line_is_named(string arguments, string named)
    {
        // Should one start all the same, it keeps to the test's folder.
        var home = new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = DataFolder };
        // DIR is replaced before the split, so the data folder's path must hold no space.
        // "--data-dir DIR --size=" becomes three arguments, the last of them "--size=" with
        // nothing after the sign.
        AssertRefused(new(Display, home, arguments.Replace("DIR", DataFolder, StringComparison.Ordinal).Split(' ')), named);
    }

    [Fact]
    public void Help_needs_no_display()
    {
        // Without a display there is no window to close, so the test waits for the game to end by
        // itself.
        using var game = new GameProcess(null, "--help");
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("--data-dir", game.Output);
    }

    [Fact]
    public void Without_a_display_it_points_to_the_tour() => AssertRefused(new(null, "--data-dir", DataFolder), "There is no display to open a window on; './playtest tour");

    /// <summary>A display is named, so the refusal names it with the window library's reason, and doesn't say there is none.</summary>
    [Theory]
    [InlineData("DISPLAY", ":9999", null, "No available video device")]
    [InlineData("WAYLAND_DISPLAY", "wayland-9999", null, "No available video device")]
    [InlineData("DISPLAY", ":9999", "x11", "x11 not available")]
    public void A_named_display_that_cannot_be_opened_is_named_with_the_reason(string variable, string name, string? driver, string reason)
    {
        // No server of a test takes that number, since they count up from 0.
        Assert.False(File.Exists(VirtualDisplay.SocketOf(":9999")));
        // These go over the variables that GameProcess sets, so ":9999" replaces the DISPLAY that
        // a null display leaves unset. A null driver keeps SDL_VIDEO_DRIVER unset, and the library
        // picks one itself.
        var environment = new Dictionary<string, string?> { [variable] = name, ["SDL_VIDEO_DRIVER"] = driver };
        using var game = new GameProcess(null, environment, ["--data-dir", DataFolder]);

        Assert.Equal(1, game.WaitForExit());
        AssertNamesTheDisplay(Assert.Single(game.ErrorLines), name, reason);
    }

    /// <summary>An X server that has as many clients as it takes refuses the next one, though it is there.</summary>
    [Fact]
    public void A_live_display_that_refuses_the_connection_is_named_with_the_reason()
    {
        using var crowded = new VirtualDisplay(maxClients: VirtualDisplay.FewestClients);
        // The slots must be taken before the game starts and held until it ends. Disposal runs in
        // reverse order: the game, then the clients, then the server.
        using var clients = crowded.TakeEveryClientSlot();
        using var game = new GameProcess(crowded, "--data-dir", DataFolder);

        Assert.Equal(1, game.WaitForExit());
        // The X library says why before the game does.
        AssertNamesTheDisplay(game.ErrorLines.Last(), crowded.Name, "No available video device");
    }

    [Fact]
    public void A_display_without_OpenGL_is_refused()
    {
        using var plain = new VirtualDisplay(withOpenGl: false);
        // AssertRefused disposes the game before it returns, so the display outlives its client.
        AssertRefused(new(plain, "--data-dir", DataFolder), "OpenGL 3.3");
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_refused()
    {
        // Permissions don't stop an administrator, but a file in the way stops everybody.
        string file = Path.Combine(DataFolder, "file");
        File.WriteAllText(file, "");
        // The path runs through a regular file, so no folder can be made there, whoever runs the
        // test.
        AssertRefused(new(Display, "--data-dir", Path.Combine(file, "saves")), "can't be written");
    }

    /// <summary>Without a display: the refusal comes before any window is opened, so it names the save and not the display.</summary>
    [Fact]
    public void A_save_cut_short_that_can_not_be_finished_refuses_the_start_before_a_window_and_stays()
    {
        const string Coins = "data/Data.CurrencyDataCurrency.TotalCoins.json", Skins = "data/Data.ShopItemsDataSkins.json";
        string record = Path.Combine(DataFolder, "pending-writes.json");
        Directory.CreateDirectory(Path.Combine(DataFolder, "data"));
        File.WriteAllText(Path.Combine(DataFolder, Coins + ".writing"), "new a");
        File.WriteAllText(Path.Combine(DataFolder, Skins + ".writing"), "new b");
        // A folder in the place of a file stops the rename over it.
        Directory.CreateDirectory(Path.Combine(DataFolder, Skins, "in"));
        // Lays out a save that stopped after its side files and its record were written. The coins
        // could still be renamed into place, but the skins can't, so the group as a whole can't be
        // finished.
        File.WriteAllText(record, $$"""{"Written": ["{{Coins}}", "{{Skins}}"], "Deleted": []}""");

        AssertRefused(new(null, "--data-dir", DataFolder), "can't be finished");

        // The record and the side file that couldn't be moved must both remain, or the new skins
        // would be lost. Whether the coins were already moved is left open.
        Assert.Equal((true, true), (File.Exists(record), File.Exists(Path.Combine(DataFolder, Skins + ".writing"))));
    }

    [Theory]
    [InlineData("file", "is a regular file")]
    [InlineData("pipe", "is a pipe, a socket or a device")]
    [InlineData("link to nowhere", "is a link to nothing")]
    public void Something_other_than_a_folder_in_the_place_of_data_is_refused_in_plain_words(string kind, string words)
    {
        // Nothing is made at "unmounted", so the last kind is a link whose target is missing.
        string data = Path.Combine(DataFolder, "data");
        if (kind == "file")
            File.WriteAllText(data, "theirs");
        else if (kind == "pipe")
            Pipe.Make(data);
        else
            File.CreateSymbolicLink(data, Path.Combine(DataFolder, "unmounted"));

        AssertRefused(new(null, "--data-dir", DataFolder), $"'{data}' {words}");
    }

    /// <summary>Opening the pipe would wait for a writer for ever, before the first frame and deaf to a quit signal.</summary>
    [Fact]
    public void A_pipe_in_place_of_the_record_is_set_aside_unread_and_the_game_plays()
    {
        string record = Path.Combine(DataFolder, "pending-writes.json");
        Pipe.Make(record);

        using var game = Start();
        // A game stuck in opening the pipe would never print this, and the wait would fail the
        // test once its patience ran out.
        game.WaitUntil(() => game.Output.Contains("is on screen"));

        Assert.Equal(0, game.Close());
        Assert.Contains("'pending-writes.json' is damaged", game.Output);
        // Path.Exists is true for a pipe as well, so this shows that the pipe itself is gone from
        // the record's place.
        Assert.False(Path.Exists(record));
    }

    /// <summary>The consent's answers, held back by a full disk, go with the next save's group, and a kill leaves it to the launch.</summary>
    [Fact]
    public void A_save_cut_short_with_the_consent_answers_in_it_is_finished()
    {
        const string Coins = "data/Data.CurrencyDataCurrency.TotalCoins.json", Answers = "shared-preferences.json";
        const string Answered = """{"IABTCF_gdprApplies": {"Int": 1}}""";
        string record = Path.Combine(DataFolder, "pending-writes.json");
        Directory.CreateDirectory(Path.Combine(DataFolder, "data"));
        File.WriteAllText(Path.Combine(DataFolder, Coins + ".writing"), """{"Currency.TotalCoins": {"Count": 500}}""");
        File.WriteAllText(Path.Combine(DataFolder, Answers + ".writing"), Answered);
        // The group spans two folders: the answers lie directly in the data folder and the coins
        // in "data" below it. Both side files are complete, so the launch has all it needs to
        // finish the save.
        File.WriteAllText(record, $$"""{"Written": ["{{Answers}}", "{{Coins}}"], "Deleted": []}""");

        using var game = Start();
        game.WaitUntil(() => game.Output.Contains("is on screen"));
        Assert.Equal(0, game.Close());

        Assert.Contains("An interrupted save of 2 files was finished", game.Output);
        // The record must be gone because it was carried out, not because it was set aside as
        // damaged.
        Assert.Equal((false, false), (Path.Exists(record), Path.Exists(record + ".damaged")));
        Assert.Equal(Answered, File.ReadAllText(Path.Combine(DataFolder, Answers)));
        // Looks only for the number, so the test doesn't depend on how the file is laid out should
        // the game save the coins again.
        Assert.Contains("500", File.ReadAllText(Path.Combine(DataFolder, Coins)));
        Assert.Empty(Directory.GetFiles(DataFolder, "*.writing", SearchOption.AllDirectories));
    }

    static void AssertNamesTheDisplay(string refusal, string display, string reason)
    {
        // The quotes and brackets are part of the match, so a name or reason that is only part of
        // a longer one doesn't pass.
        Assert.Contains($"'{display}'", refusal);
        Assert.Contains($"({reason})", refusal);
        Assert.DoesNotContain("There is no display", refusal);
    }

    /// <summary>
    /// Takes ownership of the game: it is disposed here even when an assertion fails, so callers
    /// can pass a new process straight in.
    /// </summary>
    static void AssertRefused(GameProcess game, string reason)
    {
        using (game)
        {
            // Comes before the error lines are read, since the wait is what makes them complete. A
            // game that starts after all fails here when the patience runs out.
            Assert.Equal(1, game.WaitForExit());
            Assert.Contains(reason, Assert.Single(game.ErrorLines));
        }
    }
}
