using static Game.StatType;

namespace Rumblock.Tests;

public sealed class StatsTests : IDisposable
{
    readonly HeadlessHost _host = SavingHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Arithmetic_leaves_out_what_comes_to_nothing()
    {
        StatsContainer a = new() { [Speed] = 2, [GoldIncome] = 0 }, b = new() { [StartSize] = 1, [Speed] = 4 };

        Assert.Equal([(Speed, 2f)], Values(a));
        Assert.Equal([(Speed, 6f), (StartSize, 1f)], Values(a + b));
        Assert.Equal([(Speed, 8f)], Values(a * b));
        Assert.Equal([(Speed, 0.5f)], Values(a / b));
        Assert.Empty(Values(a - a));
    }

    [Fact]
    public void A_stat_keeps_its_place_and_its_limit_when_it_is_rewritten()
    {
        var stats = new StatsContainer { [StartSize] = 1, [Speed] = 4 };
        stats.SetStatInfo(StartSize, new() { value = 11, limitation = 10, upgradeType = StatUpgradeType.Downgrade });
        Assert.False(stats.GetStat(StartSize)!.info.isMax);

        stats[StartSize] = 9;
        Assert.True(stats.GetStat(StartSize)!.info.isMax);
        Assert.Equal([(StartSize, 9f), (Speed, 4f)], Values(stats));
    }

    [Fact]
    public void The_lookup_passes_over_a_field_of_the_wrong_type_and_reports_what_it_lacks()
    {
        Assert.Equal(3, StatsContainer.GetStat<int>(new Marked(), Speed));
        Assert.Equal(0, StatsContainer.GetStat<int>(new Marked(), Speed, "other"));
        Assert.Equal(0, StatsContainer.GetStat<int>(null, Speed));

        Assert.Equal(
        [
            "[StatsContainer] Field 'name' with stat Speed has incompatible type String",
            "[StatsContainer] Stat with type 'Speed' and tag 'other' not found in object 'Marked'.",
            "[StatsContainer] Target object is null.",
        ], _host.Logged.Select(entry => entry.Message));
    }

    [Fact]
    public void Collecting_merges_marked_fields_and_obeys_both_filters()
    {
        Assert.Equal([(Speed, 4f), (StartSize, 2.5f)], Values(StatsContainer.GetValuesFrom(new Marked())));
        Assert.Equal(["Stat by field name: name has not correct type: System.String"], _host.Errors);
        Assert.Equal([(Speed, 4f)], Values(StatsContainer.GetValuesFrom(new Marked(), "", typeof(UpgradeIgnore))));
        Assert.Equal([(StartSize, 2.5f)], Values(StatsContainer.GetTargetValuesFrom(new Marked(), "", typeof(UpgradeIgnore))));
    }

    [Theory]
    [InlineData(StartSize, 0, 100, 100)]
    [InlineData(StartSize, 3, 103.03, 800)]
    [InlineData(Speed, 3, 1.03, 422)]
    [InlineData(GoldIncome, 8, 1.083, 2160)]
    public void Upgrades_last_across_launches_and_set_value_and_price(StatType type, int level, double value, int price)
    {
        var service = new UpgradeService();
        for (int i = 0; i < level; i++)
            service.UpgradeStat(type);

        _host.Relaunch();
        service = new();
        Assert.Equal(value, service.GetStat(type), 0.001);
        Assert.Equal(price, service.GetUpgradePrice(type));
    }

    static (StatType, float)[] Values(StatsContainer container) => [.. container.Stats.Select(stat => (stat.type, stat.info.value))];

    sealed class Marked
    {
        [Stat(Speed, "")] public string name = "fast";
        [Stat(Speed, "")] public int speed = 3;
        [Stat(StartSize, ""), UpgradeIgnore] public float size = 2.5f;
        [Stat(GoldIncome, ConstStatKeys.LEVEL)] public float income = 7;
        [ObjectStats("")] public StatsContainer bonus = new() { [Speed] = 1 };
    }
}
