using static Rumblock.Content.BoardParts;

namespace Rumblock.Content;

/// <summary>The end-of-run board, for the lose panel.</summary>
static class ResultsBoard
{
    const float RowHeight = 64, Gap = 10;

    /// <summary>As high as the run's coins beside it.</summary>
    public const float PointsHeight = 50;
    const int Rows = 4;

    /// <param name="leaguePoints">The league's points for the place, which the board shows while the league runs; it goes wherever the panel has room.</param>
    public static SceneObject Card(out SceneObject leaguePoints)
    {
        var board = new FinishLeaderBoard { itemPrefab = new("Result row", ResultRow) };
        board.container = Box("Rows", RowWidth, Rows * (RowHeight + Gap) - Gap).Having(new StackLayout { Vertical = true, Gap = Gap }).Transform;
        board.globalPointsView = leaguePoints = Plate(Theme.Blue, 226, PointsHeight, PointsHeight / 2).Named("League points").With(
            // The trophy leads, so that a longer number has room at the end instead of running into it.
            Row(4, Icon("trophy", 34), Text("League +", 22, 92, align: TextAlign.Right), Text("", 22, 50, align: TextAlign.Left).Named("Points").Get(out board.globalPoints)).At(0, 1));
        return Kit.Card("Results", board.container.SceneObject).Named("Results").Having(board);
    }

    static FinishLeaderboardItem ResultRow()
    {
        var row = new FinishLeaderboardItem { places = Medals(46) };
        row.places.ForEachWithIndexes((medal, place) => medal.With(Text($"{place + 1}", 24, 30).At(0, 1)));
        return RowPlate(RowHeight, out row.highlight).With(
            Icon(Shapes.Disc, 56, Color.White with { A = 0.8f }).At(Anchor.Left, 9).Get(out row.placeBG).With([.. row.places]),
            InkText("", 26, 190, TextAlign.Left).Named("Name").At(Anchor.Left, 76).Get(out row.nameText),
            Icon(Icons.Cube, 36).At(Anchor.Right, 116),
            InkText("", 26, 92, TextAlign.Right).Named("Score").At(Anchor.Right, 16).Get(out row.scoreText)).Add(row);
    }
}
