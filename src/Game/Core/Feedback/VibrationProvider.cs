/*
 * Turns a request into one of four haptics, and drops it, without queueing, if vibration is off or
 * the cooldown still runs. The cooldown is shared, so a Pop can silence a Nope that follows within
 * the delay.
 */
namespace Game;

/// <summary>Plays short haptics, no more than one in a tenth of a second.</summary>
public sealed class VibrationProvider : Component
{
    internal float delay = 0.1f;

    float _canVibrateTime;

    public enum VibrationType { Default, Pop, Peek, Nope }

    public void Vibrate(VibrationType type = VibrationType.Pop)
    {
        if (!App.SystemSettings.IsVibra || Time.Now <= _canVibrateTime)
            return;
        // Set only for a request that gets through, so dropped ones don't prolong the wait.
        _canVibrateTime = Time.Now + delay;
        switch (type)
        {
            case VibrationType.Default: Haptics.Play(HapticPattern.Plain); break;
            case VibrationType.Pop: Haptics.Pulse(0.03f); break;
            case VibrationType.Peek: Haptics.Pulse(0.06f); break;
            case VibrationType.Nope: Haptics.Play(HapticPattern.Refusal); break;
        }
    }

    protected override void OnCreate() => Controllers.VibrationProvider = this;
}
