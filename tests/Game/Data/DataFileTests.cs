/*
 * Checks that saved progress outlives a relaunch and that a bad record costs as little as
 * possible. Most tests begin with WithProgress, change files or folders in the data folder behind
 * the game's back, call Relaunch and compare what was loaded with the 700 coins, speed level 2 and
 * skin 3 stored before. A record that can't be read is moved to the same name with ".damaged"
 * added, reported once and started afresh, while the others stay as they were.
 */
namespace Rumblock.Tests;

public class DataFileTests
{
    const string CoinsFile = "data/Data.CurrencyDataCurrency.TotalCoins.json";
    const string SpeedFile = "data/Data.UpgradeDataUpgrade.Speed.json";
    const string SkinsFile = "data/Data.ShopItemsDataSkins.json";
    const string TrailsFile = "data/Data.ShopItemsDataTrails.json";

    /// <summary>The item of each set that a new player starts with.</summary>
    const int DefaultItem = 0;

    [Fact]
    public void A_relaunch_finds_everything_as_it_was_left()
    {
        using var game = WithProgress();
        App.SystemSettings.SwitchSounds();

        game.Relaunch();

        // The data is fetched anew through Controllers after the relaunch. The last value is false
        // because the sounds were switched off above.
        Assert.Equal((700f, 2, 3, false), (game.TotalCoins, Controllers.Data.Upgrade[0].Level, Controllers.Data.SkinSet.SelectedItem, App.SystemSettings.IsSounds));
        Assert.All([CoinsFile, SpeedFile, SkinsFile], name => Assert.True(DataFolder.Exists(name)));
    }

    /// <summary>
    /// The numbers are the coins, speed level and skin after the relaunch. The damaged record falls
    /// back to a new player's 0 coins, level 1 or skin 0, and the other two keep 700, 2 and 3.
    /// Valid JSON counts as damaged too when a number is out of range, such as 1e999, which no
    /// float can hold, when a list is missing or null, or when the record stands under another key.
    /// </summary>
    [Theory]
    [InlineData(CoinsFile, "", 0, 2, 3)]
    [InlineData(CoinsFile, """{"Currency.TotalCoins": {"Count": 1e999}}""", 0, 2, 3)]
    [InlineData(CoinsFile, """{"Currency.TotalCoins": {"Count": -1000000}}""", 0, 2, 3)]
    [InlineData(SpeedFile, """{"Upgrade.Speed": {"Lev""", 700, 1, 3)]
    [InlineData(SpeedFile, """{"Upgrade.Speed": {"Count": 0, "Level": -100, "Price": 120}}""", 700, 1, 3)]
    [InlineData(SpeedFile, """{"Upgrade.Speed": {"Count": 0, "Level": 2147483647, "Price": 120}}""", 700, 1, 3)]
    [InlineData(SpeedFile, """{"Upgrade.Speed": {"Count": 0, "Level": 3, "Price": -1}}""", 700, 1, 3)]
    [InlineData(SkinsFile, """{"Skins": {"Selected": 3}}""", 700, 2, 0)]
    [InlineData(SkinsFile, """{"Skins": {"Selected": 3, "Unlocked": null}}""", 700, 2, 0)]
    [InlineData(CoinsFile, """{"Currency.Coins": {"Count": 700}}""", 0, 2, 3)]
    [InlineData(SkinsFile, """{"Trails": {"Selected": 3, "Unlocked": [0, 3]}}""", 700, 2, 0)]
    [InlineData(SkinsFile, """{}""", 700, 2, 0)]
    public void A_damaged_file_is_set_aside_and_costs_only_its_own_record(string file, string damaged, float coins, int speedLevel, int skin)
    {
        using var game = WithProgress();
        // This overwrites a file that the game has already saved, so the damage is found only at
        // the relaunch.
        DataFolder.TryWrite(file, damaged);

        game.Relaunch();

        Assert.Equal((coins, speedLevel, skin), (game.TotalCoins, Controllers.Data.Upgrade[0].Level, Controllers.Data.SkinSet.SelectedItem));
        // The damaged text is kept unchanged, so that nothing the player had is lost for good.
        Assert.Equal(damaged, DataFolder.ReadText(file + ".damaged"));
        Assert.Contains(file, Assert.Single(game.Errors));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("link")]
    public void Something_other_than_a_file_in_place_of_a_data_file_is_set_aside_unread_and_the_record_starts_afresh(string kind)
    {
        using var game = WithProgress();
        string coins = Path.Combine(game.DataFolder, CoinsFile), elsewhere = Path.Combine(Path.GetTempPath(), $"rumblock-elsewhere-{Guid.NewGuid()}");
        // The link's target holds a valid record with a telling amount. If the link were followed,
        // the total would show a million.
        File.WriteAllText(elsewhere, """{"Currency.TotalCoins": {"Count": 1000000}}""");
        File.Delete(coins);
        // The folder is not empty, so it can't be removed like an empty one. Opening a pipe that
        // nobody writes to would block, so the launch hangs if the loader tries to read it.
        if (kind == "folder")
            Directory.CreateDirectory(Path.Combine(coins, "inside"));
        else if (kind == "pipe")
            Pipe.Make(coins);
        else
            File.CreateSymbolicLink(coins, elsewhere);

        game.Relaunch();
        // Adding coins forces a save, which proves that the place is free for a normal file again.
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);

