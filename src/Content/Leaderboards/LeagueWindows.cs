/*
 * Builds the league's result window, the window for a change of tier, and a hint that drops in at
 * the top of the screen. Each method fills its screen's fields while laying out the parts. The
 * first two are cards closed by Continue or Escape, while the hint is a toast on a sheet and has
 * no button.
 */
using static Rumblock.Content.BoardParts;

namespace Rumblock.Content;

/// <summary>The league's windows other than its board.</summary>
static class LeagueWindows
{
    public static GlobalLeaderBoardCompleteScreen Complete()
    {
        var screen = new GlobalLeaderBoardCompleteScreen();
        return Window(screen, Card("League over",
            Hero(Theme.Blue, Picture(160, out screen.tierIcon).Throbbing()),
            Text("", 44, 400).Named("Tier").Get(out screen.tierText),
            InkText("Your prize", 24, 400),
            Amount(Icon(Icons.Coin, 50), out screen.coinsText),
            Button("Continue", Tone.Go, out screen.continueBtn).Having(new Shortcut(Key.Escape))));
    }

    public static TierUpScreen TierChange()
    {
        var screen = new TierUpScreen();
        // The title is left empty because one window serves both rise and fall. The two arrows
        // share one spot, the red one turned by 180 degrees, and the screen gets both, to show the
        // one that fits.
        var card = Card("",
            Hero(Theme.Yellow, Picture(170, out screen.currentTierIcon).Throbbing()),
            Text("", 46, 400, Theme.Gold).Named("Tier").Get(out screen.currentTierText),
            Plate(Theme.RowFill, 340, 76, 24, outlined: false).With(Row(8,
                Box("Arrow", 48, 48).With(
                    screen.upgradeArrow = Icon(Icons.Named("arrow"), 48, Theme.Green),
                    screen.downgradeArrow = Icon(Icons.Named("arrow"), 48, Theme.Red).Placed(default, degrees: new(0, 0, 180))),
                InkText("from", 24, 60),
                Picture(52, out screen.prevTierIcon),
                InkText("", 26, 116, TextAlign.Left).Named("Old tier").Get(out screen.prevTierText))),
            Button("Continue", Tone.Go, out screen.continueBtn).Having(new Shortcut(Key.Escape)));
        // The card doesn't hand out its title, so the label is fetched from the child named
        // "Ribbon". Renaming that child in the card would break this line.
        card.Transform.Find("Ribbon")!.SceneObject.Get(out screen.titleText);
        return Window(screen, card);
    }

    public static UpMessageScreen Hint()
    {
        // It is opened before the board that it belongs over.
        var screen = new UpMessageScreen { orderBy = 1, blocksClicks = false };
        var toast = Plate(Theme.Navy, 500, 64, 24).At(Anchor.Top, 0, 6).With(Text("", 23, 464).At(0, 1).Get(out screen.messageText));
        // The toast is animated with an upward displacement of 80, more than its height of 64 and
        // its margin of 6 together, which is enough to clear the top edge.
        screen.animator.animateObjects.Add(new(toast.RectTransform, new() { displacement = Vector3.Up * 80 }));
        return Sheet("Hint").With(toast).Add(screen);
    }
}
