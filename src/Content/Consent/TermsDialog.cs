/*
 * Lays out the dialog and hands its parts to a GDPRWindowController, whose fields tie this layout
 * to the dialog's behaviour. Most labels and the logo pictures start empty, since the controller
 * is given references to them rather than finished texts. Build makes the card first, from the
 * logo stack, the paragraph, the Hindi block, two links and the accept button. The controller
 * comes last, when every reference it takes exists.
 */
using static Rumblock.Content.ConsentKit;

namespace Rumblock.Content;

/// <summary>The layout of the terms and privacy dialog, the first thing a new player sees.</summary>
static class TermsDialog
{
    const float TextSize = 23, TextHeight = 136, FootnoteGap = 14;

    /// <param name="hindiText">Laid out in pieces, on either side of the company's name.</param>
    public static GDPRWindowController Build(string hindiText, DevanagariFont? hindiFont = null)
    {
        // The fallback names ordinary system fonts, which follow Unicode, hence the flag. A
        // caller's own font brings its own flag with it.
        hindiFont ??= new(Font.Named("Noto Sans Devanagari", "Nirmala UI", "Kohinoor Devanagari"), IsLegacyEncoded: false);
        var card = Card("",
            Logos(out var logos),
            Paragraph("", TextSize, InnerWidth, TextHeight).Get(out Label text),
            HindiBlock(hindiText, hindiFont, out var hindi).Hidden(),
            Column(10, Link("Terms of use", out var terms, out var termsText), Link("Privacy policy", out var privacy, out var privacyText)),
            UngatedButton("Accept", Theme.Green, InnerWidth, 84, Caption("", InnerWidth, 84).Get(out Label acceptText), out var accept));

        // The footnote keeps under the card, since the screen's edge may hold the menu's tabs, dimmed.
        var root = Overlay(Column(FootnoteGap, card, Text($"{Application.Name} {Application.Version}", 17, 300).Named("Footnote").Get(out Label footnote)));
        // The initializer runs before the outer Add, so the CanvasGroup is on the root before the
        // controller is. The title comes with no out variable and is looked up by name: Single
        // throws unless the card holds exactly one label called "Title".
        return root.Add(new GDPRWindowController
        {
            canvasGroup = root.Add<CanvasGroup>(),
            headerBlockController = logos,
            hindiBlockController = hindi,
            _headerText = card.GetComponentsInChildren<Label>().Single(label => label.SceneObject.Name == "Title"),
            _gdprText = text,
            _termsText = termsText,
            _privacyText = privacyText,
            _acceptText = acceptText,
            isoIosText = footnote,
            _termsButton = terms,
            _privacyButton = privacy,
            _acceptButton = accept,
            defaultFont = Font.Default,
            thaiFont = Font.Named("Noto Sans Thai", "Leelawadee UI", "Thonburi"),
            hindiFontChankaya = hindiFont,
            _thaiLabelSize = 32,
            _thaiTextSize = 24,
            _fineLinkOutline = (Color.Hex("#1B51E8") with { A = 128 / 255f }, 0.3f),
            _fineAcceptOutline = (Color.Hex("#38A524"), 1),
        });
    }

    /// <summary>
    /// The Button reports the click, while Spring only adds the feel, its own click handler being
    /// empty.
    /// </summary>
    static SceneObject Link(string name, out Button button, out Label label) => Plate(Theme.RowFill, InnerWidth, 52, 18, outlined: false).Named(name)
        .With(InkText("", 22, InnerWidth - 40, color: Theme.Indigo).Get(out label))
        .Having(button = new()).Having(new Spring());

    static SceneObject Logos(out HeaderBlockController logos)
    {
        // The column has no gap, so the space above the small logo is an object of its own, which
        // the controller can switch like the pictures.
        var container = Column(0,
            Picture(InnerWidth, 190, out var big),
            Picture(InnerWidth, 120, out var top),
            Box("Space", 0, 10).Out(out var space),
            Picture(InnerWidth, 60, out var small));
        logos = container.Add(new HeaderBlockController
        {
            _headerContainer = container,
            _bigLogoImage = big,
            _bigCompanyLogo = big.SceneObject,
            _topImage = top,
            _smallLogoTopImage = top.SceneObject,
            _smallLogoExtraSpace = space,
            _smallLogoImage = small,
            _smallCompanyLogo = small.SceneObject,
        });
        return container;
    }

    /// <summary>
    /// Icon takes a single size, so the width and height of these oblong pictures are set
    /// afterwards.
    /// </summary>
    static SceneObject Picture(float width, float height, out Image image) => Icon((Sprite?)null, 0).Sized(width, height).Get(out image);

    static SceneObject HindiBlock(string text, DevanagariFont font, out HindiBlockController block)
    {
        // The text must contain the placeholder, since pieces[1] is read below and would throw
        // without it. Trimming drops the spaces around the name, which the gaps of the layout
        // replace.
        string[] pieces = text.Split(UserConsentLanguage.PlaceholderCompany, StringSplitOptions.TrimEntries);

        SceneObject Hindi(string piece, float width, float height, TextAlign align = TextAlign.Center)
        {
            var paragraph = Paragraph(piece, TextSize, width, height, align).Get(out Label label);
            label.LineHeight = 1.5f; // Room for the vowel signs above and below.
            return paragraph.Having(new hindiGlyph { hindiText = label, font = font });
        }

        // The words before the name are laid out twice. Beside a short name they share its line,
        // 230 + 8 + 180 = 418 of the 424 available; a long name gets a full line beneath them.
        var column = Column(0,
            Box("Space", 0, 16),
            Row(8, Hindi(pieces[0], 230, 32, TextAlign.Right), InkText("", TextSize, 180, TextAlign.Left).Get(out Label shortName)).Out(out var shortBlock),
            Column(4, Hindi(pieces[0], InnerWidth, 32), InkText("", TextSize, InnerWidth).Get(out Label longName)).Out(out var longBlock),
            Hindi(pieces[1], InnerWidth, 72),
            Box("Space", 0, 16));
        block = column.Add(new HindiBlockController
        {
            shortCompanyNameBlock = shortBlock,
            shortCompanyNameTextView = shortName,
            longCompanyNameBlock = longBlock,
            longCompanyNameTextView = longName,
        });
        return column;
    }
}
