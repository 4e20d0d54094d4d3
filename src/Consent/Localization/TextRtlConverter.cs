namespace Pexo;

/// <summary>Orders the words of a right-to-left text for a left-to-right renderer.</summary>
public static class TextRtlConverter
{
    /// <summary>The words from the last to the first, each with its letters as they were.</summary>
    public static string SwitchRTL(string text) => string.Join(' ', text.Split(' ').Reverse());
}
