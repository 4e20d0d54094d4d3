/*
 * Checks how texts are chosen and reshaped for display: the entry for a locale, the line break in
 * long links, and the letter order and encoding of Arabic, Hebrew and Hindi. Language builds an
 * entry whose texts are all the same, so a test can read its input back through whichever member
 * it needs.
 */
namespace Rumblock.Tests;

public class LocalizationTests
{
    [Theory]
    [InlineData("pt-BR", "pt-PT")]
    [InlineData("en-GB", "en-US")]
    [InlineData("es-MX", "es-MX")]
    [InlineData("es", "es-ES")]
    [InlineData("he-IL", "iw-IL")]
    [InlineData("zh-Hant-TW", "zh-Hant")]
    [InlineData("fi-FI", "en-US")]
    [InlineData("", "en-US")]
    public void The_locale_picks_its_own_entry_then_its_language_then_English(string locale, string expected)
    {
        using var host = HeadlessHost.Start();
        host.Platform.Locale = locale;
        // The order is part of the test: zh-Hans stands before zh-Hant and English stands last, so
        // picking the first entry of a language, or the first of all, would fail.
        string[] codes = ["pt-PT", "es-ES", "es-MX", "iw-IL", "zh-Hans", "zh-Hant", "en-US"];
        Assert.Equal(expected, new UserConsentLocalization([.. codes.Select(code => Language(code, code))]).Current.languageIso);
    }

    /// <summary>
    /// Eighteen characters break and seventeen don't; the long German word has no blank to break
    /// at.
    /// </summary>
    [Theory]
    [InlineData("Terms of this app", "Terms of this app")]
    [InlineData("Terms of this game", "Terms of this\ngame")]
    [InlineData("Nutzungsbedingungen", "Nutzungsbedingungen")]
    public void A_long_link_breaks_at_its_last_blank(string label, string expected)
    {
        using var host = HeadlessHost.Start();
        Assert.Equal(expected, new UserConsentLocalization(Language("en-US", label)).GetGDPRTermsButtonTextLocalized());
        Assert.Equal(label, GDPRWindowController.ToOneLine(expected));
    }

    /// <summary>
    /// Vowel marks are dropped, letters take their joined shapes and the result runs backwards,
    /// while numbers and Latin words keep their inner order.
    /// </summary>
    [Theory]
    [InlineData("بَيْت", "\uFE96\uFEF4\uFE91")]
    [InlineData("سلام", "م\uFEFC\uFEB3")]
    [InlineData("لا", "\uFEFB")]
    [InlineData("دار (12)", "(١٢) راد")]
    [InlineData("دار Big Co. دار", "راد .Big Co راد")]
    public void Arabic_is_joined_and_turned_round(string text, string expected) => Assert.Equal(expected, Language("ar", text).Header);

    [Theory]
    [InlineData("ورد شروط دار <companyname> زر", "Rumblock", "ط|Rumblock راد|رز|")]
    [InlineData("ورد شروط دار <companyname> زر", "Twelve Chars", "ط| راد|Twelve Chars|رز|")]
    [InlineData("دار", "Rumblock", "راد|")]
    public void Arabic_lines_break_after_the_terms_and_around_the_company(string text, string company, string expected)
    {
        string lines = string.Join('|', Language("ar", text).Description(company).Split('\n').Select(line => line.Contains('ط') ? "ط" : line));
        Assert.Equal(expected.Replace("| ", "|"), lines.Replace("| ", "|"));
    }

    [Fact]
    public void Hebrew_has_its_words_reversed_and_a_built_in_description()
    {
        var hebrew = Language("iw-IL", "a bc d");
        Assert.Equal("d bc a", hebrew.Header);
        Assert.Equal("רשאמו Rumblock לש", hebrew.Description("Rumblock").Split('\n')[2]);
    }

    /// <summary>
    /// Order changes as well as letters: the short i sign is written as f before its consonants,
    /// and an r without a vowel as Z behind them, so आर्थिक gives vkfFkZd.
    /// </summary>
    [Theory]
    [InlineData("गोपनीयता नीति", "xksiuh;rk uhfr")]
    [InlineData("स्थिति", "fLFkfr")]
    [InlineData("शर्तें", "'krsaZ")]
    [InlineData("आर्थिक", "vkfFkZd")]
    [InlineData("\u0958ि सत्ता भक्त", "fd lÙkk HkDr")]
    [InlineData("'हूँ' (१०)।", "^gw¡* ¼ƒå½A")]
    public void Hindi_converts_to_the_legacy_encoding(string text, string expected) => Assert.Equal(expected, UnicodeToKruti.Convert(text));

    static UserConsentLanguage Language(string code, string text) => new(code, text, text, text, text, text);
}
