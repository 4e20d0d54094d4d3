namespace Game;

/// <summary>
/// The instants that the meta game keeps, settled once at launch. One lost with a damaged file would cost the progress
/// that hangs on it, so it counts as now. One that lies ahead of the clock by no more than its own period is kept, so
/// that a calendar put back and forth pays nothing twice; one further ahead would lock its reward out for longer than a
/// period, so it counts as now.
/// </summary>
public static class SavedTime
{
    /// <summary>In unix seconds: on a clock that is right, no instant that the game has written lies before the start of 2025.</summary>
    public const long Earliest = 1_735_689_600;

    /// <summary>
    /// In seconds, 30 years: how far behind the clock an instant written on a clock set years back can lie once the clock
    /// is put right. It keeps the few seconds after 1970 that a damaged file reads as out of reach of any clock since 2000.
    /// </summary>
    public const long EarlyClockReach = 30L * 365 * TimeSpan.SecondsPerDay;

    /// <inheritdoc cref="IsPlausible(long, long)"/>
    public static bool IsPlausible(long unixSeconds) => IsPlausible(unixSeconds, Time.UnixSeconds);

    /// <summary>
    /// A stored instant that is 0 (none yet) or could have been written by the game on some clock; any other is damage.
    /// The game writes the clock as it finds it, so a clock set before 2025 writes instants before it too.
    /// </summary>
    public static bool IsPlausible(long unixSeconds, long now) =>
        unixSeconds == 0 || (unixSeconds > 0 && unixSeconds >= Math.Min(Earliest, now - EarlyClockReach));

    /// <returns>Whether the instant was lost.</returns>
    public static bool CountLostAsNow(this AutoSaver<long> saved, long now)
    {
        if (!PrefsPro.WasSetAside(saved.key, saved.layer))
            return false;
        CountAsNow(saved, now, "was lost");
        return true;
    }

    /// <summary>Keeps an instant ahead of the clock by up to <paramref name="period"/> seconds; one further ahead counts as now.</summary>
    /// <returns>Whether the instant was moved.</returns>
    public static bool CountFarAheadAsNow(this AutoSaver<long> saved, long now, long period)
    {
        if (!IsFarAhead(saved.value, now, period))
            return false;
        CountAsNow(saved, now, "lies further ahead of the clock than its period");
        return true;
    }

    /// <summary>Whether <paramref name="stored"/> lies ahead of <paramref name="now"/> by more than <paramref name="period"/> seconds.</summary>
    public static bool IsFarAhead(long stored, long now, long period) => stored - now > period;

    static void CountAsNow(AutoSaver<long> saved, long now, string why)
    {
        Log.Warning($"'{saved.key}' {why}, so it counts as now.");
        saved.value = now;
    }
}
