using System.Text.RegularExpressions;

namespace Pexo;

/// <summary>Converts Hindi to the Kruti Dev 010 encoding, whose fonts draw Devanagari shapes for Latin codes.</summary>
public static partial class UnicodeToKruti
{
    // Applied in order. Punctuation comes first, since its codes are letters afterwards; a sequence comes before its parts.
    static readonly (string Unicode, string Legacy)[] _table =
    [
        ("‘", "^"), ("’", "*"), ("“", "Þ"), ("”", "ß"), ("(", "¼"), (")", "½"), ("{", "¿"), ("}", "À"), ("=", "¾"),
        ("।", "A"), ("?", "\\"), ("-", "&"), (",", "]"), (".", "-"), (";", "("), ("/", "@"), (":", "%"), ("॰", "Œ"),
        ("०", "å"), ("१", "ƒ"), ("२", "„"), ("३", "…"), ("४", "†"), ("५", "‡"), ("६", "ˆ"), ("७", "‰"), ("८", "Š"), ("९", "‹"),

        ("क\u093C", "d"), ("ख\u093C", "[k"), ("ग\u093C", "x"), ("ज\u093C्", "T+"), ("ज\u093C", "t+"), ("ड\u093C", "M+"), ("ढ\u093C", "<+"),
        ("फ\u093C्", "¶+"), ("फ\u093C", "Q+"), ("य\u093C", ";"), ("\u0931", "j"), ("\u0929", "u"),

        ("त्त्", "Ù"), ("त्त", "Ùk"), ("क्त", "Dr"), ("क्ष्", "{"), ("क्ष", "{k"), ("त्र्", "«"), ("त्र", "="), ("ज्ञ", "K"), ("श्र", "J"),
        ("क्र", "Ø"), ("प्र", "ç"), ("द्र", "æ"), ("फ्र", "Ý"), ("ट्र", "Vª"), ("ड्र", "Mª"), ("ढ्र", "<ª"), ("छ्र", "Nª"), ("्र", "z"),
        ("द्य", "|"), ("द्व", "}"), ("द्ध", ")"), ("द्द", "í"), ("ट्ट", "ê"), ("ट्ठ", "ë"), ("ड्ड", "ì"), ("ड्ढ", "ï"), ("न्न", "é"),
        ("ह्न", "à"), ("ह्य", "á"), ("हृ", "â"), ("ह्म", "ã"), ("दृ", "–"), ("कृ", "—"), ("रु", "#"), ("रू", ":"),

        ("क्", "D"), ("ख्", "["), ("ग्", "X"), ("घ्", "?"), ("च्", "P"), ("ज्", "T"), ("झ्", "÷"), ("ण्", "."), ("त्", "R"), ("थ्", "F"),
        ("ध्", "/"), ("न्", "U"), ("प्", "I"), ("फ्", "¶"), ("ब्", "C"), ("भ्", "H"), ("म्", "E"), ("य्", "¸"), ("ल्", "Y"), ("व्", "O"),
        ("श्", "'"), ("ष्", "\""), ("स्", "L"), ("ह्", "º"),

        ("क", "d"), ("ख", "[k"), ("ग", "x"), ("घ", "?k"), ("ङ", "³"), ("च", "p"), ("छ", "N"), ("ज", "t"), ("झ", ">"), ("ञ", "¥"),
        ("ट", "V"), ("ठ", "B"), ("ड", "M"), ("ढ", "<"), ("ण", ".k"), ("त", "r"), ("थ", "Fk"), ("द", "n"), ("ध", "/k"), ("न", "u"),
        ("प", "i"), ("फ", "Q"), ("ब", "c"), ("भ", "Hk"), ("म", "e"), ("य", ";"), ("र", "j"), ("ल", "y"), ("ळ", "G"), ("व", "o"),
        ("श", "'k"), ("ष", "\"k"), ("स", "l"), ("ह", "g"),

        ("अ", "v"), ("आ", "vk"), ("इ", "b"), ("ई", "bZ"), ("उ", "m"), ("ऊ", "Å"), ("ऋ", "_"), ("ए", ","), ("ऐ", ",s"),
        ("ओ", "vks"), ("औ", "vkS"), ("ऑ", "v‚"),

        ("ा", "k"), ("ी", "h"), ("ु", "q"), ("ू", "w"), ("ृ", "`"), ("े", "s"), ("ै", "S"), ("ो", "ks"), ("ौ", "kS"), ("ॉ", "‚"),
        ("ं", "a"), ("ँ", "¡"), ("ः", "%"), ("ॅ", "W"), ("ऽ", "·"), ("\u093C", "+"), ("्", "~"),
    ];

    /// <summary>A cluster of consonants and the short i after it, which is drawn before it.</summary>
    [GeneratedRegex(@"((?:.\u093C?\u094D)*.\u093C?)\u093F")]
    private static partial Regex ShortI { get; }

    /// <summary>A half r and the syllable after it, above whose end it is drawn.</summary>
    [GeneratedRegex(@"(?<=.)र्(\S\u093C?[ािीुूृेैोौं:ँॅ]*)")]
    private static partial Regex Reph { get; }

    public static string Convert(string text)
    {
        text = PairQuotes(PairQuotes(text, "'", "^", "*"), "\"", "ß", "Þ");
        // The composed form spells each dotted letter the way the table does.
        text = Reph.Replace(ShortI.Replace(text.Normalize(), "f$1"), "${1}Z");
        return _table.Aggregate(text, (converted, row) => converted.Replace(row.Unicode, row.Legacy));
    }

    public static string ReplaceFirstOccurrence(string source, string find, string replacement) =>
        source.IndexOf(find, StringComparison.Ordinal) is >= 0 and int index ? source.Remove(index, find.Length).Insert(index, replacement) : source;

    static string PairQuotes(string text, string quote, string opening, string closing)
    {
        while (text.Contains(quote))
            text = ReplaceFirstOccurrence(ReplaceFirstOccurrence(text, quote, opening), quote, closing);
        return text;
    }
}
