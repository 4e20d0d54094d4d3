/*
 * Builds one hidden pop-up that serves both lessons: its title, hint and clip start empty, and
 * Tutorial gets them together with the list of texts and films to fill them from. TutorialGate
 * stands on the canvas, which isn't hidden, and holds the tutorial.
 */
namespace Rumblock.Content;

/// <summary>The two lessons of a player's first run. './playtest clips src/Content/assets/clips' films them anew.</summary>
static class TutorialScreen
{
    public const int ClipWidth = 420, ClipHeight = 360;
    public const string SteeringClip = "steering.webp", RammingClip = "ramming.webp";

    public static SceneObject Build()
    {
        // Ink showing on each side of the clip: the plate behind it is 430 by 370.
        const float Frame = 5;
        var screen = Box("Clip", ClipWidth, ClipHeight).Add<Image>();
        var card = Card("",
            Plate(Theme.Ink, ClipWidth + 2 * Frame, ClipHeight + 2 * Frame, Frame + 2, outlined: false).With(screen.SceneObject),
            Paragraph("", 22, ClipWidth, 56).Named("Hint").Get(out Label hint),
            Button("Got it", Tone.Go, out var close).Having(new Shortcut(Key.Escape)));

        // Wide enough to cover the screen wherever the popup has slid to.
        var dim = Dim();
        (dim.RectTransform.AnchorMin, dim.RectTransform.AnchorMax) = (new(-1.5f, 0), new(2.5f, 1));
        // The dim is the popup's child and slides with it. Anchored from -1.5 to 2.5 it is four
        // screens wide, so it still covers the screen with the popup 1.5 widths off to either
        // side.
        var popup = Sheet("Tutorial").Hidden().With(dim, card);

        // The title is found by its object's name, so renaming "Title" in the card breaks this.
        var tutorial = Box("Lessons").Hidden().Add(new Tutorial
        {
            popupGO = popup,
            popupText = card.Transform.Find("Title")!.Require<Label>(),
            hintText = hint,
            videoPlayer = screen.SceneObject.Add(new VideoPlayer(screen)),
            _hand = Icon("hand", 72).Hidden().Transform,
            videoTutorials =
            [
                new(VideoTutorialType.VideoTutorial_1, "Eat to grow", "Drag anywhere to steer, or use the arrow keys or WASD.", Film(SteeringClip)),
                new(VideoTutorialType.VideoTutorial_2, "Ram your rivals", "Hit other blocks to bite them apart. Beware of bigger ones!", Film(RammingClip)),
            ],
        });
        close.OnClickEvent.Bind(tutorial.HideVideoPopup);
        return ScreenCanvas("Teaching", CanvasOrder.Popups).With(tutorial.SceneObject, tutorial._hand.SceneObject, popup).Having(new TutorialGate(tutorial));
    }

    /// <summary>
    /// The file is opened by the delegate, when the clip calls it, and not while the screen is
    /// built.
    /// </summary>
    static VideoClip Film(string file) => new(() => Assets.Open("clips/" + file));
}
