/*
 * Holds the system options, of which the music, sound, vibration and rate-us flags are kept in the
 * preferences. The two Switch methods change a flag, tell listeners through Events and only then
 * save, so a listener runs before the new value is stored.
 */
namespace Game;

public sealed class SystemSettings : ISettings
{
    public string Version { get; set; } = "0.0.0";
    public int TargetFrameRate { get; init; }
    public int VSyncCount { get; init; }
    public bool NoSleep { get; init; }
    public bool IsDebug { get; init; } = true;
    public bool IsReportAnalytics { get; init; } = true;
    public bool IsMusic { get; set; } = true;
    public bool IsSounds { get; set; } = true;
    public bool IsVibra { get; set; } = true;
    public bool IsRateUsWasMade { get; set; }

    public void Load()
    {
        (IsMusic, IsSounds, IsVibra) = (Flags.Get(Const.PREFS_MUSIC, true), Flags.Get(Const.PREFS_SOUNDS, true), Flags.Get(Const.PREFS_VIBRA, true));
        IsRateUsWasMade = Flags.Get(Const.PREFS_RATE_US_WAS_MADE);
    }

    public void Save()
    {
        Flags.Set(Const.PREFS_MUSIC, IsMusic);
        Flags.Set(Const.PREFS_SOUNDS, IsSounds);
        Flags.Set(Const.PREFS_VIBRA, IsVibra);
        Flags.Set(Const.PREFS_RATE_US_WAS_MADE, IsRateUsWasMade);
    }

    /// <summary>
    /// Leaves IsRateUsWasMade as it is, and stores nothing until Save is called.
    /// </summary>
    public void Reset() => IsMusic = IsSounds = IsVibra = true;

    public void SwitchSounds()
    {
        // Both flags take the opposite of IsSounds, whatever IsMusic was: with music off and
        // sounds on, both end up off.
        IsMusic = IsSounds = !IsSounds;
        Events.ToggleSoundChanged(IsSounds);
        Save();
    }

    public void SwitchVibra()
    {
        IsVibra = !IsVibra;
        Events.ToggleVibraChanged(IsVibra);
        Controllers.VibrationProvider.Vibrate();
        Save();
    }
}
