/*
 * Turns two JSON tables into the settings objects of the event and the league. The private records
 * give the shape of each table, and the pictures, which JSON can't hold, are added from code.
 */
namespace Rumblock.Content;

/// <summary>The settings of both leaderboards, from the tables under assets/leaderboards.</summary>
static class LeaderboardSettings
{
    public static EventLeaderBoardSettings Event()
    {
        var table = Assets.Json<EventTable>("leaderboards/event.json");
        // The numbers come from the table, but the fruits come from EventThemes, so adding a fruit
        // means changing code and not the table.
        return new() { events = EventThemes.All(), timeLimits = table.TimeLimits, xRate = table.XRate, rewards = table.Rewards };
    }

    public static GlobalLeaderBoardSettings Global()
    {
        var table = Assets.Json<GlobalTable>("leaderboards/global.json");
        return new()
        {
            pointsIcon = Icons.Named("trophy"),
            baseReward = table.BaseReward,
            xRate = table.XRate,
            tiers = table.Tiers.ConvertAll(tier => new TierSettings(tier.Name, Icons.Named(tier.Icon), tier.RewardMultiplier, tier.PromotionZone)),
        };
    }

    sealed record EventTable(List<EventLeaderBoardTime> TimeLimits, List<EventLeaderBoardXRate> XRate, List<int> Rewards);

    sealed record GlobalTable(int BaseReward, List<GloabalLeaderBoardXRate> XRate, List<Tier> Tiers);

    /// <summary>
    /// Icon is a name that Global looks up among the icons, so it must be one that exists there.
    /// The tiers keep the table's order.
    /// </summary>
    sealed record Tier(string Name, string Icon, float RewardMultiplier, int PromotionZone);
}
