/*
 * Registers two windows: the offer that shows idle income with buttons to claim or double it, and
 * a small toast that shows a gain of coins. Register passes the methods themselves, and each
 * returns a screen whose labels and buttons are already filled in. The offer is a staged card,
 * while the toast is a single pill on a sheet.
 */
namespace Rumblock.Content;

/// <summary>The window of the idle income, and the toast of gained coins.</summary>
static class IdleContent
{
    public static void Register()
    {
        AddWindow(Offer);
        AddWindow(Toast);
    }

    static IdleIncomeMessageScreen Offer()
    {
        var card = Card("Welcome back!",
            Box("Picture", 302, 302).With(Rays(350, Theme.Gold), Icon("coins", 210).At(0, 8), Icon("clock", 92).At(98, -84)),
            Paragraph("Your block kept collecting while you were away.", 24, 360, 62),
            Plate(Theme.RowFill, 300, 78).With(Row(10, Icon(Icons.Coin, 54), Text("", 48, 130, Theme.Gold).Named("Earned").Get(out Label earned))),
            Row(12, Button("Claim", Tone.Go, out var claim, 210), AdButton("Double", out var twice, 210)))
            .With(CloseButton(out var close));
        // The card has to be made first: its labels and buttons come out of the calls above and
        // are handed to the screen here.
        return Staged(nameof(IdleIncomeMessageScreen), new IdleIncomeMessageScreen { rewardText = earned, claimBtn = claim, doubleBtn = twice, closeBtn = close }, Stage(card));
    }

    static CoinsMessagePopup Toast()
    {
        var pill = Plate(Theme.Green, 132, 44, 22).With(Icon(Icons.Coin, 30).At(Anchor.Right, 9), Text("", 24, 78).At(-15, 1).Named("Gain").Get(out Label gain))
            .At(Anchor.TopRight, 180, 22).Having(new TakesRoom { _rank = RoomRank.Coins });
        // The toast doesn't block clicks, so the menu can still be used while it shows. Its pill
        // is what the animator moves.
        var toast = new CoinsMessagePopup { messageText = gain, blocksClicks = false };
        toast.animator.animateObjects.Add(new(pill.RectTransform));
        return Sheet(nameof(CoinsMessagePopup)).With(pill).Add(toast);
    }
}
