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
            link = folder = Path.Combine(elsewhere, "link");
            Directory.CreateSymbolicLink(link, DataFolder);
        }
        else
        {
            link = data;
            data = Path.Combine(elsewhere, "data");
            Directory.Move(link, data);
            Directory.CreateSymbolicLink(link, data);
        }
        try
        {
            using var game = new GameProcess(Display, ["--data-dir", folder, "--size", $"{Width}x{Height}"]);
            game.Repeat(() => game.Click(accept), until: () => game.Output.Contains("flow finished", StringComparison.Ordinal));
            game.WaitUntil(() => File.Exists(Path.Combine(data, SkinsFile)));
            Assert.Equal(0, game.Close());

            Assert.DoesNotContain("Error:", game.Output);
            Assert.Contains("500", File.ReadAllText(Path.Combine(data, CoinsFile)));
        }
        finally
        {
            File.Delete(link);
            Directory.Delete(elsewhere, recursive: true);
        }
    }
}
