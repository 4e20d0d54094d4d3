/*
 * Builds the event's announcement, result, reward and help windows, the two effects for collected
 * points, and the strip for the continue panel. Each method makes a screen or panel object, fills
 * its fields with the labels, images and buttons as the layout is built, and returns it ready to
 * use. The four windows are cards, while the effects lie on bare sheets with no card. Texts and
 * pictures that depend on the running event are left empty here and reached through those fields.
 */
using static Rumblock.Content.BoardParts;

namespace Rumblock.Content;

/// <summary>The event's windows other than its board.</summary>
static class EventWindows
{
    const int BurstIcons = 12;

    public static EventStartScreen Start()
    {
        var screen = new EventStartScreen();
        // The middle picture is made last so that it lies over the two tilted ones at its sides.
        var hero = Hero(Theme.Purple,
            Picture(84, out var left).Placed(new(-128, -26, 0), degrees: new(0, 0, 18)),
            Picture(84, out var right).Placed(new(128, -26, 0), degrees: new(0, 0, -18)),
            Picture(156, out var middle).Throbbing());
        // The order here is from left to right, which differs from the order in which the pictures
        // were made. All three must be made before this line.
        screen.pointIcons = [left, middle, right];
        return Window(screen, Card("Fruit Rush!",
            hero,
            Paragraph("Grab the fruit in the arena and climb past 49 rivals before time runs out!", 24, 410, 92),
            Countdown(out screen.timer),
            Button("Let's go!", Tone.Go, out screen.continueBtn).Having(new Shortcut(Key.Escape))));
    }

    public static EventCompleteScreen Complete()
    {
        // The next event is announced in the same breath, and is to be read second.
        var screen = new EventCompleteScreen { orderBy = 1 };
        return Staged("Event over", screen, Stage(Card("Event over",
            Hero(Theme.Purple, Icon("trophy", 150).Throbbing()),
            Text("", 46, 400, Theme.Gold).Named("Rank").Get(out screen.rankText),
            Row(12, Figure("Collected", Picture(46, out screen.fruitIcon), out screen.totalFruitsText), Figure("Event score", Icon("star", 46), out screen.totalCoinsText)),
            Button("Continue", Tone.Go, out screen.continueBtn).Having(new Shortcut(Key.Escape)))));

        // A small plate with an icon and a number above its caption. The caption also names the
        // plate, so changing the wording changes the object's name.
        static SceneObject Figure(string caption, SceneObject icon, out Label figure) => Plate(Theme.RowFill, 208, 104, outlined: false).Named(caption).With(
            Row(6, icon, InkText("", 32, 96).Get(out figure)).At(0, -15),
            InkText(caption, 20, 180, color: Theme.Indigo).At(0, 30));
    }

    /// <summary>
    /// Offers three ways out: the doubled claim, the plain claim and the close button. Each is
    /// handed to the screen as a field of its own, and none has the Escape shortcut here.
    /// </summary>
    public static CoinsRewardMessageScreen Reward()
    {
        var screen = new CoinsRewardMessageScreen();
        return Window(screen, Card("New best!",
            Hero(Theme.Yellow, Icon("coins", 150).Throbbing()),
            Amount(Icon(Icons.Coin, 50), out screen.rewardText),
            AdButton("Claim x2", out _).Get(out screen.doubleBtn),
            Button("Claim", Tone.Go, out screen.claimBtn, 220, 64))
            .With(CloseButton(out screen.closeBtn)));
    }

