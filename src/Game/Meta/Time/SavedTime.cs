namespace Game;

/// <summary>
/// The instants that the meta game keeps, settled once at launch. One stored under a calendar that was set ahead and
/// then put back would lock its reward out until that date came, and one lost with a damaged file would cost the
/// progress that hangs on it. Either counts as now.
/// </summary>
public static class SavedTime
{
    /// <returns>Whether the instant was lost.</returns>
    public static bool CountLostAsNow(this AutoSaver<long> saved, long now)
    {
        if (!PrefsPro.WasSetAside(saved.key, saved.layer))
            return false;
        CountAsNow(saved, now, "was lost");
        return true;
    }

    public static void CountAheadAsNow(this AutoSaver<long> saved, long now)
    {
        if (saved.value > now)
            CountAsNow(saved, now, "lies ahead of the clock");
    }

    static void CountAsNow(AutoSaver<long> saved, long now, string why)
    {
        Log.Warning($"'{saved.key}' {why}, so it counts as now.");
        saved.value = now;
    }
}
