/*
 * Turns durations and numbers into text under the invariant culture, whatever the device's
 * language, with the hour layout built on the minute layout and each clock part cut from the span,
 * not totalled.
 */
using System.Globalization;
using static System.FormattableString;

namespace EngineHelpers;

// Times and numbers as text.
public static partial class Utils
{
    public enum TimeFormat { HoursMinutesSeconds, MinutesSeconds, Seconds }

    /// <summary>As on a clock: hours wrap at 24, minutes and seconds at 60.</summary>
    public static string FormatTime(long milliseconds, TimeFormat format)
    {
        // 3,725,000 ms is 1 h 2 min 5 s, so the three formats give 01:02:05, 02:05 and 05: the
        // shorter ones drop the larger units and don't carry them down.
        var span = TimeSpan.FromMilliseconds(milliseconds);
        return format switch
        {
            TimeFormat.HoursMinutesSeconds => FormatTimeSpanHHMMSS(span),
            TimeFormat.MinutesSeconds => FormatTimeSpanMMSS(span),
            TimeFormat.Seconds => Invariant($"{span.Seconds:00}"),
            _ => "",
        };
    }

    public static string FormatTimeSpanHHMMSS(TimeSpan span) => Invariant($"{span.Hours:00}:{FormatTimeSpanMMSS(span)}");

    public static string FormatTimeSpanMMSS(TimeSpan span) => Invariant($"{span.Minutes:00}:{span.Seconds:00}");

    /// <summary>With two decimals, or none where both would be 0.</summary>
    public static string FormatDouble(double number) => number.ToString("0.00", CultureInfo.InvariantCulture) switch
    {
        "-0.00" => "0",
        [.. var whole, '.', '0', '0'] => whole,
        var text => text,
    };

    /// <summary>
    /// Groups the digits in thousands with commas: 1234567 gives 1,234,567.
    /// </summary>
    public static string FormatLongNumber(long number) => number.ToString("n0", CultureInfo.InvariantCulture);

    public static string RemoveWhiteSpace(string text) => string.Concat(text.Where(character => !char.IsWhiteSpace(character)));
}
