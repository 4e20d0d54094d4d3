/*
 * Makes saves fail in a running game, through a full disk, something in the way of a side file or
 * files that stop partway, and checks what the player is told and what survives a relaunch. The
 * toast tests switch `DiskFull` around purchases or added coins, which trigger saves, and read the
 * toast texts from the screen. The upgrade tests compare coins and levels before a purchase, after
 * it and after a relaunch. A warning has to be cleared by a save that works, or by enough time,
 * before another is expected, so the order of the switches and waits matters.
 */
using System.Runtime.CompilerServices;
using Rumblock.Driver;

namespace Rumblock.Tests;

/// <summary>Saves that fail, as on a disk that fills up while the game runs or before it starts, and how the player is told.</summary>
public sealed class SaveFailureJourneys
{
    /// <summary>
    /// Compared whole, line break included, so a change to the wording of the toast has to be made
    /// here too.
    /// </summary>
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
        // The toast has gone by now, so one raised by a later retry would show up here.
        Assert.Empty(Toasts());
        Assert.Contains(game.Errors, error => error.StartsWith("Couldn't save 'preferences.json'", StringComparison.Ordinal));

        game.DiskFull = false;
        Buy(game, "Ginger");
        Assert.Equal([SaveFailure.Recovered], Toasts());
        game.DiskFull = true;
        Buy(game, "Bamboo");
        Assert.Equal([Warning], Toasts());

        game.Run(6);
        // A single frame is given 590 seconds. With the 6 before it, some 596 have passed since
        // the warning at Bamboo, short of 600, so Melon brings no toast; the 10 seconds that
        // follow take Buzz past the limit.
        game.Frame(LongWhile - 10);
        Buy(game, "Melon");
        Assert.Empty(Toasts());
        game.Frame(10);
        Buy(game, "Buzz");
        Assert.Equal([Warning], Toasts());

