/*
 * Builds the event's and the league's boards from one common frame and one common row. Event and
 * Global each make a screen with a row template and a standing for the header, and pass them to
 * Board, which adds the card, the countdown and the scrolling list. Each row starts from Standing,
 * and the league's adds a reward and a second view for the divider. The screens' fields are filled
 * while their parts are built, so a screen's container can be used only after Board has returned.
 */
using static Rumblock.Content.BoardParts;

namespace Rumblock.Content;

/// <summary>The two scrolling boards and their rows.</summary>
static class BoardWindows
{
    const float RowHeight = 58;
    /// <summary>
    /// With gaps of 6, eight whole rows fit: 8 × 58 + 7 × 6 = 506.
    /// </summary>
    const float ListHeight = 520;

    /// <summary>The rivals, the player and the divider.</summary>
    const int LeagueRows = 101;

    /// <summary>A place's number shrinks to this, so that three digits keep clear of the rim of their disc.</summary>
    const float PlaceWidth = 26;

    public static EventLeaderBoardScreen Event()
    {
        var screen = new EventLeaderBoardScreen { itemPrefab = new("Event row", EventRow) };
        return Board(screen, "Fruit Rush", Row(6, Icon("trophy", 50), Text("", 38, 100, Theme.Gold, TextAlign.Left).Named("Rank").Get(out screen.playerRankText)));
    }

    public static GlobalLeaderBoardScreen Global()
    {
        var screen = new GlobalLeaderBoardScreen { itemPrefab = new("League row", GlobalRow) };
        return Board(screen, "League", Row(4, Picture(56, out screen.rankIcon), Text("", 30, 132, Theme.Gold, TextAlign.Left).Named("Tier").Get(out screen.playerRankText)));
    }

    /// <summary>The league's board with all its rows, made at launch so that its first opening doesn't stall a frame.</summary>
    public static SceneObject ReadyMadeGlobal()
    {
        // Global must finish first, because the loop needs the container and the row template that
        // it sets.
        var screen = Global();
        for (int i = 0; i < LeagueRows; i++)
            screen.container.SceneObject.With(screen.itemPrefab.Build().Hidden());
        // The rows are hidden one by one and the board as a whole, so whoever shows the board must
        // also show the rows it uses.
        return screen.SceneObject.Hidden();
    }

    /// <summary>
    /// The standing goes to the left of the header. The countdown keeps 62 from the right, which is
    /// the help button's 52 and a space of 10.
    /// </summary>
    static T Board<T>(T screen, string title, SceneObject standing) where T : BaseLeaderBoardScreen
    {
        Window(screen, Card(title,
            Box("Header", RowWidth, 52).With(
                standing.At(Anchor.Left),
                Countdown(out screen.timeToCompleteText).At(Anchor.Right, 62),
                IconButton("Help", "help", out screen.tutorialBtn, size: 52).At(Anchor.Right)),
            // The player's row floats in this frame while it climbs.
            Box("List", RowWidth, ListHeight).With(Scroll(RowWidth + 16, ListHeight, out screen.scrollRect, gap: 6)),
            Button("Continue", Tone.Go, out screen.continueBtn).Having(new Shortcut(Key.Escape))).At(0, -18));
        // The scroll rect is assigned only while the card above is built, so this can't be moved
        // before it.
        screen.container = screen.scrollRect.Content;
        return screen;
    }

    /// <summary>
    /// With no reward plate to leave room for, the event's names get 220 and the score stands 14
    /// from the edge.
    /// </summary>
    static EventLeaderboardItem EventRow()
    {
        var row = new EventLeaderboardItem();
        return Standing(row, nameWidth: 220, scoreMargin: 14).Add(row);
    }

    static GlobalLeaderBoardItem GlobalRow()
    {
        var row = new GlobalLeaderBoardItem();
        // The score's margin of 124 clears the reward plate, which is 114 wide and stands 9 from
        // the edge: 114 + 9 = 123.
        row.defaultView = Standing(row, nameWidth: 130, scoreMargin: 124).With(
            Plate(Theme.Paper, 114, 40, 14, outlined: false).At(Anchor.Right, 9).With(
                Icon(Icons.Coin, 28).At(Anchor.Left, 6),
                InkText("", 20, 72, TextAlign.Right).Named("Reward").At(Anchor.Right, 8).Get(out row.rewardText)));
        row.promotionView = Plate(Theme.Green, RowWidth, 44, 22).Named("Divider").With(
            Row(12, Icon("arrow", 28), Text("PROMOTION ZONE", 22, 210), Icon("arrow", 28)));
        // Both views share one box of fixed height, so a row can serve as a rival or as the
        // divider without changing its place in the list.
        return Box("Row", RowWidth, RowHeight).With(row.defaultView, row.promotionView).Add(row);
    }

    /// <summary>
    /// Lays a row out from both edges. The place's disc takes 10 to 54 and the name starts at 64,
    /// so a wider name must be weighed against the score's margin. The four medal discs lie in one
    /// spot, with the number added last, over them.
    /// </summary>
    static SceneObject Standing(BaseLeaderboardItem row, float nameWidth, float scoreMargin) => RowPlate(RowHeight, out row.highlight).With(
        Box("Place", 44, 44).At(Anchor.Left, 10).With([.. row.places = Medals(44), Text("", 20, PlaceWidth).At(0, 1).Get(out row.placeText)]),
        InkText("", 23, nameWidth, TextAlign.Left).Named("Name").At(Anchor.Left, 64).Get(out row.nameText),
        Row(4, Picture(34, out row.icon), InkText("", 23, 70, TextAlign.Left).Named("Score").Get(out row.scoreText)).At(Anchor.Right, scoreMargin));
}
