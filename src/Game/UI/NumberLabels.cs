namespace Game;

public static class NumberLabels
{
    /// <summary>Shows an amount in the short format, without allocating.</summary>
    public static void SetNumber(this Label label, float number, int maxDigits = 2) =>
        label.SetText(BlockTexts.Format(number, maxDigits, stackalloc char[BlockTexts.LongestNumber]));
}
