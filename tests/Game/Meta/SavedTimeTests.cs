namespace Rumblock.Tests;

public sealed class SavedTimeTests
{
    static long Unix(int year) => new DateTimeOffset(year, 3, 12, 10, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    [Theory]
    [InlineData(0, 2026, true)]
    [InlineData(-1, 2026, false)]
    [InlineData(12, 2026, false)]
    [InlineData(1_000, 2030, false)]
    [InlineData(-1, 1971, false)]
    [InlineData(2025, 2026, true)]
    [InlineData(2040, 2026, true)]
    [InlineData(2010, 2010, true)]
    [InlineData(2010, 2005, true)]
    [InlineData(2010, 2030, true)]
    [InlineData(1995, 2030, false)]
    [InlineData(1990, 2010, true)]
    public void A_time_is_damage_only_when_no_clock_near_the_present_one_could_have_written_it(int year, int clockYear, bool plausible)
    {
        long stored = year is >= 1900 ? Unix(year) : year;
        Assert.Equal(plausible, SavedTime.IsPlausible(stored, Unix(clockYear)));
    }
}
