namespace Rumblock.Engine;

/// <summary>Saved counters: they hold 0 or more, and stop at the greatest int instead of wrapping.</summary>
public static class Counts
{
    public static readonly ValidRange<int> Range = ValidRange<int>.Count;

    public static bool IsValid(int count) => Range.Contains(count);

    public static int Add(int count, int more) => Range.Add(count, more);
}