        // Saves that work and fail again while the toast is up don't pile another on it.
        game.DiskFull = false;
        // Equipping serves as the save here, and works only on skins bought above.
        Equip(game, "Melon");
        game.DiskFull = true;
        Equip(game, "Buzz");
        Assert.Equal([Warning], Toasts());
    }

    [Fact]
    public void A_disk_full_before_the_launch_is_told_once_the_curtain_has_lifted_and_not_over_it()
    {
        using var game = TestGame.AtMenu();
        // Hooked up before the relaunches, so that their frames are watched too.
        var overCurtain = WatchForToastsOverTheCurtain(game);
        game.DiskFull = true;
        // The disk is already full when the launch begins, so the failure comes while the curtain
        // is still down.
        game.Relaunch();
        game.Frame();
        Assert.True(game.IsShown("Curtain/Cover"));
        Assert.Empty(Toasts());
        // Quitting before the curtain lifts tells no one, and breaks nothing.
        game.Relaunch();
        game.RunUntil(() => !game.IsShown("Curtain/Cover"));
        Assert.Equal([Warning], Toasts());
        Assert.Single(game.Logged, entry => entry.Message == SaveFailureToast.Told);

        game.ReachMenu().Run(6);
        Assert.Empty(Toasts());
        game.StartRun().Run(10);
        Assert.Empty(Toasts());
        Assert.False(overCurtain.Value);
        // Failed saves are the only errors allowed, which is how the relaunch under the curtain is
        // shown to break nothing else.
        Assert.DoesNotContain(game.Errors, error => !error.StartsWith("Couldn't save", StringComparison.Ordinal));
    }

    [Fact]
    public void A_toast_that_the_curtain_falls_over_comes_again_in_the_run_and_saves_that_fail_in_a_run_are_told_there()
    {
        using var game = TestGame.AtMenu();
        var overCurtain = WatchForToastsOverTheCurtain(game);
        game.DiskFull = true;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Frame();
        Assert.Equal([Warning], Toasts());

        game.StartRun();
        Assert.True(game.IsInRun());
        Assert.Equal([Warning], Toasts());
        // The toast is back on the screen in the run, yet the log still holds one entry: showing
        // it again isn't a new telling.
        Assert.Single(game.Logged, entry => entry.Message == SaveFailureToast.Told);

        // Outlasts the first toast; the save that works and the one that fails after it then make
        // the warning due again, and only the warning may show.
        game.Run(6);
        game.DiskFull = false;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.DiskFull = true;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Frame();
        Assert.True(game.IsInRun());
        Assert.Equal([Warning], Toasts());
        Assert.False(overCurtain.Value);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_toast_keeps_clear_of_the_windows_that_open_at_a_launch_and_of_the_coins_that_their_claim_brings(int width, int height)
    {
        using var game = TestGame.Veteran();
        game.DiskFull = true;
        // Set before the player comes back, so that the windows of the launch open at this size.
        game.PixelSize = (width, height);
        game.ComeBack(TimeSpan.FromMinutes(95));
        AssertClear("Card");

        // A save that works, and time for its toast to go, make the warning due again when the
        // claim's save fails.
        game.DiskFull = false;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Run(6);
        game.DiskFull = true;
        game.TapWhenReady("IdleIncomeMessageScreen/Claim").Run(0.6);
        // Checked by name because `AssertClear` would still pass with one of its two paths
        // missing.
        Assert.True(game.IsShown("DailyRewardScreen") && game.IsShown("CoinsMessagePopup/Plate"));
        AssertClear("Card", "CoinsMessagePopup/Plate");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void In_a_run_the_toast_keeps_clear_of_the_offline_notice_the_minimap_and_the_ranking(int width, int height)
    {
        using var game = TestGame.InRun();
        game.PixelSize = (width, height);
        game.DiskFull = true;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Frame();
        AssertClear("Minimap", "Ranking");

        game.DiskFull = false;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Run(6);
        game.Platform.SetCondition(Service.Network, Condition.Failing);
        game.RunUntil(() => game.IsShown("Offline notice"));
        // The disk fills only once the notice is up, so the toast has to find its place with the
        // notice already there.
        game.DiskFull = true;
        game.Currency(CurrencyType.TotalCoins).AddCoins(5);
        game.Frame();
        AssertClear("Offline notice", "Minimap", "Ranking");
    }

    /// <summary>The one toast is on the screen and overlaps none of the widgets.</summary>
    static void AssertClear(params string[] paths)
    {
        // Fails on no toast as well as on two. The check for widgets below covers the paths
        // together: if one of them finds something, another that finds nothing goes unnoticed.
        var toast = Areas.Of(Assert.Single(ScriptedInput.Widgets("Save toast")));
        var widgets = paths.SelectMany(ScriptedInput.Widgets).Select(Areas.Extent).ToArray();
        Assert.NotEmpty(widgets);
        Assert.DoesNotContain(widgets, widget => Areas.Overlap(widget, toast));
        Assert.True(toast.Min.X >= 0 && toast.Min.Y >= 0 && toast.Max.X <= Screen.Width && toast.Max.Y <= Screen.Height, $"{toast} is off the screen");
    }

    [Fact]
    public void A_link_in_the_place_of_a_side_file_is_named_as_in_the_way()
    {
        using var game = TestGame.InShop(coins: 50000);
        string elsewhere = Directory.CreateTempSubdirectory("rumblock-elsewhere-").FullName;
        // Each data file gets a link at its `.writing` name to a file that doesn't exist yet, so a
        // write that followed the link would create it in the other folder.
        foreach (string file in Directory.GetFiles(game.DataFolder, "*.json", SearchOption.AllDirectories))
            File.CreateSymbolicLink(file + ".writing", Path.Combine(elsewhere, Path.GetFileName(file)));

        Buy(game, "Froggo");
        // Any data file may be the one named, as all of them are blocked.
        Assert.Matches(@"^Progress can't be saved\.\nThe link 'data/[^']+\.json\.writing' is in the way\.$", Assert.Single(Toasts()));
        Assert.Empty(Directory.GetFiles(elsewhere));
        // Not recursive, so it throws if anything is left in the folder.
        Directory.Delete(elsewhere);
    }

    [Fact]
    public void A_folder_in_the_place_of_a_side_file_is_named_in_the_toast_and_the_log()
    {
        using var game = TestGame.InShop(coins: 50000);
        // Blocks the side file of the coins alone, which a purchase has to write.
        const string Side = "data/Data.CurrencyDataCurrency.TotalCoins.json.writing";
        Directory.CreateDirectory(Path.Combine(game.DataFolder, Side));

        Buy(game, "Froggo");

        Assert.Equal([$"Progress can't be saved.\nThe folder '{Side}' is in the way."], Toasts());
        Assert.Contains(game.Errors, error => error.Contains($"'{Side}' is a folder in the way", StringComparison.Ordinal));
    }

    /// <summary>What the disk holds of the purchases: the coins and both levels.</summary>
    static (float Coins, int Speed, int Size) Stored(TestGame game) =>
        (game.TotalCoins, Controllers.Data.Upgrade[0].Level, Controllers.Data.Upgrade[1].Level);

    /// <summary>Saves 100,000 coins, as in the measured fault, and gives what the disk then holds.</summary>
    static (float Coins, int Speed, int Size) WithCoinsToSpend(TestGame game)
    {
        game.Currency(CurrencyType.TotalCoins).SetCoins(100000, needSave: true, needUpdate: true);
        // These values come from the running game, not from a file; only after a relaunch do they
        // tell what the disk kept.
        return Stored(game);
    }

    [Fact]
    public void Upgrades_bought_on_a_full_disk_are_saved_with_the_next_purchase_once_space_is_freed()
    {
        using var game = TestGame.AtMenu();
        var before = WithCoinsToSpend(game);

        game.DiskFull = true;
        game.Tap("Speed upgrade").Tap("Speed upgrade").Run(0.1);
        game.DiskFull = false;
        game.Tap("Size upgrade").Run(0.1);
        var bought = Stored(game);
        // Compares the game's own values, to make sure all three purchases went through before the
        // relaunch puts them to the test.
        Assert.Equal((before.Speed + 2, before.Size + 1), (bought.Speed, bought.Size));

        game.Relaunch();
        game.ReachMenu();
        Assert.Equal(bought, Stored(game));
    }

    [Fact]
    public void Upgrades_bought_on_a_disk_that_stays_full_are_all_gone_at_the_next_launch()
    {
        using var game = TestGame.AtMenu();
        var before = WithCoinsToSpend(game);

        game.DiskFull = true;
        // 31 seconds take in a retry of the preferences, which come every half minute, with the
        // disk still full.
        game.Tap("Speed upgrade").Tap("Size upgrade").Run(31);
        // The running game has the upgrades although they were never stored, so the relaunch has
        // something to lose.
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
        // True for a round whose purchases survived. False sorts before true, so the comparison
        // with the sorted list passes for false, false, true and fails for false, true, false.
        var outcomes = new List<bool>();
        // Has no upper limit: each round lets one more step through, and the first that completes
        // without a stop is recorded and ends the loop.
        for (int steps = 0; ; steps++)
        {
            // Taken anew each round, because the levels kept from an earlier round raise the
            // starting point.
            var before = WithCoinsToSpend(game);
            game.DiskFull = true;
            game.Tap("Speed upgrade").Tap("Speed upgrade").Run(0.1);
            game.DiskFull = false;
            // Set after the purchases that failed, so that the steps counted belong to the save
            // under test.
            game.StopFilesAfter(steps);
            game.Tap("Size upgrade").Run(0.1);
            var bought = Stored(game);
            bool stopped = game.FilesStopped;

            game.Relaunch();
            game.ReachMenu();
            var seen = Stored(game);
            // The tuples compare coins and both levels together, so coins spent without their
            // upgrade, or the reverse, match neither.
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
        // Looks at the game's own data, so it holds on a full disk too: the purchase goes through
        // even when its save fails.
        Assert.True(Controllers.Data.SkinSet.IsItemUnlocked(Controllers.Data.SkinSet.Items.Single(item => item.ItemName == skin).Id));
    }

    static void Equip(TestGame game, string skin)
    {
        game.Tap(skin).Frame();
        game.Tap("Equip").Frame();
        Assert.Equal(skin, Controllers.Data.SkinSet.GetItem(Controllers.Data.SkinSet.SelectedItem)!.ItemName);
    }

    /// <summary>Reads as true once a frame has ended with a toast over the curtain.</summary>
    static StrongBox<bool> WatchForToastsOverTheCurtain(TestGame game)
    {
        // A box rather than a plain bool, so that the caller sees what the handler sets later.
        // Once true it stays true, as `|=` only adds.
        var seen = new StrongBox<bool>();
        game.FrameEnded += () => seen.Value |= game.IsShown("Curtain/Cover") && Toasts().Any();
        return seen;
    }

    /// <summary>
    /// Evaluated when enumerated, so each call has to be used at once to tell of the current frame.
    /// </summary>
    static IEnumerable<string> Toasts() => ScriptedInput.Widgets("Save toast").Select(toast => toast.GetComponentInChildren<Label>()!.Text);
}
