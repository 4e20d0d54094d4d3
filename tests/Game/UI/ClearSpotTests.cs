/*
 * Checks where a notice is placed when cards are in its way, by calling ClearSpot.Near with plain
 * rectangles.
 */
namespace Rumblock.Tests;

public sealed class ClearSpotTests
{
    static readonly Vector2 Screen = new(540, 960);
    static readonly Rect Home = new(20, 796, 500, 80);
    const float Gap = 12;

    /// <summary>
    /// Y grows upwards. A card from 160 to 810 pushes the notice to 822, where its 80 still fit
    /// below 960. One from 200 to 940 would push it to 1032 at the top, so it goes below, to 108.
    /// </summary>
    public static TheoryData<string, Rect[], Rect?> Cases => new()
    {
        { "nothing in the way", [], Home },
        { "a card clear below home", [new(30, 160, 480, 600)], Home },
        { "a card reaching up to home moves it above the card", [new(30, 160, 480, 650)], Home with { Y = 160 + 650 + Gap } },
        { "a card with room only below it", [new(30, 200, 480, 740)], Home with { Y = 200 - Gap - 80 } },
        { "no room anywhere", [new(0, 0, 540, 960)], null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_notice_takes_the_free_spot_nearest_its_home(string situation, Rect[] taken, Rect? expected)
    {
        var spot = ClearSpot.Near(Home, Screen, taken, Gap);
        Assert.True(expected == spot, $"{situation}: {spot}");
    }

    [Fact]
    public void On_a_wide_screen_a_notice_stands_beside_a_card_that_fills_the_height()
    {
        var wide = new Vector2(1706, 960);
        var home = new Rect(603, 796, 500, 80);
        // Leaves 40 above and below, too little for a height of 80. Both sides have room, so
        // either is accepted.
        var card = new Rect(613, 40, 480, 880);
        var spot = ClearSpot.Near(home, wide, [card], Gap)!.Value;
        Assert.Equal(home.Y, spot.Y);
        Assert.True(spot.X + spot.Width <= card.X - Gap || spot.X >= card.X + card.Width + Gap, $"{spot}");
    }
}
