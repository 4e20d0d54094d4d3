using System.Text.RegularExpressions;

namespace Pexo;

/// <summary>
/// Turns a line of Arabic into what a left-to-right renderer must draw: joined letter forms, without
/// diacritics, from the last to the first. A letter that joins neither neighbour keeps its plain code.
/// </summary>
public static partial class ArabicShaper
{
    const char Lam = '\u0644';
    const char Tatweel = '\u0640';
    const char EasternZero = '\u0660';
    const char FirstForm = '\uFE80';
    const char FirstLigature = '\uFEF5';

    // Unicode lists the forms letter by letter in this order: isolated and final, then for most initial and medial.
    const string Letters = "ءآأؤإئابةتثجحخدذرزسشصضطظعغفقكلمنهوىي";
    const string FormCounts = "122224242444442222444444444444444224";

    /// <summary>The alefs that merge with a lam before them, in the order of their ligatures.</summary>
    const string Alefs = "آأإا";

    const string Brackets = "()[]{}<>«»";

    [GeneratedRegex(@"[\u064B-\u0652\u0670]")]
    private static partial Regex Diacritics { get; }

    /// <summary>Latin words and numbers with whatever stands between them, which keep their own direction.</summary>
    [GeneratedRegex(@"[\dA-Za-z\u00C0-\u024F](?:[^\u0600-\u06FF\uFE70-\uFEFF\n]*[\dA-Za-z\u00C0-\u024F])?\d*")]
    private static partial Regex LeftToRightRuns { get; }

    public static string Shape(string text, bool easternDigits)
    {
        char[] line = [.. Join(Diacritics.Replace(text, "")).Select(Mirror)];
        foreach (var run in LeftToRightRuns.EnumerateMatches(new string(line)))
        {
            for (int i = run.Index; i < run.Index + run.Length; i++)
                line[i] = easternDigits && char.IsAsciiDigit(line[i]) ? (char)(EasternZero + line[i] - '0') : Mirror(line[i]);
            Array.Reverse(line, run.Index, run.Length);
        }
        Array.Reverse(line);
        return new(line);
    }

    static IEnumerable<char> Join(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char letter = text[i], next = i + 1 < text.Length ? text[i + 1] : ' ';
            bool before = i > 0 && Joins(text[i - 1], letter), after = Joins(letter, next);
            if (letter == Lam && Alefs.Contains(next))
            {
                yield return (char)(FirstLigature + 2 * Alefs.IndexOf(next) + (before ? 1 : 0));
                i++;
            }
            else
            {
                int form = after ? (before ? 3 : 2) : (before ? 1 : 0);
                yield return form == 0 || letter == Tatweel ? letter : (char)(FirstForm + Letters.TakeWhile(other => other != letter).Sum(FormCount) + form);
            }
        }
    }

    static bool Joins(char first, char second) => FormCount(first) == 4 && FormCount(second) >= 2;

    static int FormCount(char letter) => letter == Tatweel ? 4 : Letters.IndexOf(letter) is >= 0 and int index ? FormCounts[index] - '0' : 0;

    static char Mirror(char symbol) => Brackets.IndexOf(symbol) is >= 0 and int index ? Brackets[index ^ 1] : symbol;
}
