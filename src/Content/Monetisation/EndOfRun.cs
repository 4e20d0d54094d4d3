namespace Rumblock.Content;

/// <summary>The panels that follow a death, and the window that could stand in for the last of them.</summary>
static class EndOfRun
{
    /// <summary>Between a card and the takings under it.</summary>
    const float ResultsGap = 24;

    /// <summary>Where the middle of a column of results stands, from the screen's middle: a little low, for the counter at the top.</summary>
    const float ResultsMiddle = -45;

    public static RevivePanel Revive()
    {
        var panel = new RevivePanel { _eventPanel = EventWindows.Strip() };
        var clock = Box("Clock", 230, 230).With(
            Icon(Shapes.Disc, 230, Theme.Ink),
            Icon(Shapes.Ring(0.09f), 220, Theme.Gold).Get(out panel._timeImage),
            Icon(Shapes.Disc, 170, Theme.RowFill),
            Icon("heart", 150).At(0, -6),
            Text("", 68, 80).Named("Seconds").At(0, 2).Get(out panel._timeText));
        panel._timeImage.Fill = ImageFill.Radial;

        return Sheet("Revive panel").Hidden().With(Dim(0.6f), Stage(Column(20,
            Card("Continue?",
                Plate(Theme.Navy, 420, 58, 29, outlined: false).With(Icon("skull", 40).At(Anchor.Left, 16), Text("", 27, 330).Named("Killer").At(14, 1).Get(out panel._titleText)),
                clock,
                Paragraph("Come back at your biggest, with a shield and a burst of speed.", 23, 410, 60),
                AdButton("Revive", out _, 340, 88).Get(out panel._reviveButton)),
            panel._eventPanel.SceneObject,
            Button("No thanks", Tone.Decline, out panel._noThanksButton, 220, 62).Having(new Shortcut(Key.Escape))).At(0, -14))).Add(panel);
    }

    public static LosePanel Lose(GameData data)
    {
        var panel = new LosePanel();
        return Sheet("Lose panel").Hidden().With(
            Dim(),
            Stage(Column(ResultsGap, ResultsBoard.Card(out var leaguePoints), Takings(out panel._multiplyView, out panel._multiplyButton, out panel._nextButton, leaguePoints)).At(0, ResultsMiddle)),
            Counter(data[CurrencyType.TotalCoins]).At(Anchor.TopRight, 16, 22)).Add(panel);
    }

    public static WinPanel Win()
    {
        var popup = Card("You win!", Box("Prize", 280, 280).With(Rays(300, Theme.Gold), Icon("trophy", 190)));
        return Sheet("Win panel").Hidden().With(Dim(), popup).Add(new WinPanel { _winPopup = popup.Transform });
    }

    public static GameCompleteScreen CompleteWindow()
    {
        var screen = new GameCompleteScreen();
        return Window(screen, Column(ResultsGap,
            Card("Game over", Box("Prize", 260, 260).With(Rays(280, Theme.Gold), Icon("coins", 170))),
            Takings(out screen._multiplyView, out screen._multiplyButton, out screen._nextButton)).At(0, ResultsMiddle));
    }

    /// <summary>
    /// The run's coins, the offer to multiply them, and the way out, in a column that closes up when a run without
    /// coins has no offer, or once the offer is taken.
    /// </summary>
    /// <param name="besideCoins">Another gain of the run, such as the league's points, shown in a row with the coins.</param>
    static SceneObject Takings(out MultiplyView needle, out BlobButton multiply, out BlobButton next, SceneObject? besideCoins = null)
    {
        needle = NeedleGauge.Build();
        var button = AdButton("Multiply", out var adButton, 330, 84, trailing: Icons.Coin);
        button.Having(new RunCoinsLabel { _label = adButton._priceText, _prefix = "Get ", _needle = needle });
        multiply = adButton;

        var earned = Plate(Theme.Navy, 190, ResultsBoard.PointsHeight, ResultsBoard.PointsHeight / 2).Named("Earned").With(Icon(Icons.Coin, 54).At(Anchor.Left, -4), Text("", 30, 120, Theme.Gold).At(20, 1).Get(out Label coins));
        earned.Having(new RunCoinsLabel { _label = coins, _prefix = "+" });
        return Column(12,
            besideCoins == null ? earned : Row(12, besideCoins, earned).Named("Gains"),
            needle.SceneObject,
            button,
            Button("Next", Tone.Decline, out next, 200, 64).Having(new Shortcut(Key.Escape))).Named("Takings");
    }
}