    public static LeaderBoardTutorialScreen Tutorial()
    {
        var screen = new LeaderBoardTutorialScreen();
        return Window(screen, Card("How it works",
            Step(Picture(70, out screen.pointIcon), "Pick up fruit in the arena. Smashed rivals drop more."),
            Step(Icon("clock", 66), "Last three minutes and a big haul is multiplied."),
            Step(Icon("trophy", 70), "Finish the run to climb the board."),
            Step(Icon("coins", 70), "Each new best place in the top 20 pays coins."),
            Button("Got it", Tone.Go, out screen.blobCloseBtn).Having(new Shortcut(Key.Escape))));

        // The icon is placed from the plate's centre and the text from its right edge. With a
        // plate 440 wide, the text's 326 and its margin of 12 leave 102 on the left for the icon,
        // which is at most 70 wide.
        static SceneObject Step(SceneObject icon, string text) =>
            Plate(Theme.RowFill, RowWidth, 92, outlined: false).With(icon.At(-168, 0), Paragraph(text, 22, 326, 80, TextAlign.Left).At(Anchor.Right, 12));
    }

    public static EventPointsCollectScreen Collect()
    {
        // This appears during play, so it must not block clicks.
        var screen = new EventPointsCollectScreen { blocksClicks = false };
        screen.animatedView = Picture(68, out screen.icon).With(Text("+1", 28, 50).At(Anchor.BottomRight, -26, -6)).RectTransform;
        // The moving picture lies inside the spot, and the screen holds both: one to animate, the
        // other as the parent that sets where it appears.
        screen.randomPositionParent = Box("Spot", 100, 100).At(140, -40).With(screen.animatedView.SceneObject).RectTransform;
        return Sheet("Pickup").With(screen.randomPositionParent.SceneObject).Add(screen);
    }

    public static PointsAnimatedRewardScreen Points()
    {
        // The target borrows the menu button's size and placement from MenuEntries, so the points
        // head for the same place as the event button even if that button is moved.
        var screen = new PointsAnimatedRewardScreen
        {
            coins = [.. Enumerable.Range(0, BurstIcons).Select(Burst)],
            coinsTarget = MenuEntries.AtEventButton(Box("Target", MenuEntries.Width, MenuEntries.Height)).RectTransform,
        };
        return Sheet("Points").With(Stage([screen.coinsTarget.SceneObject, .. screen.coins.Select(coin => coin.SceneObject)])).Add(screen);

        static RectTransform Burst(int index)
        {
            // Spreads the icons evenly, 360 / 12 = 30 degrees apart, on two circles. Even ones are
            // large and 150 from the centre, odd ones small and 85 from it, so index 0 lands at
            // (0, 150) and index 1 at about (-42.5, 73.6).
            var place = Quaternion.Euler(0, 0, index * 360f / BurstIcons).Rotate(Vector3.Up * (index % 2 == 0 ? 150 : 85));
            return Picture(index % 2 == 0 ? 76 : 60, out _).At(place.X, place.Y).RectTransform;
        }
    }

    /// <summary>For the continue panel.</summary>
    public static EventPanel Strip()
    {
        var strip = new EventPanel { warningColor = Color.Red };
        var bar = Bar(250, 24, Theme.Gold, out var fill);
        // The bar only displays progress: with the pointer turned off for its group, a finger
        // can't drag the slider.
        strip.slider = bar.Having(new CanvasGroup { TakesPointer = false }).Add(new Slider(fill));
        // The strip starts hidden and is its own plate with the EventPanel on it, not a window, so
        // the panel that takes it in must place it and something must show it.
        return Plate(Theme.Purple, CardWidth, 148, 24).Named("Event strip").Hidden().With(
            Row(6, Picture(48, out strip.pointIcon), Text("", 32, 80, align: TextAlign.Left).Named("Points").Get(out strip.fruitsCounterText)).At(Anchor.TopLeft, 20, 10),
            Countdown(out strip.timerText).At(Anchor.TopRight, 16, 14),
            Row(8, Text("x1", 26, 40).Get(out strip.x1Text), bar, Picture(36, out strip.sliderPointIcon), Text("", 34, 52, Theme.Gold).Named("Rate").Get(out strip.rateText)).At(0, -6),
            Text("", 22, 440).Named("Advice").At(Anchor.Bottom, 0, 13).Get(out strip.multiplayerText)).Add(strip);
    }
}
