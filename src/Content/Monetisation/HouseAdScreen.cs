/*
 * Lays out a full-window ad around a randomly or otherwise chosen tip. The HouseAd and its
 * HouseAdView are created first, the layout fills the view's fields as it goes, and both are
 * attached to the canvas at the end. The tip supplies the pose function that the view plays over
 * the loop length.
 */
namespace Rumblock.Content;

/// <summary>The house ad: one tip, over the whole window.</summary>
static class HouseAdScreen
{
    /// <summary>
    /// The index must lie within AdTips.All, or the array access throws.
    /// </summary>
    public static HouseAd Build(int tipIndex)
    {
        var (ad, tip) = (new HouseAd(), AdTips.All[tipIndex]);
        var view = new HouseAdView { _ad = ad, _loopLength = AdTips.LoopLength };
        // The clip is needed because actors travel past the edges: the growing hero starts at x =
        // -290, and the picture ends at -210.
        var picture = Box("Picture", AdTips.Width, AdTips.Height).Having(new Clip());
        view._pose = tip.Stage(picture);

        // Plain buttons: the springy ones don't click while the game's input is off.
        Button Closing()
        {
            // Each use needs a button of its own, but both call the same ad.Close, which isn't
            // told whether Close or Collect was pressed.
            var button = new Button();
            button.OnClick.Bind(ad.Close);
            return button;
        }

        // The countdown and the collect button stand at the same spot, y = -340, and the view
        // holds both so that it can swap them.
        return ScreenCanvas("Ad", CanvasOrder.Ad).With(
            Sheet("Backdrop").Having(new Image { Color = Theme.Indigo, BlocksPointer = true }),
            Icon(Shapes.Sunburst, 1500, Color.White with { A = 0.1f }),
            Plate(Theme.Amber, 104, 48, 24).At(Anchor.TopLeft, 16, 22).With(Row(4, Icon(Icons.Ad, 30), Text("AD", 23, 38)).At(0, 1)),
            Button(Closing(), "Close", Theme.Grey, 60, 60, Icon("close", 34)).Having(new Shortcut(Key.Escape)).At(Anchor.TopRight, 16, 16),
            MenuScreen.Logo(56).At(0, 340),
            Card(tip.Title,
                Plate(Theme.RowFill, AdTips.Width + 8, AdTips.Height + 8).With(picture),
                Paragraph(tip.Advice, 26, AdTips.Width, 100)).At(0, -4),
            Box("Countdown", 380, 90).At(0, -340).Out(out view._countdown).With(
                Row(8, Text("Reward in", 32, 160), Text("", 40, 30, Theme.Gold).Named("Seconds").Get(out view._seconds)).At(0, 24),
                Bar(380, 28, Theme.Gold, out view._progress).At(0, -26)),
            Button(Closing(), "Collect", Theme.Green, 380, 92, Icon("gift", 54), Text("Collect reward", 36, 260)).At(0, -340).Out(out view._collect))
            .Having(ad).Having(view).Require<HouseAd>();
    }
}
