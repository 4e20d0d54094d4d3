namespace Rumblock.Tests;

/// <summary>A change that spans several files, killed at each instant of its saving: the next launch finds all of it or none.</summary>
public sealed class KillJourneys
{
    static UpgradeSO SizeUpgrade => Array.Find(Controllers.Data.Upgrade, upgrade => upgrade.Type == UpgradeType.Cube)!;
    static ItemsSetSO Skins => Controllers.Data.SkinSet;

    /// <summary>A record that names any other file is set aside at the next launch, so a group of the game's that named one would be lost.</summary>
    [Fact]
    public void Every_file_that_a_session_saves_is_one_that_a_group_may_write()
    {
        var game = TestGame.InShop(coins: 5000).Tap("Waddle").Tap("Unlock");
        game.ComeBack(TimeSpan.FromDays(1));

        var files = Directory.EnumerateFiles(DataFolder.Root, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(DataFolder.Root, path)).ToList();
        // What is only appended to or only read, and the pages for a browser, are never part of a group.
        var saved = files.Where(name => name is not (FileAnalytics.FileName or FileRemoteConfig.FileName) && !name.StartsWith(DataFolder.PagesFolder + "/", StringComparison.Ordinal)).ToList();

        Assert.Contains(saved, name => name.StartsWith(DataFolder.ModelFolder + "/", StringComparison.Ordinal));
        Assert.Contains(saved, name => name.StartsWith("SystemLayer", StringComparison.Ordinal));
        Assert.All(saved, name => Assert.True(DataFolder.IsSavedFile(name), $"'{name}' is saved, but a group's record couldn't name it."));
    }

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

    public static TheoryData<string> Claims => ["daily reward", "idle income", "event prize", "league prize", "reward", "end of a run"];

    /// <summary>Each claim is read back as the coins it paid and what marks it as paid.</summary>
    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_is_paid_whole_or_not_at_all(string claim)
    {
        var (before, after) = claim switch
        {
            "daily reward" => WholeOrNothing(
                () => TestGame.Veteran().ComeBack(TimeSpan.FromDays(1)).KeepOnly<DailyRewardScreen>(),
                game => game.TapWhenReady("DailyRewardScreen/Claim"),
                game => (game.TotalCoins, $"day {PrefsPro.Get<int>("DAILY_DAY")} on {PrefsPro.Get<long>("LAST_VISIT")}")),
            "idle income" => WholeOrNothing(
                () => TestGame.AtMenu().ComeBack(TimeSpan.FromMinutes(10)).KeepOnly<IdleIncomeMessageScreen>(),
                game => game.TapWhenReady("IdleIncomeMessageScreen/Claim"),
                game => (MathF.Round(game.TotalCoins), Preferences.GetString("Idle_LastClaimUnix"))),
            "event prize" => WholeOrNothing(
                () =>
                {
                    var game = TestGame.InEvent();
                    game.Currency(CurrencyType.TotalEventPoints).AddCoins(100);
                    game.Event.GameCompleted(10);
                    return game.TapWhenReady("Got it").AwaitWindow<CoinsRewardMessageScreen>();
                },
                game => game.TapWhenReady("CoinsRewardMessageScreen/Claim"),
                game => (game.TotalCoins, $"best place {PrefsPro.Get<int>("BEST_PLAYER_PLACE")}")),
            "league prize" => WholeOrNothing(
                () =>
                {
                    var game = TestGame.AtMenu().PlayLeagueRuns(2, place: 0, boost: 3);
                    game.Calendar.Advance(TimeSpan.FromHours(game.League.settings.activityDuration));
                    return game;
                },
                game => game.League.TryComplete(),
                game => (game.TotalCoins, $"collected {PrefsPro.Get<bool>("REWARD_COLLECTED_GLB")}")),
            "reward" => WholeOrNothing(
                () => TestGame.AtMenu(),
                game => game.Rewards.ClaimReward(new() { Type = BreakRewardType.Skin, itemId = 3 }, showUI: false),
                _ => (Skins.UnlockedItems.Count * 1f, $"{PrefsPro.Get<List<Reward>>("Need_Notify_Rewards")!.Count} to notice")),
            _ => WholeOrNothing(
                () =>
                {
                    var game = TestGame.InRun();
                    game.Currency(CurrencyType.Coins).SetCoins(50, needSave: true, needUpdate: true);
                    return game;
                },
                _ => Events.RestartLevel(),
                game => (game.TotalCoins, $"{game.Currency(CurrencyType.Coins).Count} in the run")),
        };
        // A prize on screen counts as paid only once it is, so a kill before that offers it again.
        if (claim == "event prize")
            Assert.Equal(("best place 50", "best place 1"), (before.Item2, after.Item2));
    }

    /// <summary>
    /// Makes the change once for each instant at which a kill could stop the file layer, and launches again after each.
    /// The first of those launches finds the state before the change and the last the state after it; each finds one of the two,
    /// and from some instant on the one after it.
    /// </summary>
    static (T Before, T After) WholeOrNothing<T>(Func<TestGame> ready, Action<TestGame> change, Func<TestGame, T> state)
    {
        var seen = new List<T>();
        for (int steps = 0; ; steps++)
        {
            using var game = ready();
            game.StopFilesAfter(steps);
            change(game);
            bool stopped = game.FilesStopped;
            game.Relaunch();
            seen.Add(state(game));
            if (!stopped)
                break;
        }
        var (before, after) = (seen[0], seen[^1]);
        Assert.NotEqual(before, after);
        Assert.Equal([.. seen.TakeWhile(found => !Equals(found, after)).Select(_ => before), .. seen.SkipWhile(found => !Equals(found, after))], seen);
        return (before, after);
    }
}
