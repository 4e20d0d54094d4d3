/*
 * Checks the random picks and the list helpers. Random results are judged over many draws, with a
 * margin for chance, and deterministic ones by the exact values a key gives.
 */
using UniTools;

namespace Rumblock.Tests;

public sealed class ListAndRandomTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Negative_weights_are_raised_until_the_lightest_weighs_one()
    {
        // The lightest, -2, is raised by 3 to weigh 1, and the others by as much, which makes 1, 3
        // and 4 of 8. In 8000 picks that is about 1000, 3000 and 4000.
        int[] weights = [-2, 0, 1];
        var picks = Enumerable.Range(0, 8000).CountBy(_ => weights.GetRandom(weight => (float)weight)).ToDictionary();
        Assert.Equal([1, 3, 4], weights.Select(weight => Math.Round(picks[weight] / 1000.0)));
        Assert.Equal("Weight exception", Assert.Throws<InvalidOperationException>(() => weights.GetRandom(_ => 0f)).Message);
    }

    [Fact]
    public void A_pick_carried_past_the_end_gives_the_last_element_with_a_weight()
    {
        // Weights that shrink once they have been summed stand in for rounding.
        string[] names = ["a", "b", "weightless"];
        // The first four weighings of "a" and "b" give 1 and the later ones almost nothing, so the
        // walk through the elements runs out before it reaches the drawn point.
        int calls = 0;
        Assert.Equal("b", names.GetRandom(name => name == "weightless" ? 0 : ++calls <= 4 ? 1 : 1e-9f));
    }

    [Fact]
    public void Several_picks_never_repeat_and_leave_the_source_alone()
    {
        List<int> source = [1, 2, 3, 4, 5];
        Assert.Equal(source, source.GetRandoms(10)!.Order());
        Assert.Equal(source, source.GetRandoms(number => number, 10).Order());
        // A count of -1 asks for a random number of picks, from one to the whole list.
        Assert.Equal([1, 2, 3, 4, 5], Enumerable.Range(0, 100).Select(_ => source.GetRandoms(number => number, -1).Count).Distinct().Order());
        Assert.Equal([1, 2, 3, 4, 5], source);
        Assert.Null(new List<int>().GetRandoms(3));
    }

    [Fact]
    public void Lists_are_resized_sorted_and_read_safely()
    {
        Assert.Equal(["a", "x0", "x1"], new List<string> { "a" }.ResizeList(3, added => "x" + added));
        Assert.Equal(["bbb", "a", "c"], new List<string> { "a", "bbb", "c" }.SortWith(name => name.Length));
        List<int> numbers = [1, 2, 3, 4];
        // Remove takes out the first match and returns it, here 2. The list is then 1, 3, 4, and
        // AtSafe clamps its index: -5 gives the first and 3 the last.
        Assert.Equal((2, 1, 4), (numbers.Remove(number => number % 2 == 0), numbers.AtSafe(-5), numbers.AtSafe(3)));
    }

    [Fact]
    public void A_key_gives_the_same_draw_everywhere()
    {
        // The key draws 0.746, which gives 7 of 10 and 74 of 100. A chance succeeds when it is at
        // least the draw, so 74 does and 73 does not.
        Assert.Equal((7, 74), (RandomTools.RangeDeterministic("abc", 0, 10), RandomTools.RangeDeterministic("abc", 0, 100)));
        Assert.Equal(0.74643666f, RandomTools.RangeDeterministic("abc", 0f, 1f));
        Assert.Equal((true, false), (RandomTools.GetDeterministicChance(74, "abc"), RandomTools.GetDeterministicChance(73, "abc")));
    }

    /// <summary>
    /// One in a hundred of 10,000 is 100, and the margin of 30 is about three standard deviations.
    /// </summary>
    [Fact]
    public void A_chance_of_zero_still_succeeds_once_in_a_hundred() =>
        Assert.InRange(Enumerable.Range(0, 10_000).Count(_ => RandomTools.GetChance(0)), 70, 130);
}
