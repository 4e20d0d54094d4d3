namespace Pexo;

/// <summary>
/// The terms dialog in one language. Arabic and Hebrew come out in visual order, to be drawn from left to
/// right as they stand. A Hebrew label is given with the letters of each word already turned round.
/// </summary>
/// <param name="GDPRDescription">Holds <see cref="PlaceholderCompany"/> where the company's name goes.</param>
public sealed record UserConsentLanguage(
    string languageIso, string GDPRHeader, string GDPRDescription, string GDPRTermsButton, string GDPRPrivacyButton, string GDPRAcceptButton)
{
    public const string PlaceholderCompany = "<companyname>";
    public const string ArabicIso = "ar";
    public const string ThaiIso = "th";
    public const string HebrewIso = "iw-IL";
    public const string HindiIso = "hi";

    /// <summary>A company name of this many characters needs a line of its own.</summary>
    internal const int LongCompanyName = 12;

    /// <summary>The last letter of the Arabic for "terms", where the first line ends.</summary>
    const char Tah = '\u0637';

    const string HebrewCompany = "Korvel Games";

    static readonly string[] _hebrewLines =
    [
        "ינא ,וז היצקילפאב שומיש ידי לע",
        "שומישה יאנתל יתמכסה תא עיבמ",
        "רשאמו Korvel Games לש",
        ".תויטרפה תוינידמ תא יתארקש",
    ];

    public bool IsArabic => languageIso == ArabicIso;
    public bool IsThai => languageIso == ThaiIso;
    public bool IsHebrew => languageIso == HebrewIso;
    public bool IsHindi => languageIso == HindiIso;

    /// <summary>Text in visual order brings its own line breaks: wrapped, its lines would come in the wrong order.</summary>
    public bool GoesOverflow => IsArabic || IsHebrew;

    public string Header => Prepare(GDPRHeader);
    public string Terms => Prepare(GDPRTermsButton);
    public string Privacy => Prepare(GDPRPrivacyButton);
    public string Accept => Prepare(GDPRAcceptButton);

    /// <summary>Whether the code names this language, in whichever country.</summary>
    public bool FallbackIso(string iso) => iso.Split('-')[0] == languageIso.Split('-')[0];

    public string Description(string companyName)
    {
        if (IsHebrew)
            return string.Join('\n', _hebrewLines).Replace(HebrewCompany, companyName);
        string text = GDPRDescription.Replace(PlaceholderCompany, companyName);
        return IsArabic ? ArabicLines(text, companyName) : text.Trim();
    }

    // Shaped as one line, the text starts at its right end: so the pieces are stacked from the last.
    static string ArabicLines(string text, string companyName)
    {
        text = ArabicShaper.Shape(text, easternDigits: false);
        if (companyName.Length > 0)
            text = BreakAt(text, text.IndexOf(companyName[0]) - 1);
        if (companyName.Length >= LongCompanyName)
            text = BreakAt(text, text.LastIndexOf(companyName[^1]) + 1);
        text = BreakAt(text, text.IndexOf(Tah) - 1);
        return string.Concat(text.Split('\n').Reverse().Select(line => line + "\n"));
    }

    static string BreakAt(string text, int position) => position > 0 ? text.Insert(position, "\n") : text;

    string Prepare(string label) => IsArabic ? ArabicShaper.Shape(label, easternDigits: true) : IsHebrew ? TextRtlConverter.SwitchRTL(label) : label.Trim();
}
