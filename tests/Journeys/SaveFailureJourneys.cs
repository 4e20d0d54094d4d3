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
