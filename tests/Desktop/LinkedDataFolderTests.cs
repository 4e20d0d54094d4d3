/*
 * Runs the game with symbolic links in or in place of its data folder, and checks that saves pass
 * through them and that files of others behind them stay as they were. Each test builds its links
 * and files first, starts the game, closes it and only then reads the output and the files.
 * Folders made outside DataFolder are removed in a finally block, after the game has been disposed
 * at the end of the try block.
 */
using System.Runtime.Versioning;
using Rumblock.Driver;

namespace Rumblock.Tests;

/// <summary>The real executable with its data folder, or the data model's folder in it, on the far side of a link.</summary>
[SupportedOSPlatform("linux")]
public sealed class LinkedDataFolderTests : WindowTest
{
    const int Width = 540, Height = 960;
    const string CoinsFile = "Data.CurrencyDataCurrency.TotalCoins.json", SkinsFile = "Data.ShopItemsDataSkins.json";

    [Theory]
    [InlineData("")]
    [InlineData("data")]
    public void Saves_behind_a_link_are_read_and_written_as_in_a_plain_folder(string linked)
    {
        var accept = PixelOnFirstScreen("Accept", Width, Height);
        string elsewhere = Directory.CreateTempSubdirectory("rumblock-elsewhere-").FullName;
        string data = Directory.CreateDirectory(Path.Combine(DataFolder, "data")).FullName, folder = DataFolder, link;
        File.WriteAllText(Path.Combine(data, CoinsFile), """{"Currency.TotalCoins": {"Count": 500}}""");
        if (linked == "")
        {
            // The whole data folder is behind the link: the game is given the link's path, while
            // the test goes on using the real one.
            link = folder = Path.Combine(elsewhere, "link");
            Directory.CreateSymbolicLink(link, DataFolder);
        }
        else
        {
            // Only the model's folder is behind the link. It has to be moved away before the link
            // can take its place, and from then on "data" names the real folder.
            link = data;
            data = Path.Combine(elsewhere, "data");
            Directory.Move(link, data);
            Directory.CreateSymbolicLink(link, data);
        }
        try
        {
            using var game = new GameProcess(Display, ["--data-dir", folder, "--size", $"{Width}x{Height}"]);
            game.Repeat(() => game.Click(accept), until: () => game.Output.Contains("flow finished", StringComparison.Ordinal));
            // The test never wrote this file, so its appearance at the real path shows that the
            // game writes through the link.
            game.WaitUntil(() => File.Exists(Path.Combine(data, SkinsFile)));
            Assert.Equal(0, game.Close());

            Assert.DoesNotContain("Error:", game.Output);
            // The seeded 500 coins are still there, so the game didn't start over with a fresh
            // record.
            Assert.Contains("500", File.ReadAllText(Path.Combine(data, CoinsFile)));
        }
        finally
        {
            // Removes the link alone and not the folder it leads to, which in the first case is
            // DataFolder itself.
            File.Delete(link);
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void A_pages_folder_that_leads_nowhere_costs_only_the_page_and_no_save()
    {
        var (terms, accept) = (PixelOnFirstScreen("Terms of use", Width, Height), PixelOnFirstScreen("Accept", Width, Height));
        // "unmounted" is never made, so writing a page through this link fails.
        Directory.CreateSymbolicLink(Path.Combine(DataFolder, "pages"), Path.Combine(DataFolder, "unmounted"));

        using var game = Start("--size", $"{Width}x{Height}");
        game.Repeat(() => game.Click(terms), until: () => game.Output.Contains("Couldn't save 'pages/terms.html'", StringComparison.Ordinal));
        game.Repeat(() => game.Click(accept), until: () => game.Output.Contains("flow finished", StringComparison.Ordinal));
        Assert.Equal(0, game.Close());

        // Leaves out the failures to save pages, which are expected here. Any other failure is
        // shown in the assertion's message.
        string[] notSaved = [.. game.Output.Split('\n').Where(line => line.Contains("Couldn't save", StringComparison.Ordinal) && !line.Contains("'pages/", StringComparison.Ordinal))];
        Assert.True(notSaved.Length == 0, string.Join('\n', notSaved));
        Assert.DoesNotContain(Game.SaveFailureToast.Told, game.Output);
    }
    /// <summary>The data model's folder is a link to a folder that others keep their files in, and a record names theirs.</summary>
    [Theory]
    [InlineData("""{"Written": [], "Deleted": ["data/notes.txt"]}""")]
    [InlineData("""{"Written": ["data/notes.txt", "rumblock.log"], "Deleted": []}""")]
    public void A_shared_model_folder_loses_none_of_the_files_of_others(string record)
    {
        string shared = Directory.CreateTempSubdirectory("rumblock-shared-").FullName, link = Path.Combine(DataFolder, "data");
        Directory.CreateSymbolicLink(link, shared);
        Directory.CreateDirectory(Path.Combine(DataFolder, "pages"));
        // Each file holds its own name, so a mix-up shows in its content: if the second record
        // were carried out, "data/notes.txt" would read "data/notes.txt.writing". The names under
        // "data/" land in the shared folder through the link.
        string[] theirs = ["data/notes.txt", "data/notes.txt.writing", "data/readme", "readme", "readme.writing", "pages/readme", "pages/readme.writing", "rumblock.log.writing"];
        foreach (string name in theirs)
            File.WriteAllText(Path.Combine(DataFolder, name), name);
        File.WriteAllText(Path.Combine(DataFolder, "pending-writes.json"), record);
        try
        {
            using var game = new GameProcess(Display, ["--data-dir", DataFolder, "--size", $"{Width}x{Height}"]);
            game.WaitUntil(() => game.Output.Contains("is on screen", StringComparison.Ordinal));
            Assert.Equal(0, game.Close());

            Assert.Equal(theirs, theirs.Select(name => File.ReadAllText(Path.Combine(DataFolder, name))));
            // The refused record is kept word for word under another name.
            Assert.Equal(record, File.ReadAllText(Path.Combine(DataFolder, "pending-writes.json.damaged")));
            Assert.DoesNotContain("An interrupted save", game.Output);
            // Turning the record down doesn't stop the game from saving its own files into the
            // shared folder.
            Assert.True(File.Exists(Path.Combine(shared, SkinsFile)));
        }
        finally
        {
            File.Delete(link);
            Directory.Delete(shared, recursive: true);
        }
    }
}
