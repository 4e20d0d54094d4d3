/*
 * Plays a haptic pattern unless vibration is off or that same pattern played too recently;
 * different patterns don't block each other.
 */
namespace Game;

/// <summary>Haptics with a cooldown for each pattern.</summary>
public static class VibrationsController
{
    static readonly Dictionary<HapticPattern, float> _lastTimes = [];

    static VibrationsController() => Statics.Register(typeof(VibrationsController), _lastTimes.Clear);

    /// <summary>
    /// A pattern that hasn't played counts as played at time 0.
    /// </summary>
    public static bool IsReady(HapticPattern type) => App.VibrationSettings.MinDelayByType <= Time.Now - _lastTimes.GetValueOrDefault(type);

    public static void Vibrate(HapticPattern type)
    {
        if (!App.SystemSettings.IsVibra || !IsReady(type))
            return;
        _lastTimes[type] = Time.Now;
        Haptics.Play(type);
    }
}
