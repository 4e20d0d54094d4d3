namespace Rumblock.Tests;

public sealed class FinishLeaderBoardTests
{
    [Theory]
    [InlineData(new[] { 1, 1 }, 9000, 1)]
    [InlineData(new[] { 100, 200, 300 }, 241, 0)]
    [InlineData(new[] { 100, 200, 300 }, 240, 1)]
    [InlineData(new[] { 100, 200, 300 }, 200, 1)]
    [InlineData(new[] { 100, 200, 300 }, 180, 2)]
    [InlineData(new[] { 100, 200, 300 }, 179, 3)]
    [InlineData(new[] { 10, 10, 11 }, 12, 0)]
    [InlineData(new[] { int.MaxValue, int.MaxValue, int.MaxValue }, 5, 3)]
    public void A_run_is_placed_against_the_average_of_the_last_three(int[] before, int result, int place)
    {
        using var host = HeadlessHost.Start();
        Assert.Equal(place, FinishLeaderBoard.PlaceOf(result, [.. before]));
    }

    [Theory]
    [InlineData(0, new[] { 1000, 900, 800, 700 })]
    [InlineData(3, new[] { 1400, 1300, 1200, 1000 })]
    public void Rivals_are_made_up_to_fit_the_place(int place, int[] scores)
    {
        using var game = TestGame.Launched();
        var rows = FinishLeaderBoard.MakeRows(place, 1000, kills: 2);
        Assert.Equal(scores, rows.Select(row => row.score));
        Assert.Equal(new(place, 1000, 2, "You", isPlayer: true), Assert.Single(rows, row => row.isPlayer));
    }
}
