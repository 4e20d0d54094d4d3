/*
 * Lays out the consent form as a card and gives its view the controls to work with. Purpose makes
 * a row with a switch and Answer a button, and both pass their control back through an out
 * parameter, which Build hands to ConsentFormView once the card is complete.
 */
using static Rumblock.Content.ConsentKit;

namespace Rumblock.Content;

/// <summary>The layout of the built-in consent form. Accepting and rejecting look exactly alike, so that neither is pushed.</summary>
static class ConsentForm
{
    /// <summary>
    /// Two halves and the gap of 12 fill InnerWidth exactly, so the gap here must equal the one
    /// given to Row.
    /// </summary>
    const float HalfWidth = (InnerWidth - 12) / 2, AnswerHeight = 70;

    public static ConsentFormView Build(string title, ConsentLanguage.FormTexts texts, bool rightToLeft) => Overlay(Card(title,
        Paragraph(texts.Text, 21, InnerWidth, 84),
        Purpose("Statistics", "trophy", texts.Storage, texts.StorageDetail, rightToLeft, out var storage),
        Purpose("Ads", "ad", texts.Ads, texts.AdsDetail, rightToLeft, out var ads),
        Answer("Save choices", texts.Save, Theme.Green, InnerWidth, out var save),
        Row(12,
            Answer("Reject all", texts.RejectAll, Theme.Indigo, HalfWidth, out var reject),
            Answer("Accept all", texts.AcceptAll, Theme.Indigo, HalfWidth, out var accept))))
        .Add(new ConsentFormView { _storage = storage, _personalisedAds = ads, _saveChoices = save, _rejectAll = reject, _acceptAll = accept });

    /// <summary>
    /// The text gets 32 less than the button's width, which leaves 16 on either side when it is
    /// centred.
    /// </summary>
    static SceneObject Answer(string name, string text, Color color, float width, out Button button) =>
        UngatedButton(name, color, width, AnswerHeight, Text(text, 24, width - 32), out button);

    static SceneObject Purpose(string name, string icon, string title, string detail, bool rightToLeft, out ConsentSwitch row)
    {
        const float TextWidth = 256, TrackWidth = 70, TrackHeight = 40;
        // Right-to-left swaps the two sides: icon and text move to the right and the switch to the
        // left. The offsets below count inwards from whichever side is used.
        var (start, end, align) = rightToLeft ? (Anchor.Right, Anchor.Left, TextAlign.Right) : (Anchor.Left, Anchor.Right, TextAlign.Left);
        var plate = Plate(Theme.RowFill, InnerWidth, 112, outlined: false).Named(name).With(
            Icon(icon, 46).At(start, 14),
            InkText(title, 22, TextWidth, align).At(start, 72, 25).Get(out Label heading),
            Paragraph(detail, 17, TextWidth, 44, align).At(start, 72, -14),
            Plate(Theme.Grey, TrackWidth, TrackHeight, TrackHeight / 2).At(end, 14).With(
                Plate(Theme.Green, TrackWidth, TrackHeight, TrackHeight / 2).Get(out Image onTrack),
                Icon(Shapes.Circle(Color.White), TrackHeight).Out(out var knob)));
        heading.Bold = true;
        // The knob's travel from the centre is (70 - 40) / 2 = 15. With its own half width of 20
        // it then reaches 35, just the end of the track.
        row = plate.Add(new ConsentSwitch { _onTrack = onTrack, _knob = knob.Transform, _travel = (TrackWidth - TrackHeight) / 2 });
        return plate;
    }
}
