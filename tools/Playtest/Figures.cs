/*
 * Prints named figures and takes percentiles from measured samples.
 */
namespace Rumblock.Playtest;

/// <summary>Measurements, printed one a line as "name: number".</summary>
static class Figures
{
    public static void Print(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");

    public static double Median(this IEnumerable<double> values) => values.Percentile(0.5);

    public static double Percentile(this IEnumerable<double> values, double share)
    {
        double[] sorted = [.. values.Order()];
        // Ten values and a share of 0.5 give index 5, the upper middle one; a share of 1 is capped
        // to the last.
        return sorted[Math.Min((int)(sorted.Length * share), sorted.Length - 1)];
    }
}
