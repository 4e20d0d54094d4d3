using System.Globalization;

namespace Game;

public static class NumberLabels
{
    /// <summary>Shows an amount in the short format, without allocating.</summary>
    public static void SetNumber(this Label label, float number, int maxDigits = 2) =>
        label.SetText(BlockTexts.Format(number, maxDigits, stackalloc char[BlockTexts.LongestNumber]));

    /// <summary>Shows a number in a standard format between two short texts, without allocating.</summary>
    public static void SetNumber(this Label label, string before, double number, string format, string after)
    {
        Span<char> digits = stackalloc char[32], text = stackalloc char[96];
        if (number.TryFormat(digits, out int count, format, CultureInfo.InvariantCulture) && text.TryWrite($"{before}{digits[..count]}{after}", out int length))
            label.SetText(text[..length]);
    }
}
