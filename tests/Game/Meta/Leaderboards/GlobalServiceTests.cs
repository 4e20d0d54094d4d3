namespace Rumblock.Tests;

public sealed class GlobalServiceTests : IDisposable
{
    readonly TestGame _game = TestGame.Launched();

    public GlobalServiceTests()
    {
        _game.RunUntil(() => _game.League != null);
        var configs = ServiceLocator.Resolve<GameConfigs>()!;
        var icon = configs.globalLeaderBoardSettings.pointsIcon;
        configs.globalLeaderBoardSettings = new()
        {
            pointsIcon = icon,
            xRate = [new(50, 1), new(10, 3), new(30, 2), new(20, 3)],
            tiers = [new("Low", icon, 1, 10), new("Middle", icon, 1, 5), new("Top", icon, 2)],
        };
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_place_earns_the_points_of_the_nearest_entry_that_covers_it() =>
        Assert.Equal([50, 30, 20, 0], Enumerable.Range(1, 4).Select(League().GetXRate));

    [Fact]
    public void Rows_are_paid_in_groups_of_five_that_skip_the_divider()
    {
        var low = League();
        float[] groups = [34588, 21617, 13511, 8444, 5278, 3299, 2062, 1288, 805, 503, 315, 197, 123, 77, 48, 30];
        Assert.Equal(
            [.. groups.SelectMany(coins => Enumerable.Repeat(coins, 5)), .. new float[20]],
            Enumerable.Range(0, 101).Where(row => row != 10).Select(low.GetReward));

        var top = League(tier: 2);
        Assert.Equal((2 * 34588, 2 * 30, 0), (top.GetReward(0), top.GetReward(79), top.GetReward(80)));
    }

    [Fact]
    public void A_tier_that_pays_a_fraction_more_still_pays_whole_coins()
    {
        var configs = ServiceLocator.Resolve<GameConfigs>()!;
        configs.globalLeaderBoardSettings = configs.globalLeaderBoardSettings with { tiers = [new("Quarter", configs.globalLeaderBoardSettings.pointsIcon, 1.25f)] };
        var league = League();
        Assert.Equal((43235f, 37f), (league.GetReward(0), league.GetReward(79)));
    }

    [Fact]
    public void A_cycle_pays_once_in_its_last_two_seconds_then_rests_and_starts_again_with_a_run()
    {
        var league = League(place: 3);
        _game.Calendar.Advance(TimeSpan.FromSeconds(league.TimeToRefresh() - 2));
        Assert.False(league.TryComplete());
        _game.Calendar.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((true, false, 34588), (league.TryComplete(), league.TryComplete(), _game.TotalCoins));

        _game.Calendar.Advance(TimeSpan.FromHours(6));
        league.GameComplete(0);
        league.ShowLeaderBoard();
        Assert.Equal((0, false, false), (league.CreatePlayerInfo().scores, league.Enabled.Value, WindowManager.Instance.IsOpend<GlobalLeaderBoardScreen>()));

        _game.Calendar.Advance(TimeSpan.FromHours(6.01));
        league.GameComplete(0);
        Assert.Equal((50, true, "Middle", 34588), (league.CreatePlayerInfo().scores, league.Enabled.Value, league.GetStartTier().name, _game.TotalCoins));
    }

    [Theory]
    [InlineData(0, false, 9, "Middle")]
    [InlineData(0, false, 11, "Low")]
    [InlineData(1, false, 99, "Middle")]
    [InlineData(2, false, 0, "Top")]
    [InlineData(0, true, 11, "Low")]
    [InlineData(0, true, 9, "Middle")]
    [InlineData(1, true, 0, "Top")]
    public void The_tier_is_settled_by_the_zone_that_the_cycle_was_played_for(int startTier, bool promoted, int place, string settled)
    {
        var league = League(startTier, place, promoted);
        _game.Calendar.Advance(TimeSpan.FromHours(36));
        league.OnRun();
        Assert.Equal((settled, settled), (league.GetCurrentTier().name, league.GetStartTier().name));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 0)]
    public void The_board_counts_players_not_rows_and_ranks_a_level_rival_higher(int tier, int dividers)
    {
        Saved.SetScores("BOTS_GLB", 99, index => 100 - index);
        Saved.Set("CURRENT_POINTS_GLB", 90);
        League(tier, place: 11 + dividers).ShowLeaderBoard();

        var rows = ScriptedInput.Widgets("Content/League row").ToList();
        var own = rows[11 + dividers].Require<GlobalLeaderBoardItem>();
        Assert.Equal((100 + dividers, dividers), (rows.Count, ScriptedInput.Widgets("Divider").Count()));
        Assert.Equal(("You", "12", tier == 0 ? "13.5K" : "27.0K"), (own.nameText.Text, own.placeText.Text, own.rewardText.Text));
        Assert.Same(own, Assert.Single(rows.Select(row => row.Require<GlobalLeaderBoardItem>()), row => row.highlight.ActiveInHierarchy));
    }

    static GlobalLeaderBoardService League(int tier = 0, int place = 99, bool promoted = false)
    {
        Saved.Set("START_TIER_GLB", tier);
        Saved.Set("TIER_GLB", promoted ? tier + 1 : tier);
        Saved.Set("TIER_UPGRADED_GLB", promoted);
        Saved.Set("CURRENT_PLAYER_PLACE_GLB", place);
        var league = new GlobalLeaderBoardService();
        ServiceLocator.RegisterSingleton(league);
        return league;
    }
}
