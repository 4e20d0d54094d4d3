namespace Rumblock.Tests;

/// <summary>A change that spans several files, killed at each instant of its saving: the next launch finds all of it or none.</summary>
public sealed class KillJourneys
{
    static UpgradeSO SizeUpgrade => Array.Find(Controllers.Data.Upgrade, upgrade => upgrade.Type == UpgradeType.Cube)!;
    static ItemsSetSO Skins => Controllers.Data.SkinSet;

    [Fact]
    public void An_upgrade_is_bought_whole_or_not_at_all()
    {
        var (before, after) = WholeOrNothing(
            () =>
            {
                var game = TestGame.AtMenu();
                game.Currency(CurrencyType.TotalCoins).SetCoins(1000, needSave: true, needUpdate: true);
                return game;
            },
            game => game.Tap("Size upgrade"),
            game => (SizeUpgrade.Level, game.TotalCoins));

        Assert.Equal(after, (before.Level + 1, before.TotalCoins - SizeUpgrade.StartPrice));
    }

    [Fact]
    public void A_skin_is_bought_whole_or_not_at_all()
    {
        var (before, after) = WholeOrNothing(
            () => TestGame.InShop(coins: 5000).Tap("Waddle"),
            game => game.Tap("Unlock"),
            game => (game.TotalCoins, Skins.IsItemUnlocked(3), Skins.SelectedItem));

        Assert.Equal(after, (5000 - Skins.GetUnlockPrice(3), true, 3));
        Assert.Equal((5000, false), (before.TotalCoins, before.Item2));
    }

    /// <summary>
    /// Makes the change once for each instant at which a kill could stop the file layer, and launches again after each.
    /// The states that those launches find must be the one before the change, and from some instant on the one after it.
    /// </summary>
    static (T Before, T After) WholeOrNothing<T>(Func<TestGame> ready, Action<TestGame> change, Func<TestGame, T> state)
    {
        var seen = new List<T>();
        T before = default!;
        for (int steps = 0; ; steps++)
        {
            using var game = ready();
            before = state(game);
            game.StopFilesAfter(steps);
            change(game);
            bool stopped = game.FilesStopped;
            game.Relaunch();
            seen.Add(state(game));
            if (!stopped)
                break;
        }
        var after = seen[^1];
        Assert.NotEqual(before, after);
        Assert.Equal([.. seen.TakeWhile(found => !Equals(found, after)).Select(_ => before), .. seen.SkipWhile(found => !Equals(found, after))], seen);
        return (before, after);
    }
}
