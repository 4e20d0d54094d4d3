using Rumblock.Driver;

namespace Rumblock.Tests;

/// <summary>A disk that fills up while the game runs, or before it starts.</summary>
public sealed class FullDiskJourneys
{
    const string Warning = "Progress can't be saved.\nFree some disk space.";

    /// <summary>Real seconds after which a disk that stays full is named again.</summary>
    const double LongWhile = 600;

    [Fact]
    public void A_full_disk_is_told_once_and_again_only_after_saves_worked_or_a_long_while()
    {
        using var game = TestGame.InShop(coins: 50000);
        Buy(game, "Waddle");
        Assert.Empty(Toasts());

        game.DiskFull = true;
        Buy(game, "Froggo");
        Assert.Equal([Warning], Toasts());
        Buy(game, "Piglet");
        Assert.Equal([Warning], Toasts());
        // The preferences try again every half minute, and they fail each time, but nothing is said twice.
        game.Run(61);
        Assert.Empty(Toasts());
        Assert.Contains(game.Errors, error => error.StartsWith("Couldn't save 'preferences.json'", StringComparison.Ordinal));

        game.DiskFull = false;
        Buy(game, "Ginger");
        Assert.Empty(Toasts());
        game.DiskFull = true;
        Buy(game, "Bamboo");
        Assert.Equal([Warning], Toasts());

        game.Run(6);
        game.Frame(LongWhile - 10);
        Buy(game, "Melon");
        Assert.Empty(Toasts());
        game.Frame(10);
        Buy(game, "Buzz");
        Assert.Equal([Warning], Toasts());

        // Saves that work and fail again while the toast is up don't pile another on it.
        game.DiskFull = false;
        Equip(game, "Melon");
        game.DiskFull = true;
        Equip(game, "Buzz");
        Assert.Equal([Warning], Toasts());
    }

    [Fact]
    public void A_disk_full_before_the_launch_is_told_as_the_game_starts()
    {
        using var game = TestGame.AtMenu();
        game.DiskFull = true;
        game.Relaunch();
        game.Frame();
        Assert.Equal([Warning], Toasts());
        game.ReachMenu().Run(6);
        Assert.Empty(Toasts());
        game.StartRun().Run(10);
        Assert.Empty(Toasts());
    }

    /// <summary>What the disk holds of the purchases: the coins and both levels.</summary>
    static (float Coins, int Speed, int Size) Stored(TestGame game) =>
        (game.TotalCoins, Controllers.Data.Upgrade[0].Level, Controllers.Data.Upgrade[1].Level);

    [Fact]
    public void Upgrades_bought_on_a_full_disk_are_saved_with_the_next_purchase_once_space_is_freed()
    {
        using var game = TestGame.AtMenu();
        game.Currency(CurrencyType.TotalCoins).SetCoins(100000, needSave: true, needUpdate: true);
        var before = Stored(game);

        game.DiskFull = true;
        game.Tap("Speed upgrade").Tap("Speed upgrade").Run(0.1);
        game.DiskFull = false;
        game.Tap("Size upgrade").Run(0.1);
        var bought = Stored(game);
        Assert.Equal((before.Speed + 2, before.Size + 1), (bought.Speed, bought.Size));

        game.Relaunch();
        game.ReachMenu();
        Assert.Equal(bought, Stored(game));
    }

    [Fact]
    public void Upgrades_bought_on_a_disk_that_stays_full_are_all_gone_at_the_next_launch()
    {
        using var game = TestGame.AtMenu();
        game.Currency(CurrencyType.TotalCoins).SetCoins(100000, needSave: true, needUpdate: true);
        var before = Stored(game);

        game.DiskFull = true;
        game.Tap("Speed upgrade").Tap("Size upgrade").Run(31);
        Assert.NotEqual(before, Stored(game));

        game.Relaunch();
        game.ReachMenu();
        Assert.Equal(before, Stored(game));
    }

    /// <summary>A kill at each step of the purchase that saves what a full disk held back: the next launch has all of it or none.</summary>
    [Fact]
    public void A_kill_while_held_back_upgrades_are_saved_leaves_all_of_them_or_none()
    {
        using var game = TestGame.AtMenu();
        var outcomes = new List<bool>();
        for (int steps = 0; ; steps++)
        {
            game.Currency(CurrencyType.TotalCoins).SetCoins(100000, needSave: true, needUpdate: true);
            var before = Stored(game);
            game.DiskFull = true;
            game.Tap("Speed upgrade").Tap("Speed upgrade").Run(0.1);
            game.DiskFull = false;
            game.StopFilesAfter(steps);
            game.Tap("Size upgrade").Run(0.1);
            var bought = Stored(game);
            bool stopped = game.FilesStopped;

            game.Relaunch();
            game.ReachMenu();
            var seen = Stored(game);
            Assert.True(seen == before || seen == bought, $"After a kill at step {steps} the disk held {seen}, neither {before} nor {bought}.");
            outcomes.Add(seen == bought);
            if (!stopped)
                break;
        }
        // Nothing lands until the record is in place, and all of it does from then on.
        Assert.Equal(outcomes.Order(), outcomes);
        Assert.True(outcomes[^1]);
    }

    static void Buy(TestGame game, string skin)
    {
        game.Tap(skin).Frame();
        game.Tap("Unlock").RunUntil(() => Controllers.MyInput.CanInput, limit: 3);
        Assert.True(Controllers.Data.SkinSet.IsItemUnlocked(Controllers.Data.SkinSet.Items.Single(item => item.ItemName == skin).Id));
    }

    static void Equip(TestGame game, string skin)
    {
        game.Tap(skin).Frame();
        game.Tap("Equip").Frame();
        Assert.Equal(skin, Controllers.Data.SkinSet.GetItem(Controllers.Data.SkinSet.SelectedItem)!.ItemName);
    }

    static IEnumerable<string> Toasts() => ScriptedInput.Widgets("Save toast").Select(toast => toast.GetComponentInChildren<Label>()!.Text);
}
