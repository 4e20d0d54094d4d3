using System.Globalization;

namespace Game;

/// <summary>The game's own display formats.</summary>
public static class VantorTools
{
    public static string ToCoinsFormat(this float number, int maxDigits = 2) => BlockTexts.ConvertFloatToString(number, maxDigits);

    public static string ToCoinsFormat(this int number, int maxDigits = 2) => BlockTexts.ConvertFloatToString(number, maxDigits);

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(input))]
    public static string? ToSentenceCaseSafe(this string? input)
    {
        if (string.IsNullOrWhiteSpace(input))
            return input;
        char[] letters = [.. input.ToLowerInvariant()];
        if (Array.FindIndex(letters, char.IsLetter) is >= 0 and var first)
            letters[first] = char.ToUpperInvariant(letters[first]);
        return new(letters);
    }

    /// <summary>A local time of today, written "HH:mm", as unix seconds; or of the date <paramref name="daysOn"/> days on.</summary>
    public static long StringToUnixTimeToday(this string time, int daysOn = 0)
    {
        if (!TimeSpan.TryParseExact(time, @"hh\:mm", CultureInfo.InvariantCulture, out var timeOfDay))
            throw new ArgumentException("Invalid time format. Expected HH:mm");
        var local = Time.LocalNow.Date.AddDays(daysOn) + timeOfDay;
        return new DateTimeOffset(local, Time.Zone.GetUtcOffset(local)).ToUnixTimeSeconds();
    }

    /// <summary>
    /// Counts a label down to 00:00:00 by the calendar, and calls back when that instant has come. It reads the calendar at
    /// every frame, so a countdown keeps to it across a pause or a sleep in which no frames were drawn. With no time left it
    /// calls back at once and gives no tween.
    /// </summary>
    public static Tween? StartRefreshTimer(this Label text, long timeToRefresh, Action? onComplete = null)
    {
        if (timeToRefresh <= 0)
        {
            onComplete?.Invoke();
            return null;
        }
        long end = Time.UnixSeconds + timeToRefresh, shown = timeToRefresh;
        text.Text = timeToRefresh.ToTimerFormat();
        Tween? countdown = null;
        countdown = Tween.Value(0, 1, 1, static _ => { }).Unscaled().Loops(Tween.Endless).On(text).OnUpdate(() =>
        {
            long left = Math.Max(end - Time.UnixSeconds, 0);
            if (left != shown)
                text.Text = (shown = left).ToTimerFormat();
            if (left > 0)
                return;
            countdown!.Kill();
            onComplete?.Invoke();
        });
        return countdown;
    }
}