        Assert.Equal((5f, 2), (game.TotalCoins, Controllers.Data.Upgrade[0].Level));
        Assert.Contains(CoinsFile, Assert.Single(game.Errors));
        // What was set aside may be a folder, a pipe or a link, so the check takes any kind of
        // entry, including a link by its target.
        Assert.True(Path.Exists(coins + ".damaged") || new FileInfo(coins + ".damaged").LinkTarget != null);
        // Spaces and line breaks are dropped, since the layout of the JSON doesn't matter here.
        Assert.Equal("""{"Currency.TotalCoins":{"Count":5}}""", File.ReadAllText(coins).Replace(" ", "").Replace("\n", ""));
        // Saving must not have written through the link into the file it points to.
        Assert.Contains("1000000", File.ReadAllText(elsewhere));
        File.Delete(elsewhere);
    }

    /// <summary>A folder on another disk, or one that a sync tool keeps, is reached by a link.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("data")]
    public void Progress_behind_a_linked_folder_loads_and_a_purchase_in_it_survives_a_relaunch(string folder)
    {
        using var game = WithProgress();
        // The game is closed before its folder is moved, so that it can't save into it halfway.
        game.Quit();
        // An empty name stands for the whole game folder. A slash at the end is cut off, because
        // the path has to name the link itself.
        string linked = Path.Combine(game.DataFolder, folder).TrimEnd('/'), elsewhere = Path.Combine(Path.GetTempPath(), $"rumblock-elsewhere-{Guid.NewGuid()}");
        Directory.Move(linked, elsewhere);
        Directory.CreateSymbolicLink(linked, elsewhere);
        try
        {
            game.Relaunch();
            var speed = Controllers.Data.Upgrade[0];
            Assert.Equal((700f, 2, 3), (game.TotalCoins, speed.Level, Controllers.Data.SkinSet.SelectedItem));

            // The level and its price are saved as one group, like a purchase, and both must be
            // there after the relaunch: 700 - 100 = 600 coins and level 2 + 1 = 3.
            using (DataFolder.Group())
            {
                speed.AddLevel(1);
                game.Currency(CurrencyType.TotalCoins).AddCoins(-100);
            }
            game.Relaunch();

            Assert.Equal((600f, 3), (game.TotalCoins, Controllers.Data.Upgrade[0].Level));
            Assert.Empty(game.Errors);
            Assert.False(DataFolder.SavesFailing);
        }
        finally
        {
            // The steps undo the set-up even after a failed check, and their order matters: the
            // game stops saving, the link goes while its target stays, and the real folder then
            // takes its old place, where the game can clean up.
            game.Quit();
            File.Delete(linked);
            Directory.Move(elsewhere, linked);
        }
    }

    [Fact]
    public void Fractional_coins_and_prices_of_older_saves_still_load()
    {
        using var game = WithProgress();
        DataFolder.TryWrite(CoinsFile, """{"Currency.TotalCoins": {"Count": 749.8}}""");
        DataFolder.TryWrite(SpeedFile, """{"Upgrade.Speed": {"Count": 0, "Level": 5, "Price": 540.3638}}""");

        game.Relaunch();

        var speed = Controllers.Data.Upgrade[0];
        // The balance keeps its fraction, whereas the price of 540.3638 is rounded up to 541.
        Assert.Equal((749.8f, 5, 541f), (game.TotalCoins, speed.Level, speed.Price));
        Assert.All([CoinsFile, SpeedFile], name => Assert.False(DataFolder.Exists(name + ".damaged")));
    }

    [Fact]
    public void Repeated_and_stale_ids_neither_close_the_shop_nor_stay_selected()
    {
        using var game = WithProgress();
        var skins = Controllers.Data.SkinSet;
        // With 0 and 3 already owned, ItemsCount - 2 unknown ids bring the list to exactly
        // ItemsCount. The repeated 3 must not add another entry.
        foreach (int id in Enumerable.Range(1000, skins.ItemsCount - 2).Append(3))
            skins.UnlockItem(id);
        skins.SelectItem(1000);
        // The count alone would suggest a complete set, so AllUnlocked has to look at the ids of
        // real items.
        Assert.Equal((skins.ItemsCount, false), (skins.UnlockedItems.Count, skins.AllUnlocked));

        // Now the real items are unlocked as well. The selected id 1000 still belongs to no item,
        // so the relaunch must fall back to 0.
        skins.GetLockedIDs().ForEach(skins.UnlockItem);
        game.Relaunch();

        Assert.Equal((true, 0), (Controllers.Data.SkinSet.AllUnlocked, Controllers.Data.SkinSet.SelectedItem));
        // A set without items has nothing to fall back on, so Init refuses it and names its key.
        var locked = new ItemsSetSO { DataKey = "Hats", Items = [], UnlockCurrency = skins.UnlockCurrency };
        Assert.Contains("Hats", Assert.Throws<InvalidOperationException>(locked.Init).Message);
    }

    /// <summary>
    /// The last column lists the owned ids that must survive. An unknown id such as 1000 is kept as
    /// owned, but it can't be worn.
    /// </summary>
    [Theory]
    [InlineData(SkinsFile, """{"Skins": {"Selected": 3, "Unlocked": []}}""", new int[0])]
    [InlineData(SkinsFile, """{"Skins": {"Selected": 1000, "Unlocked": [3]}}""", new[] { 3 })]
    [InlineData(SkinsFile, """{"Skins": {"Selected": 3, "Unlocked": [1000]}}""", new[] { 1000 })]
    [InlineData(TrailsFile, """{"Trails": {"Selected": 1000, "Unlocked": [1000, 2]}}""", new[] { 1000, 2 })]
    public void A_shop_record_that_wears_or_owns_no_item_gets_the_default_one_owned_and_worn(string file, string stored, int[] kept)
    {
        using var game = WithProgress();
        DataFolder.TryWrite(file, stored);

        game.Relaunch();
        // The worn items are read from the player's block, so the game has to get as far as the
        // menu.
        game.ReachMenu();

        var set = file == SkinsFile ? Controllers.Data.SkinSet : Controllers.Data.TrailSet;
        var block = Controllers.Player.BlockBuilder;
        int worn = file == SkinsFile ? block.CurrentSkin!.Id : block.CurrentTrail!.Id;
        Assert.Equal((DefaultItem, true, DefaultItem), (set.SelectedItem, set.IsItemUnlocked(DefaultItem), worn));
        // The default item is added after the stored ids, whose order stays the same.
        Assert.Equal([.. kept.Append(DefaultItem)], set.UnlockedItems);
        Assert.Single(game.Logged, entry => entry.Message.Contains(file));

        game.Relaunch();
        // Another launch must not add the default item again: three ids stay three.
        Assert.Equal((DefaultItem, kept.Length + 1), (set.SelectedItem, set.UnlockedItems.Count));
        Assert.Single(game.Logged, entry => entry.Message.Contains(file));
    }

    [Fact]
    public void A_type_without_an_asset_gives_no_currency_or_bonus()
    {
        using var game = TestGame.Launched();
        var all = Controllers.Data;
        // The first currency and all bonuses are left out, so a lookup by position would return
        // the wrong currency instead of null.
        var data = new DataManager { Currency = [.. all.Currency.Skip(1)], Upgrade = all.Upgrade, Bonuses = [], SkinSet = all.SkinSet, TrailSet = all.TrailSet };
        Assert.Equal((null, null), (data.GetCurrency(all.Currency[0].Type), data.GetBonus(BonusType.Speed)));
        Assert.Same(all.Currency[1], data.GetCurrency(all.Currency[1].Type));
    }

    /// <summary>
    /// Speed starts at level 1, so one more makes the 2 that the tests expect. The caller has to
    /// dispose the game.
    /// </summary>
    static TestGame WithProgress()
    {
        var game = TestGame.Launched();
        game.Currency(CurrencyType.TotalCoins).AddCoins(700);
        Controllers.Data.Upgrade[0].AddLevel(1);
        Controllers.Data.SkinSet.UnlockItem(3);
        Controllers.Data.SkinSet.SelectItem(3);
        return game;
    }
}
